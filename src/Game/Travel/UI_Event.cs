using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Lists;
using Game.Board.Games;
using Game.BoardView;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>
/// The travel map: the season's title and countdown, its background (fixed, or moving with the scroll), the stage
/// cells from level 1 at the bottom up to one past the revealed stretch, the next collection item's progress, and the
/// start, back and album buttons. It writes nothing through the manager but the level the map last showed as reached.
/// </summary>
[UIWindow]
public class UI_Event : UI_WindowBase, IRecyclingListSource
{
    public const string NAME = "UI_Event";
    public const float CellHeight = 255f;
    public const string RedDotEvent = "REFRESH_RED_DOT", MoveContainerEvent = "MOVE_CONTAINER";
    public const string StartTerm = "Travel_Start", ContinueTerm = "Travel_Continue", HardTerm = "Travel_Hard";
    public const float MoveStep = -230f, StartDelayFromMainMenu = 3f, RebuildViewOffset = 0.15f;

    public List<int> _data = new();
    public RecyclingListView? scroller;
    public ItemEventSAComponent? cellViewTemplate;
    public PlayableDirector? playable;
    private TravelManager _atm = TravelManagerFactory.GetInstance;
    private bool _locked;

    /// <summary>Opened from the main menu; set by the main menu before the window starts.</summary>
    public bool _isMainMenu;

    /// <summary>How far the moving background can travel.</summary>
    public float moveOffset => _background.MoveOffset;

    /// <summary>The share of the season reached, which scales the background's travel.</summary>
    public float unlockRate => _background.UnlockRate;

    public Image? Zo_EventPic, Zo_EventMovePic;
    public UiText? Text_EventTime;
    public Button? Btn_Target;
    public Slider? Slider_Target;
    public Image? Zo_Target_Item;
    public UiText? Text_Target_ItemValue, Text_Title_Event;
    public Button? Btn_Back;
    public Button? Btn_EventCollect;
    public SceneObject? Zo_EventCollectPoint;
    public Button? Btn_Start;
    public SceneObject? Hard;
    public UiText? Text_Continue, Text_Start;
    public SceneObject? FX_JourneyCollectFlyget, SuperHard, Zen;
    public UiText? Text_Hard, Text_SuperHard, Text_Zen;

    private readonly MapShieldGuard _shield = new();
    private readonly MapBackground _background = new();
    private readonly MapCountdown _countdown = new();
    private readonly MapButtons _buttons;
    private Action<RecyclingListView, RecyclingListCell>? _onWillRecycle;
    private Action<RecyclingListView, float>? _onScrolled;
    private bool _backgroundMoves;
    private static string[] _cellNames = [];

    /// <summary>The touch shield the rebuild raised is still held by the map.</summary>
    public bool HoldsTouchShield => _shield.IsHolding;

    public UI_Event() => _buttons = new MapButtons(this);

    public static SceneObject BuildTemplate() => UI_EventTemplate.Build();

    public override string GetWindowName() => NAME;

    public void InitWithData(bool isMainMenu) => _isMainMenu = isMainMenu;

    public override void Init()
    {
        if (scroller != null)
        {
            scroller.Delegate = this;
            scroller.CellViewWillRecycle += _onWillRecycle ??= CellViewWillRecycle;
            scroller.Scrolled += _onScrolled ??= OnScrolled;
        }
        _atm = TravelManagerFactory.GetInstance;
        _atm.UpdateLastInPanelLvIndex();
        InitUI();
        InitBtnEventListener();
    }

    // All levels won; read from the indices as well, as the manager defines it.
    private bool AllWon => _atm.IsMaxLv || _atm.CurLvIndex >= _atm.MaxLvCount;

