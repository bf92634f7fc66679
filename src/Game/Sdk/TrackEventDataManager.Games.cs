/*
 * Turns the state of a game into analytics events at its start, its end and a revive.
 * DoTrackEventLogic picks the handler by game mode, and the two flags then choose between the
 * start event and the over event. A start also sends "round_start" through RoundStart, which goes
 * to the SDK facade without passing the catalogue. The other events go through TrackEvent_AG,
 * whose parameters are all strings, so the order of the arguments is what ties a value to its key.
 */
using System.Globalization;
using Game.Board.Model;
using Game.State;
using Game.Travel;

namespace Game.Sdk;

/// <summary>The analytics of a game: start-count milestones, each mode's start and over events, "round_start", the revive.</summary>
public partial class TrackEventDataManager
{
    public const string RoundStartEvent = "round_start";

    /// <summary>The milestone event of the game-start count just reached; other counts send nothing.</summary>
    public virtual void TrackPurchaseQuantity()
    {
        // A missing store or play data counts as 0, which matches no case, so nothing is sent.
        var count = StoreDataControl.Instance?.GamePlayData?.GameStartCount ?? 0;
        var ag = AG;
        // The match is exact and nothing remembers what was sent: count 5 sends, 6 does not, and a
        // second call while the count is still 5 sends again. Call it once for each rise of the
        // count.
        switch (count)
        {
            case 5: ag.TE_stgame_5(); break;
            case 10: ag.TE_stgame_10(); break;
            case 15: ag.TE_stgame_15(); break;
            case 20: ag.TE_stgame_20(); break;
            case 30: ag.TE_stgame_30(); break;
            case 40: ag.TE_stgame_40(); break;
            case 50: ag.TE_stgame_50(); break;
            case 70: ag.TE_stgame_70(); break;
            case 100: ag.TE_stgame_100(); break;
            case 150: ag.TE_stgame_150(); break;
            case 200: ag.TE_stgame_200(); break;
            case 250: ag.TE_stgame_250(); break;
            case 300: ag.TE_stgame_300(); break;
            case 350: ag.TE_stgame_350(); break;
            case 400: ag.TE_stgame_400(); break;
            case 450: ag.TE_stgame_450(); break;
            case 500: ag.TE_stgame_500(); break;
            case 600: ag.TE_stgame_600(); break;
            case 700: ag.TE_stgame_700(); break;
            case 800: ag.TE_stgame_800(); break;
            case 900: ag.TE_stgame_900(); break;
            case 1000: ag.TE_stgame_1000(); break;
        }
    }

    /// <summary>The start event (both flags false) or the over event of the game's mode; another mode sends nothing.</summary>
    public virtual void DoTrackEventLogic(LevelPlayData playData, bool victory, bool failed)
    {
        if (playData is null) return;
        switch (playData.GameMode)
        {
            // Guide games are reported as normal ones, with the same events and the same "normal"
            // round start.
            case GameMode.Normal or GameMode.Guide: TrackNoramalDataLogic(playData, victory, failed); break;
            case GameMode.Dc: TrackDailyDataLogic(playData, victory, failed); break;
            case GameMode.Journey: TrackJourneyDataLogic(playData, victory, failed); break;
        }
    }

    /// <summary>"round_start" straight to the SDK facade: "normal", "journey", and "daily" for any other kind.</summary>
    public virtual void RoundStart(TrackType type)
    {
        // The daily kind has no arm of its own and falls to the default, so a new TrackType would
        // be reported as "daily" until it gets one.
        var action = type switch
        {
            TrackType.eNormalGame => "normal",
            TrackType.eJourneyGame => "journey",
            _ => "daily",
        };
        VonzaSDKManager.Instance?.TraceEvent(RoundStartEvent, new Dictionary<string, object> { ["action"] = action });
    }

    /// <summary>The normal-mode revive event with the shuffle props owned when the player revived.</summary>
    public virtual void TrackNormalRevive(LevelPlayData playData, int shuffleAmount)
    {
        // Without play data there is nothing to report, so the call ends quietly.
        if (playData is null) return;
        AG.TE_NormalRevive(OrAbsent(playData.LVId), Text(playData.Level), Text(shuffleAmount),
            Text(playData.GetNormalCellCount()), Text(playData.GetNotMatchCount()));
    }

