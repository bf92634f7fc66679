/*
 * Takes one pooled copy of a template when the effect's clock reaches mCreateTime_ and places it
 * at the effect's world position plus an offset drawn from mRandomPosition_. Reset rearms it for
 * the next playback.
 */
using System.Numerics;
using Engine;
using Game.Core.Extensions;
using Game.Core.Pool;

namespace Game.Core.Effects;

public sealed class PSE_Event_CreateObject : PSE_EventBase
{
    public bool mPlayed_;
    public float mCreateTime_;
    public Vector3 mRandomPosition_;
    public ObjectTemplate? mTemplateObject;

    public override void Reset() => mPlayed_ = false;

    public override void DoEvent(ParticleEffectExtend pse, float curTime, Vector3 worldPos, Vector3 locaPos)
    {
        if (mPlayed_ || curTime < mCreateTime_) return;
        // Set first, so a failed pool request is not retried every frame.
        mPlayed_ = true;
        var copy = PoolManager.GetInstance()?.GetPoolObject(mTemplateObject, true);
        if (copy is not null) copy.Transform.Position = worldPos + mRandomPosition_.Random();
    }
}
