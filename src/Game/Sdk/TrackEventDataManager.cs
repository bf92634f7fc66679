namespace Game.Sdk;

public class TrackEventDataManager
{
    public static TrackEventDataManager Instance { get; set; } = new();

    /// <summary>Sends the game-start milestone event when a milestone count is reached.</summary>
    public virtual void TrackPurchaseQuantity()
    {
    }

    /// <summary>true: the task-completed event; false: the task click.</summary>
    public virtual void TrackTaskLogic(bool isCompleted)
    {
    }

    /// <summary>true: the leaderboard result with the player's rank; false: the leaderboard click.</summary>
    public virtual void TrackLeaderBoardLogic(bool isCompleted)
    {
    }
}
