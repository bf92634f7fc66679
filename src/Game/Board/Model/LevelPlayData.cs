/*
 * Carries the counters, flags, tile lists and level attributes of one game, and answers questions
 * computed from the tiles. A property with JsonPropertyName is saved under that key, often a short
 * code, so the property can be renamed while the key must stay for existing saves to be read.
 * Properties with JsonIgnore are not written and have their initial values after a load. The
 * counting methods scan the list on each call instead of keeping totals, and a missing list counts
 * as an empty one.
 */
using System.Text.Json.Serialization;
using Game.Board.Control;

namespace Game.Board.Model;

/// <summary>The whole state of one game; saved per mode as the unfinished game. Layout parsing is in <see cref="BoardLayout"/>.</summary>
public sealed partial class LevelPlayData
{
    [JsonPropertyName("MaxComboCount")] public int MaxComboCount { get; set; }
    [JsonPropertyName("InvalidOperateCount")] public int InvalidOperateCount { get; set; }
    [JsonPropertyName("MaxScore")] public int MaxScore { get; set; }
    [JsonPropertyName("InvalidDragNum")] public int InvalidDragNum { get; set; }
    [JsonPropertyName("IsHighlight")] public bool IsHighlight { get; set; }
    [JsonPropertyName("HasRankFireCard")] public bool HasRankFireCard { get; set; }
    [JsonPropertyName("LayerInfo")] public string? LayerInfo { get; set; }
    [JsonPropertyName("Difficult")] public int Difficult { get; set; }
    [JsonPropertyName("IsDynamic")] public bool IsDynamic { get; set; }
    [JsonPropertyName("IsAutoComplete")] public bool IsAutoComplete { get; set; }
    [JsonPropertyName("IsStepComplete")] public bool IsStepComplete { get; set; }
    [JsonPropertyName("LVId")] public string? LVId { get; set; }
    [JsonPropertyName("Level")] public int Level { get; set; }
    [JsonPropertyName("Index")] public int Index { get; set; }
    [JsonPropertyName("Layer")] public string? Layer { get; set; }
    [JsonPropertyName("AllComboCount")] public int AllComboCount { get; set; }
    [JsonPropertyName("AllMatchCount")] public int AllMatchCount { get; set; }
    [JsonPropertyName("DragMatchCount")] public int DragMatchCount { get; set; }
    [JsonPropertyName("Score")] public int Score { get; set; }
    [JsonPropertyName("OriginScore")] public int OriginScore { get; set; }
    [JsonPropertyName("ReviveCount")] public int ReviveCount { get; set; }
    [JsonPropertyName("ReviveVedioCount")] public int ReviveVedioCount { get; set; }
    [JsonPropertyName("SubScore")] public int SubScore { get; set; }
    [JsonPropertyName("ClickLockCount")] public int ClickLockCount { get; set; }
    /// <summary>
    /// Create fills this from the parsed layout. It may be null in a record read from the save,
    /// which IsSavedBoardSound refuses just like an empty list.
    /// </summary>
    [JsonPropertyName("BlockDataList")] public List<BlockData>? BlockDataList { get; set; }
    [JsonPropertyName("QuestionMatchLastTileCount")] public int QuestionMatchLastTileCount { get; set; }
    [JsonPropertyName("IsContinue")] public bool IsContinue { get; set; }
    [JsonPropertyName("RestartCount")] public int RestartCount { get; set; }
    [JsonPropertyName("GameDieCount")] public int GameDieCount { get; set; }
    [JsonPropertyName("UndoCount")] public int UndoCount { get; set; }
    [JsonPropertyName("HintCount")] public int HintCount { get; set; }
    [JsonPropertyName("ShuffleCount")] public int ShuffleCount { get; set; }
    [JsonPropertyName("GameTime")] public float GameTime { get; set; }
    [JsonPropertyName("GameMode")] public GameMode GameMode { get; set; }
    [JsonPropertyName("GameType")] public GameType GameType { get; set; }
    [JsonPropertyName("HasQuestionMark")] public bool HasQuestionMark { get; set; }
    [JsonPropertyName("DcDate")] public string? DcDate { get; set; }
    [JsonPropertyName("DisableAutoMergeCard")] public bool DisableAutoMergeCard { get; set; }
    [JsonPropertyName("IGQ")] public bool IsGuideQuestion { get; set; }
    [JsonPropertyName("IPZL")] public bool IsPuzzle { get; set; }
    [JsonPropertyName("SLP")] public int SpecialLevelType { get; set; }
    [JsonPropertyName("MaterialId")] public int MaterialId { get; set; }
    [JsonPropertyName("sqt")] public int SpecialQuestionType { get; set; }
    /// <summary>
    /// A second tile list whose matched tiles IsAllCombo adds to those of BlockDataList; null or
    /// empty adds nothing. A tile present in both lists would be counted twice.
    /// </summary>
    [JsonPropertyName("lbdl")] public List<BlockData>? LastBlockDataList { get; set; }
    [JsonPropertyName("HSPP")] public float HardStartPlayerPercent { get; set; }
    [JsonPropertyName("ISRPP")] public bool IsShowRestartPlayerPercent { get; set; }
    [JsonPropertyName("IUSWA")] public bool IsUseShuffleWhenAlive { get; set; }
    [JsonPropertyName("CC")] public int ComboCount { get; set; }
    [JsonPropertyName("IDF")] public bool IsDayFirstEasy { get; set; }
    [JsonPropertyName("MTN")] public int MultiTapNum { get; set; }
    [JsonPropertyName("ASC")] public int AllShuffleCount { get; set; }
    [JsonPropertyName("DSC")] public int DieShuffleCount { get; set; }
    [JsonPropertyName("NMUN")] public int NoMatchUndoNum { get; set; }
    [JsonPropertyName("MS")] public int MaxStage { get; set; }
    [JsonPropertyName("CS")] public int CurrentStage { get; set; }
    [JsonPropertyName("RCC")] public int RankCollectCount { get; set; }
    [JsonPropertyName("EnterCount")] public int EnterCount { get; set; }
    [JsonPropertyName("BackCount")] public int BackCount { get; set; }
    /// <summary>
    /// Not saved, so a loaded record starts at step 1 of 1 until these two are set again.
    /// </summary>
    [JsonIgnore] public int CurrentStep { get; set; } = 1;
    [JsonIgnore] public int MaxStep { get; set; } = 1;
    [JsonPropertyName("IGUP")] public bool IsIgnoreLayerUpgrade { get; set; }
    [JsonIgnore] public float BeatRate { get; set; }
    [JsonIgnore] public int AllLockCount { get; set; }
    /// <summary>
    /// Not saved: a loaded record begins with an empty list, even when AllMatchCount says that
    /// matches were made.
    /// </summary>
    [JsonIgnore] public List<MatchEvent> MatchList { get; set; } = new();
    [JsonPropertyName("IsOldVersion")] public bool IsOldVersion { get; set; }
    [JsonPropertyName("QuestionPath")] public string? QuestionPath { get; set; }
    [JsonPropertyName("LevelTaskType")] public LevelTaskType LevelTaskType { get; set; }
    [JsonPropertyName("JourneyTarget")] public List<int>? JourneyTarget { get; set; }

