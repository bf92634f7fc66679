using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object through the camera: submesh i with material i
/// (its main texture, its colour times the vertex colours). A submesh without a material, or without triangles, draws
/// nothing. Allocates nothing per frame once its buffers have grown.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Vector2[] _projected = new Vector2[16];

    protected internal override void Render(RendererDrawContext context)
    {
        var mesh = SceneObject.GetComponent<MeshFilter>()?.Mesh;
        if (mesh == null || mesh.VertexCount == 0) return;
        var materials = SharedMaterials;
        var positions = mesh.Vertices;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        var n = positions.Length;
        if (_projected.Length < n) _projected = new Vector2[Math.Max(n, _projected.Length * 2)];
        var m = Transform.LocalToWorldMatrix;
        for (var i = 0; i < n; i++) _projected[i] = context.WorldToReference(Vector3.Transform(positions[i], m));
        var subMeshes = Math.Min(mesh.SubMeshCount, materials.Length);
        for (var s = 0; s < subMeshes; s++)
        {
            var material = materials[s];
            var triangles = mesh.GetTriangles(s);
            if (material == null || triangles.Length == 0) continue;
            var tint = material.Color;
            var vertices = context.Vertices(n);
            for (var i = 0; i < n; i++)
            {
                var t = i < uv.Length ? uv[i] : Vector2.Zero;
                Color c = i < colors.Length ? colors[i] : Color32.White;
                // Mesh uvs count rows from the bottom; the back end counts them from the top.
                vertices[i] = new Vertex(_projected[i], new Vector2(t.X, 1f - t.Y), c * tint);
            }
            context.SetMaterial(material);
            context.DrawMesh(material.MainTexture, vertices.AsSpan(0, n), triangles, material.Name);
        }
    }
}
