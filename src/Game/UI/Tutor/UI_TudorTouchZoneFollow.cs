/*
 * Projects a moving control to the screen each frame and brings this object, the shown object and
 * the mask's touch rectangle to it. Init has to run first, since Update does nothing until layer,
 * control and canvas are set. During the wait only the visible objects follow; the frame that ends
 * it opens the rectangle with the callback, and later frames refresh it with none.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>Keeps the hole, the shown object and the touch rectangle on a control that moves; the rectangle opens after a real-time wait.</summary>
public sealed class UI_TudorTouchZoneFollow : Component
{
    private readonly Vector3[] _fourCorners = new Vector3[4];

    public UI_TutorLayer? mUI_TutorLayer_;
    public RectTransform? mDestControlRT_;
    public Canvas? mWorldCanvas_;
    public RectTransform? mUI_TutorLayerRT_;
    public SceneObject? mShowObject_;
    public float mSetIgnoreZoneDelayTime_;
    public Action? mAfterIgnoreZoneTimeAction_;
    public bool mWillDelayCallAction_;

    public void Init(UI_TutorLayer l, RectTransform rt, Canvas wc, SceneObject? so, float dt, Action? ac)
    {
        mUI_TutorLayer_ = l;
        mDestControlRT_ = rt;
        mWorldCanvas_ = wc;
        mShowObject_ = so;
        mSetIgnoreZoneDelayTime_ = dt;
        mAfterIgnoreZoneTimeAction_ = ac;
        mUI_TutorLayerRT_ = l.SceneObject.RectTransform;
        mWillDelayCallAction_ = dt > 0f;
    }

    protected override void Update()
    {
        // Without an event camera the whole frame is dropped, so the wait does not count down
        // either.
        if (mUI_TutorLayer_ is null || mDestControlRT_ is null || mWorldCanvas_ is null || mWorldCanvas_.EventCamera is not { } camera) return;
        var step = Time.UnscaledDeltaTime;
        var zone = TutorPlacement.ScreenZone(mDestControlRT_, camera, _fourCorners);
        TutorPlacement.PlaceAtScreenPoint(Transform, mUI_TutorLayerRT_, zone);
        if (EngineObject.Exists(mShowObject_)) mShowObject_.Transform.Position = Transform.Position;
        var filter = mUI_TutorLayer_.UI_RayIgnore_;
        if (!mWillDelayCallAction_)
        {
            // A delay of 0 applies the rectangle within this call; a positive one would start
            // another routine every frame.
            filter?.SetNotIgnoreScreenZone(zone.Left, zone.Right, zone.Top, zone.Bottom, 0f, null);
            return;
        }
        // With a wait of 0.5 and steps of 0.2 this goes 0.3, 0.1, -0.1, so the third update opens
        // the rectangle.
        mSetIgnoreZoneDelayTime_ -= step;
        if (mSetIgnoreZoneDelayTime_ > 0f) return;
        mWillDelayCallAction_ = false;
        filter?.SetNotIgnoreScreenZone(zone.Left, zone.Right, zone.Top, zone.Bottom, 0f, mAfterIgnoreZoneTimeAction_);
    }
}
