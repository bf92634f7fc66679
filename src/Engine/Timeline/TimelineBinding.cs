namespace Engine.Timeline;

/// <summary>The scene object a track binding stands for: the object itself, or a component's object.</summary>
public static class TimelineBinding
{
    public static SceneObject? ToSceneObject(object? binding) => binding switch
    {
        SceneObject obj => obj,
        Component component => component.SceneObject,
        _ => null,
    };
}
