/*
 * Finds a director, either the assigned one or the one on the same object, and plays it at once or
 * through a tween callback.
 */
using Engine;
using Engine.Timeline;
using Engine.Tweening;

namespace Game.Core.Timeline;

/// <summary>Plays a timeline before the first frame, optionally after a delay.</summary>
public sealed class TimelineDirectorControl : Component
{
    public bool mUseCustomPD_;
    public PlayableDirector? mPD_;
    public float mDelayTime_;

    protected override void Start()
    {
        if (!mUseCustomPD_) mPD_ = SceneObject.GetComponent<PlayableDirector>();
        var director = mPD_;
        if (!Exists(director)) return;
        if (mDelayTime_ <= 0f)
        {
            director!.Play();
            return;
        }
        // The director may be destroyed during the wait, so the callback checks it again.
        Tweens.Sequence().AppendInterval(mDelayTime_).AppendCallback(() =>
        {
            if (Exists(director)) director!.Play();
        }).SetTarget(this);
    }
}
