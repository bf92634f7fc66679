namespace Engine.Animation;

/// <summary>A named call at a time of a clip, with one parameter slot of each kind.</summary>
public sealed class AnimationEvent
{
    public float Time;
    public string FunctionName = string.Empty;
    public string StringParameter = string.Empty;
    public int IntParameter;
    public float FloatParameter;
    public EngineObject? ObjectReferenceParameter;
}
