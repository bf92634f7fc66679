namespace Game.RemoteConfig;

/// <summary>The feature flags of the board and play screen, fixed by the constructor, and the level-experiment tag.</summary>
public class AbTestMgr
{
    public static AbTestMgr Instance { get; set; } = new();

    /// <summary>Experiment tags whose players get no level-experiment tag.</summary>
    public static readonly List<string> LevelExpIgnoreTags = ["ABi7", "Abi8", "Abi9"];

    public int CoreFeedbackMatchImpactAnim = 1;
    public int CoreFeedbackAutoCompleteLogic = 1;
    public int CoreInfoMatch = 1;
    /// <summary>1: the combo sound up to encouragement state 13 when <see cref="EncourageSound"/> is 1; 2: one sound per state.</summary>
    public int SoundEffectCoreCombo;
    public int CoreFeedbackMatchEffect;
    /// <summary>Below 8 the all-combo auto-complete of a normal game shows no tip.</summary>
    public int CoreFeedbackAutocompleteTip;
    /// <summary>Above 0 adds the observant plugin.</summary>
    public int CoreFeedbackObserve;
    /// <summary>1 shows the ranking description on a match outside an auto-complete.</summary>
    public int RankGuide;
    public int EncourageSound;
    /// <summary>2 vibrates stronger on every fifth combo of a normal game.</summary>
    public int AllVibration2;
    /// <summary>1 plays the theme-tile sound on a journey card match.</summary>
    public int SoundEffectCoreThemeTile;
    /// <summary>1: the combo is continued from and written back to the game record.</summary>
    public int CoreComboLogic = 1;
    /// <summary>True runs the ranking-target counter branch of the match animation.</summary>
    public bool GoldenTileCounter;
    public bool SuccessEndJourney;
    public int ThemeTileMatch = 1;
    public int CoreFeedbackAutoMatchOrder = 1;
    /// <summary>1: the auto-complete skip button is shown.</summary>
    public int CoreFeedbackAutocomplete = 1;
    public int CoreFeedbackBreak = 1;
    public int ShuffleAnim;
    /// <summary>2: ranking target faces must have fewer than 3 tiles instead of 5.</summary>
    public int RankGoldentileJourney;
    /// <summary>The level experiment the player is in; nothing sets it, so it stays empty.</summary>
    public string level_exp = string.Empty;

    /// <summary>The player's experiment tags: none in this build.</summary>
    public static string GetAllTag() => string.Empty;

    public static bool IsLevelExpUser()
    {
        var tags = GetAllTag();
        foreach (var ignored in LevelExpIgnoreTags)
            if (tags.Contains(ignored, StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>The level-experiment tag the question strategies get; empty for a player with an ignored tag.</summary>
    public static string GetLevelFluctuationTestTag() => IsLevelExpUser() ? Instance?.level_exp ?? string.Empty : string.Empty;
}
