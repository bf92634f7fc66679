/*
 * Switches a tile's selection effect on and off together with its loop, and leaves the motion to
 * subclasses. Init supplies the objects; while EffectObj is null the two effect methods do
 * nothing.
 */
using Engine;

namespace Game.BoardView;

/// <summary>A tile view's selection look: effect on, and whatever motion the concrete form adds.</summary>
public abstract class AbstractBlockViewSelectAnim
{
    public RectTransform? ContentTransform;
    public RectTransform? ShadowTransform;
    public SceneObject? ImageObj;
    public SceneObject? EffectObj;
    public TimeLinePlayControl? LoopPlayable;

    public void Init(RectTransform? content, RectTransform? shadow, SceneObject? image, SceneObject? effect, TimeLinePlayControl? loop)
    {
        ContentTransform = content;
        ShadowTransform = shadow;
        ImageObj = image;
        EffectObj = effect;
        LoopPlayable = loop;
    }

    /// <summary>
    /// True only when this call turned the effect on; a repeat while it is showing returns false
    /// and does not restart the loop.
    /// </summary>
    public bool ShowSelectEffect()
    {
        if (EffectObj is null || EffectObj.ActiveSelf) return false;
        LoopPlayable?.PlayStart();
        EffectObj.SetActive(true);
        return true;
    }

    public void HideSelectEffect()
    {
        if (EffectObj is null || !EffectObj.ActiveSelf) return;
        EffectObj.SetActive(false);
        LoopPlayable?.PlayEnd();
    }

    public abstract void PlaySelectAnim(bool needOffset);

    public abstract void StopSelectAnim(bool playAnim);
}
