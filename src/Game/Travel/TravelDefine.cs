namespace Game.Travel;

/// <summary>Addresses of the travel package's text assets.</summary>
public static class TravelDefine
{
    public const string AllTravelInfoDataAddress = "TravelInfoList";

    /// <summary>Prefix of a season configuration's address when the season id is empty.</summary>
    public const string TravelDataPrefix = "TravelData_";
}
