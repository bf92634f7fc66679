using System.Text.Json;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Log;

namespace Game.Sdk;

public partial class TrackEventDataManager
{
    public const string k_StrategyLog = "mStrategyLog";

    public static TrackEventDataManager Instance { get; set; } = new();

    /// <summary>Sends the game-start milestone event when a milestone count is reached.</summary>
    public virtual void TrackPurchaseQuantity()
    {
    }

    /// <summary>true: the task-completed event; false: the task click.</summary>
    public virtual void TrackTaskLogic(bool isCompleted)
    {
    }

    /// <summary>Counts one entry from the home screen into the daily (Dc) or travel (Journey) mode.</summary>
    public virtual void CheckTravelClickCountLogic(GameMode mode)
    {
    }

    /// <summary>true: the leaderboard result with the player's rank; false: the leaderboard click.</summary>
    public virtual void TrackLeaderBoardLogic(bool isCompleted)
    {
    }

    /// <summary>The level start (both false), win or fail event of the game's mode.</summary>
    public virtual void DoTrackEventLogic(LevelPlayData playData, bool victory, bool failed)
    {
    }

    /// <summary>The normal-mode revive event with the shuffle props owned when the player revived.</summary>
    public virtual void TrackNormalRevive(LevelPlayData playData, int shuffleAmount)
    {
    }

    /// <summary>The video event: the step's name and the placement's name.</summary>
    public virtual void TrackRewardADLogic(VideoState state, AdManager.ADTag tag)
    {
    }

    /// <summary>The normal-reward event: what happened to the box ("show", "videoclick", "collect", "videocollect") and where.</summary>
    public virtual void TrackNormalReward(string rewardType, string placement)
    {
    }

    /// <summary>The age event: the questionnaire id shown and the answer chosen (0 declined).</summary>
    public virtual void TrackTagQuestionnaire_Age(int id, int select)
    {
    }

    /// <summary>The interstitial event: requested or shown, and the mode's interstitial kind.</summary>
    public virtual void TrackInterstitialADLogic(InterState state, GameMode mode)
    {
    }

    /// <summary>The journey-open event reporting a failed step of the travel package update.</summary>
    public virtual void TrackJourneyDownloadFail(string failData)
    {
    }

    /// <summary>Appends one record to the strategy-change log kept in preferences as a JSON list of texts.</summary>
    public virtual void AddStrategyGroupData(string record)
    {
        var log = GetStrategyLog();
        log.Add(record ?? string.Empty);
        Prefs.SetString(k_StrategyLog, JsonSerializer.Serialize(log));
    }

    /// <summary>The stored strategy-change records; an unreadable log starts again empty.</summary>
    public List<string> GetStrategyLog()
    {
        var text = Prefs.GetString(k_StrategyLog, string.Empty);
        if (string.IsNullOrEmpty(text)) return new List<string>();
        try
        {
            return JsonSerializer.Deserialize<List<string>>(text) ?? new List<string>();
        }
        catch (JsonException)
        {
            ILog.Error("mStrategyLog is not a list of texts; starting it again");
            return new List<string>();
        }
    }
}
