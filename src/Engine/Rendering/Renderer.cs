using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// The base of things drawn in the world through a camera (meshes, particles, skeletons). It holds the materials,
/// the sorting layer and order it draws with among canvases (the UI render system draws both in one order), and
/// per-renderer material overrides. A camera draws it when its culling mask holds the object's layer.
/// <see cref="SetPropertyBlock"/> copies the block, so the caller may reuse one block every frame.
/// </summary>
public class Renderer : Component
{
    private readonly MaterialPropertyBlock _block = new();
    private Material?[] _materials = [];
    private bool[] _instanced = [];
    private string _sortingLayerName = SortingLayers.DefaultLayer;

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

    /// <summary>A float as drawn: the property block's value when it sets one, else the material's.</summary>
    public float GetDrawnFloat(Material? material, int nameId) =>
        _block.HasFloat(nameId) ? _block.GetFloat(nameId) : material?.GetFloat(nameId) ?? 0f;

    /// <summary>
    /// The materials as given, one per submesh. The array is kept, not copied, so a caller that rebuilds it every
    /// frame hands it over without allocating; a null entry draws nothing.
    /// </summary>
    public Material?[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            if (_instanced.Length != _materials.Length) _instanced = new bool[_materials.Length];
            else Array.Clear(_instanced);
        }
    }

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) SharedMaterials = [value];
            else
            {
                _materials[0] = value;
                _instanced[0] = false;
            }
        }
    }

    /// <summary>The first material as this renderer's own copy, made on first read; setting it is <see cref="SharedMaterial"/>.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? Instance(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>Every material as this renderer's own copy (copies made on first read).</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) Instance(i);
            return _materials;
        }
        set => SharedMaterials = value;
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultLayer : value;
    }

    public int SortingOrder { get; set; }

    /// <summary>
    /// Tie-break among renderers of one sorting layer and order: a lower value draws later (on top). Only particle
    /// renderers set it.
    /// </summary>
    internal virtual float SortFudge => 0f;

    internal int Seq;
    internal int LayerIndex;

    /// <summary>Draws this renderer through the context's camera. Called only while it is active and enabled.</summary>
    protected internal virtual void Render(RendererDrawContext context) { }

    internal override void EngineHook(LifecycleHook hook)
    {
        var list = SceneObject.World.Renderers;
        switch (hook)
        {
            case LifecycleHook.OnEnable:
                if (!list.Contains(this))
                {
                    Seq = SceneObject.World.NextRendererSeq++;
                    list.Add(this);
                }
                break;
            case LifecycleHook.OnDisable:
            case LifecycleHook.OnDestroy:
                list.Remove(this);
                break;
        }
    }

    private Material? Instance(int slot)
    {
        var m = _materials[slot];
        if (m == null || _instanced[slot]) return m;
        m = new Material(m);
        _materials[slot] = m;
        _instanced[slot] = true;
        return m;
    }
}
