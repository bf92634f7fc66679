using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The board's animation director: start animations, the fit of the grid into its area, the drawing order of tiles
/// and shadows, the skip button and clearing. It owns no game state.
/// </summary>
public partial class GameBoardAnim : Component
{
    public const string LoadingWindowName = "UI_Loading";

    public RectTransform? gridRT;
    public RectTransform? effectTransform;
    public RectTransform? gridContentRT;
    public RectTransform? contentRT;
    public AnimationCurve? leftToRightAnimCurve;
    public RectTransform? shuffleEffect;

    private TweenHandle _zoomSequence;
    private Action? _skipButtonClickAction;
    private LevelPlayData? _playData;

    public int SortingOrder { get; private set; }

    public RectTransform? RootTransform { get; private set; }

    /// <summary>Draws the start animations' random waits; tests seed it.</summary>
    public Random Random { get; set; } = Game.Board.Utils.BoardRandom.Create();

    /// <summary>Start animations wait longer while the loading window still covers the board.</summary>
    public float DelayTime => UI_Manager.Instance?.IsWindowExist(LoadingWindowName) == true ? 0.8f : 0.1f;

    public bool IsSkipVisible { get; private set; }

    public LevelPlayData? PlayData => _playData;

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

    /// <summary>The match effects; made by <see cref="Init"/>.</summary>
    public BlockMatchAnimControl? MatchAnimControl { get; private set; }

    public void RefreshData(LevelPlayData? playData)
    {
        _playData = playData;
        MatchAnimControl?.SetData(_gridView, playData);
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

    /// <summary>Scales and places the grid so its tiles fit the content area, at most <paramref name="maxScale"/> times.</summary>
    public void TryUpdateGridZoomAndPosition(Vector2 gridCenter, BoardBounds bounds, bool isAnim, float maxScale)
    {
        if (gridRT is null) return;
        var area = gridContentRT?.Rect ?? default;
        var scale = bounds.FitScale(new Vector2(area.Width, area.Height), maxScale);
        _zoomSequence.Kill();
        var target = bounds.FitPosition(gridCenter, scale);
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

    /// <summary>Fits the grid to the tile views' box.</summary>
    public void TryUpdateGridZoomAndPosition(Vector2 gridCenter, List<BlockView> cellViews, bool isAnim, float maxScale)
    {
        var bounds = new BoardBounds { Left = float.MaxValue, Top = float.MinValue, Right = 0f, Bottom = 0f };
        foreach (var view in cellViews) bounds.Add(view.GetOriginAnchoredPosition(), view.GetMaxPosition());
        TryUpdateGridZoomAndPosition(gridCenter, bounds, isAnim, maxScale);
    }

    /// <summary>Sets the drawing order of the views and their shadows; each view then takes its sibling index.</summary>
    public static void UpdateCardIndex(List<BlockView> cardViewList)
    {
        var tiles = new List<StartAnimTile>(cardViewList.Count);
        foreach (var view in cardViewList) tiles.Add(ToStartTile(view));
        var order = new List<RectTransform>(tiles.Count * 2);
        BuildDrawOrder(tiles, order);
        ApplyDrawOrder(order);
        foreach (var view in cardViewList) view.UpdateCardIndex();
    }

    private static StartAnimTile ToStartTile(BlockView view) =>
        new(view.GetRectTransform(), view.GetData() ?? new BlockData(), view.GetShadowView(), view.SetLayerShadowActive);

    /// <summary>The start animation the strategy asks for over the views; <paramref name="endCB"/> runs once.</summary>
    public void PlayGameStartAnim(List<BlockView> cardViewList, Action? endCB)
    {
        SoundManager?.PlayMahjongShowSound();
        var tiles = new List<StartAnimTile>(cardViewList.Count);
        foreach (var view in cardViewList) tiles.Add(ToStartTile(view));
        var kind = (int)(LocalAbManager.Instance?.GetShowMahjongType() ?? ShowMahjongType.eTopToBottom);
        PlayGameStartAnim(kind, _playData?.GameMode ?? GameMode.Normal, tiles, endCB);
    }

    public SoundManager? SoundManager { get; set; }

    public void Clear()
    {
        StopAllRoutines();
        CancelInvoke();
        MatchAnimControl?.Clear();
        ClearElfCardEffect();
    }

    /// <summary>The multi-step tile effects are left running; only the call is noted.</summary>
    public void ClearElfCardEffect() => TodoLog.Warning("ClearElfCardEffect");

    private static CommonConfig Config => GlobalGameConfig.GetConfig()?.mCommonConfig_ ?? _defaultConfig;

    private static readonly CommonConfig _defaultConfig = new();
}
