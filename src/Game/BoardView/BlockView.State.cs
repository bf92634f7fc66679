/*
 * Keeps what a tile shows in step with its state: selected, tinted, face up or face down, and
 * hinted. UpdateLightStatus picks the tint from CanMove, the highlight setting and the lock flag,
 * then applies it at once or through DoColorAnim. UpdateOpenStatus decides whether a turn is
 * needed and hands an animated one to DoOpenAnim. A hint can also open a face-down tile through
 * it. The running tint and turn are held in _colorTween and _openTween, which are ended before
 * another one starts through these two methods.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Model;

namespace Game.BoardView;

public partial class BlockView
{
    public const float TintTime = 0.5f;
    /// <summary>
    /// A turn is a squeeze and a stretch, 0.13 + 0.07 = 0.2 seconds in all, after any delay.
    /// </summary>
    public const float OpenSqueezeTime = 0.13f;
    public const float OpenStretchTime = 0.07f;
    public const float OpenSqueezeScale = 0.1f;
    public const float SelectSlide = 30f;

    public static readonly Color NormalColor = new(1f, 1f, 1f, 1f);
    public static readonly Color DisableColor = new(0.5f, 0.5f, 0.5f, 1f);

    public void SetCheckLeftOrRightExist(Func<BlockView, int>? check) => _checkLeftOrRightExist = check;

    /// <summary>
    /// Binds the animation to the shadow and effect present now, so it has to run after the shadow
    /// is assigned and the face is shown or hidden.
    /// </summary>
    public void InitSelectAnim()
    {
        // The neighbour check is read at each call, so it may be set or replaced after this method
        // has run.
        var anim = new BlockViewSelectAnimDefault(() => _checkLeftOrRightExist?.Invoke(this) ?? BlockViewSelectAnimDefault.NeighbourNone)
        {
            selectPosOffsetX = SelectSlide,
        };
        anim.Init(contentTransform, _tileShadowView?.GetChildRectTransform(), GetSelectImage(), GetSelectEffect(), selectLoopAnim);
        _selectAnim = anim;
    }

    public SceneObject? GetSelectImage() => selectImageList.Count > 0 ? selectImageList[0] : null;

    // A multi-step tile hides its face, and takes the first effect.
    public SceneObject? GetSelectEffect()
    {
        // Index 1 for a visible face, otherwise 0. With a single effect in the list, a visible
        // face asks for index 1, finds none and falls back to entry 0; an empty list gives null.
        var index = faceView is not null && faceView.SceneObject.ActiveSelf ? 1 : 0;
        if (index < selectEffectList.Count) return selectEffectList[index];
        return selectEffectList.Count > 0 ? selectEffectList[0] : null;
    }

    public TimeLinePlayControl? GetSelectLoop() => selectLoopAnim;

    public AbstractBlockViewSelectAnim? SelectAnim => _selectAnim;

    public void SetSelectStatus(bool isSelect, bool isHiddenAnim = false, bool needOffset = true)
    {
        _isSelected = isSelect;
        var image = GetSelectImage();
        if (isSelect)
        {
            var tile = _cellData;
            // These tiles get the select animation without the select image.
            var hideImage = tile is not null && ((tile.IsRankTarget && tile.IsBackTaskBlock()) || tile.BackIndex > 0);
            image?.SetActive(!hideImage);
            _selectAnim?.PlaySelectAnim(true);
        }
        else
        {
            image?.SetActive(false);
            _selectAnim?.StopSelectAnim(false);
        }
        // The data carries the flag too, so code that holds only the data can read it.
        if (_cellData is not null) _cellData.IsSelected = isSelect;
    }

    public void UpdateMatchStatus()
    {
        SetActiveSafe(!IsMatch());
        SetSelectStatus(false);
        // Called last, when the tile is already hidden and deselected.
        _matchAction?.Invoke(this);
    }

    /// <summary>
    /// A blocked tile is grey only if highlighting is on or isIgnoreSetting forces it; otherwise it
    /// stays white and looks like a free one.
    /// </summary>
    public Color GetCellColor(CellViewStatus status, bool isIgnoreSetting)
    {
        if (status == CellViewStatus.Normal) return NormalColor;
        return isIgnoreSetting || _isHighlight ? DisableColor : NormalColor;
    }

    public void SetCellStatus(CellViewStatus status) => ApplyColor(GetCellColor(status, false));

    private void ApplyColor(Color color)
    {
        faceView?.SetColor(color);
        if (backImg is not null) backImg.Color = color;
        tileStepView?.SetColor(color);
    }

    /// <summary>
    /// Returns null when there is nothing to animate: the tile is inactive, has no face, or the
    /// face already has the colour.
    /// </summary>
    public Tween? DoColorAnim(CellViewStatus status, float duration, bool isIgnoreSetting)
    {
        if (!SceneObject.ActiveInHierarchy || faceView is null) return null;
        var color = GetCellColor(status, isIgnoreSetting);
        if (faceView.GetColor() == color) return null;
        var seq = Tweens.Sequence();
        // Only the side in view is animated. The hidden side takes the colour at once, so it is
        // already right when the tile turns.
        if (_isOpen)
        {
            if (backImg is not null) backImg.Color = color;
            if (faceView.bgImage is not null) seq.Join(faceView.bgImage.ColorTo(color, duration));
            if (faceView.faceImage is not null) seq.Join(faceView.faceImage.ColorTo(color, duration));
            if (tileStepView is not null)
                foreach (var bg in tileStepView.BgList) seq.Join(bg.ColorTo(color, duration));
        }
        else
        {
            faceView.SetColor(color);
            tileStepView?.SetColor(color);
            if (backImg is not null) seq.Join(backImg.ColorTo(color, duration));
        }
        // Overwrites the handle, which is why UpdateLightStatus ends the running tint before it
        // calls this method.
        _colorTween = seq.Handle;
        seq.Play();
        return seq;
    }

    public void UpdateLightStatus(bool isAnim)
    {
        KillTween(ref _colorTween, false);
        if (CanMove())
        {
            // A free tile darkened by a lock keeps its present colour.
            if (_isDarkByLock) return;
            if (isAnim) DoColorAnim(CellViewStatus.Normal, TintTime, false);
            else SetCellStatus(CellViewStatus.Normal);
            return;
        }
        // A tile that cannot move must not stay selected.
        SetSelectStatus(false);
        // The lock flag goes in as isIgnoreSetting, so a locked tile turns grey even with
        // highlighting off.
        if (isAnim) DoColorAnim(CellViewStatus.Disable, TintTime, _isDarkByLock);
        else ApplyColor(GetCellColor(CellViewStatus.Disable, _isDarkByLock));
    }

    public void OnHighlightTilesChange(bool isOn)
    {
        _isHighlight = isOn;
        UpdateLightStatus(true);
    }

    /// <summary>
    /// Stores the flag only; the colour follows at the next UpdateLightStatus.
    /// </summary>
    public void SetDarkByLock(bool isDark) => _isDarkByLock = isDark;

    /// <summary>
    /// Returns true only if a turn was started, and only then can callback run. An animated call
    /// without a change is dropped, while a call without animation reapplies scale and back image
    /// even when the state is the same.
    /// </summary>
    public bool UpdateOpenStatus(bool isOpen, bool isAnim, float delay, bool isInit, Action? callback, bool isHint)
    {
        if (isOpen == _isOpen && isAnim) return false;
        // Reported before _isOpen changes, and not during set-up.
        if (!isInit && isOpen != _isOpen) _openAction?.Invoke(this, isOpen);
        _isOpen = isOpen;
        KillTween(ref _openTween, true);
        if (isAnim && SceneObject.ActiveInHierarchy)
        {
            DoOpenAnim(isOpen, delay, callback);
            return true;
        }
        // A turn that was cut short may have left the content squeezed, so full scale is restored
        // here.
        if (contentTransform is not null) contentTransform.LocalScale = Vector3.One;
        if (cardRectTransform is not null) cardRectTransform.LocalScale = Vector3.One;
        backImg?.SceneObject.SetActive(!isOpen);
        return false;
    }

    /// <summary>
    /// Narrows the content to a tenth of its width, switches the back image there, where the change
    /// is least visible, and widens it again. With a delay of 0.5 it ends at 0.7 seconds.
    /// </summary>
    public void DoOpenAnim(bool isOpen, float delay, Action? callback)
    {
        var content = contentTransform ?? Rect;
        var seq = Tweens.Sequence();
        seq.AppendInterval(delay);
        seq.AppendCallback(() => SetLayerShadowActive(false, false, false));
        seq.Append(ScaleX(content, OpenSqueezeScale, OpenSqueezeTime));
        seq.AppendCallback(() => backImg?.SceneObject.SetActive(!isOpen));
        seq.Append(ScaleX(content, 1f, OpenStretchTime));
        seq.OnComplete(() =>
        {
            _openTween = default;
            SetLayerShadowActive(true, false, false);
            callback?.Invoke();
        });
        _openTween = seq.Handle;
        seq.Play();
    }

    /// <summary>
    /// Y and Z are read afresh at each step, so changes made to them meanwhile are kept.
    /// </summary>
    private static Tween ScaleX(Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = new Vector3(v, t.LocalScale.Y, t.LocalScale.Z), x, duration);

    /// <summary>
    /// Turns back-task tiles face down and leaves others untouched.
    /// </summary>
    public void ResetJourneyOpenStatus(bool isAnim, bool isInit)
    {
        if (_cellData is null || !_cellData.IsBackTaskBlock()) return;
        UpdateOpenStatus(false, isAnim, 0f, isInit, null, false);
    }

    public bool IsNeedOpenAnim() => _cellData is not null && _cellData.IsBackTaskBlock() && !_isOpen;

    public void SetHintStatus(HintStatus status)
    {
        if (status == HintStatus.Hint) PlayHint();
        else StopHint();
        // Written last because PlayHint goes through StopHint, which sets the status to None. A
        // direct PlayHint therefore shows the effect while the status stays None.
        _hintStatus = status;
    }

    public void PlayHint()
    {
        StopHint();
        if (IsNeedOpenAnim()) UpdateOpenStatus(true, true, 0f, false, null, true);
        hintEffect?.SetActive(true);
    }

    public void StopHint()
    {
        _hintStatus = HintStatus.None;
        hintEffect?.SetActive(false);
    }

    /// <summary>
    /// The hint starts at once; delay is not used.
    /// </summary>
    public void PlayDefaultHint(float delay) => SetHintStatus(HintStatus.Hint);
}
