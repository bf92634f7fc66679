/*
 * Collects debug overrides for level selection, builds a text describing a level, and plays the
 * board automatically. Each override pairs a switch with a value, and its getter gives the value
 * only while the switch is on. For automatic play, DebugAutoMatch ranks the pairs and this
 * component applies one per call. When no ranked pair is left, a routine undoes matches and adds a
 * pair to invalidMatchPairs; the next calls skip it until a match succeeds and clears the list.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Config;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Core.Singletons;
using Game.Levels;
using Game.Sdk;
using Game.State;

namespace Game.Test;

/// <summary>
/// A tester component of development scenes: override switches for the strategy id and each strategy family
/// (nothing in the game reads them yet), the debug text of a level, and a board that plays itself one pair at a
/// time, backing out of dead ends over undo. Board operations are for a game in progress.
/// </summary>
public class DebugManager : SceneSingleton<DebugManager>
{
    public const string StrategyIDGroup = "策略ID配置";
    public const string StrategyConfigGroup = "策略测试配置";

    public string DebugCountryCode = string.Empty;
    public bool DebugNewGame;
    public bool IsDebugQuestionConfig;
    public string debugQuestion = string.Empty;
    public bool DisableContinueGame;
    public bool DebugShowCardInfo;

    public bool IsDebugStrategyID;
    /// <summary>
    /// -1 stands for no override, the same value DebugStrategyID gives while its switch is off.
    /// </summary>
    public int debugStrategyID = -1;
    public string DebugStrategyIDConfigs = string.Empty;
    public string DebugSDKABStrategyConfigs = string.Empty;

    /// <summary>
    /// From here on, each switch gates the string below it; turning a switch off hides the text
    /// from its getter but keeps it for later.
    /// </summary>
    public bool IsDebugNormalTypeStrategy;
    public string debugNormalTypeStrategy = string.Empty;
    public bool IsDebugSpecialLevelStrategy;
    public string debugSpecialLevelStrategy = string.Empty;
    public bool IsDebugNormalStrategy;
    public string debugNormalStrategy = string.Empty;
    public bool IsDebugDesignStrategy;
    public string debugDesignStrategy = string.Empty;
    public bool IsDebugQuestionStrategy;
    public string debugQuestionStrategy = string.Empty;
    public bool IsDebugGenerateResourceStrategy;
    public string debugGenerateResourceStrategy = string.Empty;
    public bool IsDebugLayerStrategy;
    public string debugLayerStrategy = string.Empty;
    public bool IsDebugQuestionLayerStrategy;
    public string debugQuestionLayerStrategy = string.Empty;
    public bool IsDebugNormalBackStrategy;
    public string debugNormalBackStrategy = string.Empty;
    public bool IsDebugBlockMaterialStrategy;
    public string debugBlockMaterialStrategy = string.Empty;
    /// <summary>
    /// The one pair whose names differ: this switch gates debugRewardStrategy.
    /// </summary>
    public bool IsDebugRewardLvStrategy;
    public string debugRewardStrategy = string.Empty;
    public bool IsDebugBlockBackStrategy;
    public string debugBlockBackStrategy = string.Empty;

    /// <summary>Pairs (smaller position id first) the automatic player must not choose next.</summary>
    public List<(int, int)> invalidMatchPairs = new();

    /// <summary>
    /// Kept in a field so that OnDestroy removes the very delegate Awake added; a second lambda
    /// written there would be a different delegate and would not match.
    /// </summary>
    private readonly Action _onLauncherFinish = static () => { };

    public string DebugQuestion => IsDebugQuestionConfig ? debugQuestion : string.Empty;
    public int DebugStrategyID => IsDebugStrategyID ? debugStrategyID : -1;
    public string DebugStrategyConfigs => string.Empty;
    public string DebugNormalTypeStrategy => IsDebugNormalTypeStrategy ? debugNormalTypeStrategy : string.Empty;
    public string DebugSpecialLevelStrategy => IsDebugSpecialLevelStrategy ? debugSpecialLevelStrategy : string.Empty;
    public string DebugNormalStrategy => IsDebugNormalStrategy ? debugNormalStrategy : string.Empty;
    public string DebugDesignStrategy => IsDebugDesignStrategy ? debugDesignStrategy : string.Empty;
    public string DebugQuestionStrategy => IsDebugQuestionStrategy ? debugQuestionStrategy : string.Empty;
    public string DebugGenerateResourceStrategy => IsDebugGenerateResourceStrategy ? debugGenerateResourceStrategy : string.Empty;
    public string DebugLayerStrategy => IsDebugLayerStrategy ? debugLayerStrategy : string.Empty;
    public string DebugQuestionLayerStrategy => IsDebugQuestionLayerStrategy ? debugQuestionLayerStrategy : string.Empty;
    public string DebugNormalBackStrategy => IsDebugNormalBackStrategy ? debugNormalBackStrategy : string.Empty;
    public string DebugBlockMaterialStrategy => IsDebugBlockMaterialStrategy ? debugBlockMaterialStrategy : string.Empty;
    public string DebugRewardStrategy => IsDebugRewardLvStrategy ? debugRewardStrategy : string.Empty;
    public string DebugBlockBackStrategy => IsDebugBlockBackStrategy ? debugBlockBackStrategy : string.Empty;

    /// <summary>The play control of the game in progress.</summary>
    public static PlayControl? Control => GameModuleManager.Instance?.MahjongGameManager?.PlayControl;

    protected override void Awake() => MessageHandler.Add(MessageType.OnLauncherFinish, _onLauncherFinish);

    protected override void OnDestroy() => MessageHandler.Remove(MessageType.OnLauncherFinish, _onLauncherFinish);

    /// <summary>
    /// Runs the strategy manager's Init again, so that it starts over without a scene reload;
    /// outside play mode, or with no manager present, nothing happens.
    /// </summary>
    public void UpdateStrategy()
    {
        if (Application.IsPlaying) GameModuleManager.Instance?.StrategyManager?.Init();
    }

    public Question? GetDebugQuestion() => null;

    /// <summary>The "StrategyConfig" row of <see cref="debugStrategyID"/> as JSON, or empty when there is none.</summary>
    public void loadStrategyConfig()
    {
        var path = ConfigDataUtil.GetFilePath(StrategyManager.StrategyConfigPath, string.Empty, true);
        var table = ResourceManager.LoadConfig<Dictionary<string, Dictionary<string, string>>>(path, true);
        // Looks up debugStrategyID itself, whether or not IsDebugStrategyID is on. The table's
        // keys are strings, so the id is written in the invariant culture to match them.
        DebugStrategyIDConfigs = table is not null && table.TryGetValue(debugStrategyID.ToString(CultureInfo.InvariantCulture), out var row)
            ? JsonSerializer.Serialize(row, GameRecordJson.Default.DictionaryStringString)
            : string.Empty;
    }

    public string GetLevelDebugInfo(LevelPlayData playData)
    {
        // The cast prints the level type by name; a number the enum does not define is printed as
        // the number.
        var text = string.Format(CultureInfo.InvariantCulture, "path:{0}, type:{1}, qid:{2}, index:{3} \n",
            playData.QuestionPath, (SpecialLevelType)playData.SpecialLevelType, playData.LVId, playData.Index);
        if (DebugNewGame)
            text += string.Format(CultureInfo.InvariantCulture, "测试策略: {0}", GameModuleManager.Instance?.StrategyManager?.strategyId);
        // With no current group the four values format as empty text, so the labels still appear.
        var groups = StrategyGroupManager.Current;
        text += string.Format(CultureInfo.InvariantCulture, "\n分组：{0},分组策略:{1},关卡版本:{2},国家:{3}",
            groups?.mGroupID, groups?.mStrategyID, groups?.mStrategyLvVersion, groups?.CountryCode);
        return text + "\n新中台对应策略：" + VonzaSDKManager.Instance.GetABHintResult();
    }

    /// <summary>Matches the first free pair of one card id and one task type; nothing when there is none.</summary>
    public void DebugAutoMatchOne()
    {
        // The pattern fails on null at each step: no game, no tile list or no pair all end here
        // without a match.
        if (Control is { PlayData.BlockDataList: { } tiles } control && DebugAutoMatch.FirstPlainPair(tiles) is var (a, b))
            DebugAutoMatch.Match(control, a, b);
    }

    /// <summary>Matches the best ranked pair not excluded; with none left, backs out over undo to the last choice point.</summary>
    public void DebugAutoMatchWithBack()
    {
        if (Control is not { PlayData.BlockDataList: { } tiles } control) return;
        // Null when no two free tiles share a card id; this and a list whose pairs are all
        // excluded both lead to the back-out below.
        var ranked = GetCanMatchPair(control.CellDataGrid, tiles);
        if (ranked is not null)
            foreach (var (a, b) in ranked)
            {
                // The key ignores order: tiles 7 and 3 give (3, 7) either way, so an excluded pair
                // is recognised however it was ranked.
                var key = DebugAutoMatch.Key(a, b);
                if (invalidMatchPairs.Contains(key)) continue;
                ILog.Log(string.Format(CultureInfo.InvariantCulture, "match {0} {1}", key.Item1, key.Item2));
                DebugAutoMatch.Match(control, a, b);
                // The exclusions belong to the choice point just left. Kept after a match, they
                // would go on blocking these pairs at later positions.
                invalidMatchPairs.Clear();
                return;
            }
        // These tiles are free at the dead end. The routine compares their card ids with the pairs
        // that reappear after each undo, to find a position where another choice existed.
        var free = new List<BlockData>();
        foreach (var tile in tiles)
        {
            // Uses the tile's own CanMove flag, while the ranking asks the grid.
            if (tile.IsMatch || !tile.CanMove) continue;
            ILog.Log(string.Format(CultureInfo.InvariantCulture, "{0} {1}", tile.CardId, tile.PositionId));
            free.Add(tile);
        }
        // The undos are spread over frames, up to 100 of them, so the board is still changing when
        // this method returns. Say card 5 is free here and an undo brings back two pairs of it:
        // the first one not yet excluded is added to the list, and the next call passes over it.
        if (free.Count > 0) StartRoutine(BackToMatchPoint(free));
    }

    /// <summary>
    /// The title only labels the log line; the back-out routine ranks under "canMatch:", which
    /// tells the two apart in the log.
    /// </summary>
    public static List<(BlockData, BlockData)>? GetCanMatchPair(PlayBoardData<BlockData> tileGrid, List<BlockData> tileDatas) =>
        DebugAutoMatch.RankedPairs(tileGrid, tileDatas, "matchList:");

    /// <summary>The back-tracking routine: one undo per frame until a tile free at the dead end has a choice left.</summary>
    public System.Collections.IEnumerator BackToMatchPoint(List<BlockData> canMatch) =>
        DebugAutoMatch.BackToMatchPoint(canMatch, invalidMatchPairs);
}
