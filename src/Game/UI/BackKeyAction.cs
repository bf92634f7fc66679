using Engine;

namespace Game.UI;

/// <summary>One handler of the back-key stack and the object that owns it.</summary>
public sealed class BackKeyAction
{
    public SceneObject? mSceneObject_;
    public Action? mAction_;
}
