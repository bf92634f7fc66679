/*
 * Shows one travel collectible and opens its detail window on a tap. Build assembles the icon,
 * grey effect and button, InitWithData stores the id and lock, and Start then requests the icon
 * and applies the lock. Since only Start does so, data given later does not change the look.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.Travel;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>A travel collection cell: the item's icon, greyed and untappable while locked; a tap shows its detail.</summary>
public sealed class EventCollect_ItemSAComponent : Component
{
    public static readonly Vector2 IconSize = new(150f, 150f);

    public string _type = string.Empty;
    public bool Islock;

    public UI_Gray? effect;
    public Button? btn_Click;
    public Image? SrcType;

    public static EventCollect_ItemSAComponent Build(Transform parent)
    {
        var obj = SceneObject.CreateUI("EventCollect_Item", parent);
        obj.RectTransform!.SizeDelta = IconSize;
        var cell = obj.AddComponent<EventCollect_ItemSAComponent>();
        cell.SrcType = Picture("SrcType", obj.Transform, null, IconSize, Ivory);
        cell.SrcType.RaycastTarget = true;
        cell.effect = cell.SrcType.SceneObject.AddComponent<UI_Gray>();
        cell.btn_Click = cell.SrcType.SceneObject.AddComponent<Button>();
        cell.btn_Click.TargetGraphic = cell.SrcType;
        return cell;
    }

    public void InitWithData(string collectId, bool isLock)
    {
        _type = collectId;
        Islock = isLock;
    }

    protected override void Awake()
    {
        // Kept transparent until the icon arrives, so that no blank coloured square shows while it
        // loads.
        if (SrcType != null) SrcType.Color = Clear;
        btn_Click?.OnClick.AddListener(OnClick);
    }

    protected override void Start()
    {
        TravelManagerFactory.GetInstance.GetCollectionIconAsync(_type, sprite =>
        {
            if (SrcType == null) return;
            // The icon may arrive after the image is gone. When no icon is found the image is
            // switched off, and the button on the same object goes with it.
            if (sprite is null)
            {
                SrcType.SceneObject.SetActive(false);
                return;
            }
            SrcType.Sprite = sprite;
            SrcType.Color = Color.White;
        });
        effect?.SetGray(Islock);
        if (btn_Click != null) btn_Click.Interactable = !Islock;
    }

    private void OnClick()
    {
        // Checks the current lock, so a cell locked after Start, while its button is still
        // interactable, opens nothing.
        if (Islock) return;
        var pop = UI_Manager.Instance?.CreateAndAddWindowByName<UI_DailyCollectPop>(UILayers.PopUp, UIAddType.eSuperposition, null);
        pop?.InitWithData(TravelManagerFactory.GetInstance.GetCollectionItemCollectTime(_type), _type);
    }
}
