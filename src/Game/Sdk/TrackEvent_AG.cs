/*
 * Passes analytics events to the formatter as a row index and an ordered list of texts. Each TE_
 * method only names its event type and lines up its arguments; Track does the shared work of
 * finding the formatter, filling a list and making the call. The lists are kept and reused, with
 * _depth choosing the one that belongs to the current nesting level. When no formatter can be had,
 * the event is dropped without an error and is not queued for later.
 */
using Engine;
using Engine.Hosting;
using Game.Core.Analytics;

namespace Game.Sdk;

/// <summary>
/// The catalogue of analytics events: one operation per event, handing its texts in the row's order to the
/// formatter with the event's index. The table row gives the name, the keys and the channel.
/// </summary>
public sealed partial class TrackEvent_AG
{
    /// <summary>
    /// The four channel texts equal the cases in TrackEventUtil.Route, which compares them exactly;
    /// a text that differs, even in case, falls to its default sink.
    /// </summary>
    public const string PFT_AF = "AF";
    public const string PFT_FireBase = "FireBase";
    public const string PFT_AllPlatform = "AllPlatform";
    public const string PFT_Firebaseappsflyerfb = "Firebaseappsflyerfb";

    private static TrackEvent_AG? _instance;

    // One list per nesting depth: a bind callback or sink that reports an event while another is being formatted
    // fills a list of its own instead of overwriting the texts the outer event is still reading.
    private readonly List<List<string>> _parameterSavers = [];
    /// <summary>
    /// The number of Track calls now in progress, and so the index of the list the next call will
    /// use.
    /// </summary>
    private int _depth;
    private TrackEventManager? _tem;

    public static TrackEvent_AG GetInstance() => _instance ??= new TrackEvent_AG();

    /// <summary>The formatter, fetched again once the held one is gone; none while no engine host runs.</summary>
    private TrackEventManager? TEM
    {
        get
        {
            // Checked before the held formatter, so one kept from an earlier host is not used
            // while no host runs.
            if (EngineHost.Current is null) return null;
            // Exists is asked instead of a plain null test because an engine object can be gone
            // while this field still refers to it.
            if (!EngineObject.Exists(_tem)) _tem = TrackEventManager.GetInstance();
            return _tem;
        }
    }

    /// <summary>
    /// The values must come in the order of the table row's keys, since only their position links
    /// them. They are copied from the span into a list before the formatter sees them.
    /// </summary>
    private void Track(TrackEventTypes type, params ReadOnlySpan<string> values)
    {
        var tem = TEM;
        if (tem is null) return;
        // Depth never exceeds the number of lists, so adding one is enough. A first event uses
        // list 0; an event reported from inside it finds depth 1 and gets list 1. The capacity of
        // 32 holds the longest event, the normal over event with 25 values, without growing.
        if (_depth == _parameterSavers.Count) _parameterSavers.Add(new List<string>(32));
        var list = _parameterSavers[_depth];
        list.Clear();
        foreach (var value in values) list.Add(value);
        // Raised before the formatter runs, so that an event reported during the call takes the
        // next list and leaves this one alone.
        _depth++;
        try
        {
            // The enum value itself is the row index, so renumbering a type would send its texts
            // to another row.
            tem.TrackEvent((int)type, list);
        }
        finally
        {
            // Runs even when the formatter throws, or the depth would stay one too high for later
            // events; the exception still reaches the caller. The list is emptied here, so a
            // receiver that needs the texts after the call has to copy them.
            _depth--;
            list.Clear();
        }
    }

    public void TE_AppStart(string maxcontinuerunday, string step) => Track(TrackEventTypes.eappStart, maxcontinuerunday, step);

    public void TE_Task_Click(string task_click) => Track(TrackEventTypes.etask_click, task_click);

    public void TE_Leaderboard_Click(string leaderboard_click) => Track(TrackEventTypes.eleaderboard_click, leaderboard_click);

    public void TE_Video(string condition, string videotype) => Track(TrackEventTypes.evideo, condition, videotype);

    public void TE_Task_Completed(string task_complete) => Track(TrackEventTypes.etask_completed, task_complete);

    public void TE_Leaderboard_Result(string leaderboard_result) => Track(TrackEventTypes.eleaderboard_result, leaderboard_result);

    public void TE_GameException(string exception, string type) => Track(TrackEventTypes.egameException, exception, type);

    public void TE_Inter_Show(string condition, string intertype) => Track(TrackEventTypes.einter_show, condition, intertype);

