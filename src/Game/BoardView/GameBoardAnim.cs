using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The board's animation director: the fit of the grid into its area, the drawing order of tiles and shadows, the
/// skip button, the good-job star, the lock tip and clearing. Its start, match, shuffle, unlock and journey runs are
/// parts of their own; routines and delayed calls run on the director, so <see cref="Clear"/> stops them. It owns no
/// game state.
/// </summary>
public class GameBoardAnim : Component
{
    public const string LoadingWindowName = "UI_Loading";
    public const string PopWindowName = "UI_InGamePop";
    public const string GoodJobPoolName = "GoodJobEffect";
    public const float GoodJobSeconds = 2f;

    private static readonly Action<SceneObject, int> _returnGoodJob =
        static (obj, _) => PoolManager.Instance?.Recycle(GoodJobPoolName, obj);

    public RectTransform? gridRT;
    public RectTransform? effectTransform;
    public RectTransform? gridContentRT;
    public RectTransform? contentRT;
    public AnimationCurve? leftToRightAnimCurve;
    public RectTransform? shuffleEffect;

    private readonly BoardStartAnim _start;
    private readonly BoardMatchAnim _match;
    private readonly BoardShuffleAnim _shuffle;
    private readonly BoardUnlockAnim _unlock;
    private readonly BoardJourneyAnim _journey;
    private TweenHandle _zoomSequence;
    private Action? _skipButtonClickAction;
    private LevelPlayData? _playData;
    private PlayBoardData<BlockView>? _gridView;

    public GameBoardAnim()
    {
        _start = new BoardStartAnim(this);
        _match = new BoardMatchAnim(this);
        _shuffle = new BoardShuffleAnim(this);
        _unlock = new BoardUnlockAnim(this);
        _journey = new BoardJourneyAnim(this);
    }

    public int SortingOrder { get; private set; }

    public RectTransform? RootTransform { get; private set; }

    /// <summary>Draws the start animations' random waits; tests seed it.</summary>
    public Random Random { get; set; } = Game.Board.Utils.BoardRandom.Create();

    /// <summary>Start animations wait longer while the loading window still covers the board.</summary>
    public float DelayTime => UI_Manager.Instance?.IsWindowExist(LoadingWindowName) == true ? 0.8f : 0.1f;

    public bool IsSkipVisible { get; private set; }

    public LevelPlayData? PlayData => _playData;

    /// <summary>The board's grid of tile views, as the last refresh gave it.</summary>
    internal PlayBoardData<BlockView>? GridView => _gridView;

    /// <summary>The match effects; made by <see cref="Init"/>.</summary>
    public BlockMatchAnimControl? MatchAnimControl { get; private set; }

    public SoundManager? SoundManager { get; set; }

    public void Init(int sortingOrder, RectTransform? rootTransform)
    {
        SortingOrder = sortingOrder;
        RootTransform = rootTransform;
        SoundManager = GameModuleManager.Instance?.SoundManager;
        if ((GameModuleManager.Instance?.PoolManager ?? PoolManager.Instance) is { } pool)
            GameViewFactory.RegisterBoardCreators(pool);
        MatchAnimControl = new BlockMatchAnimControl();
        MatchAnimControl.Init(this, effectTransform, sortingOrder);
        MatchAnimControl.SoundManager = SoundManager;
    }

    public void RefreshData(LevelPlayData? playData) => RefreshData(playData, _gridView, null);

    public void RefreshData(LevelPlayData? playData, PlayBoardData<BlockView>? gridView, List<BlockView>? cellViews)
    {
        _playData = playData;
        _gridView = gridView;
        MatchAnimControl?.SetData(gridView, playData);
    }

    public void SetOrder(int order)
    {
        SortingOrder = order;
        MatchAnimControl?.SetOrder(order);
    }

    public void SetSkipVisible(bool isVisible, Action? action)
    {
        _skipButtonClickAction = action;
        IsSkipVisible = isVisible;
    }

    public void OnSkipButtonClick()
    {
        IsSkipVisible = false;
        _skipButtonClickAction?.Invoke();
    }

    /// <summary>Reference pixels at the top of the grid area that the fitted board leaves clear.</summary>
    public float TopReserve { get; set; }

