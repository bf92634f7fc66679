/*
 * Lays out one travel season as a title over three slots and fills them with collection cells.
 * Build makes the empty row, one of the InitWithData overloads stores the season's ids and chooses
 * between all earned and partly earned, and Start does the visible work. Start reads that data
 * once, so InitWithData has to come first. The title and cells appear only when the season's
 * travel data has loaded.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Travel;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// A season row of the album's travel tab: the season's title over up to three cells, all earned, or (a running
/// season) earned ones open and the rest locked.
/// </summary>
public sealed class EventCollectGroupJourneySAComponent : Component
{
    public const string Address = "Prefab/UI/Collect/EventCollectGroupJourney";
    public const int Slots = 3;
    public static readonly Vector2 Size = new(600f, 280f);

    public bool isCollected;
    public KeyValuePair<string, List<string>> travelId_CollectIds;
    public List<string> travelId_Collected = [];

    public Transform? ItemPos1, ItemPos2, ItemPos3;
    public UiText? Text_EventName;
    public EventCollect_ItemBgSAComponent? EventCollect_ItemBg;

    public static ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static EventCollectGroupJourneySAComponent Build(Transform? parent)
    {
        var plate = MetaWindowParts.Root("EventCollectGroupJourney", parent, Size, MetaArt.AlbumFrame, new Color(1f, 1f, 1f, 0.25f));
        var row = plate.SceneObject.AddComponent<EventCollectGroupJourneySAComponent>();
        row.Text_EventName = SmallWindowParts.Fit(Label("Text_EventName", plate.Transform, string.Empty, 34, new Vector2(0f, 100f), new Vector2(520f, 56f), Felt));
        var slots = new Transform[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // Centres lie at -195, 0 and 195, so cells 180 wide leave gaps of 15 and span 570 of
            // the row's 600. ItemPos sits inside this frame so that Start can hide the whole slot
            // through its parent.
            var frame = Group("Slot" + (i + 1), plate.Transform, EventCollect_ItemBgSAComponent.Size, new Vector2((i - 1) * 195f, -30f)).Transform;
            slots[i] = Group("ItemPos" + (i + 1), frame, EventCollect_ItemBgSAComponent.Size, Vector2.Zero).Transform;
        }
        (row.ItemPos1, row.ItemPos2, row.ItemPos3) = (slots[0], slots[1], slots[2]);
        row.EventCollect_ItemBg = EventCollect_ItemBgSAComponent.Build(plate.Transform);
        // Hidden because the visible cells are copied from the template in Start.
        row.EventCollect_ItemBg.SceneObject.SetActive(false);
        return row;
    }

    public void InitWithData(KeyValuePair<string, List<string>> pair)
    {
        travelId_CollectIds = pair;
        isCollected = true;
    }

    /// <summary>
    /// Keeps the caller's list itself, and Start's callback looks ids up in it later, so changes
    /// made before then affect which cells are locked.
    /// </summary>
    public void InitWithData(KeyValuePair<string, List<string>> pair, List<string> collectedIds)
    {
        travelId_CollectIds = pair;
        travelId_Collected = collectedIds;
        isCollected = false;
    }

    protected override void Start()
    {
        var id = travelId_CollectIds.Key;
        if (string.IsNullOrEmpty(id)) return;
        var ids = travelId_CollectIds.Value ?? [];
        var slots = new[] { ItemPos1, ItemPos2, ItemPos3 };
        // Slots without an id are hidden: two ids leave the third frame off. An empty season id
        // returns before this and leaves the row as built.
        for (var i = 0; i < Slots; i++) slots[i]?.Parent?.SceneObject.SetActive(ids.Count > i);
        var travel = TravelManagerFactory.GetInstance;
        travel.LoadTravelDataAsync(id, () =>
        {
            if (Text_EventName != null) Text_EventName.text = travel.GetTravelTitle(id);
            for (var i = 0; i < ids.Count && i < Slots; i++)
            {
                if (slots[i] is not { } slot) continue;
                var cell = MetaWindowParts.Copy<EventCollect_ItemBgSAComponent>(EventCollect_ItemBgSAComponent.Template(), slot);
                // In a running season an id missing from the collected list is locked; with
                // isCollected set, none is.
                cell.InitWithData(ids[i], !isCollected && !travelId_Collected.Contains(ids[i]));
            }
        });
    }
}
