namespace Game.Sdk;

/// <summary>The start-up analytics of the title page: the numbered "appStart" steps and the snapshots sent at its end.</summary>
public partial class TrackEventDataManager
{
    /// <summary>The step parameter of "appStart"; <see cref="AbTest"/> is never sent.</summary>
    public enum EStartStep
    {
        SDK = 1,
        AssetCatalog = 2,
        GameManager = 3,
        AbTest = 4,
        BaseSaveData = 5,
        LoadingComplete = 6,
        StartLoadMatchGame = 7,
        EndLoadMatchGame = 8,
        DailyTask = 9,
        MainMenu = 10,
    }

    private readonly List<int> _sentStartSteps = new();

    /// <summary>The start-up steps sent in this run, in order; no analytics sink is wired on the desktop, so they are kept.</summary>
    public IReadOnlyList<int> SentStartSteps => _sentStartSteps;

    /// <summary>"appStart" with the step and no run of days.</summary>
    public virtual void TrackStartStep(int step) => _sentStartSteps.Add(step);

    /// <summary>"appStart" with the run of days with a start; the title page sends it once at its end with step -1.</summary>
    public virtual void TrackAppStartLogic(int step)
    {
    }

    /// <summary>"option_set" with the settings and levels, once at the end of start-up.</summary>
    public virtual void TrackOptionLogic()
    {
    }

    /// <summary>The stored strategy-change log, once at the end of start-up, when it is not empty.</summary>
    public virtual void TrackStrategyLog()
    {
    }
}
