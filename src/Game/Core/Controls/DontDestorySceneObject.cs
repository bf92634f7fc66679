using Engine;

namespace Game.Core.Controls;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestorySceneObject : Component
{
    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
