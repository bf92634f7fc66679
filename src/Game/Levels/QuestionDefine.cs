/*
 * Builds the strings by which question banks are found and told apart, from folder, layers,
 * filters, mode and type. The layered names share one rule: a third layer of 0 or less is left
 * out, and a null folder becomes empty text. Numbers go through one invariant-culture formatter,
 * so a name comes out the same whatever the device's language. Nothing is stored or checked here;
 * equal arguments give equal text.
 */
using System.Globalization;
using Game.Board.Model;

namespace Game.Levels;

/// <summary>Names of the banks: file paths, saved-index keys, cache keys and layer texts.</summary>
public static class QuestionDefine
{
    public const string HardQuestionKey = "Question_hard";
    public const string SuperHardQuestionKey = "Question_super_hard";
    public const string ExtremeHardQuestionDefaultKey = "Question_extreme_hard";
    public const string HardQuestionConfig = "Levels/Game/all_hard_question";
    public const string SuperHardQuestionConfig = "Levels/Game/game_super_hard";
    /// <summary>
    /// Same file as the super-hard bank; the separate key and layer text are what tell the two
    /// apart.
    /// </summary>
    public const string ExtremeHardQuestionConfig = "Levels/Game/game_super_hard";
    public const string HardLayerStr = "hard";
    public const string DesignLayerStr = "design";
    public const string ChallengingLayerStr = "challenging";
    public const string SpecialLayerStr = "special";
    public const string JourneyLayerStr = "journey";
    public const string ExtremeHardLayerStr = "extremeHard";
    public const string SpecialLevelQuestionDir1 = "SpecialLevelGame1";

    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Layers 3, 2, 0 give "3_2"; layers 3, 2, 1 give "3_2_1".
    /// </summary>
    public static string GetQuestionLayerStr(int l1, int l2, int l3) =>
        l3 > 0 ? F("{0}_{1}_{2}", l1, l2, l3) : F("{0}_{1}", l1, l2);

    public static string GetDynamicQuestionConfig(string? dir, int l1, int l2, int l3) =>
        l3 > 0 ? F("Levels/{0}/game{1}_{2}_{3}", dir ?? "", l1, l2, l3) : F("Levels/{0}/game{1}_{2}", dir ?? "", l1, l2);

    /// <summary>
    /// The bank path without its "Levels/" prefix, so folder "A" with layers 3, 2, 0 gives
    /// "A/game3_2". Filters take no part in it.
    /// </summary>
    public static string GetDynamicIndexStoreKey(string? dir, int l1, int l2, int l3) =>
        l3 > 0 ? F("{0}/game{1}_{2}_{3}", dir ?? "", l1, l2, l3) : F("{0}/game{1}_{2}", dir ?? "", l1, l2);

    public static string GetDesignQuestionConfig(string? dir, int l1, int l2, int l3) =>
        l3 > 0 ? F("Levels/{0}/designGame{1}_{2}_{3}", dir ?? "", l1, l2, l3) : F("Levels/{0}/designGame{1}_{2}", dir ?? "", l1, l2);

    public static string GetRewardQuestionConfig(string? dir, int l1, int l2) => F("Levels/{0}/rewardGame{1}_{2}", dir ?? "", l1, l2);

    /// <summary>
    /// Modes other than Journey and Dc fall back to the common list.
    /// </summary>
    public static string GetNormalQuestionConfig(GameMode mode) => mode switch
    {
        GameMode.Journey => "Levels/game/travel",
        GameMode.Dc => "Levels/game/dc",
        _ => "Levels/game/game",
    };

    /// <summary>
    /// Filters are part of this key though not of the file path, so one file read under different
    /// filters gets different keys. Each filter above 0 adds its own labelled suffix: folder "A",
    /// layers 3, 2, 0 and f4 = 1 give "AQuestion3_2_type4Filter1". Without the labels, the same
    /// value in two different filters would collide.
    /// </summary>
    public static string GetDynamicQuestionKey(string? dir, int l1, int l2, int l3, int f3, int f4, int f5, int f6)
    {
        var key = F("{0}Question{1}_{2}", dir ?? "", l1, l2);
        if (l3 > 0) key += F("_{0}", l3);
        if (f3 > 0) key += F("_type3Filter{0}", f3);
        if (f4 > 0) key += F("_type4Filter{0}", f4);
        if (f5 > 0) key += F("_type5Filter{0}", f5);
        if (f6 > 0) key += F("_type6Filter{0}", f6);
        return key;
    }

    /// <summary>
    /// Uses the enum member's name, while the overload with a game type uses numbers; renaming a
    /// mode changes this key, renumbering it changes the other.
    /// </summary>
    public static string GetQuestionKey(GameMode mode) => "Question_" + mode;

    public static string GetStageQuestionKey(GameMode mode, GameType type, int stage) => F("Question{0}_{1}_{2}", (int)mode, (int)type, stage);

    public static string GetSpecialQuestionKey(GameMode mode, GameType type, int specialType) =>
        F("Question{0}_{1}_special_{2}", (int)mode, (int)type, specialType);

    public static string GetSpecialQuestionKey(GameMode mode, GameType type, int questionType, int rateLayer) =>
        F("Question{0}_{1}_special_{2}_{3}", (int)mode, (int)type, questionType, rateLayer);

    public static string GetDesignQuestionKey(int l1, int l2, int l3) =>
        l3 > 0 ? F("DesignQuestion{0}_{1}_{2}", l1, l2, l3) : F("DesignQuestion{0}_{1}", l1, l2);

    public static string GetRewardQuestionKey(int l1, int l2) => F("RewardQuestion{0}_{1}", l1, l2);

    public static string GetDcDynamicQuestionKey(int l1, int l2) => F("DcQuestion{0}_{1}", l1, l2);

    public static string GetQuestionKey(GameMode mode, GameType type) => F("Question{0}_{1}", (int)mode, (int)type);

    public static string GetJourneyUnlockMatchQuestionKey() => "QuestionJourney_unlock_match";
}
