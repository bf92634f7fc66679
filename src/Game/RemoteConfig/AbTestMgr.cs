namespace Game.RemoteConfig;

/// <summary>Fixed A/B flags, set in the constructor and never changed in play.</summary>
public class AbTestMgr
{
    public static AbTestMgr Instance { get; set; } = new();

    /// <summary>Experiment tags that never reach the question strategies.</summary>
    public static readonly List<string> IgnoreTags = new();

    /// <summary>The level experiment the player is in; nothing sets it yet, so it stays empty.</summary>
    public string level_exp = string.Empty;

    /// <summary>0: the observant plugin is not added.</summary>
    public int CoreFeedbackObserve { get; set; }

    /// <summary>1: the auto-complete skip button is shown.</summary>
    public int CoreFeedbackAutocomplete { get; set; } = 1;

    /// <summary>1: the combo is saved in and restored from the game record.</summary>
    public int CoreComboLogic { get; set; } = 1;

    /// <summary>2: ranking target faces must have fewer than 3 tiles instead of 5. Nothing assigns it.</summary>
    public int RankGoldentileJourney { get; set; }

    /// <summary>The level-experiment tag, empty when it holds one of the ignored tags.</summary>
    public static string GetLevelFluctuationTestTag()
    {
        var tag = Instance?.level_exp ?? string.Empty;
        foreach (var ignored in IgnoreTags)
            if (!string.IsNullOrEmpty(ignored) && tag.Contains(ignored, StringComparison.Ordinal)) return string.Empty;
        return tag;
    }
}
