using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Draws the particles of the <see cref="ParticleEffect"/> on its object as camera-facing squares: the sprite (else
/// the material's main texture, else plain colour), blended by <see cref="BlendMode"/>, in one draw call. Its texture
/// scrolls by a named float (<see cref="UvScrollProperty"/>, read from the property block first, then the material)
/// times <see cref="UvScrollSpeed"/>, so a feed of real time keeps it moving while game time stands still.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private string _uvScrollProperty = string.Empty;
    private int _uvScrollId;

    public Sprite? Sprite { get; set; }

    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    /// <summary>Among renderers of the same sorting layer and order, a lower fudge draws later (on top).</summary>
    public float SortingFudge { get; set; }

    internal override float SortFudge => SortingFudge;

    /// <summary>Material float that offsets the uvs; empty: no scrolling.</summary>
    public string UvScrollProperty
    {
        get => _uvScrollProperty;
        set
        {
            _uvScrollProperty = value ?? string.Empty;
            _uvScrollId = _uvScrollProperty.Length == 0 ? 0 : Shader.PropertyToID(_uvScrollProperty);
        }
    }

    /// <summary>Uv offset per unit of the scroll property.</summary>
    public Vector2 UvScrollSpeed { get; set; }

    protected internal override void Render(RendererDrawContext context)
    {
        var effect = SceneObject.GetComponent<ParticleEffect>();
        if (effect == null || effect.ParticleCount == 0) return;
        var particles = effect.Particles;
        var material = SharedMaterial;
        var texture = Sprite?.Texture ?? material?.MainTexture;
        var uv = Sprite?.UV ?? new Vector4(0f, 0f, 1f, 1f);
        if (_uvScrollId != 0)
        {
            var offset = UvScrollSpeed * GetDrawnFloat(material, _uvScrollId);
            uv += new Vector4(offset.X, offset.Y, offset.X, offset.Y);
        }
        var tint = material?.Color ?? Color.White;
        var vertices = context.Vertices(particles.Length * 4);
        var indices = context.Indices(particles.Length * 6);
        var m = Transform.LocalToWorldMatrix;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = Vector3.Transform(p.Position, m);
            var half = p.Size * 0.5f;
            var topLeft = context.WorldToReference(centre + new Vector3(-half, half, 0f));
            var bottomRight = context.WorldToReference(centre + new Vector3(half, -half, 0f));
            var c = p.Color * tint;
            var v = i * 4;
            vertices[v] = new Vertex(topLeft, new Vector2(uv.X, uv.Y), c);
            vertices[v + 1] = new Vertex(new Vector2(bottomRight.X, topLeft.Y), new Vector2(uv.Z, uv.Y), c);
            vertices[v + 2] = new Vertex(bottomRight, new Vector2(uv.Z, uv.W), c);
            vertices[v + 3] = new Vertex(new Vector2(topLeft.X, bottomRight.Y), new Vector2(uv.X, uv.W), c);
            var k = i * 6;
            indices[k] = v;
            indices[k + 1] = v + 1;
            indices[k + 2] = v + 2;
            indices[k + 3] = v;
            indices[k + 4] = v + 2;
            indices[k + 5] = v + 3;
        }
        context.SetMaterial(material);
        var blend = context.Backend as IBlendRenderBackend;
        if (BlendMode != BlendMode.Alpha) blend?.SetBlendMode(BlendMode);
        try
        {
            context.DrawMesh(texture, vertices.AsSpan(0, particles.Length * 4), indices.AsSpan(0, particles.Length * 6),
                Sprite?.Name ?? material?.Name);
        }
        finally
        {
            if (BlendMode != BlendMode.Alpha) blend?.SetBlendMode(BlendMode.Alpha);
        }
    }
}
