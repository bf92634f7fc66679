using Engine.Routines;

namespace Engine;

/// <summary>A scene load that completes on a later frame; <see cref="Scene"/> is null when the load failed.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public Scene? Scene { get; private set; }
    public bool Succeeded => Scene != null;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Complete();
    }
}
