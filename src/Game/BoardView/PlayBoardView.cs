using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Haptics;
using Game.Core.Log;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The board of the play screen: one tile view per tile on a grid rectangle, a position grid of the views, and the
/// pointer events of the board area. Every touch becomes a play command; the play control decides.
/// </summary>
public partial class PlayBoardView : Component, IPlayBoardView, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float MaxGridScale = 1.8f;

    public SceneObject? gridGo;
    public SceneObject? disableView;
    public SceneObject? winDisableView;
    public ObjectTemplate? cellTemplate;
    public ObjectTemplate? shadowTemplate;

    private readonly List<SceneObject> _cellViewsCache = new();
    private readonly List<SceneObject> _shadowViewsCache = new();
    private readonly BoardTouchPath _touch = new();
    private readonly List<StartAnimTile> _startTiles = new();
    private BasePlayControl? _playControl;
    private GameBoardAnim? _gameBoardAnim;
    private Action<BlockView>? _matchAction;
    private Action<BlockView, bool>? _openAction;
    private BoardBounds _bounds = BoardBounds.Empty;

    public RectTransform? GridTransform { get; private set; }
    public PlayBoardData<BlockView> GridView { get; private set; } = new();
    public List<BlockView> CellViews { get; private set; } = new();
    public CardMatchRule CardMatchRule { get; private set; } = CardMatchRule.Shared;
    public LevelPlayData? PlayData { get; private set; }
    public Vector2 GridCenter { get; private set; }
    public bool IsWin { get; private set; }
    public bool IsEnterAutoComplete { get; set; }
    public bool IsInShake { get; set; }
    public SoundManager? SoundManager { get; private set; }
    public VibrateManager? VibrateManager { get; private set; }
    public SettingsManager? SettingsManager { get; private set; }
    public BoardTouchPath TouchPath => _touch;
    public GameBoardAnim? BoardAnim => _gameBoardAnim;
    public BoardBounds Bounds => _bounds;

    public bool IsMatchNeedWaitOpen
    {
        get => _touch.IsMatchNeedWaitOpen;
        set => _touch.IsMatchNeedWaitOpen = value;
    }

    public BasePlayControl? playControl
    {
        get => _playControl;
        set => _playControl = value;
    }

    public void SetPlayControl(BasePlayControl? control) => _playControl = control;

    public void Init(int sortingOrder, RectTransform? rootTransform)
    {
        GridView = new PlayBoardData<BlockView>();
        CellViews = new List<BlockView>();
        GridTransform = gridGo?.RectTransform;
        CardMatchRule = new CardMatchRule();
        var hub = GameModuleManager.Instance;
        SoundManager = hub?.SoundManager;
        VibrateManager = hub?.VibrateManager;
        SettingsManager = hub?.SettingsManager;
        _gameBoardAnim = SceneObject.GetComponent<GameBoardAnim>();
        _gameBoardAnim?.Init(sortingOrder, rootTransform);
        JourneyFlyAnimListener = _gameBoardAnim is null ? null : _gameBoardAnim.JourneyTargetAnim;
        _matchAction = OnCardMatch;
        _openAction = OnOpenAction;
        _touch.CardMatchRule = CardMatchRule;
        _touch.DoAction = DoAction;
        _touch.CanTouch = CanTouch;
        _touch.ResumeMusic = () => SoundManager?.ResumeMusic();
        _touch.Vibrate = () => VibrateManager?.PlayVibrate(VibrateLevel.Level1);
        _touch.PlayRightClickSound = () => SoundManager?.PlayRightClickSound();
        _touch.PlayTileClickSound = () => SoundManager?.PlayTileClickSound();
        _touch.ClickLockCardUI = (view, isShow) => view is BlockView block ? ClickLockCardUI(block, isShow) : 0f;
        hasPopGameFC = false;
        if (SceneObject.GetComponentInParent<Canvas>() is { } canvas) _touch.ScreenToWorld = p => ScreenToWorld(canvas, p);
    }

    // Pointer points to the board's world: through the board canvas's camera, as they are for an overlay canvas.
    private static Vector3 ScreenToWorld(Canvas canvas, Vector3 point) =>
        canvas.EventCamera is { } camera ? camera.ScreenToWorldPoint(point) : point;

    public int DoAction(int cmd, CmdArgs args)
    {
        if (_playControl is null)
        {
            args.Recycle();
            return 0;
        }

        return _playControl.DoLogic(cmd, args);
    }

    public BlockView? GetCellView(int positionId) => GridView.Get(positionId);

    public void RefreshData(LevelPlayData playData, List<BlockData> cellDataList)
    {
        PlayData = playData;
        IsWin = false;
        IsEnterAutoComplete = false;
        IsInShake = false;
        GridView = new PlayBoardData<BlockView>();
        CellViews = new List<BlockView>();
        _bounds = BoardBounds.Empty;
        foreach (var data in cellDataList)
        {
            var view = GenerateCellView(playData, data);
            if (view is null) continue;
            GridView.Set(data.PositionId, view, data.XLength, data.YLength);
            CellViews.Add(view);
            _bounds.Add(view.GetOriginAnchoredPosition(), view.GetMaxPosition());
        }

        GridCenter = _bounds.GridCenter;
        GridTransform?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, _bounds.Width);
        GridTransform?.SetSizeWithCurrentAnchors(RectAxis.Vertical, _bounds.Height);
        SyncTouchPath();
        UpdateGridZoomAndPosition(false);
        _gameBoardAnim?.RefreshData(playData, GridView, CellViews);
        UpdateCardIndex();
    }

    public List<BlockView> RefreshView()
    {
        var created = new List<BlockView>();
        var grid = new PlayBoardData<BlockView>();
        foreach (var view in CellViews)
        {
            view.StopHint();
            view.SetHintStatus(HintStatus.None);
            view.SetSelectStatus(false, true, false);
            view.ResetJourneyOpenStatus(false, false);
            if (view.GetData() is { } data) grid.Set(data.PositionId, view, data.XLength, data.YLength);
        }

        var list = new List<BlockView>();
        if (PlayData?.BlockDataList is { } tiles)
        {
            foreach (var data in tiles)
            {
                var view = grid.Get(data.PositionId);
                if (view is null)
                {
                    view = GenerateCellView(PlayData, data);
                    if (view is null) continue;
                    grid.Set(data.PositionId, view, data.XLength, data.YLength);
                    created.Add(view);
                }

                list.Add(view);
            }
        }

        GridView = grid;
        CellViews = list;
        _touch.ForgetLastView();
        SyncTouchPath();
        _gameBoardAnim?.RefreshData(PlayData, GridView, CellViews);
        return created;
    }

    public BlockView? GenerateCellView(LevelPlayData playData, BlockData cellData)
    {
        var viewObject = Take(_cellViewsCache, cellTemplate);
        if (viewObject is null) return null;
        var view = viewObject.GetComponent<BlockView>();
        if (view is null) return null;
        var shadow = cellData.IsUnlockType() ? null : Take(_shadowViewsCache, shadowTemplate);
        view.Init(cellData, playData, shadow, _matchAction, _openAction);
        view.SetCheckLeftOrRightExist(CheckLeftOrRightExist);
        view.UpdateCardAnchoredPosition(true);
        return view;
    }

    private SceneObject? Take(List<SceneObject> cache, ObjectTemplate? template)
    {
        SceneObject? obj;
        if (cache.Count > 0)
        {
            obj = cache[^1];
            cache.RemoveAt(cache.Count - 1);
        }
        else
        {
            if (template is null) return null;
            obj = Instantiate(template, GridTransform);
        }

        obj.Transform.LocalScale = Vector3.One;
        return obj;
    }

    private static void Recycle(List<SceneObject> cache, SceneObject obj)
    {
        cache.Add(obj);
        obj.Transform.LocalScale = Vector3.Zero;
    }

    private readonly List<BlockView> _sideNeighbours = new(6);

    public int CheckLeftOrRightExist(BlockView view)
    {
        if (view.GetData() is not { } data) return 3;
        // Every press that selects asks this: one list for all of them.
        var neighbours = GridView.OutBetween(data.PositionId, _isUnmatchedView, _sideNeighbours);
        foreach (var other in neighbours)
        {
            var x = other.GetData()?.X ?? data.X;
            if (x < data.X) return 1;
            if (x > data.X) return 2;
        }

        return 3;
    }

    public void UpdateGridZoomAndPosition(bool isAnim) =>
        _gameBoardAnim?.TryUpdateGridZoomAndPosition(GridCenter, _bounds, isAnim, MaxGridScale);

    private void UpdateCardIndex()
    {
        GameBoardAnim.UpdateCardIndex(CellViews);
    }

    private void SyncTouchPath()
    {
        _touch.PlayData = PlayData;
        _touch.CellViews.Clear();
        var grid = new PlayBoardData<IBoardTileView>();
        foreach (var view in CellViews)
        {
            _touch.CellViews.Add(view);
            if (view.GetData() is { } data) grid.Set(data.PositionId, view, data.XLength, data.YLength);
        }

        _touch.GridView = grid;
    }

    public void Clear()
    {
        _touch.ClearSelectState();
        StopAllRoutines();
        IsWin = false;
        IsEnterAutoComplete = false;
        foreach (var view in CellViews)
        {
            var shadow = view.ShadowView?.SceneObject;
            view.UnInit();
            if (shadow is not null) Recycle(_shadowViewsCache, shadow);
            Recycle(_cellViewsCache, view.SceneObject);
        }

        if (IsInvoking(nameof(EnableTouch)))
        {
            CancelInvoke(nameof(EnableTouch));
            EnableTouch();
        }

        GridView = new PlayBoardData<BlockView>();
        CellViews = new List<BlockView>();
        SyncTouchPath();
        IsInShake = false;
        _gameBoardAnim?.Clear();
    }

    /// <summary>Makes every view operable again after <paramref name="delay"/> seconds (a later call replaces it).</summary>
    public void EnableTouchDelayed(float delay)
    {
        CancelInvoke(nameof(EnableTouch));
        Invoke(nameof(EnableTouch), EnableTouch, delay);
    }

    public void EnableTouch()
    {
        foreach (var view in CellViews) view.SetCanOperate(true);
    }

    /// <summary>A new tile theme: every view takes it and redraws its face, back and pattern.</summary>
    public void OnBlockThemeChange()
    {
        if (GridTransform is null) return;
        foreach (var view in CellViews)
        {
            view.OnTilesChange();
            view.UpdateCardFace();
            view.UpdateCardBack();
            view.UpdateCardPattern();
        }
    }

    public void DisableTouch(bool disable) => disableView?.SetActive(disable);

    public void WinDisableTouch(bool disable) => winDisableView?.SetActive(disable);

    public bool CanTouch() => disableView?.ActiveSelf != true && winDisableView?.ActiveSelf != true;

    public void SetWinStatus(bool isWin) => IsWin = isWin;

    public bool IsExitInNormal => PlayData is not null && PlayData.GameMode == GameMode.Normal && !IsWin;

    /// <summary>Nothing to revive on the board itself; the caller goes on at once.</summary>
    public void Revive(Action? onComplete) => onComplete?.Invoke();

    /// <summary>A hinted tile that got matched ends every hint.</summary>
    public virtual void OnCardMatch(BlockView cellView)
    {
        if (cellView.GetHintStatus() == HintStatus.Hint) StopHintAnim();
    }

    private void OnOpenAction(BlockView view, bool isOpen) =>
        TodoLog.Warning(string.Format("BaseBoardVew::OnOpenAction, {0}", view.GetData()?.PositionId));

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanTouch()) return;
        if (eventData is null)
        {
            ILog.Error("BaseBoardView OnPointerDown error");
            return;
        }

        _touch.OnPointerDown(eventData.PointerId, new Vector3(eventData.Position, 0f));
    }

    public void OnDrag(PointerEventData eventData) => _touch.OnDrag(eventData.PointerId, new Vector3(eventData.Position, 0f));

    public void OnPointerUp(PointerEventData eventData) => _touch.OnPointerUp(eventData.PointerId, new Vector3(eventData.Position, 0f));

    public void ClearSelectState() => _touch.ClearSelectState();

    public void OnAutoMatchOnePair(BlockData tile1, BlockData tile2) => _touch.OnAutoMatchOnePair(tile1, tile2);

    public bool TryGetCellViewPosition(int positionId, out Vector3 worldPosition)
    {
        var view = GetCellView(positionId);
        worldPosition = view is null ? Vector3.Zero : view.Transform.Position;
        return view is not null;
    }
}