    public virtual void TrackNoramalDataLogic(LevelPlayData d, bool victory, bool failed)
    {
        var game = GameManager.Instance;
        // Two numbers joined into one value: type 2 with question 3 gives "2_3".
        var speciallevel = Text(d.SpecialLevelType) + "_" + Text(d.SpecialQuestionType);
        // An ordinary game type is left out of the event; another is sent by its enum name, so
        // renaming a GameType member changes the reported text.
        var gameplay = d.GameType == GameType.Normal ? Absent : d.GameType.ToString();
        // Neither won nor lost means the game is only starting. The return at the end of this
        // branch keeps the over event from following.
        if (!victory && !failed)
        {
            // The recycle prop's count fills the hintamount parameter, here and in the journey and
            // daily start events.
            AG.TE_NormalStart(Text(d.EnterCount), Text(OwnedProp(GamePropType.eMatchShuffleProp)),
                Text(OwnedProp(GamePropType.eMatchRecycleProp)), Text(d.Level), OrAbsent(d.LayerInfo),
                Text(game.ThemeCardIndex), Text(game.ThemeBgIndex), speciallevel, OrAbsent(d.LVId), gameplay,
                Text(d.MaterialId));
            RoundStart(TrackType.eNormalGame);
            return;
        }
        // Some values depend on the result: allcombo is "0" unless the game was won, and failtile
        // carries the unmatched count only when failed is true and is otherwise left out. The
        // counts of blocks "40" and "04x" fill specialmatchtile and firecrackertile.
        AG.TE_NormalOver(Text(d.Level), OrAbsent(d.LayerInfo), Text(d.AllMatchCount), Text(d.BackCount), Seconds(d.GameTime),
            Text(d.ShuffleCount), Text(d.HintCount), Text(d.UndoCount), Flag(victory), Text(d.RestartCount),
            Text(d.ReviveCount), Text(d.ReviveVedioCount), Text(d.MaxComboCount), Text(game.ThemeCardIndex),
            Text(game.ThemeBgIndex), Text(d.GetNormalCellCount()), Text(d.GetBlockCountByID("40")),
            Text(d.GetBlockCountByID("04x")), victory ? Flag(d.IsAllCombo()) : "0",
            failed ? Text(d.GetNotMatchCount()) : Absent, speciallevel, OrAbsent(d.LVId), Text(d.ClickLockCount), gameplay,
            Text(d.MaterialId));
    }

    public virtual void TrackJourneyDataLogic(LevelPlayData d, bool victory, bool failed)
    {
        var game = GameManager.Instance;
        // With no travel manager or no current season the theme is an empty string, not the "null"
        // marker that OrAbsent would give.
        var theme = TravelManagerFactory.GetInstance?.CurTravelID ?? string.Empty;
        if (!victory && !failed)
        {
            AG.TE_JourneyStart(theme, Text(d.EnterCount), Text(OwnedProp(GamePropType.eMatchShuffleProp)),
                Text(OwnedProp(GamePropType.eMatchRecycleProp)), Text(d.Level), Text(game.ThemeCardIndex),
                Text(game.ThemeBgIndex));
            RoundStart(TrackType.eJourneyGame);
            return;
        }
        AG.TE_JourneyOver(theme, Text(d.Level), Text(d.AllMatchCount), Text(d.BackCount), Seconds(d.GameTime),
            Text(d.ShuffleCount), Text(d.HintCount), Text(d.UndoCount), Flag(victory), Text(d.RestartCount),
            Text(d.ReviveCount), Text(d.ReviveVedioCount), Text(game.ThemeCardIndex), Text(game.ThemeBgIndex));
    }

    public virtual void TrackDailyDataLogic(LevelPlayData d, bool victory, bool failed)
    {
        var game = GameManager.Instance;
        if (!victory && !failed)
        {
            AG.TE_DailyStart(Text(d.EnterCount), Text(OwnedProp(GamePropType.eMatchShuffleProp)),
                Text(OwnedProp(GamePropType.eMatchRecycleProp)), Text(game.ThemeCardIndex), Text(game.ThemeBgIndex));
            RoundStart(TrackType.eDailyGame);
            return;
        }
        // The collected months are read only for the over event; without a daily-challenge manager
        // they count as 0.
        var months = DailyChallengeManager.Instance?.GetMonthCollectCount() ?? 0;
        // BackCount comes before AllMatchCount here, the reverse of the normal and journey over
        // events.
        AG.TE_DailyOver(Text(d.BackCount), Text(d.AllMatchCount), Seconds(d.GameTime), Text(d.ShuffleCount),
            Text(d.HintCount), Text(d.UndoCount), Flag(victory), Text(d.RestartCount), Text(d.ReviveCount),
            Text(d.ReviveVedioCount), Text(months), Text(game.ThemeCardIndex), Text(game.ThemeBgIndex));
    }

    /// <summary>
    /// A missing module or prop manager reads as owning 0, so a start event can still be sent.
    /// </summary>
    private static int OwnedProp(GamePropType type) => GameModuleManager.Instance?.PropManager?.GetPropCount(type) ?? 0;

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign. A culture that writes 12.5 as
    /// "12,5" would put a comma into the content, which the formatter splits at commas.
    /// </summary>
    private static string Seconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
