/*
 * Links the prop buttons, the prop inventory and the play control. OnInit supplies the inventory
 * and draws the badges, AddEventListener connects the buttons and the count message, and
 * OnGameStart supplies the play data and control of the game. A click on shuffle or hint takes a
 * prop from the inventory before it sends its message, while DoShuffle, DoHint and DoUndo do the
 * work on the play control and return at once when there is none. Because payment comes first,
 * DoShuffle has to refund a paid shuffle that fails.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The prop bar: shuffle and hint cost one prop each, undo is free. A press only sends its message on the game
/// bus; the play screen acts on the board. With no prop left the get-item pop-up opens.
/// </summary>
public class UI_GamePlayPropView : Component
{
    public const string NoHintPairLog = "没有可以提示的牌";
    public const string NoMatchLog = "ShowToast: 没有可以合成的牌";
    public static readonly Vector2 Size = new(720, 180);
    private const string RecheckFailInvoke = "UI_GamePlayPropView.RecheckFail";

    public Color EnableUndoColor = new(1, 1, 1, 1);
    public Color DisableUndoColor = new(0.5f, 0.5f, 0.5f, 1);

    public Button? Btn_Shuffle, Btn_Recycle, Btn_Rollback;
    public SceneObject? Img_ShufflePoint, Img_ShufflePointPlus, Img_RecyclePoint, Img_RecyclePointPlus;
    public UiText? Text_ShufflePoint, Text_RecyclePoint;
    public Image? Img_Rollback, Img_RollbackIcon;

    private PropManager? _propManager;
    private LevelPlayData? _levelPlayData;
    private PlayControl? _playControl;
    private UndoPlugin? _undoPlugin;
    /// <summary>
    /// Makes adding and removing repeatable: a second call in a row of either kind does nothing, so
    /// a click is not handled twice.
    /// </summary>
    private bool _listening;
    /// <summary>
    /// The delegates are kept so that RemoveListener passes the same instances that
    /// AddEventListener registered.
    /// </summary>
    private Action<GamePropType, int>? _onPropCount;
    private Action<int>? _onUndoCount;
    private Action? _shuffleClick, _hintClick, _undoClick;
    private Action? _recheckFail;

    public PlayControl? PlayControl => _playControl;

    public LevelPlayData? LevelPlayData => _levelPlayData;

    /// <summary>
    /// May be called with null; both badges then show the plus, as for an empty inventory. The
    /// zeros passed on are placeholders that UpdatePropView ignores.
    /// </summary>
    public void OnInit(PropManager? propManager)
    {
        _propManager = propManager;
        UpdatePropView(GamePropType.eMatchShuffleProp, 0);
        UpdatePropView(GamePropType.eMatchRecycleProp, 0);
    }

    public void OnGameStart(LevelPlayData playData, PlayControl? playControl)
    {
        _levelPlayData = playData;
        _playControl = playControl;
        var undo = playControl?.GetPlugin<UndoPlugin>();
        // Every game start comes through here, often with the same plugin, so the handler is added
        // only when the plugin differs from the last one.
        if (undo != null && !ReferenceEquals(undo, _undoPlugin))
        {
            _undoPlugin = undo;
            undo.OnUndoChangeEvent.AddListener(_onUndoCount ??= OnUndoCountChange);
        }
        // Decided anew at each game start, so a changed setting takes effect with the next game.
        Btn_Rollback?.SceneObject.SetActive(!LocalAbManager.Instance.GetIsHideUndoBtn());
    }

    public void AddEventListener()
    {
        if (_listening) return;
        _listening = true;
        MessageHandler.Add(MessageType.OnPropCountChange, _onPropCount ??= UpdatePropView);
        Btn_Shuffle?.OnClick.AddListener(_shuffleClick ??= OnShuffleClick);
        Btn_Recycle?.OnClick.AddListener(_hintClick ??= OnHintClick);
        Btn_Rollback?.OnClick.AddListener(_undoClick ??= OnUndoClick);
    }

    public void RemoveListener()
    {
        if (!_listening) return;
        _listening = false;
        if (_onPropCount != null) MessageHandler.Remove(MessageType.OnPropCountChange, _onPropCount);
        if (_shuffleClick != null) Btn_Shuffle?.OnClick.RemoveListener(_shuffleClick);
        if (_hintClick != null) Btn_Recycle?.OnClick.RemoveListener(_hintClick);
        if (_undoClick != null) Btn_Rollback?.OnClick.RemoveListener(_undoClick);
    }

    /// <summary>
    /// Covers a bar destroyed while still listening; after an earlier removal the flag turns this
    /// into a no-op.
    /// </summary>
    protected override void OnDestroy() => RemoveListener();

    /// <summary>One badge from the inventory; the count argument is not read.</summary>
    public void UpdatePropView(GamePropType type, int count)
    {
        // The message carries the type of the prop that changed, and types without a badge here
        // fall through.
        switch (type)
        {
            // The recycle prop is what a hint costs: Btn_Recycle is wired to OnHintClick, which
            // spends this type.
            case GamePropType.eMatchRecycleProp:
                ShowBadge(Img_RecyclePoint, Text_RecyclePoint, Img_RecyclePointPlus, Count(type));
                break;
            case GamePropType.eMatchShuffleProp:
                ShowBadge(Img_ShufflePoint, Text_ShufflePoint, Img_ShufflePointPlus, Count(type));
                break;
        }
    }

    private int Count(GamePropType type) => _propManager?.GetPropCount(type) ?? 0;

    /// <summary>
    /// Shows either the number or the plus, never both. A count of 3 shows "3"; a count of 0 shows
    /// the plus and leaves the old text unchanged, since its badge is switched off.
    /// </summary>
    private static void ShowBadge(SceneObject? point, UiText? text, SceneObject? plus, int count)
    {
        point?.SetActive(count > 0);
        plus?.SetActive(count <= 0);
        if (count > 0 && text != null) text.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only the tint changes. The button still takes presses at zero, and DoUndo then answers a
    /// failed undo with a tip.
    /// </summary>
    private void OnUndoCountChange(int count)
    {
        var color = count <= 0 ? DisableUndoColor : EnableUndoColor;
        if (Img_Rollback != null) Img_Rollback.Color = color;
        if (Img_RollbackIcon != null) Img_RollbackIcon.Color = color;
    }

    public void OnShuffleClick()
    {
        // A null manager compares as not true, so it leads to the get-item pop-up just like an
        // empty inventory. The two false values sent mean a paid shuffle that does not come from
        // the fail window.
        if (_propManager?.UsePropCount(GamePropType.eMatchShuffleProp, 1) == true)
            MessageHandler.Dispatch(MessageType.UseShuffle, false, false);
        else
            OpenGetItem(GamePropType.eMatchShuffleProp);
    }

    public void OnHintClick()
    {
        // Checked before payment, so pressing again while a hint is active shows a tip and costs
        // nothing.
        if (_playControl?.HasHint() == true)
        {
            GameManager.Instance.ShowHintWindow(TextString.Localize("Tips_Highlight"));
            return;
        }
        if (_playControl != null && _playControl.GetHintMatchCards().Count == 0)
        {
            // No pair to show: nothing is spent, and the play control's hint runs its dead-board check.
            ILog.Trace(NoHintPairLog, "grey");
            MessageHandler.Dispatch(MessageType.UseHint);
            return;
        }
        // Reached only after both checks above, because a prop spent on a hint is not given back:
        // DoHint has no refund.
        if (_propManager?.UsePropCount(GamePropType.eMatchRecycleProp, 1) == true)
            MessageHandler.Dispatch(MessageType.UseHint);
        else
            OpenGetItem(GamePropType.eMatchRecycleProp);
    }

    public void OnUndoClick() => MessageHandler.Dispatch(MessageType.UseUndo);

    private void OpenGetItem(GamePropType type)
    {
        // The routine is started only on an active object; on a hidden bar the request is dropped.
        if (SceneObject.ActiveInHierarchy) StartRoutine(ShowGetItemWindow(type));
    }

    /// <summary>
    /// The window is created asynchronously, so the prop type is handed over in the callback, which
    /// allows for a null window.
    /// </summary>
    public IEnumerator ShowGetItemWindow(GamePropType type)
    {
        var ui = UI_Manager.Instance;
        if (ui == null) yield break;
        yield return ui.CreateAndAddWindowByNameAsync<UI_GetItem>(UILayers.PopUp, UIAddType.eSuperposition, null,
            window => window?.InitGamePropType(type));
    }

    /// <summary>
    /// The play screen's shuffle: a shuffle that moves nothing gives back the prop it was paid with, and after the
    /// fail window the dead board goes to the fail flow again.
    /// </summary>
    public void DoShuffle(bool isFree, bool isFromDie)
    {
        if (_playControl == null) return;
        // The result tells whether the shuffle took effect. The argument is inverted: isFree true
        // arrives as false.
        if (_playControl.ShuffleUse(!isFree))
        {
            // Counts only shuffles that worked and came from the fail window; failed ones take the
            // path below.
            if (isFromDie && _levelPlayData != null) _levelPlayData.DieShuffleCount++;
            return;
        }
        // Returns the one prop that OnShuffleClick took: a count of 4 drops to 3 on the press and
        // is back at 4 here. A free shuffle took none, so a refund would add a prop.
        if (!isFree) _propManager?.AddPropCount(GamePropType.eMatchShuffleProp, 1, string.Empty);
        if (isFromDie) RecheckFailNextFrame();
    }

    public void DoHint()
    {
        if (_playControl == null) return;
        // A hint that finds nothing only leaves a warning in the log; the player gets no message
        // from here.
        if (!_playControl.HintUse()) EngineLog.Warning(NoMatchLog);
    }

    public void DoUndo(PlayBoardView? boardView)
    {
        // Only an explicit false from CanTouch blocks the undo. With no board view the comparison
        // is null against false, which does not match, so the undo goes ahead.
        if (_playControl == null || boardView?.CanTouch() == false) return;
        // The tip needs play data and a refused undo; without play data Undo is not even called.
        if (_playControl.PlayData != null && !_playControl.Undo())
            GameManager.Instance.ShowHintWindow(TextString.Localize("Tips_FinalStep"));
    }

    // The fail window is gone by the next frame, so the fail flow can open it again.
    private void RecheckFailNextFrame()
    {
        // Cached once, yet it reads _playControl when it runs, so it checks the control that is
        // current at that moment.
        _recheckFail ??= () => _playControl?.CheckGameFail(false);
        // An inactive bar runs the check directly instead of scheduling it.
        if (SceneObject.ActiveInHierarchy) Invoke(RecheckFailInvoke, _recheckFail, 0f);
        else _recheckFail();
    }

    /// <summary>
    /// The prop bar "Bottombar" under <paramref name="parent"/>, with "Btn_Shuffle", "Btn_Recycle" and
    /// "Btn_Rollback" and their badges. The caller places the returned view's rect (720 x 180).
    /// </summary>
    public static UI_GamePlayPropView BuildTemplate(Transform parent)
    {
        // The three buttons are 150 wide and stand 200 apart at -200, 0 and 200, which leaves gaps
        // of 50 between them.
        var rect = PlayScreenParts.Rect("Bottombar", parent, Size);
        var view = rect.SceneObject.AddComponent<UI_GamePlayPropView>();
        PlayScreenParts.Image("Img_BottombarBg", rect, Size, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.PropBar), Color.FromBytes(0x2A, 0x3B, 0x33));

        view.Btn_Shuffle = PropButton(rect, "Btn_Shuffle", "prop_shuffle", -200, out _, out _);
        Badge(view.Btn_Shuffle, "Shuffle", out view.Img_ShufflePoint, out view.Text_ShufflePoint, out view.Img_ShufflePointPlus);
        view.Btn_Recycle = PropButton(rect, "Btn_Recycle", "prop_hint", 0, out _, out _);
        Badge(view.Btn_Recycle, "Recycle", out view.Img_RecyclePoint, out view.Text_RecyclePoint, out view.Img_RecyclePointPlus);
        // Slot and icon are kept for this button alone, because OnUndoCountChange tints both; the
        // other two show their state through badges.
        view.Btn_Rollback = PropButton(rect, "Btn_Rollback", "prop_undo", 200, out var slot, out var icon);
        slot.SceneObject.Name = "Img_Rollback";
        icon.SceneObject.Name = "Img_RollbackIcon";
        view.Img_Rollback = slot;
        view.Img_RollbackIcon = icon;
        return view;
    }

    private static readonly Vector2 _buttonSize = new(150, 150);

    /// <summary>
    /// The button's own colour has zero alpha, so what the player sees are the slot and icon images
    /// placed inside it. The icon is added after the slot so that it lies on top.
    /// </summary>
    private static Button PropButton(RectTransform bar, string name, string iconSprite, float x, out Image slot, out Image icon)
    {
        var button = UiBlocks.Button(name, bar, _buttonSize, new Color(1, 1, 1, 0));
        button.UseColorTint = false;
        button.SceneObject.RectTransform!.AnchoredPosition = new Vector2(x, 0);
        slot = PlayScreenParts.Image("Img_Slot", button.Transform, _buttonSize, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.PropSlot), PlayScreenParts.Ivory);
        icon = PlayScreenParts.Image("Img_Icon", button.Transform, new Vector2(100, 100), PlayScreenParts.Sprite(PlayScreenParts.PropsAtlas, iconSprite), Color.White);
        icon.PreserveAspect = true;
        return button;
    }

    /// <summary>
    /// Number badge and plus badge share one position, which works because ShowBadge keeps only one
    /// of them active. The number text is a child of its badge and so disappears with it.
    /// </summary>
    private static void Badge(Button button, string name, out SceneObject? point, out UiText? text, out SceneObject? plus)
    {
        var at = new Vector2(52, 52);
        var count = PlayScreenParts.Image("Img_" + name + "Point", button.Transform, new Vector2(52, 52),
            PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.CountBadge), Color.FromBytes(0xD9, 0x3B, 0x3B));
        count.RectTransform!.AnchoredPosition = at;
        text = PlayScreenParts.Label("Text_" + name + "Point", count.Transform, "0", 28, Vector2.Zero, new Vector2(52, 52), Color.White, rich: true);
        point = count.SceneObject;
        var add = PlayScreenParts.Image("Img_" + name + "PointPlus", button.Transform, new Vector2(52, 52),
            PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.PlusBadge), PlayScreenParts.Gold, false);
        add.RectTransform!.AnchoredPosition = at;
        plus = add.SceneObject;
    }
}
