namespace Engine.Rendering;

/// <summary>Something that draws itself each frame through <see cref="RenderPipeline"/> (canvases, debug views).</summary>
public interface IRenderable
{
    void Render(IRenderBackend backend);
}
