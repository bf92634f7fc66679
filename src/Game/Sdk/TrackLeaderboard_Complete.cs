namespace Game.Sdk;

/// <summary>The leaderboard-result event's value. A plain holder: no event is built from it.</summary>
public class TrackLeaderboard_Complete
{
    public string Rank { get; set; } = string.Empty;
}
