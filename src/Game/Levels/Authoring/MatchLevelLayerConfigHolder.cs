using System.Numerics;
using Engine;

namespace Game.Levels.Authoring;

/// <summary>Pins an authored layer's object to its source place every frame, unscaled and unturned.</summary>
public sealed class MatchLevelLayerConfigHolder : Component
{
    public MatchLayerConfig? mConfig;
    public Vector3 mSrcPosition;
    public int mLayerId;

    public void SetLayerId(int layerId) => mLayerId = layerId;

    public void SetSrcPosition(Vector3 position) => mSrcPosition = position;

    protected override void Update()
    {
        Transform.LocalPosition = mSrcPosition;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
