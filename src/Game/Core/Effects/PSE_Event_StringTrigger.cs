/*
 * Runs the action registered on the effect under mTriggerName_ when the clock reaches
 * mTriggerTime_; a name with no action still uses up the event until Reset.
 */
using System.Numerics;

namespace Game.Core.Effects;

public sealed class PSE_Event_StringTrigger : PSE_EventBase
{
    public string mTriggerName_ = string.Empty;
    public float mTriggerTime_;
    public bool mHadTriggered_;

    public override void Reset() => mHadTriggered_ = false;

    public override void DoEvent(ParticleEffectExtend pse, float curTime, Vector3 worldPos, Vector3 locaPos)
    {
        if (mHadTriggered_ || curTime < mTriggerTime_) return;
        mHadTriggered_ = true;
        pse.TriggerAtion(mTriggerName_);
    }
}
