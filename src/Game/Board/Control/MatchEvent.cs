/*
 * Records one matched pair. PlayControl.OnCardMatch fills in the tiles, effects and match type,
 * adds the event to PlayData.MatchList and then calls the plugins; AutoCompleteType and IsWin are
 * set only after that, so the query methods can answer differently during the plugin calls than
 * later.
 */
using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>One matched pair: filled by the plugins, animated by the view, kept in the undo history.</summary>
public sealed class MatchEvent
{
    public int Score;
    public int Combo;
    /// <summary>
    /// Ordered by column, so the first entry need not be the first tile passed to OnCardMatch.
    /// </summary>
    public List<BlockData> MatchList = new(2);
    public List<BlockFeature>? CardEffectList;
    public bool IsRevive;
    public BlockData? ReviveCell;
    public int CourageExtraScore;
    public int ExtraScore;
    public BlockData? ErrorData;
    public CourageStatus CourageStatus;
    public CourageStatus BreakthroughStatus;
    public int JourneyTargetIndex;
    public JourneyStatusInfo? JourneyStatus;
    public MatchType MatchType;
    public string MatchParticleName = "";
    public AutoCompleteType AutoCompleteType;
    public bool IsWin;

    public bool IsJourneyCard()
    {
        if (MatchList == null) return false;
        foreach (var t in MatchList)
            if (t.TaskType > LevelTaskType.None) return true;
        return false;
    }

    public bool IsStepCard()
    {
        if (MatchList == null) return false;
        foreach (var t in MatchList)
            if (t.TaskType == LevelTaskType.MultiStepBlock) return true;
        return false;
    }

    public bool IsRankCard()
    {
        if (MatchList == null) return false;
        foreach (var t in MatchList)
            if (t.IsRankTarget) return true;
        return false;
    }

    /// <summary>
    /// Searches on past an effect of this type that cannot animate, whereas GetAnimList stops at
    /// the first effect of the type.
    /// </summary>
    public bool CanAnim(BlockFeatureType type)
    {
        if (CardEffectList == null) return false;
        foreach (var e in CardEffectList)
            if (e.GetCardEffectType() == type && e.CanAnim()) return true;
        return false;
    }

    public List<BlockData>? GetAnimList(BlockFeatureType type)
    {
        if (CardEffectList == null) return null;
        foreach (var e in CardEffectList)
            if (e.GetCardEffectType() == type) return e.GetAnimList();
        return null;
    }

    /// <summary>
    /// True also for a hand match that triggers an auto-complete or wins: Normal with LastStack
    /// gives true here and false in IsNormalMatch.
    /// </summary>
    public bool IsFromAutoComplete() => MatchType == MatchType.AutoComplete || AutoCompleteType != AutoCompleteType.Unknown || IsWin;

    public bool IsNormalMatch() => MatchType == MatchType.Normal && AutoCompleteType == AutoCompleteType.Unknown && !IsWin;

    public bool IsAutoComplete() => MatchType == MatchType.AutoComplete || AutoCompleteType != AutoCompleteType.Unknown;

    public bool IsAutoMatch() => MatchType == MatchType.AutoMatch;

    public T? GetEffectType<T>() => default;
}
