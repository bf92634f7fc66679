/*
 * Builds the state of a new game from a level and gives its tiles their faces. Create parses the
 * layout into tiles and copies the level's attributes; GenerateResourceId takes such a record and
 * either hands the choice to the display strategy or falls back to fixed faces looked up by card
 * id. That lookup goes through one static dictionary which GetResourceIdDict refills on each call,
 * so a map obtained earlier changes under its holder.
 */
using Game.Board.Utils;
using Game.Levels;
using Game.State;
using Game.Core.Log;

namespace Game.Board.Model;

public sealed partial class LevelPlayData
{
    private static readonly Dictionary<int, List<BlockSpriteConfig>> _resourceIdDict = new();

    /// <summary>A new game from a level: its tiles and attributes. Null, with one logged error, for a malformed level.</summary>
    public static LevelPlayData? Create(Question? question, GameMode gameMode, GameType gameType, bool isIgnoreJourneyThemeCard)
    {
        if (question == null)
        {
            ILog.Error("no level to build a board from", "Question");
            return null;
        }
        if (!BoardLayout.TryParse(question.question, out var tiles, out var error))
        {
            ILog.Error(string.Format("level {0} has a malformed board layout \"{1}\": {2}", question.id, question.question, error), "Question");
            return null;
        }
        return new LevelPlayData
        {
            BlockDataList = tiles,
            GameMode = gameMode,
            GameType = gameType,
            LVId = question.id,
            Level = question.level,
            SpecialLevelType = question.specialLevelType,
            SpecialQuestionType = question.specialQuestionType,
            HasQuestionMark = question.hasQuestionMark,
            IsPuzzle = question.isPuzzle,
            IsDynamic = question.isDynamic,
            Difficult = question.difficult,
            LayerInfo = question.layerInfo,
            IsGuideQuestion = question.isGuideQuestion,
            Layer = question.LayerStr,
            Index = question.index,
            DisableAutoMergeCard = question.isNotAllowSpecialCard,
            IsOldVersion = question.isOldVersion,
            IsIgnoreLayerUpgrade = question.isIgnoreLayerUpdate,
            QuestionPath = QuestionCreator.QuestionPath,
        };
    }

    public static void GenerateResourceId(LevelPlayData playData, int level, bool isStatic)
    {
        if (isStatic)
        {
            GenerateStaticResourceId(playData);
            return;
        }
        var strategy = GameModuleManager.Instance?.StrategyManager?.BlockDisplayStrategy;
        if (strategy == null)
        {
            ILog.Error("no tile face strategy; the board keeps its fixed faces", "Question");
            GenerateStaticResourceId(playData);
            return;
        }
        // A positive SpecialLevelType takes the special path, which gets no level number; zero and
        // below take the ordinary one.
        if (playData.SpecialLevelType <= 0) strategy.CreateBlockDisplayID(playData, level);
        else strategy.CreateSpecialBlockDisplayID(playData);
    }

    public static void GenerateStaticResourceId(LevelPlayData playData)
    {
        // Returns only when both differ from Normal: Journey mode with GameType.Normal still gets
        // fixed faces, Journey mode with GameType.Journey keeps the ResourceIds it has.
        if (playData.GameMode != GameMode.Normal && playData.GameType != GameType.Normal) return;
        if (playData.BlockDataList == null) return;
        // With hasNew false, a card id served only by new-card rows is missing from the map, and
        // its tiles get -1 below.
        var map = GetResourceIdDict(GameType.Normal, false);
        foreach (var tile in playData.BlockDataList)
            tile.ResourceId = map.TryGetValue(tile.CardId, out var rows) && rows.Count > 0 ? rows[0].ResourceId : -1;
    }

    /// <summary>The shared map card id -> its one chosen face row, rebuilt by every call.</summary>
    public static Dictionary<int, List<BlockSpriteConfig>> GetResourceIdDict(GameType gameType, bool hasNew)
    {
        _resourceIdDict.Clear();
        var table = BlockSpriteConfig.GetData();
        if (table == null) return _resourceIdDict;
        foreach (var row in table.Values)
        {
            if (row.IsNewCard != 0 && !hasNew) continue;
            if (!_resourceIdDict.TryGetValue(row.CardId, out var list))
            {
                list = new List<BlockSpriteConfig>();
                _resourceIdDict[row.CardId] = list;
            }
            list.Add(row);
        }
        // One face is drawn per card id, not per tile, so tiles with equal card ids look the same
        // after one call.
        var rng = BoardRandom.Create();
        foreach (var list in _resourceIdDict.Values)
        {
            if (list.Count < 2) continue;
            var pick = list[rng.Next(list.Count)];
            // Only the inner list changes here, not the dictionary, so the running enumeration of
            // its values stays valid.
            list.Clear();
            list.Add(pick);
        }
        return _resourceIdDict;
    }
}
