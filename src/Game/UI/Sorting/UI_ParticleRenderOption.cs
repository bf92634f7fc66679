/*
 * Resolves the window's canvas and the particle effect at Start, then moves the effect's renderers
 * to that canvas's layer and order, at once or some frames later.
 */
using System.Collections;
using Engine;
using Engine.Effects;
using Engine.UI;

namespace Game.UI.Sorting;

/// <summary>
/// Draws a window's particle effect at the window's sorting layer and order; each particle renderer's former order
/// survives as a fudge offset, so the effect's parts keep their drawing order among themselves.
/// </summary>
public sealed class UI_ParticleRenderOption : Component
{
    public UI_Window? mWindowFindNode_;
    public Canvas? mDestCanvas_;
    public ParticleEffect? mDestPS_;
    public ParticleEffect? mPS_;
    public bool mDelayDoLogic_;
    /// <summary>
    /// Used only with the delay switched on; the canvas order is read after the wait, so changes
    /// made meanwhile count.
    /// </summary>
    public int mDelayDoLogicFrames_ = 1;

    private readonly List<ParticleRenderer> _renderers = [];

    protected override void Start() => CheckCavansAndRoot();

    public void CheckCavansAndRoot()
    {
        // An assigned canvas wins over the window search.
        if (mDestCanvas_ == null)
        {
            mWindowFindNode_ ??= SceneObject.GetComponentInParent<UI_Window>();
            if (mWindowFindNode_ != null) mDestCanvas_ = mWindowFindNode_.SceneObject.GetComponent<Canvas>();
        }
        mPS_ = mDestPS_ ?? SceneObject.GetComponent<ParticleEffect>();
        if (mDestCanvas_ == null) return;
        if (mDelayDoLogic_) StartRoutine(DoOptionRoutineLogic());
        else DoOptionLogic();
    }

    public void DoOptionLogic()
    {
        if (mPS_ == null || mDestCanvas_ == null) return;
        _renderers.Clear();
        mPS_.SceneObject.GetComponentsInChildren(_renderers, true);
        foreach (var renderer in _renderers)
        {
            // Read before the order is overwritten below.
            var old = renderer.SortingOrder;
            renderer.SceneObject.Layer = mDestCanvas_.SceneObject.Layer;
            renderer.SortingOrder = mDestCanvas_.SortingOrder;
            renderer.SortingLayerName = mDestCanvas_.SortingLayerName;
            // Former orders 1 and 3 add -0.1 and -0.3. On a repeated run all renderers share one
            // order, so they shift equally and keep their differences.
            renderer.SortingFudge += old * -0.1f;
        }
        _renderers.Clear();
    }

    public IEnumerator DoOptionRoutineLogic() => SortingOptionLogic.AfterFrames(mDelayDoLogicFrames_, DoOptionLogic);
}
