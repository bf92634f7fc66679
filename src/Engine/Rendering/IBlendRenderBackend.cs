namespace Engine.Rendering;

/// <summary>A back end that can blend additively; the caller sets the mode before its draws and back to alpha after.</summary>
public interface IBlendRenderBackend
{
    void SetBlendMode(BlendMode mode);
}