    /// <summary>Scales and places the grid so its tiles fit the content area, at most <paramref name="maxScale"/> times.</summary>
    public void TryUpdateGridZoomAndPosition(Vector2 gridCenter, BoardBounds bounds, bool isAnim, float maxScale)
    {
        if (gridRT is null) return;
        var area = gridContentRT?.Rect ?? default;
        // An area too short for the band still shows the board, in its lower half.
        var reserve = MathF.Min(TopReserve, area.Height / 2f);
        var scale = bounds.FitScale(new Vector2(area.Width, area.Height - reserve), maxScale);
        _zoomSequence.Kill();
        var target = bounds.FitPosition(gridCenter, scale) - new Vector2(0f, reserve / 2f);
        if (isAnim)
        {
            var sequence = Tweens.Sequence();
            sequence.Append(gridRT.ScaleTo(scale, 1f));
            sequence.Join(gridRT.AnchorPosTo(target, 1f));
            _zoomSequence = sequence.Handle;
            return;
        }

        gridRT.LocalScale = new Vector3(scale, scale, 1f);
        gridRT.AnchoredPosition = target;
    }

    /// <summary>Fits the grid to the tile views' box.</summary>
    public void TryUpdateGridZoomAndPosition(Vector2 gridCenter, List<BlockView> cellViews, bool isAnim, float maxScale)
    {
        var bounds = new BoardBounds { Left = float.MaxValue, Top = float.MinValue, Right = 0f, Bottom = 0f };
        foreach (var view in cellViews) bounds.Add(view.GetOriginAnchoredPosition(), view.GetMaxPosition());
        TryUpdateGridZoomAndPosition(gridCenter, bounds, isAnim, maxScale);
    }

    /// <summary>
    /// The drawing order of a layer-sorted tile list: each layer's shadows go just before its first tile, so shadows
    /// lie under their layer's tiles and over lower layers. Appends to <paramref name="order"/>.
    /// </summary>
    public static void BuildDrawOrder(IReadOnlyList<StartAnimTile> tiles, List<RectTransform> order)
    {
        var lastLayer = -1;
        for (var i = 0; i < tiles.Count; i++)
        {
            var z = tiles[i].Data.Z;
            if (z > lastLayer)
            {
                for (var j = 0; j < tiles.Count; j++)
                    if (tiles[j].Data.Z == z && tiles[j].Shadow is { } shadow) order.Add(shadow);
                lastLayer = z;
            }

            order.Add(tiles[i].Tile);
        }
    }

    /// <summary>Puts the tiles and shadows in drawing order among their parents' children.</summary>
    public static void ApplyDrawOrder(List<RectTransform> order)
    {
        for (var i = 0; i < order.Count; i++) order[i].SetAsLastSibling();
    }

    /// <summary>Sets the drawing order of the views and their shadows; each view then takes its sibling index.</summary>
    public static void UpdateCardIndex(List<BlockView> cardViewList)
    {
        var tiles = ToStartTiles(cardViewList);
        var order = new List<RectTransform>(tiles.Count * 2);
        BuildDrawOrder(tiles, order);
        ApplyDrawOrder(order);
        foreach (var view in cardViewList) view.UpdateCardIndex();
    }

    private static List<StartAnimTile> ToStartTiles(List<BlockView> views)
    {
        var tiles = new List<StartAnimTile>(views.Count);
        foreach (var view in views)
            tiles.Add(new StartAnimTile(view.GetRectTransform(), view.GetData() ?? new BlockData(), view.GetShadowView(),
                view.SetLayerShadowActive));
        return tiles;
    }

    /// <summary>The start animation the strategy asks for over the views; <paramref name="endCB"/> runs once.</summary>
    public void PlayGameStartAnim(List<BlockView> cardViewList, Action? endCB)
    {
        SoundManager?.PlayMahjongShowSound();
        var tiles = ToStartTiles(cardViewList);
        var kind = (int)(LocalAbManager.Instance?.GetShowMahjongType() ?? ShowMahjongType.eTopToBottom);
        PlayGameStartAnim(kind, _playData?.GameMode ?? GameMode.Normal, tiles, endCB);
    }

    /// <summary>Plays the start animation of <paramref name="kind"/> over the tiles; <paramref name="endCB"/> runs once.</summary>
    public void PlayGameStartAnim(int kind, GameMode mode, IReadOnlyList<StartAnimTile> tiles, Action? endCB) =>
        _start.Play(kind, mode, tiles, endCB);

