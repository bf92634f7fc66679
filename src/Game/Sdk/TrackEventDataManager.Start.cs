using Game.Board.Model;
using Game.State;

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

    /// <summary>The start-up steps sent in this run, in order: how the title page's progress is watched from outside.</summary>
    public IReadOnlyList<int> SentStartSteps => _sentStartSteps;

    /// <summary>"appStart" with the step and no run of days.</summary>
    public virtual void TrackStartStep(int step)
    {
        _sentStartSteps.Add(step);
        AG.TE_AppStart(Absent, Text(step));
    }

    /// <summary>"appStart" with the run of days with a start; the title page sends it once at its end with step -1.</summary>
    public virtual void TrackAppStartLogic(int step)
    {
        var days = GameModuleManager.Instance?.CommonDataManager?.ContinueLoginDays ?? 0;
        AG.TE_AppStart(Text(days), Text(step));
    }

    /// <summary>"option_set" with the saved games' levels, the props, the settings and the themes, once at the end of start-up.</summary>
    public virtual void TrackOptionLogic()
    {
        var store = StoreDataControl.Instance;
        var owned = store?.PropData?.PropOwnedCount;
        var settings = GameModuleManager.Instance?.SettingsManager;
        var game = GameManager.Instance;
        // The two match options are offered from the eleventh level on; before that they are not reported.
        var pastTen = game.MatchLvIndex >= 10;
        AG.TE_Option_Set(
            SavedLevel(store?.LevelStoreData?.NormalPlayData),
            SavedLevel(store?.LevelStoreData?.JourneyPlayData),
            Text(owned?.GetValueOrDefault((int)GamePropType.eMatchShuffleProp) ?? 0),
            Text(owned?.GetValueOrDefault((int)GamePropType.eMatchRecycleProp) ?? 0),
            Flag(settings?.HighlightOn == true),
            pastTen ? Flag(settings?.IsAutoMatch == true) : Absent,
            pastTen ? Flag(settings?.AutoMatchCompleted == true) : Absent,
            GetFaceScaleState() ? Flag(settings?.IsAutoScale == true) : Absent,
            Text(game.ThemeCardIndex),
            Text(game.ThemeBgIndex));
    }

    /// <summary>The tile-face scale switch ("mFaceScaleID"): the options report carries auto-zoom only while it holds.</summary>
    protected virtual bool GetFaceScaleState() => Game.RemoteConfig.LocalAbManager.Instance.GetFaceScaleState();

    private static string SavedLevel(LevelPlayData? saved) => saved is null ? string.Empty : Text(saved.Level);
}
