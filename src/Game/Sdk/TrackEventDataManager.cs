using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.Sdk;

/// <summary>
/// The game's analytics API: one operation per occasion, each gathering its values from the game, the save and the
/// managers, turning them into texts and sending one catalogue event. Tests subclass it, so every operation is virtual.
/// </summary>
public partial class TrackEventDataManager
{
    public static TrackEventDataManager Instance { get; set; } = new();

    // A value the formatter leaves out, pair and all.
    private const string Absent = "null";

    /// <summary>Entries from the home screen into the travel activity since the app started; no event carries it.</summary>
    public int TravelClick { get; private set; }

    /// <summary>Entries from the home screen into the daily challenge since the app started; no event carries it.</summary>
    public int DailyClick { get; private set; }

    private static TrackEvent_AG AG => TrackEvent_AG.GetInstance();

    /// <summary>true: the task-completed event; false: the task click.</summary>
    public virtual void TrackTaskLogic(bool isCompleted)
    {
        if (isCompleted) AG.TE_Task_Completed("1");
        else AG.TE_Task_Click("1");
    }

    /// <summary>Counts one entry from the home screen into the daily (Dc) or travel (Journey) mode.</summary>
    public virtual void CheckTravelClickCountLogic(GameMode mode)
    {
        if (mode == GameMode.Dc) DailyClick++;
        else if (mode == GameMode.Journey) TravelClick++;
    }

    /// <summary>true: the leaderboard result with the player's rank, when there is an own row; false: the leaderboard click.</summary>
    public virtual void TrackLeaderBoardLogic(bool isCompleted)
    {
        if (!isCompleted)
        {
            AG.TE_Leaderboard_Click("1");
            return;
        }
        if (RankingManager.Instance?.GetSelfRankingData() is { } self) AG.TE_Leaderboard_Result(Text(self.rank_));
    }

    /// <summary>The video event: the step's name and the placement's name.</summary>
    public virtual void TrackRewardADLogic(VideoState state, AdManager.ADTag tag) => AG.TE_Video(state.ToString(), tag.ToString());

    /// <summary>The interstitial event: requested or shown, and the mode's interstitial kind.</summary>
    public virtual void TrackInterstitialADLogic(InterState state, GameMode mode)
    {
        var type = mode switch
        {
            GameMode.Normal => InterType.NormalInter,
            GameMode.Dc => InterType.DailyInter,
            GameMode.Journey => InterType.JourneyInter,
            _ => InterType.None,
        };
        AG.TE_Inter_Show(state.ToString(), type.ToString());
    }

    /// <summary>The normal-reward event: what happened to the box ("show", "videoclick", "collect", "videocollect") and where.</summary>
    public virtual void TrackNormalReward(string rewardType, string placement) =>
        AG.TE_Normalreward(Text(GameManager.Instance.MatchLvIndex), rewardType ?? string.Empty, placement ?? string.Empty);

    /// <summary>The age event: the questionnaire id shown and the answer chosen (0 declined).</summary>
    public virtual void TrackTagQuestionnaire_Age(int id, int select) => AG.TE_Age(Text(id), Text(select));

    /// <summary>The journey-open event when the travel start pop-up opens for a season.</summary>
    public virtual void TrackJourneyPopStart(string journeyId) => AG.TE_JourneyOpen(journeyId ?? string.Empty, "1", Absent);

    /// <summary>The journey-open event reporting a failed step of the travel package update.</summary>
    public virtual void TrackJourneyDownloadFail(string failData) => AG.TE_JourneyOpen(Absent, Absent, EscapeCommas(failData));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "1" : "0";

    private static string OrAbsent(string? value) => string.IsNullOrEmpty(value) ? Absent : value;

    /// <summary>
    /// The formatter splits an event's content at commas: a value that may hold one has ',' and '%' percent-encoded
    /// ("%2C", "%25"), so it reaches its key whole and reads back by plain percent-decoding.
    /// </summary>
    public static string EscapeCommas(string? value)
    {
        if (string.IsNullOrEmpty(value)) return string.Empty;
        if (value.AsSpan().IndexOfAny(',', '%') < 0) return value;
        return value.Replace("%", "%25", StringComparison.Ordinal).Replace(",", "%2C", StringComparison.Ordinal);
    }
}
