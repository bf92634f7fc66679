using Engine.Rendering;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// A season as the travel map reads it, set by hand: its level count, the levels holding a collection item (the
/// stretch of the map ends at the next one), hard levels, the end time, the background, and the indices.
/// </summary>
public sealed class MapTravel : TravelManager
{
    public int Levels = 20;
    public SortedSet<int> Items = [6, 12, 20];
    public HashSet<int> Hard = [];
    public DateTime End = new(2027, 1, 1, 0, 0, 0);
    public string Title = "Frost Market";
    public bool MoveBG;
    public Sprite? Back, Icon;
    public TravelCollectionProgress Progress = new(3f, 5f, 1f);
    public int LastInPanelUpdates;
    public bool Downloaded = true;

    /// <summary>The player has won <paramref name="won"/> levels and the map last showed <paramref name="lastShown"/>.</summary>
    public MapTravel At(int won, int lastShown)
    {
        CurLvIndex = won;
        MaxUnlockLvIndex = Math.Min(won + 1, Levels);
        LastInPanelLvIndex = lastShown;
        return this;
    }

    public override string CurTravelID => "frost_market";
    public override int MaxLvCount => Levels;
    public override bool IsMoveBG => MoveBG;
    public override bool IsDownloadSuccess => Downloaded;
    public override DateTime GetCurrentTravelEndTime() => End;
    public override string GetTravelTitle(string travelId) => travelId == CurTravelID ? Title : string.Empty;
    public override bool IsHardLevel(int levelIndex) => Hard.Contains(levelIndex);
    public override bool HasCollectionItemByLevelIndex(int levelIndex) => Items.Contains(levelIndex);
    public override string GetNextUnlockCollectionID(int levelIndex) => Items.Contains(levelIndex) ? "item" + levelIndex : string.Empty;
    public override TravelCollectionProgress GetCollectionProgress() => Progress;
    public override void GetTravelMapPanelBackSprite(string travelId, Action<Sprite?> complete) => complete(Back);
    public override void GetCollectionIconAsync(string collectionId, Action<Sprite?> callback) => callback(collectionId.Length > 0 ? Icon : null);
    public override void UpdateLastInPanelLvIndex() => LastInPanelUpdates++;

    // The season's art is not loaded here: the cells' pins keep their template picture.
    public override void GetTravelMapPanelPinSprite(string travelId, Action<Sprite?> complete) => complete(null);

    public override int GetNextUnlockLevelIndex(int levelIndex)
    {
        foreach (var level in Items)
            if (level >= levelIndex) return level;
        return 0;
    }
}
