/*
 * Copies the object layer, sorting layer and sorting order of one canvas to a list of renderers,
 * once per call rather than every frame. Start runs CheckCavansAndRoot, which settles on a canvas
 * and then runs DoOptionLogic directly or through a routine that waits some frames first. Later
 * changes to the canvas reach the renderers only when one of these methods is called again.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Sorting;

/// <summary>Puts listed renderers on their window canvas's object layer, sorting layer and order (no offset).</summary>
public sealed class UI_RenderLayerOption : Component
{
    public UI_Window? mWindowFindNode_;
    public Canvas? mDestCanvas_;
    public List<Renderer?> mDestRenderers_ = [];
    public bool mDelayDoLogic_;
    public int mDelayDoLogicFrames_ = 1;

    protected override void Start() => CheckCavansAndRoot();

    public void CheckCavansAndRoot()
    {
        // A canvas assigned beforehand wins; the parent window is looked up only when there is
        // none.
        if (mDestCanvas_ == null)
        {
            mWindowFindNode_ ??= SceneObject.GetComponentInParent<UI_Window>();
            if (mWindowFindNode_ != null) mDestCanvas_ = mWindowFindNode_.SceneObject.GetComponent<Canvas>();
        }
        if (mDestRenderers_ == null || mDestCanvas_ == null) return;
        if (mDelayDoLogic_) StartRoutine(DoOptionRoutineLogic());
        else DoOptionLogic();
    }

    public void DoOptionLogic()
    {
        if (mDestCanvas_ == null || mDestRenderers_ == null) return;
        foreach (var renderer in mDestRenderers_)
        {
            // An entry that is null or no longer exists is skipped, so the renderers after it are
            // still set.
            if (!EngineObject.Exists(renderer)) continue;
            renderer!.SceneObject.Layer = mDestCanvas_.SceneObject.Layer;
            renderer.SortingLayerName = mDestCanvas_.SortingLayerName;
            renderer.SortingOrder = mDestCanvas_.SortingOrder;
        }
    }

    public IEnumerator DoOptionRoutineLogic() => SortingOptionLogic.AfterFrames(mDelayDoLogicFrames_, DoOptionLogic);
}
