/*
 * Turns a tile's free or locked state into a colour and puts it on face, back and step decoration,
 * at once or as a tween. UpdateLightStatus is the centre: it stops the running tween, asks the
 * view whether it can move and picks the colour through GetCellColor. The highlight and
 * dark-by-lock flags decide whether a locked tile is really dimmed. Changing the highlight
 * repaints by itself, while Init and SetDarkByLock only store their flags.
 */
using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>
/// The free/locked tint of a tile view: face, back and step decoration take the colour of the tile's state, dimmed
/// only while locked tiles are highlighted or the tile was pressed while locked. Owns the colour tween.
/// </summary>
public sealed class TileTint
{
    public const float TintTime = 0.5f;

    public static readonly Color NormalColor = new(1f, 1f, 1f, 1f);
    public static readonly Color DisableColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly BlockView _view;
    private bool _isHighlight;
    private bool _isDarkByLock;
    /// <summary>
    /// The latest tween, kept so that the next update can stop it before two tweens write the same
    /// images.
    /// </summary>
    private TweenHandle _colorTween;

    public TileTint(BlockView view) => _view = view;

    public bool IsHighlight => _isHighlight;

    public bool IsDarkByLock => _isDarkByLock;

    public void Init(bool isHighlight)
    {
        _isDarkByLock = false;
        _isHighlight = isHighlight;
    }

    public void CompleteTint() => _colorTween.Kill(true);

    public void UnInit()
    {
        _isHighlight = false;
        _isDarkByLock = false;
        SetCellStatus(CellViewStatus.Normal);
    }

    public Color GetCellColor(CellViewStatus status, bool isIgnoreSetting)
    {
        if (status == CellViewStatus.Normal) return NormalColor;
        // A locked tile with highlight off and isIgnoreSetting false stays at full white; either
        // one being true gives the half grey.
        return isIgnoreSetting || _isHighlight ? DisableColor : NormalColor;
    }

    public void SetCellStatus(CellViewStatus status) => ApplyColor(GetCellColor(status, false));

    private void ApplyColor(Color color)
    {
        _view.faceView?.SetColor(color);
        if (_view.backImg is not null) _view.backImg.Color = color;
        _view.tileStepView?.SetColor(color);
    }

    /// <summary>
    /// Null means no tween was started and no colour written: the view is inactive, has no face, or
    /// its face already has the target colour.
    /// </summary>
    public Tween? DoColorAnim(CellViewStatus status, float duration, bool isIgnoreSetting)
    {
        var face = _view.faceView;
        if (!_view.SceneObject.ActiveInHierarchy || face is null) return null;
        var color = GetCellColor(status, isIgnoreSetting);
        if (face.GetColor() == color) return null;
        var back = _view.backImg;
        var step = _view.tileStepView;
        var seq = Tweens.Sequence();
        if (_view.IsOpen)
        {
            // Only the side in view fades. The other takes the colour at once, so it already
            // matches when the tile is turned.
            if (back is not null) back.Color = color;
            if (face.bgImage is not null) seq.Join(face.bgImage.ColorTo(color, duration));
            if (face.faceImage is not null) seq.Join(face.faceImage.ColorTo(color, duration));
            if (step is not null)
                foreach (var bg in step.BgList) seq.Join(bg.ColorTo(color, duration));
        }
        else
        {
            face.SetColor(color);
            step?.SetColor(color);
            if (back is not null) seq.Join(back.ColorTo(color, duration));
        }
        _colorTween = seq.Handle;
        seq.Play();
        return seq;
    }

    public void UpdateLightStatus(bool isAnim)
    {
        // Stopped where it stands, so a new fade starts from the colour reached so far.
        _colorTween.Kill(false);
        if (_view.CanMove())
        {
            // A tile pressed while locked keeps its present colour even once it is free, until the
            // flag is cleared and this runs again.
            if (_isDarkByLock) return;
            if (isAnim) DoColorAnim(CellViewStatus.Normal, TintTime, false);
            else SetCellStatus(CellViewStatus.Normal);
            return;
        }
        // A tile that cannot move must not stay selected.
        _view.SetSelectStatus(false);
        if (isAnim) DoColorAnim(CellViewStatus.Disable, TintTime, _isDarkByLock);
        else ApplyColor(GetCellColor(CellViewStatus.Disable, _isDarkByLock));
    }

    public void OnHighlightTilesChange(bool isOn)
    {
        // Set before the update, because GetCellColor reads it.
        _isHighlight = isOn;
        UpdateLightStatus(true);
    }

    public void SetDarkByLock(bool isDark) => _isDarkByLock = isDark;
}
