/*
 * Decides a match's effects from the marks on its tiles, the combo count, the match type and the
 * level's task. One pass over the tiles collects the marks, then each test appends at most one
 * effect, so two marked tiles still give a single effect of that kind.
 */
using Game.Board.Model;
using Game.RemoteConfig;

namespace Game.Board.Control;

/// <summary>Which card effects a match sets off, in the order elf, auto-match, question mark, unlock.</summary>
public static class CardEffectFactory
{
    public static List<BlockFeature> CreateCardEffect(LevelPlayData playData, bool isRevive, bool isDrag,
        List<BlockData> matchList, int comboCount, MatchType matchType) =>
        CreateCardEffectOrNull(playData, matchList, comboCount, matchType) ?? [];

    /// <summary>The same, but null when the match has no effect: a plain match makes no list.</summary>
    internal static List<BlockFeature>? CreateCardEffectOrNull(LevelPlayData playData, List<BlockData> matchList,
        int comboCount, MatchType matchType)
    {
        List<BlockFeature>? effects = null;
        bool hasQuestion = false, hasAutoMatch = false, hasStep = false;
        foreach (var t in matchList)
        {
            hasQuestion |= t.IsMagicCubeCard;
            hasAutoMatch |= t.IsAutoMatchCard;
            hasStep |= t.TaskType == LevelTaskType.MultiStepBlock;
        }
        var auto = matchType == MatchType.AutoComplete;
        if (!auto && hasStep) (effects ??= []).Add(new ElfEffect());
        // The combo branch is tried only if the marked-tile test fails, so one match never gets
        // two AutoMatchEffects. It passes at comboCount 4, 9, 14 and so on, also during
        // auto-complete.
        if (!auto && hasAutoMatch) (effects ??= []).Add(new AutoMatchEffect());
        else if (comboCount > 0 && (comboCount + 1) % 5 == 0
                 && LocalAbManager.Instance.GetShowComboEffect() == ShowComboEffectType.eShowComboAutoCombine)
            (effects ??= []).Add(new AutoMatchEffect());
        // In a Back game, question mark and unlock effects are added only during auto-complete.
        if (!auto && playData.GameType == GameType.Back) return effects;
        if (hasQuestion) (effects ??= []).Add(new QuestionMarkEffect());
        if (playData.LevelTaskType == LevelTaskType.UnlockTargetBlock) (effects ??= []).Add(new UnlockEffect());
        return effects;
    }
}
