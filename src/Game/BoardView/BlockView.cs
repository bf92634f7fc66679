/*
 * Gathers a tile's scene references and data in one component and forwards much of its interface
 * to the six parts made in the constructor. Init fills the view for a round and UnInit empties it;
 * outside a round _cellData is null and the simple getters answer zero or false. The work left
 * here spans several parts, as in Undo and UpdateMatchStatus, or concerns the layer shadow. That
 * shadow is a separate object passed to Init, so alpha and visibility have to be applied to it
 * alongside the tile.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The view of one tile: draws it from its data and the chosen theme, places itself from the position id,
/// shows selection, hint and the free/locked tint, and answers the touch path's rectangle tests.
/// Its parts own their state: face, tint, turn, selection, motion and marks. Pooled by the board: any number of
/// Init / UnInit rounds.
/// </summary>
public partial class BlockView : Component, IPointerClickHandler
{
    public Text? positionText;
    public TileView? faceView;
    /// <summary>
    /// The tile's own shadow, shown while it is dragged; the layer shadow in _tileShadowView is the
    /// one shown at rest.
    /// </summary>
    public Image? shadowImg;
    /// <summary>
    /// Covers the tile while it is face down.
    /// </summary>
    public Image? backImg;
    public Image? backPatternImg;
    /// <summary>
    /// Optional: touch tests use the tile's own rectangle when it is null.
    /// </summary>
    public RectTransform? touchArea;
    public RectTransform? imageRectTransform;
    public SceneObject? hintEffect;
    public Image? journeyTargetImg;
    public SceneObject? iceImgGo;
    public Image? sideShadeImg;
    /// <summary>
    /// ShowLockAnim moves this icon's parent, so the icon needs one for the position to take
    /// effect.
    /// </summary>
    public SceneObject? LockGo;
    public SceneObject? lockPosL;
    public SceneObject? lockPosR;
    public PlayableDirector? lockAnim;
    /// <summary>
    /// The inner part that is squeezed during a turn. The root keeps its own scale, and
    /// GetContentPosition prefers this part to the root.
    /// </summary>
    public RectTransform? contentTransform;
    /// <summary>
    /// Entry 0 is for a tile whose face is hidden and entry 1 for a visible face; a single entry
    /// serves both.
    /// </summary>
    public List<SceneObject> selectEffectList = new();
    public List<SceneObject> selectImageList = new();
    public TimeLinePlayControl? selectLoopAnim;
    public CanvasGroup? canvasGroup;
    public RectTransform? cardRectTransform;
    public TileQuestionView? tileQuestionView;
    public TileStepView? tileStepView;
    public SceneObject? go_AutoMatchSelectEffect;
    public SceneObject? go_AutoMatchEffPopEffect;

    private readonly TileFace _face;
    private readonly TileTint _tint;
    private readonly TileFlip _flip;
    private readonly TileSelection _selection;
    private readonly TileMotion _motion;
    private readonly TileMarks _marks;
    private RectTransform? _rect;
    /// <summary>
    /// Null outside a round, so code that can run after UnInit has to check it.
    /// </summary>
    private BlockData? _cellData;
    /// <summary>
    /// Set in UpdateCardSize and cleared in UnInit.
    /// </summary>
    private TileShadowView? _tileShadowView;
    private GameMode _gameMode;
    private GameType _gameType;
    private bool _isNormal;
    /// <summary>
    /// Init does not set it; UnInit and Undo bring it back to true, so a block on input does not
    /// outlive the round.
    /// </summary>
    private bool _isCanOperate = true;
    private Action<BlockView>? _matchAction;

    /// <summary>
    /// The parts are made once and live as long as the view, across all rounds. They receive the
    /// view before Awake and Init have run, so at this point it has neither a cached rectangle nor
    /// data.
    /// </summary>
    public BlockView()
    {
        _face = new TileFace(this);
        _tint = new TileTint(this);
        _flip = new TileFlip(this);
        _selection = new TileSelection(this);
        _motion = new TileMotion(this);
        _marks = new TileMarks(this);
    }

    /// <summary>
    /// Looked up once and cached, so it also works before Awake. The scene object must have a
    /// RectTransform, since nothing checks for null here.
    /// </summary>
    private RectTransform Rect => _rect ??= SceneObject.RectTransform!;

    /// <summary>Builds the parts few tiles show when first asked for; none on a view not made from the template.</summary>
    internal TileExtraParts? Extras { get; set; }

    /// <summary>The step badge, built on first use.</summary>
    internal TileStepView? StepPart => Extras?.Step() ?? tileStepView;

    protected override void Awake()
    {
        _rect = SceneObject.RectTransform;
    }

    // Only the board's touch path reacts to touches.
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    /// <summary>
    /// Starts a round. The parts and _cellData come first because the drawing calls read them, and
    /// the shadow is attached before the visibility and alpha calls that also act on it.
    /// </summary>
    public void Init(BlockData cellData, LevelPlayData levelPlayData, SceneObject? shadowObj, Action<BlockView>? matchAction,
        Action<BlockView, bool>? openAction)
    {
        var hub = GameModuleManager.Instance;
        _face.Init(hub, levelPlayData);
        // A missing hub passes null managers on, so a view can be set up without sound and
        // vibration.
        _motion.Init(hub?.SoundManager, hub?.VibrateManager);
        _tint.Init(levelPlayData.IsHighlight);
        _cellData = cellData;
        _gameMode = levelPlayData.GameMode;
        _gameType = levelPlayData.GameType;
        _isNormal = _gameMode == GameMode.Normal;

        // Attaches the layer shadow and leaves it hidden; SetActiveSafe below brings it in line
        // with the tile.
        UpdateCardSize(shadowObj);
        UpdateCardFace();
        UpdateCardShadow();
        UpdateCardBack();
        UpdateCardPattern();

        _matchAction = matchAction;
        _flip.Init(openAction);
        // A reused view may still show its own shadow from a drag: at rest only the layer shadow shows.
        shadowImg?.SceneObject.SetActive(false);
        // A tile that is already matched starts hidden, together with its shadow.
        SetActiveSafe(!cellData.IsMatch);
        // The second argument marks this as set-up, so turning the tile face down is not reported
        // as a move by the player.
        ResetJourneyOpenStatus(false, true);
        // Runs after the face is drawn, because the choice of select effect depends on whether the
        // face is visible.
        InitSelectAnim();
        SetAlpha(1f);
        UpdateJourneyTargetImgActive(cellData, true);
        UpdateQuestionMark();
        positionText?.SceneObject.SetActive(false);
        _marks.Init();
    }

    /// <summary>
    /// Ends the round and readies the view for the pool. Running animations are finished first,
    /// while data, shadow and callbacks are still in place, and only then are the references
    /// dropped.
    /// </summary>
    public void UnInit()
    {
        // In this order: a completing move still sees a turn in play and leaves the shadow to it, and a completing
        // shake's callback still sees the tile as it was.
        _motion.CompleteMove();
        _flip.CompleteTurn();
        _motion.CompleteShake();
        _tint.CompleteTint();
        _motion.CompleteShadowFade();
        _motion.UnInit();
        _selection.StopHint();
        // Dropped after the animations are finished, since their callbacks may still ask the tile
        // for its data.
        _cellData = null;
        // Only the reference is let go; the shadow object itself is neither hidden nor destroyed
        // here.
        _tileShadowView = null;
        _matchAction = null;
        _isCanOperate = true;
        _tint.UnInit();
        _flip.UnInit();
        // The next round must not inherit a scale left on the root.
        Rect.LocalScale = Vector3.One;
        _selection.UnInit();
        // Routines of this round must not run on into the next tile shown by this view.
        StopAllRoutines();
        EndAutoMatch();
        _face.UnInit();
    }

    /// <summary>
    /// Brings a matched or moved tile back. Face and tint are read from the data, so the data has
    /// to be restored before this call.
    /// </summary>
    public void Undo()
    {
        SetActiveSafe(true);
        _isCanOperate = true;
        EndAutoMatch();
        UpdateCardFace();
        UpdateLightStatus(false);
        BackToOriginPosition(false, null);
        ResetJourneyOpenStatus(false, true);
        PlayUnDoAnim();
    }

    /// <summary>
    /// Follows the data's match flag: a matched tile is hidden and one that is no longer matched is
    /// shown. The board's callback comes last and finds the tile already updated and deselected.
    /// </summary>
    public void UpdateMatchStatus()
    {
        SetActiveSafe(!IsMatch());
        SetSelectStatus(false);
        _matchAction?.Invoke(this);
    }

    /// <summary>
    /// Sizes tile and shadow together. With a null shadowObj the field keeps its value, so it is
    /// UnInit that stops a shadow from carrying over into another round.
    /// </summary>
    public void UpdateCardSize(SceneObject? shadowObj)
    {
        TileMotion.UpdateCardSize(Rect, shadowObj?.RectTransform);
        if (shadowObj is null) return;
        _tileShadowView = shadowObj.GetComponent<TileShadowView>();
        shadowObj.SetActive(false);
    }

    /// <summary>
    /// The shadow is set on its own because the tile's canvas group is not what controls it.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
        _tileShadowView?.SetAlpha(alpha);
    }

    /// <summary>
    /// Calls SetActive only on a real change. The shadow is compared separately, since its state
    /// can differ from the tile's: after UpdateCardSize the tile may be active while the shadow is
    /// hidden.
    /// </summary>
    public void SetActiveSafe(bool isActive)
    {
        if (SceneObject.ActiveSelf != isActive) SceneObject.SetActive(isActive);
        var shadow = _tileShadowView?.SceneObject;
        if (shadow is not null && shadow.ActiveSelf != isActive) shadow.SetActive(isActive);
    }

    public BlockData? GetData() => _cellData;
    /// <summary>
    /// Without data the answer is 0, just as the flags below answer false.
    /// </summary>
    public int GetCardId() => _cellData?.CardId ?? 0;
    public bool CanMove() => _cellData?.CanMove ?? false;
    public bool IsMatch() => _cellData?.IsMatch ?? false;
    public bool IsRankTargetCard() => _cellData?.IsRankTarget ?? false;
    public bool IsActiveIce() => iceImgGo is not null && iceImgGo.ActiveSelf;
    public bool CanOperate() => _isCanOperate;
    public void SetCanOperate(bool canOperate) => _isCanOperate = canOperate;
    public TileShadowView? ShadowView => _tileShadowView;

    /// <summary>Shades the side and the layer shadow by the tile's height on a board whose highest layer is <paramref name="topLayer"/>.</summary>
    public void SetLayerShade(int topLayer)
    {
        // A view without data counts as layer 0.
        var layer = _cellData is null ? 0 : PlayBoardDefine.GetZ(_cellData.PositionId);
        // Measured from the top: with topLayer 4, a tile on layer 1 asks for Side(3) and one on
        // layer 4 for Side(0).
        var side = LayerShade.Side(topLayer - layer);
        if (sideShadeImg is not null)
        {
            // The shade's strength is its alpha, and the image is switched off entirely when that
            // is zero.
            sideShadeImg.Color = new Color(1f, 1f, 1f, side);
            sideShadeImg.SceneObject.SetActive(side > 0f);
        }
        // Uses the layer itself, not the distance from the top, so topLayer has no influence on
        // the shadow.
        _tileShadowView?.SetStrength(LayerShade.Shadow(layer));
    }
    public void TryForceBackCard(float delay) => TodoLog.Warning("BlockView::TryForceBackCard");
    public void PlayUnDoAnim() => TodoLog.Warning("BlockView::PlayUnDoAnim");

    // Face and back.
    public int GetThemeSelectId() => _face.GetThemeSelectId();
    public void OnTilesChange() => _face.OnTilesChange();
    public void UpdateCardFace() => _face.UpdateCardFace();
    public void UpdateCardShadow() => _face.UpdateCardShadow();
    public void UpdateCardBack() => _face.UpdateCardBack();
    public void UpdateCardPattern() => _face.UpdateCardPattern();
    public void UpdateElf(Action? action) => _face.UpdateElf(action);
    public void UpdateQuestionMark() => _face.UpdateQuestionMark();
    public void UpdateJourneyTargetImgActive(BlockData cellData, bool isShow) => _face.UpdateJourneyTargetImgActive(cellData, isShow);
    public void UpdateDebugInfo() => _face.UpdateDebugInfo();
    /// <summary>
    /// Either sprite can be null, so callers have to check both.
    /// </summary>
    public (Sprite? Picture, Sprite? Background) GetCardFace() => _face.GetCardFace();

    // Tint.
    public bool IsDarkByLock => _tint.IsDarkByLock;
    public bool IsHighlight => _tint.IsHighlight;
    public Color GetCellColor(CellViewStatus status, bool isIgnoreSetting) => _tint.GetCellColor(status, isIgnoreSetting);
    public void SetCellStatus(CellViewStatus status) => _tint.SetCellStatus(status);
    /// <summary>
    /// Can return null, as when the tile already has the wanted colour, so a caller that chains on
    /// the tween has to check.
    /// </summary>
    public Tween? DoColorAnim(CellViewStatus status, float duration, bool isIgnoreSetting) =>
        _tint.DoColorAnim(status, duration, isIgnoreSetting);
    public void UpdateLightStatus(bool isAnim) => _tint.UpdateLightStatus(isAnim);
    public void OnHighlightTilesChange(bool isOn) => _tint.OnHighlightTilesChange(isOn);
    /// <summary>
    /// Has to be followed by UpdateLightStatus for the new shade to show.
    /// </summary>
    public void SetDarkByLock(bool isDark) => _tint.SetDarkByLock(isDark);

    // Face down.
    public bool IsOpen => _flip.IsOpen;
    internal bool IsTurning => _flip.IsTurning;
    // isHint changes nothing: a hint opens the tile as any other call does.
    public bool UpdateOpenStatus(bool isOpen, bool isAnim, float delay, bool isInit, Action? callback, bool isHint) =>
        _flip.UpdateOpenStatus(isOpen, isAnim, delay, isInit, callback);
    public void DoOpenAnim(bool isOpen, float delay, Action? callback) => _flip.DoOpenAnim(isOpen, delay, callback);
    public void ResetJourneyOpenStatus(bool isAnim, bool isInit) => _flip.ResetJourneyOpenStatus(isAnim, isInit);
    public bool IsNeedOpenAnim() => _flip.IsNeedOpenAnim();

    // Selection and hint; isHiddenAnim and needOffset change nothing.
    public void SetCheckLeftOrRightExist(Func<BlockView, int>? check) => _selection.SetCheckLeftOrRightExist(check);
    public void InitSelectAnim() => _selection.InitSelectAnim();
    public SceneObject? GetSelectImage() => _selection.GetSelectImage();
    public SceneObject? GetSelectEffect() => _selection.GetSelectEffect();
    public TimeLinePlayControl? GetSelectLoop() => selectLoopAnim;
    public AbstractBlockViewSelectAnim? SelectAnim => _selection.SelectAnim;
    public void SetSelectStatus(bool isSelect, bool isHiddenAnim = false, bool needOffset = true) => _selection.SetSelectStatus(isSelect);
    public bool IsSelected() => _selection.IsSelected;
    public HintStatus GetHintStatus() => _selection.HintStatus;
    public void SetHintStatus(HintStatus status) => _selection.SetHintStatus(status);
    public void PlayHint() => _selection.PlayHint();
    public void StopHint() => _selection.StopHint();
    /// <summary>
    /// Same as SetHintStatus with Hint; delay has no effect.
    /// </summary>
    public void PlayDefaultHint(float delay) => _selection.SetHintStatus(HintStatus.Hint);

    // Tutorial finger, lock icon, auto-match marks.
    public SceneObject? TutorFinger => _marks.TutorFinger;
    public void ShowTutorArrow(bool isShow) => _marks.ShowTutorArrow(isShow);
    public void ResetTutorTip() => _marks.ResetTutorTip();
    public void GetLockPos(out Vector3 left, out Vector3 right) => _marks.GetLockPos(out left, out right);
    public void ShowLockAnim(Vector3 position) => _marks.ShowLockAnim(position);
    public void HideLockAnim() => _marks.HideLockAnim();
    public void AutoMatchSelect() => _marks.AutoMatchSelect();
    public void AutoMatchPop() => _marks.AutoMatchPop();
    public void EndAutoMatch() => _marks.EndAutoMatch();
    /// <summary>
    /// Shows the select effect alone, without using index or calling action.
    /// </summary>
    public void PlayAutoMatchLightAnim(int index, Action? action) => _marks.AutoMatchSelect();
    public void StopAutoMatchLightAnim() => _marks.EndAutoMatch();

    // Kept for the board's callers; these looks are not drawn by this game.
    public void UpdateCardHint() { }
    public void UpdateExtraScore() { }
    public void UpdateBombCountDown() { }
    public void SetOpenImageActive(bool isActive) { }
    public void DoMoveAnim() { }
    public void StopMoveAnim() { }
    public void SetScale(float scale) { }
    public void DoScale(float scale, float duration) { }
    public void DoFade(float alpha, float duration) { }
    public void ResetAlpha() { }
    public void SetClickCallback(Action<BlockView>? callback) { }
    public void SetSortingOrder(int order) { }
    public void RefreshShadow() { }
    public void SetTargetPos(Vector3 position) { }
    public void PlayBombCountDownAppearAnim() { }
    public void PlayExtraScoreAppearAnim() { }
    public void PlayExtraScoreDisappearAnim() { }
    public void StopExtraScoreAnim() { }
    /// <summary>
    /// Neutral answers, so callers can use these getters without a special case.
    /// </summary>
    public int GetSortingOrder() => 0;
    public int GetSelectEffectIndex() => 0;
    public Vector3 GetTargetPos() => Vector3.Zero;
    public Tween? GetUnDoDisappearAnim() => null;
    /// <summary>
    /// A length of zero, with action left uncalled, so a caller must not wait for it.
    /// </summary>
    public float PlayQuestionMarkDisappearAnim(Action? action) => 0f;

    /// <summary>
    /// These three routines finish at their first step, so waiting on one adds no effect time.
    /// </summary>
    public IEnumerator UpdateJourneyTargetEffect(BlockData cellData, bool isShow) { yield break; }
    public IEnumerator PlayJourneyTargetEffectClick() { yield break; }
    public IEnumerator PlayExtraScoreDisappear() { yield break; }
}
