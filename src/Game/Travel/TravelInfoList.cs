using System.Text.Json.Serialization;

namespace Game.Travel;

/// <summary>The season list of the travel package, in the order the seasons are searched.</summary>
public sealed class TravelInfoList
{
    [JsonPropertyName("infos")] public List<TravelInfo>? travelInfos;

    [JsonIgnore] public List<TravelInfo> AllTravelInfos => travelInfos ??= new List<TravelInfo>();
}
