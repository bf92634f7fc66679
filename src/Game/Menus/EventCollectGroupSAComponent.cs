/*
 * Fills a season row in Start from the pair given to InitWithData, which must therefore run first.
 */
using Engine;
using Game.Travel;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The older season row: the season's title and one open cell per id. Nothing makes one now.</summary>
public sealed class EventCollectGroupSAComponent : Component
{
    public KeyValuePair<string, List<string>> _pair;
    public UiText? Text_EventName;
    public EventCollect_ItemSAComponent? EventCollect_Item;

    public void InitWithData(KeyValuePair<string, List<string>> pair) => _pair = pair;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_pair.Key) || EventCollect_Item == null) return;
        if (Text_EventName != null) Text_EventName.text = TravelManagerFactory.GetInstance.GetTravelTitle(_pair.Key);
        foreach (var id in _pair.Value ?? [])
        {
            // New cells are built under the parent of EventCollect_Item, which only marks the
            // place and is not copied. A missing id list adds none.
            var cell = EventCollect_ItemSAComponent.Build(EventCollect_Item.Transform.Parent!);
            cell.InitWithData(id, false);
        }
    }
}