    /// <summary>
    /// The match of one pair: copies of the two tiles lift off, spread, slide together and vanish. The caller starts
    /// it as a routine of the board; <paramref name="animCompleteAction"/> runs once.
    /// </summary>
    public IEnumerator ApplyMatchAnimDelay(MatchEvent matchEvent, bool canAutoMatch, float delay, GameMode gameMode,
        List<BlockView>? addCellViewList, Action<Vector3, int, JourneyStatusInfo?>? journeyAnimListener,
        Action<Vector3>? matchCompleteAction, Action? animCompleteAction, Action<List<BlockData>>? autoMatchAction,
        Action? addCellViewAction) =>
        _match.Apply(matchEvent, canAutoMatch, delay, gameMode, journeyAnimListener, matchCompleteAction, null,
            animCompleteAction, autoMatchAction);

    /// <summary>
    /// The board view's form: <paramref name="matchComplete"/> is a cached listener that also hears the match, so the
    /// call allocates nothing on a warm board.
    /// </summary>
    internal MatchAnimRun ApplyMatchAnimDelay(MatchEvent matchEvent, bool canAutoMatch, float delay, GameMode gameMode,
        Action<Vector3, int, JourneyStatusInfo?>? journeyAnimListener, Action<MatchEvent, Vector3>? matchComplete,
        Action? animCompleteAction, Action<List<BlockData>>? autoMatchAction) =>
        _match.Apply(matchEvent, canAutoMatch, delay, gameMode, journeyAnimListener, null, matchComplete,
            animCompleteAction, autoMatchAction);

    public static bool IsPlayBlockRotate(MatchEvent matchEvent, GameMode gameMode) => BoardMatchAnim.IsPlayBlockRotate(matchEvent, gameMode);

    public SceneObject? CreateMatchParentView(Vector3 position, Transform? parent) => _match.CreateMatchParentView(position, parent);

    /// <summary>A copy of the tile view under <paramref name="effectTrans"/>, at the view's place and scale.</summary>
    public SceneObject? CreateEffectView(BlockView cellView, Transform? effectTrans, string poolName = PoolDefine.CellAnim) =>
        _match.CreateEffectView(cellView, effectTrans, poolName);

    /// <summary>Gives a tile copy back to its pool.</summary>
    public static void RecycleEffectView(SceneObject obj, string poolName)
    {
        obj.GetComponent<BlockMatchView>()?.Recycle();
        PoolManager.Instance?.Recycle(poolName, obj);
    }

    public IEnumerator ApplyShuffleAnim(List<BlockView> cardViewList, Action? completeAction) => _shuffle.Apply(cardViewList, completeAction);

    public void PlayShuffleParticleAnim(Vector2 position) => BoardShuffleAnim.PlayShuffleParticleAnim(position);

    public void PlayUnlockAnim(List<BlockData> animList, Action<BlockView>? flyAnim) => _unlock.Play(animList, flyAnim);

    public void JourneyTargetAnim(Vector3 position, int index, JourneyStatusInfo? info) => _journey.Play(position, index, info);

    /// <summary>The lock tip bubble over a tile; the pop-up window is looked up by name.</summary>
    public void PlayMoveTipsAnim(string message, BlockView touchView)
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_InGamePop>(PopWindowName, UILayers.PopUp,
            UIAddType.eSuperposition, null);
        if (window is null) return;
        window.mBlockViewItem = touchView;
        window.ShowLockPop(message);
    }

    /// <summary>The good-job star just right of the position; it goes back to its pool 2 s later.</summary>
    public SceneObject? CreateGoodJobEffect(Vector3 pos)
    {
        var effect = PoolManager.Instance?.Get(GoodJobPoolName, effectTransform);
        if (effect is null) return null;
        effect.Transform.Position = pos + new Vector3(0.1f, 0f, 0f);
        // On the tween clock, so a board cleared meanwhile still gets its star back.
        DelayedPoolCall.After(GoodJobSeconds, _returnGoodJob, effect);
        return effect;
    }

    public void StopBackCardAnims() => TodoLog.Warning("StopBackCardAnims");

    public void Clear()
    {
        StopAllRoutines();
        CancelInvoke();
        MatchAnimControl?.Clear();
        ClearElfCardEffect();
    }

    /// <summary>The multi-step tile effects are left running; only the call is noted.</summary>
    public void ClearElfCardEffect() => TodoLog.Warning("ClearElfCardEffect");
}