    private void InitUI()
    {
        if (Text_Title_Event != null) Text_Title_Event.text = _atm.GetTravelTitle(_atm.CurTravelID);
        Zo_EventPic?.SceneObject.SetActive(false);
        Zo_EventMovePic?.SceneObject.SetActive(false);
        _atm.GetTravelMapPanelBackSprite(_atm.CurTravelID, OnBackground);
        LoadLargeData();
        InitCollectionBtn();
        var m = _atm.MaxUnlockLvIndex;
        Hard?.SetActive(_atm.IsHardLevel(m));
        var continues = m == _atm.LastInPanelLvIndex;
        Text_Continue?.SceneObject.SetActive(continues);
        Text_Start?.SceneObject.SetActive(!continues);
        if (Text_Continue != null) Text_Continue.text = PlayScreenParts.Term(ContinueTerm);
        if (Text_Start != null) Text_Start.text = PlayScreenParts.Term(StartTerm);
        if (Text_Hard != null) Text_Hard.text = PlayScreenParts.Term(HardTerm);
        Btn_Start?.SceneObject.SetActive(!AllWon);
        RefreshRedDot(string.Empty);
        var ui = UI_Manager.Instance;
        ui?.RegisterRefreshEvent(SceneObject, RefreshRedDot, RedDotEvent);
        if (playable != null)
        {
            if (_isMainMenu)
            {
                playable.Time = playable.Duration;
                playable.Evaluate();
            }
            else playable.Play();
        }
        ui?.RegisterRefreshEvent(SceneObject, _ => MoveContainer(MoveStep), MoveContainerEvent);
    }

    private void RefreshRedDot(string _) => Zo_EventCollectPoint?.SetActive(GameManager.Instance.EventCollectRedDot);

    private void OnBackground(Sprite? sprite)
    {
        if (sprite is null || !Exists(this)) return;
        _backgroundMoves = _atm.IsMoveBG;
        var image = _backgroundMoves ? Zo_EventMovePic : Zo_EventPic;
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = Color.White;
        image.SceneObject.SetActive(true);
        if (_backgroundMoves) InitMoveBGUI(sprite);
        else image.SetNativeSize();
    }

    /// <summary>Fills the list from the revealed stretch; right after the stretch's last level was won, rebuilds it for the next.</summary>
    public void LoadLargeData()
    {
        var n = _atm.GetNextUnlockLevelIndex(_atm.LastInPanelLvIndex);
        if (AllWon || n != _atm.CurLvIndex)
        {
            Fill(n);
            scroller?.ReloadData(1f);
            scroller?.JumpToDataIndex(_data.Count - _atm.MaxUnlockLvIndex, 0.5f, 0f, true);
            return;
        }
        _shield.Block();
        StartRoutine(Rebuild());
    }

    /// <summary>Starts the rebuild for the next stretch.</summary>
    public void AddNewItem()
    {
        if (!_shield.IsHolding) _shield.Block();
        StartRoutine(Rebuild());
    }

    private IEnumerator Rebuild()
    {
        scroller?.ClearAll();
        if (scroller != null) scroller.ScrollPosition = 0f;
        Fill(_atm.GetNextUnlockLevelIndex(_atm.LastInPanelLvIndex + 1));
        scroller?.ReloadData();
        yield return null;
        scroller?.JumpToDataIndex(_data.Count - _atm.MaxUnlockLvIndex, RebuildViewOffset, 0f, true);
    }

    // Levels top + 1 down to 1: the top cell is the first level beyond the stretch.
    private void Fill(int top)
    {
        _data.Clear();
        for (var level = top + 1; level >= 1; level--) _data.Add(level);
    }

    private void InitCollectionBtn() => _buttons.InitCollectionBtn(_atm);

    private void InitBtnEventListener() => _buttons.InitBtnEventListener(_atm);

    internal void OnBack()
    {
        if (_locked) return;
        _locked = true;
        UI_Manager.Instance?.GetWindow<UI_MainMenu>()?.PanelIn(() => Close(true), false, false);
    }

    protected override void Update()
    {
        _shield.Tick(Time.UnscaledDeltaTime);
        _countdown.Show(Text_EventTime, _atm.GetCurrentTravelEndTime() - WallClock.LocalNow);
        // A tester's shortcut to walk the list; a desktop keyboard must not move it otherwise.
        if (GameManager.Instance is { IsDebug: true } && InputState.Current?.GetKeyDown(Key.A) == true) MoveContainer(MoveStep);
    }

