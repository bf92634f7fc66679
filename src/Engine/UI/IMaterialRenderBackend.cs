namespace Engine.UI;

/// <summary>
/// A back end told the material of the draws that follow (null when back to plain): the UI and the renderers
/// bracket every graphic's draws with it. A back end that stencils marks the stencil under draws whose material
/// <see cref="Material.WritesStencil"/> (drawing no colour) and leaves those pixels out of draws whose material has
/// <see cref="Material.StencilTest"/>; marks last until the frame ends.
/// </summary>
public interface IMaterialRenderBackend
{
    void SetMaterial(Material? material);

    /// <summary>The back end draws the grey material desaturated itself; false keeps the UI's grey fallback (tint, grey texture).</summary>
    bool ShadesGray => true;
}
