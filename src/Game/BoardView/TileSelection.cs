using Engine;

namespace Game.BoardView;

/// <summary>
/// What a tile view shows of the player's pick and of a hint: the selection image, effect and slide away from a side
/// neighbour, and the hint effect. Owns the selection animation and the hint state.
/// </summary>
public sealed class TileSelection
{
    public const float SelectSlide = 30f;

    private readonly BlockView _view;
    private readonly Func<int> _neighbourSide;
    private bool _isSelected;
    private HintStatus _hintStatus;
    private Func<BlockView, int>? _checkLeftOrRightExist;
    private AbstractBlockViewSelectAnim? _selectAnim;

    public TileSelection(BlockView view)
    {
        _view = view;
        // Made once: every Init builds a new selection animation over it.
        _neighbourSide = () => _checkLeftOrRightExist?.Invoke(_view) ?? BlockViewSelectAnimDefault.NeighbourNone;
    }

    public bool IsSelected => _isSelected;

    public HintStatus HintStatus => _hintStatus;

    public AbstractBlockViewSelectAnim? SelectAnim => _selectAnim;

    public void SetCheckLeftOrRightExist(Func<BlockView, int>? check) => _checkLeftOrRightExist = check;

    public void InitSelectAnim()
    {
        var anim = new BlockViewSelectAnimDefault(_neighbourSide) { selectPosOffsetX = SelectSlide };
        anim.Init(_view.contentTransform, _view.ShadowView?.GetChildRectTransform(), GetSelectImage(), GetSelectEffect(),
            _view.selectLoopAnim);
        _selectAnim = anim;
    }

    public SceneObject? GetSelectImage() => _view.selectImageList.Count > 0 ? _view.selectImageList[0] : null;

    // A multi-step tile hides its face, and takes the first effect.
    public SceneObject? GetSelectEffect()
    {
        var effects = _view.selectEffectList;
        var face = _view.faceView;
        var index = face is not null && face.SceneObject.ActiveSelf ? 1 : 0;
        if (index < effects.Count) return effects[index];
        return effects.Count > 0 ? effects[0] : null;
    }

    public void SetSelectStatus(bool isSelect)
    {
        _isSelected = isSelect;
        var image = GetSelectImage();
        var tile = _view.GetData();
        if (isSelect)
        {
            var hideImage = tile is not null && ((tile.IsRankTarget && tile.IsBackTaskBlock()) || tile.BackIndex > 0);
            image?.SetActive(!hideImage);
            _selectAnim?.PlaySelectAnim(true);
        }
        else
        {
            image?.SetActive(false);
            _selectAnim?.StopSelectAnim(false);
        }
        if (tile is not null) tile.IsSelected = isSelect;
    }

    /// <summary>Deselected at once, every selection image off.</summary>
    public void UnInit()
    {
        _isSelected = false;
        _selectAnim?.StopSelectAnim(false);
        foreach (var image in _view.selectImageList) image.SetActive(false);
    }

    public void SetHintStatus(HintStatus status)
    {
        if (status == HintStatus.Hint) PlayHint();
        else StopHint();
        _hintStatus = status;
    }

    public void PlayHint()
    {
        StopHint();
        if (_view.IsNeedOpenAnim()) _view.UpdateOpenStatus(true, true, 0f, false, null, true);
        _view.hintEffect?.SetActive(true);
    }

    public void StopHint()
    {
        _hintStatus = HintStatus.None;
        _view.hintEffect?.SetActive(false);
    }
}
