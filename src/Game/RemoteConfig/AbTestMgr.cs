namespace Game.RemoteConfig;

/// <summary>Fixed A/B flags, set in the constructor and never changed in play.</summary>
public class AbTestMgr
{
    public static AbTestMgr Instance { get; set; } = new();

    /// <summary>0: the observant plugin is not added.</summary>
    public int CoreFeedbackObserve { get; set; }

    /// <summary>1: the auto-complete skip button is shown.</summary>
    public int CoreFeedbackAutocomplete { get; set; } = 1;

    /// <summary>1: the combo is saved in and restored from the game record.</summary>
    public int CoreComboLogic { get; set; } = 1;

    /// <summary>2: ranking target faces must have fewer than 3 tiles instead of 5. Nothing assigns it.</summary>
    public int RankGoldentileJourney { get; set; }
}