    /// <summary>
    /// The order is that of TrackOptionLogic's arguments. A caller leaves a value out by passing
    /// "null" in its place, because dropping the argument would shift the ones after it.
    /// </summary>
    public void TE_Option_Set(string level, string journeylevel, string shuffleamount, string hintamount, string highlight,
        string specialmatch, string allcombo, string autozoom, string tiles, string background) =>
        Track(TrackEventTypes.eoption_set, level, journeylevel, shuffleamount, hintamount, highlight, specialmatch, allcombo,
            autozoom, tiles, background);

    public void TE_NormalStart(string normalstart, string shuffleamount, string hintamount, string level, string difficulty,
        string tiles, string background, string speciallevel, string lvid, string gameplay, string materialtiles) =>
        Track(TrackEventTypes.enormalStart, normalstart, shuffleamount, hintamount, level, difficulty, tiles, background,
            speciallevel, lvid, gameplay, materialtiles);

    /// <summary>
    /// All 25 parameters are strings, so two swapped arguments still compile and end up under each
    /// other's keys. Change the signature, the Track call and the caller together.
    /// </summary>
    public void TE_NormalOver(string level, string difficulty, string matches, string back, string time, string useshuffle,
        string usehint, string usereverse, string success, string restart, string revive, string revivevideo,
        string highestcombo, string tiles, string background, string tilecount, string specialmatchtile,
        string firecrackertile, string allcombo, string failtile, string speciallevel, string lvid, string mistake,
        string gameplay, string materialtiles) =>
        Track(TrackEventTypes.enormalOver, level, difficulty, matches, back, time, useshuffle, usehint, usereverse, success,
            restart, revive, revivevideo, highestcombo, tiles, background, tilecount, specialmatchtile, firecrackertile,
            allcombo, failtile, speciallevel, lvid, mistake, gameplay, materialtiles);

    public void TE_JourneyStart(string journeytheme, string journeystart, string shuffleamount, string hintamount,
        string level, string tiles, string background) =>
        Track(TrackEventTypes.ejourneyStart, journeytheme, journeystart, shuffleamount, hintamount, level, tiles, background);

    public void TE_JourneyOver(string journeytheme, string level, string matches, string back, string time,
        string useshuffle, string usehint, string usereverse, string success, string restart, string revive,
        string revivevideo, string tiles, string background) =>
        Track(TrackEventTypes.ejourneyOver, journeytheme, level, matches, back, time, useshuffle, usehint, usereverse,
            success, restart, revive, revivevideo, tiles, background);

    public void TE_DailyStart(string dailystart, string shuffleamount, string hintamount, string tiles, string background) =>
        Track(TrackEventTypes.edailyStart, dailystart, shuffleamount, hintamount, tiles, background);

    /// <summary>
    /// Starts with back and then matches, whereas the normal and journey over events have matches
    /// first, so an argument list cannot be carried over from them.
    /// </summary>
    public void TE_DailyOver(string back, string matches, string time, string useshuffle, string usehint,
        string usereverse, string success, string restart, string revive, string revivevideo, string collection,
        string tiles, string background) =>
        Track(TrackEventTypes.edailyOver, back, matches, time, useshuffle, usehint, usereverse, success, restart, revive,
            revivevideo, collection, tiles, background);

    public void TE_Normalreward(string level, string rewardtype, string placement_id) =>
        Track(TrackEventTypes.enormalReward, level, rewardtype, placement_id);

    /// <summary>
    /// One event serves two occasions: the pop-up fills journeytheme and show, a failed download
    /// fills fail, and each passes "null" for the rest.
    /// </summary>
    public void TE_JourneyOpen(string journeytheme, string show, string fail) =>
        Track(TrackEventTypes.ejourneyOpen, journeytheme, show, fail);

    /// <summary>
    /// The data is a JSON list and may hold commas, so the caller runs it through EscapeCommas
    /// first; nothing is escaped here.
    /// </summary>
    public void TE_StrategyChangeInfo(string data) => Track(TrackEventTypes.estrategyChangeInfo, data);

    public void TE_Age(string ageshow, string ageselect) => Track(TrackEventTypes.eage, ageshow, ageselect);

    public void TE_NormalRevive(string lvid, string level, string shuffleamount, string tilecount, string revivetile) =>
        Track(TrackEventTypes.enormalRevive, lvid, level, shuffleamount, tilecount, revivetile);
}