    /// <summary>Moves the list's content by <paramref name="value"/> along its axis over 0.1 s.</summary>
    public void MoveContainer(float value)
    {
        if (scroller?.Scroller?.Content is not { } content) return;
        content.AnchorPosYTo(content.AnchoredPosition.Y + value, 0.1f).SetTarget(this);
    }

    private void InitMoveBGUI(Sprite sprite)
    {
        if (Zo_EventMovePic == null) return;
        var reached = _atm.GetNextUnlockLevelIndex(_atm.LastInPanelLvIndex);
        if (reached == _atm.CurLvIndex) reached = _atm.GetNextUnlockLevelIndex(_atm.LastInPanelLvIndex + 1);
        var padding = scroller is { } list ? list.Padding.Top + list.Padding.Bottom : 0f;
        _background.SetUp(Zo_EventMovePic, sprite, reached, CellHeight, scroller?.Spacing ?? 0f, padding, _atm.MaxLvCount);
    }

    /// <summary>Places the moving background for a normalised scroll position (y: 1 at the top of the list).</summary>
    public void RefreshBGPos(Vector2 position)
    {
        if (_backgroundMoves) _background.Place(position.Y);
    }

    private void OnScrolled(RecyclingListView list, float _) => RefreshBGPos(new Vector2(0f, 1f - list.NormalizedScrollPosition));

    /// <summary>Reloads the list twice around a height that holds every cell, so each is bound once.</summary>
    public void ResizeScroller()
    {
        if (scroller?.SceneObject.RectTransform is not { } rect) return;
        var keep = rect.SizeDelta;
        rect.SizeDelta = keep with { Y = MathF.Max(keep.Y, scroller.ContentSize) };
        scroller.ReloadData();
        rect.SizeDelta = keep;
        scroller.ReloadData();
    }

    public int GetNumberOfCells(RecyclingListView scroller) => _data.Count;

    public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => CellHeight;

    public RecyclingListCell? GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
    {
        if (cellViewTemplate == null || scroller.GetCellView(cellViewTemplate) is not ItemEventSAComponent cell) return null;
        cell.SceneObject.Name = CellName(dataIndex + 1);
        cell.SetData(_data[dataIndex], _isMainMenu ? 1f : 0f);
        return cell;
    }

    // One name per row number for the process: binding a cell as it scrolls in makes no string.
    private static string CellName(int number)
    {
        if (number >= _cellNames.Length) Array.Resize(ref _cellNames, Math.Max(number + 1, _cellNames.Length * 2));
        return _cellNames[number] ??= "Item" + number.ToString(CultureInfo.InvariantCulture);
    }

    public void CellViewWillRecycle(RecyclingListView list, RecyclingListCell cell)
    {
        if (cell is ItemEventSAComponent stage) stage.WillRecycle();
    }

    /// <summary>A stage cell coming into sight shows its level again; from the main menu its chest waits 2 s.</summary>
    public void CellViewVisibilityChanged(RecyclingListCell cell)
    {
        if (cell is ItemEventSAComponent { IsShown: true } stage && cell.DataIndex >= 0 && cell.DataIndex < _data.Count)
            stage.SetData(_data[cell.DataIndex], _isMainMenu ? 2f : 0f);
    }

    public override void ClearUIComponents()
    {
        scroller = null;
        cellViewTemplate = null;
        playable = null;
        Zo_EventPic = Zo_EventMovePic = Zo_Target_Item = null;
        Text_EventTime = Text_Target_ItemValue = Text_Title_Event = Text_Continue = Text_Start = null;
        Text_Hard = Text_SuperHard = Text_Zen = null;
        Btn_Target = Btn_Back = Btn_EventCollect = Btn_Start = null;
        Slider_Target = null;
        Zo_EventCollectPoint = Hard = FX_JourneyCollectFlyget = SuperHard = Zen = null;
    }

    public override void OnClose()
    {
        _shield.Release();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        _shield.Release();
        Tweens.KillTarget(this);
        base.OnDestroy();
    }
}
