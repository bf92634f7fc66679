namespace Game.Sdk;

public class TrackEventDataManager
{
    public static TrackEventDataManager Instance { get; set; } = new();

    /// <summary>Sends the game-start milestone event when a milestone count is reached.</summary>
    public virtual void TrackPurchaseQuantity()
    {
    }
}
