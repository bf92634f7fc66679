namespace Engine.UI;

/// <summary>How a root canvas maps its rect to the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>The canvas rect is the reference screen; one UI pixel is one screen pixel, no camera.</summary>
    ScreenSpaceOverlay,
    /// <summary>The canvas sits in front of its camera, sized to the screen (about 100 UI pixels per world unit).</summary>
    ScreenSpaceCamera,
    /// <summary>The canvas keeps its own placement in the world and is seen through its camera.</summary>
    WorldSpace,
}
