using System.Collections;
using Engine.Rendering;

namespace Game.Travel;

// What the travel map, its stage cells and the two travel pop-ups read of the activity; closed until the activity lands.
public partial class TravelManager
{
    /// <summary>The season start pop-up is due.</summary>
    public bool IsShowStartPanel;

    /// <summary>The record's collection string; setting merges a string from the cloud save into the collected items.</summary>
    public virtual string CollectionCloudStoreStr
    {
        get => string.Empty;
        set { }
    }

    /// <summary>The season's end has been shown (set by the last stage's chest).</summary>
    public virtual bool IsOver { get; set; }

    /// <summary>The current season's map background moves with the scroll position.</summary>
    public virtual bool IsMoveBG => false;

    public virtual bool IsRewardLevel(int levelIndex) => false;

    public virtual bool HasCollectionItemByLevelIndex(int levelIndex) => false;

    /// <summary>The item id of the collection item on that level; "" when none.</summary>
    public virtual string GetNextUnlockCollectionID(int levelIndex) => string.Empty;

    /// <summary>The level that ends the stretch of the map revealed from <paramref name="levelIndex"/>.</summary>
    public virtual int GetNextUnlockLevelIndex(int levelIndex) => 0;

    public virtual int GetNextUnlockCollectionIndex(int levelIndex) => 0;

    /// <summary>(done, needed, item position) towards the next collection item; zeros without a season.</summary>
    public virtual TravelCollectionProgress GetCollectionProgress() => default;

    public virtual bool CollectionIsUnlock(int index) => MaxUnlockLvIndex >= index;

    public virtual bool CollectionIsGet(int index) => CurLvIndex >= index;

    /// <summary>A reward box sits on the level and is still ahead.</summary>
    public virtual bool HasValidRewardBoxLevel(int levelIndex) => false;

    /// <summary>Brings the map's last shown level up to the level before the one to play.</summary>
    public virtual void UpdateLastInPanelLvIndex()
    {
    }

    public virtual void GetTravelStartPanelBackSprite(string travelId, Action<Sprite?> complete) => complete(null);

    public virtual void GetTravelMapPanelBackSprite(string travelId, Action<Sprite?> complete) => complete(null);

    public virtual void GetTravelMapPanelPinSprite(string travelId, Action<Sprite?> complete) => complete(null);

    /// <summary>A routine passing the season's map decoration number <paramref name="index"/> (clamped).</summary>
    public virtual IEnumerator GetTravelMapPanelDecoSpriteEnumerator(string travelId, int index, Action<Sprite?> complete)
    {
        complete(null);
        yield break;
    }

    /// <summary>A routine passing a collection item's icon from the seasons already loaded; none otherwise.</summary>
    public virtual IEnumerator GetCollectionIconEnumerator(string collectId, Action<Sprite?> complete)
    {
        complete(null);
        yield break;
    }
}
