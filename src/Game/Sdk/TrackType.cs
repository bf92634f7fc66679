namespace Game.Sdk;

/// <summary>The kind of game a "round_start" reports.</summary>
public enum TrackType
{
    eNormalGame = 0,
    eJourneyGame = 1,
    eDailyGame = 2,
}
