namespace Engine.UI;

/// <summary>
/// A back end that can shade with a <see cref="Material"/> (the grey material drawn desaturated). The UI sets the
/// material before a graphic's draws and back to null when done; a back end without it gets a grey tint instead.
/// </summary>
public interface IMaterialRenderBackend
{
    void SetMaterial(Material? material);
}
