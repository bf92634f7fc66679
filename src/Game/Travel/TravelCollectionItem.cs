using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Game.Travel;

/// <summary>A season's collection item: the level that gives it, an optional explicit id and its icon's sprite name.</summary>
[JsonConverter(typeof(TravelCollectionItemJsonConverter))]
public sealed class TravelCollectionItem
{
    public int levelId;
    public string itemId = string.Empty;
    public string icon = string.Empty;

    /// <summary>Not saved and not filled by the travel core; written out by name only.</summary>
    public Sprite? iconSprite;

    /// <summary>The season id, set when the season is bound.</summary>
    public string TravelID = string.Empty;

    /// <summary>Position in its own list, set when the season is bound.</summary>
    public int Index;

    /// <summary>The explicit id, else the season id and the 1-based position ("S1_2").</summary>
    public string ItemID => !string.IsNullOrEmpty(itemId)
        ? itemId
        : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", TravelID, Index + 1);
}
