/*
 * Keeps the tile views of one board in step with the game's tile data and turns pointer events
 * into play commands. Init wires the services and the touch callbacks, RefreshData deals a new
 * board, RefreshView brings an existing one up to date, and Clear recycles the views. A touch goes
 * from the pointer handlers into _touch, which calls back into DoAction, and from there to the
 * play control's DoLogic. CellViews, GridView and the touch path's own copies hold the same views,
 * so the methods here that replace the first two on a live board also call SyncTouchPath.
 */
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

    /// <summary>Matched tiles neither cover nor hem in a view.</summary>
    internal static readonly Func<BlockView, bool> UnmatchedView = static v => !v.IsMatch();

    private readonly TileViewFactory _tiles;
    private readonly BoardTouchPath _touch = new();
    private readonly BoardHints _hints;
    private readonly BoardMatchFeedback _match;
    private readonly BoardLockFeedback _locks;
    private readonly TutorArrow _tutorArrow;
    private readonly OneMatchLookAhead _oneMatch;
    private readonly CelebrationCheck _celebration;
    private BasePlayControl? _playControl;
    private GameBoardAnim? _gameBoardAnim;
    /// <summary>
    /// Grown view by view in RefreshData only; RefreshView and Clear leave it alone, so the zoom
    /// goes on using the extent of the board as it was dealt.
    /// </summary>
    private BoardBounds _bounds = BoardBounds.Empty;

    public PlayBoardView()
    {
        _tiles = new TileViewFactory(this);
        _hints = new BoardHints(this);
        _match = new BoardMatchFeedback(this);
        _locks = new BoardLockFeedback(this);
        _tutorArrow = new TutorArrow(this);
        _oneMatch = new OneMatchLookAhead(this);
        _celebration = new CelebrationCheck(this);
    }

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
        // Without a module manager the three services stay null, and the callbacks below then skip
        // their sound or vibration.
        var hub = GameModuleManager.Instance;
        SoundManager = hub?.SoundManager;
        VibrateManager = hub?.VibrateManager;
        SettingsManager = hub?.SettingsManager;
        _gameBoardAnim = SceneObject.GetComponent<GameBoardAnim>();
        _gameBoardAnim?.Init(sortingOrder, rootTransform);
        JourneyFlyAnimListener = _gameBoardAnim is null ? null : _gameBoardAnim.JourneyTargetAnim;
        _tiles.Bind(OnCardMatch);
        // The touch path gets the same rule object that CardMatchRule exposes, so both judge a
        // pair by one instance.
        _touch.CardMatchRule = CardMatchRule;
        _touch.DoAction = DoAction;
        _touch.CanTouch = CanTouch;
        // These lambdas read the service properties when they run, not when they are assigned
        // here.
        _touch.ResumeMusic = () => SoundManager?.ResumeMusic();
        _touch.Vibrate = () => VibrateManager?.PlayVibrate(VibrateLevel.Level1);
        _touch.PlayRightClickSound = () => SoundManager?.PlayRightClickSound();
        _touch.PlayTileClickSound = () => SoundManager?.PlayTileClickSound();
        _touch.ClickLockCardUI = (view, isShow) => view is BlockView block ? ClickLockCardUI(block, isShow) : 0f;
        _celebration.HasShown = false;
        // The canvas is looked up once, but its EventCamera is read at each conversion, so a
        // camera set later still counts. With no canvas among the parents the touch path keeps the
        // ScreenToWorld it had.
        if (SceneObject.GetComponentInParent<Canvas>() is { } canvas) _touch.ScreenToWorld = p => ScreenToWorld(canvas, p);
    }

    // Pointer points to the board's world: through the board canvas's camera, as they are for an overlay canvas.
    private static Vector3 ScreenToWorld(Canvas canvas, Vector3 point) =>
        canvas.EventCamera is { } camera ? camera.ScreenToWorldPoint(point) : point;

    /// <summary>
    /// With no play control set, nothing will take over the args, so they are recycled here and the
    /// result is 0; otherwise the result is whatever DoLogic returns.
    /// </summary>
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

    /// <summary>
    /// Deals a new board from cellDataList. It starts with empty collections and does not recycle
    /// the views of an earlier board, so Clear has to run first if one is still up.
    /// </summary>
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
            // A tile that gets no view is left out of the grid, the list and the bounds alike, so
            // the three stay in agreement.
            if (view is null) continue;
            GridView.Set(data.PositionId, view, data.XLength, data.YLength);
            CellViews.Add(view);
            _bounds.Add(view.GetOriginAnchoredPosition(), view.GetMaxPosition());
        }

        // The centre and size are read only after the loop, when the bounds cover every view; the
        // zoom below depends on both being final.
        GridCenter = _bounds.GridCenter;
        GridTransform?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, _bounds.Width);
        GridTransform?.SetSizeWithCurrentAnchors(RectAxis.Vertical, _bounds.Height);
        SyncTouchPath();
        UpdateGridZoomAndPosition(false);
        _gameBoardAnim?.RefreshData(playData, GridView, CellViews);
        UpdateCardIndex();
    }

    /// <summary>
    /// Rebuilds the grid and list from PlayData, reusing the view already at a tile's position and
    /// making only those that are missing. With views at positions 5 and 9 and tiles at 5, 9 and
    /// 12, the list becomes 5, 9, 12 and just the view for 12 is returned. Bounds, zoom and card
    /// indexes are not recomputed, unlike in RefreshData.
    /// </summary>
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
            // The key comes from the view's present data, not from the old GridView, so a tile
            // that has moved is filed under its new position. A view without data is not filed and
            // cannot be reused.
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

    public BlockView? GenerateCellView(LevelPlayData playData, BlockData cellData) => _tiles.Make(playData, cellData);

    public int CheckLeftOrRightExist(BlockView view) => _tiles.CheckLeftOrRightExist(view);

    /// <summary>Where the board's area starts from the screen top: below the header, or below a task panel that is up.</summary>
    public float ContentTop { get; set; } = UI_GamePlayTemplate.HeaderHeight;

    /// <summary>
    /// Does nothing until Init has found a GameBoardAnim. Setting ContentTop only stores the value,
    /// so whoever changes it must call this afterwards, as the HUD's FitBoardArea does; the reserve
    /// is worked out from it before the fit runs.
    /// </summary>
    public void UpdateGridZoomAndPosition(bool isAnim)
    {
        if (_gameBoardAnim is null) return;
        if (PlayData is { } data) _gameBoardAnim.TopReserve = BoardTopBand.GridTopReserve(data.GameMode, ContentTop);
        _gameBoardAnim.TryUpdateGridZoomAndPosition(GridCenter, _bounds, isAnim, MaxGridScale);
    }

    private void UpdateCardIndex() => GameBoardAnim.UpdateCardIndex(CellViews);

    /// <summary>
    /// The touch path works on IBoardTileView, and a PlayBoardData of BlockView cannot be passed as
    /// one of that type, so a second grid is built. Its list is refilled in place while its grid is
    /// replaced. Call this after CellViews has its final content.
    /// </summary>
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
        // The selection is dropped first, while the views it refers to are still in use.
        _touch.ClearSelectState();
        StopAllRoutines();
        _locks.Forget();
        IsWin = false;
        IsEnterAutoComplete = false;
        foreach (var view in CellViews) _tiles.Recycle(view);

        // A pending EnableTouch is run now instead of being lost. It walks CellViews, so this must
        // come before the list is replaced below; otherwise the recycled views would keep their
        // blocked state.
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
        // Without the cancel an earlier call could fire too soon: after delays of 2 and then 5
        // seconds, the views would already respond at 2.
        CancelInvoke(nameof(EnableTouch));
        Invoke(nameof(EnableTouch), EnableTouch, delay);
    }

    /// <summary>
    /// Sets the flag on each view. This is separate from the two covers, so a view can be operable
    /// while CanTouch is still false.
    /// </summary>
    public void EnableTouch()
    {
        foreach (var view in CellViews) view.SetCanOperate(true);
    }

    public void DisableTouch(bool disable) => disableView?.SetActive(disable);

    public void WinDisableTouch(bool disable) => winDisableView?.SetActive(disable);

    /// <summary>
    /// Either active cover blocks the board. A cover that is not assigned gives null, which is not
    /// true, and so does not block.
    /// </summary>
    public bool CanTouch() => disableView?.ActiveSelf != true && winDisableView?.ActiveSelf != true;

    public void SetWinStatus(bool isWin) => IsWin = isWin;

    /// <summary>
    /// Clear resets IsWin but keeps PlayData, so after a normal game this can be true with no views
    /// on the board.
    /// </summary>
    public bool IsExitInNormal => PlayData is not null && PlayData.GameMode == GameMode.Normal && !IsWin;

    /// <summary>Nothing to revive on the board itself; the caller goes on at once.</summary>
    public void Revive(Action? onComplete) => onComplete?.Invoke();

    /// <summary>
    /// A blocked board returns before the null check, so a missing event is logged only when
    /// touches are allowed.
    /// </summary>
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

    /// <summary>
    /// Drag and release are not checked against CanTouch, so a touch that began before a cover came
    /// up still reaches its end in the touch path.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => _touch.OnDrag(eventData.PointerId, new Vector3(eventData.Position, 0f));

    public void OnPointerUp(PointerEventData eventData) => _touch.OnPointerUp(eventData.PointerId, new Vector3(eventData.Position, 0f));

    public void ClearSelectState() => _touch.ClearSelectState();

    public void OnAutoMatchOnePair(BlockData tile1, BlockData tile2) => _touch.OnAutoMatchOnePair(tile1, tile2);

    /// <summary>
    /// An empty position gives false and a zero vector; zero is also a possible place, so callers
    /// must go by the result.
    /// </summary>
    public bool TryGetCellViewPosition(int positionId, out Vector3 worldPosition)
    {
        var view = GetCellView(positionId);
        worldPosition = view is null ? Vector3.Zero : view.Transform.Position;
        return view is not null;
    }
}
