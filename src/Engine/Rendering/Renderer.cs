namespace Engine.Rendering;

/// <summary>
/// A drawn thing's material overrides. <see cref="SetPropertyBlock"/> copies the block, so the caller may reuse
/// one block every frame without the renderer seeing later edits.
/// </summary>
public class Renderer : Component
{
    private readonly MaterialPropertyBlock _block = new();

    public bool HasPropertyBlock => !_block.IsEmpty;

    /// <summary>Null clears the overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null) _block.Clear();
        else properties.CopyTo(_block);
    }

    /// <summary>Copies the current overrides into <paramref name="dest"/> (emptied first).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock dest)
    {
        ArgumentNullException.ThrowIfNull(dest);
        _block.CopyTo(dest);
    }
}
