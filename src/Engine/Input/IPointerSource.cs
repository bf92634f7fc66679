namespace Engine.Input;

/// <summary>Where the event system's pointers come from: the back end's mouse, or injected pointers in tests.</summary>
public interface IPointerSource
{
    /// <summary>Appends this frame's pointers to <paramref name="samples"/>; a pointer left out is gone.</summary>
    void Poll(List<PointerSample> samples);
}
