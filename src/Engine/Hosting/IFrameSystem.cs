namespace Engine.Hosting;

/// <summary>A part of the engine that runs in one or more phases of every frame.</summary>
public interface IFrameSystem
{
    void OnPhase(FramePhase phase);
}
