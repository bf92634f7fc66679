/*
 * Serves as one choice in the avatar or the frame picker, with type deciding which of the player's
 * two settings it reads and writes. Build creates the cell, and InitWithData binds it to an index,
 * loads its icon and rings it if it is the current choice. A tap stores the choice and then
 * reports it through the callback.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>A cell of the profile's avatar or frame picker; a tap makes its entry the player's at once.</summary>
public sealed class InfoAvatarItemSAComponent : Component
{
    public const string AvatarAddress = "Prefab/UI/Info/InfoAvatarItem", FrameAddress = "Prefab/UI/Info/InfoFrameItem";
    public static readonly Vector2 Size = new(124f, 124f);

    public int _index;
    public Action<EPlayerInfoType, int>? _callback;
    public EPlayerInfoType type;

    public SceneObject? Zo_UnSelected, Zo_Selected;
    public Button? Btn_Select;
    public Image? Img_Icon;

    /// <summary>
    /// Each kind has its own address, as Build gives the two a different name and type. Any kind
    /// other than Avatar gets the frame template.
    /// </summary>
    public static ObjectTemplate Template(EPlayerInfoType kind) => kind == EPlayerInfoType.Avatar
        ? MetaWindowParts.TemplateOf(AvatarAddress, () => Build(null, EPlayerInfoType.Avatar).SceneObject)
        : MetaWindowParts.TemplateOf(FrameAddress, () => Build(null, EPlayerInfoType.AvatarFrame).SceneObject);

    public static InfoAvatarItemSAComponent Build(Transform? parent, EPlayerInfoType kind)
    {
        var obj = SceneObject.CreateUI(kind == EPlayerInfoType.Avatar ? "InfoAvatarItem" : "InfoFrameItem", parent);
        obj.RectTransform!.SizeDelta = Size;
        var cell = obj.AddComponent<InfoAvatarItemSAComponent>();
        cell.type = kind;
        var plate = UiBlocks.Panel("Plate", obj.Transform, Size, Color.White, Sprite(MetaArt.Atlas, MetaArt.PickerCell));
        cell.Btn_Select = plate.SceneObject.AddComponent<Button>();
        cell.Btn_Select.TargetGraphic = plate;
        cell.Img_Icon = Picture("Icon", obj.Transform, null, Size - new Vector2(20f, 20f), Ivory);
        cell.Zo_UnSelected = Group("Zo_UnSelected", obj.Transform, Size, Vector2.Zero);
        cell.Zo_Selected = Picture("Zo_Selected", obj.Transform, MetaArt.Atlas, MetaArt.SelectedRing, Size + new Vector2(8f, 8f), Gold).SceneObject;
        cell.Zo_Selected.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Can be called again on the same cell: SetUI reloads the icon, rewires the button and sets
    /// the ring anew.
    /// </summary>
    public void InitWithData(int index, EPlayerInfoType kind, Action<EPlayerInfoType, int>? callback)
    {
        _index = index;
        type = kind;
        _callback = callback;
        SetUI();
    }

    private void SetUI()
    {
        var player = PlayerDataManager.Instance;
        Action<object> show = icon => MetaWindowParts.SetNative(Img_Icon, icon, keepSize: true);
        if (type == EPlayerInfoType.AvatarFrame) player.GetFrameIconAsync(_index, show);
        else player.GetAvatarIconAsync(_index, show);
        // Without clearing, a cell bound a second time would store and report its choice twice for
        // each tap.
        Btn_Select?.OnClick.RemoveAllListeners();
        Btn_Select?.OnClick.AddListener(OnClick);
        var current = type == EPlayerInfoType.AvatarFrame ? player.GetPlayerAvatarFrameId() : player.GetPlayerAvatarId();
        SelectItem(_index == current);
    }

    /// <summary>
    /// The choice is stored before the callback runs, so a callback that asks for the player's
    /// current id gets the new one. The ring is not moved here; that takes a call to SelectItem.
    /// </summary>
    private void OnClick()
    {
        var player = PlayerDataManager.Instance;
        if (type == EPlayerInfoType.AvatarFrame) player.SetPlayerAvatarFrameId(_index);
        else player.SetPlayerAvatarId(_index);
        _callback?.Invoke(type, _index);
    }

    /// <summary>
    /// Changes only the look, not the player's data. The two markers are always set to opposite
    /// states.
    /// </summary>
    public void SelectItem(bool isSelect)
    {
        Zo_Selected?.SetActive(isSelect);
        Zo_UnSelected?.SetActive(!isSelect);
    }
}
