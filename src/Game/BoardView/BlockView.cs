using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Haptics;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Travel;

namespace Game.BoardView;

/// <summary>
/// The view of one tile: draws it from its data and the chosen theme, places itself from the position id,
/// shows selection, hint and the free/locked tint, and answers the touch path's rectangle tests.
/// Pooled by the board: any number of Init / UnInit rounds.
/// </summary>
public partial class BlockView : Component, IPointerClickHandler
{
    public Text? positionText;
    public TileView? faceView;
    public Image? shadowImg;
    public Image? backImg;
    public Image? backPatternImg;
    public RectTransform? touchArea;
    public RectTransform? imageRectTransform;
    public SceneObject? hintEffect;
    public Image? journeyTargetImg;
    public SceneObject? iceImgGo;
    public SceneObject? LockGo;
    public SceneObject? lockPosL;
    public SceneObject? lockPosR;
    public PlayableDirector? lockAnim;
    public RectTransform? contentTransform;
    public List<SceneObject> selectEffectList = new();
    public List<SceneObject> selectImageList = new();
    public TimeLinePlayControl? selectLoopAnim;
    public CanvasGroup? canvasGroup;
    public RectTransform? cardRectTransform;
    public TileQuestionView? tileQuestionView;
    public TileStepView? tileStepView;
    public SceneObject? go_AutoMatchSelectEffect;
    public SceneObject? go_AutoMatchEffPopEffect;

    private RectTransform? _rect;
    private BlockData? _cellData;
    private TileShadowView? _tileShadowView;
    private GameMode _gameMode;
    private GameType _gameType;
    private LevelPlayData? _levelPlayData;
    private bool _isNormal;
    private bool _inMove;
    private int _index;
    private bool _isSelected;
    private bool _isOpen = true;
    private bool _isHighlight;
    private bool _isCanOperate = true;
    private bool _isDarkByLock;
    private HintStatus _hintStatus;
    private Action<BlockView>? _matchAction;
    private Action<BlockView, bool>? _openAction;
    private Vector2 _originAnchoredPosition;
    private Vector3 _originWorldPosition;
    private Func<BlockView, int>? _checkLeftOrRightExist;
    private AbstractBlockViewSelectAnim? _selectAnim;
    private int _selectTileId = ThemeManager.DefaultBlockTheme;
    private TweenHandle _moveTween;
    private TweenHandle _openTween;
    private TweenHandle _shakeTween;
    private TweenHandle _colorTween;
    private TweenHandle _shadowFadeTween;
    private SceneObject? _go_Tutor;
    private ThemeManager? _themeManager;
    private GoldCollectRankManager? _rankManager;
    private TravelManager? _travelManager;
    private VibrateManager? _vibrateManager;
    private StrategyManager? _strategyManager;
    private SoundManager? _soundManager;

    public bool IsOpen => _isOpen;

    public SceneObject? TutorFinger => _go_Tutor;

    private RectTransform Rect => _rect ??= SceneObject.RectTransform!;

    private IBlockBackStrategy? BackStrategy => _strategyManager?.BlockBackStrategy;

    protected override void Awake()
    {
        _rect = SceneObject.RectTransform;
        lockAnim?.SceneObject.SetActive(false);
    }

    // Only the board's touch path reacts to touches.
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void Init(BlockData cellData, LevelPlayData levelPlayData, SceneObject? shadowObj, Action<BlockView>? matchAction,
        Action<BlockView, bool>? openAction)
    {
        var hub = GameModuleManager.Instance;
        _themeManager = hub?.ThemeManager;
        _rankManager = hub?.CollectRankManager;
        _travelManager = hub?.TravelManager;
        _vibrateManager = hub?.VibrateManager;
        _strategyManager = hub?.StrategyManager;
        _soundManager = hub?.SoundManager;
        _selectTileId = GetThemeSelectId();
        _isDarkByLock = false;
        _cellData = cellData;
        _gameMode = levelPlayData.GameMode;
        _gameType = levelPlayData.GameType;
        _isNormal = _gameMode == GameMode.Normal;
        _levelPlayData = levelPlayData;
        _isHighlight = levelPlayData.IsHighlight;

        UpdateCardSize(shadowObj);
        UpdateCardFace();
        UpdateCardShadow();
        UpdateCardBack();
        UpdateCardPattern();

        _matchAction = matchAction;
        _openAction = openAction;
        // A reused view may still show its own shadow from a drag: at rest only the layer shadow shows.
        shadowImg?.SceneObject.SetActive(false);
        SetActiveSafe(!cellData.IsMatch);
        ResetJourneyOpenStatus(false, true);
        InitSelectAnim();
        SetAlpha(1f);
        UpdateJourneyTargetImgActive(cellData, true);
        UpdateQuestionMark();
        positionText?.SceneObject.SetActive(false);
        _go_Tutor?.SetActive(false);
        HideLockAnim();
    }

    public void UnInit()
    {
        KillTween(ref _moveTween, true);
        KillTween(ref _openTween, true);
        KillTween(ref _shakeTween, true);
        KillTween(ref _colorTween, true);
        KillTween(ref _shadowFadeTween, true);
        _inMove = false;
        StopHint();
        _hintStatus = HintStatus.None;
        _cellData = null;
        _tileShadowView = null;
        _matchAction = null;
        _openAction = null;
        _isCanOperate = true;
        _isHighlight = false;
        _isDarkByLock = false;
        SetCellStatus(CellViewStatus.Normal);
        if (contentTransform is not null) contentTransform.LocalScale = Vector3.One;
        if (cardRectTransform is not null) cardRectTransform.LocalScale = Vector3.One;
        Rect.LocalScale = Vector3.One;
        _isOpen = true;
        backImg?.SceneObject.SetActive(false);
        _isSelected = false;
        _selectAnim?.StopSelectAnim(false);
        foreach (var image in selectImageList) image.SetActive(false);
        StopAllRoutines();
        EndAutoMatch();
        faceView?.SetInvertStatus(false);
        tileStepView?.HideElfGo();
    }

    // Handles, not tweens: a finished tween goes back to the pool and may come back as another view's (or the
    // board's) tween, which a kept reference would then kill.
    private static void KillTween(ref TweenHandle tween, bool complete)
    {
        tween.Kill(complete);
        tween = default;
    }

    public BlockData? GetData() => _cellData;

    public int GetCardId() => _cellData?.CardId ?? 0;

    public bool CanMove() => _cellData?.CanMove ?? false;

    public bool IsMatch() => _cellData?.IsMatch ?? false;

    public bool IsInMove() => _inMove;

    public void SetInMove(bool inMove)
    {
        _inMove = inMove;
        if (inMove) KillTween(ref _moveTween, false);
    }

    public bool CanOperate() => _isCanOperate;

    public void SetCanOperate(bool canOperate) => _isCanOperate = canOperate;

    public bool IsRankTargetCard() => _cellData?.IsRankTarget ?? false;

    public bool IsActiveIce() => iceImgGo is not null && iceImgGo.ActiveSelf;

    public bool IsSelected() => _isSelected;

    public HintStatus GetHintStatus() => _hintStatus;

    public bool IsDarkByLock => _isDarkByLock;

    public bool IsHighlight => _isHighlight;
}
