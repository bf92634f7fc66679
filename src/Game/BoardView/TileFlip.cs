using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>
/// Face up or face down: the turn of a face-down task tile, squeezed flat and stretched back with the back image
/// switched in between, and the open notice to the board. Owns the open tween.
/// </summary>
public sealed class TileFlip
{
    public const float OpenSqueezeTime = 0.13f;
    public const float OpenStretchTime = 0.07f;
    public const float OpenSqueezeScale = 0.1f;

    private readonly BlockView _view;
    private bool _isOpen = true;
    private TweenHandle _openTween;
    private Action<BlockView, bool>? _openAction;

    public TileFlip(BlockView view) => _view = view;

    public bool IsOpen => _isOpen;

    /// <summary>A turn is still playing; the layer shadow waits for it.</summary>
    public bool IsTurning => _openTween.Tween is { IsPlaying: true };

    public void Init(Action<BlockView, bool>? openAction) => _openAction = openAction;

    public void CompleteTurn() => _openTween.Kill(true);

    /// <summary>Face up at once, with no notice.</summary>
    public void UnInit()
    {
        _openAction = null;
        ResetScale();
        _isOpen = true;
        _view.backImg?.SceneObject.SetActive(false);
    }

    private void ResetScale()
    {
        if (_view.contentTransform is not null) _view.contentTransform.LocalScale = Vector3.One;
        if (_view.cardRectTransform is not null) _view.cardRectTransform.LocalScale = Vector3.One;
    }

    public bool UpdateOpenStatus(bool isOpen, bool isAnim, float delay, bool isInit, Action? callback)
    {
        if (isOpen == _isOpen && isAnim) return false;
        if (!isInit && isOpen != _isOpen) _openAction?.Invoke(_view, isOpen);
        _isOpen = isOpen;
        _openTween.Kill(true);
        if (isAnim && _view.SceneObject.ActiveInHierarchy)
        {
            DoOpenAnim(isOpen, delay, callback);
            return true;
        }
        ResetScale();
        _view.backImg?.SceneObject.SetActive(!isOpen);
        return false;
    }

    public void DoOpenAnim(bool isOpen, float delay, Action? callback)
    {
        var content = _view.contentTransform ?? _view.GetRectTransform();
        var seq = Tweens.Sequence();
        seq.AppendInterval(delay);
        seq.AppendCallback(() => _view.SetLayerShadowActive(false, false, false));
        seq.Append(ScaleX(content, OpenSqueezeScale, OpenSqueezeTime));
        seq.AppendCallback(() => _view.backImg?.SceneObject.SetActive(!isOpen));
        seq.Append(ScaleX(content, 1f, OpenStretchTime));
        seq.OnComplete(() =>
        {
            _openTween = default;
            _view.SetLayerShadowActive(true, false, false);
            callback?.Invoke();
        });
        _openTween = seq.Handle;
        seq.Play();
    }

    private static Tween ScaleX(Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = new Vector3(v, t.LocalScale.Y, t.LocalScale.Z), x, duration);

    /// <summary>A face-down task tile lies face down again; other tiles are left as they are.</summary>
    public void ResetJourneyOpenStatus(bool isAnim, bool isInit)
    {
        if (_view.GetData() is not { } tile || !tile.IsBackTaskBlock()) return;
        UpdateOpenStatus(false, isAnim, 0f, isInit, null);
    }

    public bool IsNeedOpenAnim() => _view.GetData() is { } tile && tile.IsBackTaskBlock() && !_isOpen;
}
