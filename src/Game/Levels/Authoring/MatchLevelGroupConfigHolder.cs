using System.Numerics;
using Engine;

namespace Game.Levels.Authoring;

/// <summary>Keeps an authored group's position in step with the object that stands for it; the object never scales or turns.</summary>
public sealed class MatchLevelGroupConfigHolder : Component
{
    // Closer than this counts as unmoved, so a float round trip does not rewrite the record every frame.
    public const float MoveThreshold = 0.00001f;

    public MatchLevelGroupConfig? mConfig;

    protected override void Update()
    {
        if (mConfig is not null && Vector3.Distance(Transform.Position, mConfig.mPosition) >= MoveThreshold)
            mConfig.mPosition = Transform.Position;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