    /// <summary>
    /// Counts matched and unmatched tiles alike, since matching only sets a flag that this method
    /// does not read.
    /// </summary>
    public int GetNormalCellCount() => BlockDataList?.Count ?? 0;

    public int GetNotMatchCount()
    {
        if (BlockDataList == null) return 0;
        var n = 0;
        foreach (var t in BlockDataList)
            if (!t.IsMatch) n++;
        return n;
    }

    /// <summary>
    /// Journey compares the best combo with the stored AllMatchCount; the other modes derive the
    /// number of pairs from the tiles through the overload below.
    /// </summary>
    public bool IsAllCombo() =>
        GameMode == GameMode.Journey ? MaxComboCount >= AllMatchCount : IsAllCombo(MaxComboCount);

    /// <summary>The longest combo covers every matched pair (unlock targets do not count).</summary>
    public bool IsAllCombo(int comboCount)
    {
        // Without current tiles the answer is false, even if LastBlockDataList holds matched ones.
        if (BlockDataList == null || BlockDataList.Count == 0) return false;
        var n = CountMatchedNotUnlock(BlockDataList);
        if (LastBlockDataList != null && LastBlockDataList.Count > 0) n += CountMatchedNotUnlock(LastBlockDataList);
        // Two matched tiles make one pair, so 72 matched tiles need a combo of 36. Integer
        // division drops an odd tile: 73 also needs 36. With nothing matched yet the test is 0 >=
        // 0 and gives true.
        return comboCount >= n / 2;
    }

    /// <summary>
    /// Leaves out UnlockTargetBlock tiles, which would otherwise raise the number of pairs that the
    /// combo has to reach.
    /// </summary>
    private static int CountMatchedNotUnlock(List<BlockData> list)
    {
        var n = 0;
        foreach (var t in list)
            if (t.IsMatch && t.TaskType != LevelTaskType.UnlockTargetBlock) n++;
        return n;
    }

    /// <summary>
    /// Maps a textual block id to one special-card bit and counts the tiles that have it. Two ids
    /// are known, compared exactly; another id gives 0. Matched tiles are counted too, because
    /// IsMatch is not checked.
    /// </summary>
    public int GetBlockCountByID(string blockId)
    {
        if (BlockDataList == null) return 0;
        SpecialCardType bit;
        if (blockId == "40") bit = SpecialCardType.AutoMatch;
        else if (blockId == "04x") bit = SpecialCardType.Firecrackers;
        else return 0;
        var n = 0;
        foreach (var t in BlockDataList)
            if (t.IsSpecialCardType(bit)) n++;
        return n;
    }

    /// <summary>Unmatched, non-unlock tiles sorted by card id, then task type.</summary>
    public List<BlockData> GetNotMatchBlockDataList()
    {
        // A new list is filled, so sorting it leaves the order of BlockDataList alone; the result
        // is empty, not null, when there are no tiles.
        var list = new List<BlockData>();
        if (BlockDataList == null) return list;
        foreach (var t in BlockDataList)
            if (!t.IsMatch && !t.IsUnlockType() && t.CanOperate()) list.Add(t);
        // Tiles with the same card id end up next to each other. List.Sort is not stable, so tiles
        // equal in both card id and task type may come in any order.
        list.Sort(static (a, b) =>
        {
            var c = a.CardId.CompareTo(b.CardId);
            return c != 0 ? c : a.TaskType.CompareTo(b.TaskType);
        });
        return list;
    }
}
