namespace Game.Sdk;

/// <summary>The leaderboard-click event's value. A plain holder: no event is built from it.</summary>
public class TrackLeaderboard_Click
{
    public string LeaderboardClick { get; set; } = string.Empty;
}
