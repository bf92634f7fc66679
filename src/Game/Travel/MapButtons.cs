using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Games;
using Game.Menus;

namespace Game.Travel;

/// <summary>The map's collection target and its buttons: target, back, album and start.</summary>
public sealed class MapButtons
{
    private readonly UI_Event _w;

    public MapButtons(UI_Event window) => _w = window;

    /// <summary>The icon of the item on the level to play, and the progress towards the next item as "done/needed" and a share.</summary>
    public void InitCollectionBtn(TravelManager atm)
    {
        var item = _w.Zo_Target_Item;
        if (item != null) Show(item, null);
        atm.GetCollectionIconAsync(atm.GetNextUnlockCollectionID(atm.MaxUnlockLvIndex), sprite =>
        {
            if (Engine.EngineObject.Exists(item)) Show(item!, sprite);
        });
        var progress = atm.GetCollectionProgress();
        if (_w.Text_Target_ItemValue != null)
            _w.Text_Target_ItemValue.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress.Done, progress.Needed);
        if (_w.Slider_Target != null) _w.Slider_Target.Value = progress.Needed > 0f ? progress.Done / progress.Needed : 0f;
    }

    /// <summary>
    /// Binds the four buttons. The start button takes clicks at once, or after 3 s when the map came from the main
    /// menu and the last shown level holds an item (its chest opens first).
    /// </summary>
    public void InitBtnEventListener(TravelManager atm)
    {
        Bind(_w.Btn_Target, () => _w.scroller?.JumpToDataIndex(0, 0f, 0f, true, Ease.OutQuint, 1f));
        Bind(_w.Btn_Back, _w.OnBack);
        Bind(_w.Btn_EventCollect, static () =>
            (MainMenuPages.Open(MainMenuPages.Collect) as UI_Collect)?.InitWithData(true, UI_Collect.CollectType.eTravel));
        Bind(_w.Btn_Start, () =>
        {
            GameModeLauncher.StartTravelModeGame(GameFromPage.Journey);
            _w.Close(true);
        });
        if (_w.Btn_Start is not { } start) return;
        start.Interactable = false;
        var waits = _w._isMainMenu && atm.HasCollectionItemByLevelIndex(atm.LastInPanelLvIndex);
        _w.Invoke(nameof(UI_Event.Btn_Start), () =>
        {
            if (_w.Btn_Start != null) _w.Btn_Start.Interactable = true;
        }, waits ? UI_Event.StartDelayFromMainMenu : 0f);
    }

    // No item on the level to play: nothing drawn on the button.
    private static void Show(Engine.UI.Image item, Engine.Rendering.Sprite? sprite)
    {
        item.Sprite = sprite;
        item.Color = sprite is null ? new Engine.Color(1f, 1f, 1f, 0f) : Engine.Color.White;
        if (sprite is not null) item.SetNativeSize();
        // The button's gift mark stands in only while no item is shown.
        item.Transform.Parent?.Find("Zo_Target_Mark")?.SceneObject.SetActive(sprite is null);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
