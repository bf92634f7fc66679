/*
 * Turns the frame chosen by the playback state into one mesh. BuildMesh picks the frame,
 * PlaceSprite writes four vertices, uvs and colours per sprite into shared buffers, and HandOver
 * passes these with the triangle lists and materials to the mesh and renderer. Sprite j owns slots
 * 4j to 4j+3 in all three buffers. Sprites keep their data order, so a texture used in two
 * separate runs gets two submeshes.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Clip;

public sealed partial class ClipAnimation
{
    /// <summary>Rebuilds the mesh when the shown frame changed or a rebuild is forced; allocates nothing once grown.</summary>
    private void BuildMesh()
    {
        if (!valid || (!UpdateMesh_ && !ForceUpdateMesh_)) return;
        ClipAnimationData_ ??= SourceClipAnimationDataAsset_?.GetClipAnimationData(true);
        if (ClipAnimationData_ is not { } data) return;
        var frame = ChosenFrame(data);
        // UpdateMesh_ alone is a soft request that ends here when the frame is unchanged;
        // ForceUpdateMesh_ is needed when flip, skin or asset changed under the same frame.
        if (frame == PreFrameID_ && !ForceUpdateMesh_) return;
        PreFrameID_ = frame;
        // A new frame of the clip is a change on screen.
        Application.RequestDraw();
        // The inner lists are emptied but kept, so later frames reuse their capacity.
        for (var i = 0; i < _submeshes.Count; i++) _submeshes[i].Clear();
        _materialIndexBuffer.Clear();
        // A negative frame counts as no sprites and ends in a mesh with empty submeshes.
        var n = frame < 0 ? 0 : data.GetFrameSpriteCount(frame);
        _vertexBuffer.EnsureSize(4 * n);
        _uvBuffer.EnsureSize(4 * n);
        _colorBuffer.EnsureSize(4 * n);
        // The override replaces FlipY_ rather than combining with it. Despite the names, the flip
        // negates x, as Corner shows.
        var mirror = UseOverrideFlip_ ? OverrideFlipY_ : FlipY_;
        var ds = data.DefaultScale_;
        var z = 0f;
        var s = 0;
        var p = -1;
        var first = n > 0 ? data.GetFrameSpriteOffset(frame) : 0;
        for (var j = 0; j < n; j++)
        {
            var k = PlaceSprite(data, first + j, 4 * j, ds, mirror, z);
            // A skipped sprite leaves its four slots unwritten; no triangle refers to them. It
            // neither ends the current run nor advances z.
            if (k < 0) continue;
            // A texture change opens a new submesh. Textures 0, 0, 1, 0 give submeshes 0, 0, 1, 2
            // and leave 0, 1, 0 in _materialIndexBuffer.
            if (p >= 0 && k != p) s++;
            if (p < 0 || k != p) _materialIndexBuffer.Add(k);
            while (_submeshes.Count <= s) _submeshes.Add([]);
            var tris = _submeshes[s];
            var v = 4 * j;
            // Slots run bottom-left, bottom-right, top-left, top-right for an unturned, unmirrored
            // sprite, so both triangles share the edge from v+1 to v+2.
            tris.Add(v);
            tris.Add(v + 2);
            tris.Add(v + 1);
            tris.Add(v + 2);
            tris.Add(v + 3);
            tris.Add(v + 1);
            z += ZSpacing_;
            p = k;
        }
        // p is still negative when nothing was placed, which tells zero submeshes from one, as s
        // is 0 in both cases.
        HandOver(p >= 0 ? s + 1 : 0);
        UpdateMesh_ = false;
        ForceUpdateMesh_ = false;
    }

    private int ChosenFrame(ClipAnimationData data)
    {
        // The override counts when both its ids are zero or more. For the two running play types
        // OverrideSequenceID_ is passed as an elapsed duration, not as a sequence index.
        if (OverrideActionID_ < 0 || OverrideSequenceID_ < 0) return data.GetFrameID(CurrentActionID_, CurrentSequenceID_);
        return OverridePlayType_ switch
        {
            PlayType.eHold => data.GetFrameID(OverrideActionID_, OverrideSequenceID_),
            PlayType.eNotCircle => data.GetFrameIDByAdditiveDuration(OverrideActionID_, OverrideSequenceID_, false),
            PlayType.eCircle => data.GetFrameIDByAdditiveDuration(OverrideActionID_, OverrideSequenceID_, true),
            _ => 0,
        };
    }

    /// <summary>Writes sprite <paramref name="sprite"/>'s quad into slots <paramref name="slot"/>..+3; the texture index, or −1 when skipped.</summary>
    private int PlaceSprite(ClipAnimationData data, int sprite, int slot, float ds, bool mirror, float z)
    {
        var code = data.GetSpriteFlip(sprite);
        var position = data.GetSpritePosition(sprite);
        var t = data.GetSpriteExDataIndex(sprite);
        var module = data.GetSpriteModuleID(sprite);
        var k = data.GetModuleImageIndex(module);
        var sources = SourceClipAnimationDataAsset_!.SourceMaterialList_;
        // The test uses the asset's own material list, not the running one, so a skin cannot make
        // a texture drawable when its source material is missing.
        if (k >= sources.Count || sources[k] == null) return -1;
        var rect = data.GetModuleRect(module);
        // Splits the flip code into a rotation in degrees, a left-right uv swap, and whether the
        // quarter turn exchanges width and height.
        var (r0, uvMirror, turned) = code switch
        {
            1 => (270, false, true),
            2 => (180, false, false),
            3 => (90, false, true),
            4 => (0, true, false),
            5 => (180, true, false),
            6 => (90, true, true),
            7 => (270, true, true),
            _ => (0, false, false),
        };
        int r;
        float sx, sy;
        if (t == -1)
        {
            r = r0;
            sx = sy = 1f;
        }
        else
        {
            r = r0 + data.GetTransformRotation(t);
            sx = data.GetTransformScaleX(t);
            sy = data.GetTransformScaleY(t);
            // Scales are given for the sprite as it appears, but a and b below are measured before
            // rotation, so a quarter turn swaps them.
            if (turned) (sx, sy) = (sy, sx);
        }
        var sin = Sin(r);
        var cos = Cos(r);
        float w = rect.Width, h = rect.Height;
        var bw = turned ? h : w;
        var bh = turned ? w : h;
        float cx, cy;
        // Above 7 the position is already the sprite's centre; otherwise it is the top-left corner
        // of the turned box. With scale 1, code 1, position (10, 20) and a 30 by 40 module, the
        // box is 40 by 30 and the centre (30, -35). Data y runs downwards, hence the minus.
        if (code > 7)
        {
            cx = ds * position.X;
            cy = -ds * position.Y;
        }
        else
        {
            cx = ds * (position.X + bw / 2f);
            cy = -ds * (position.Y + bh / 2f);
        }
        var a = ds * w / 2f * sx;
        var b = ds * h / 2f * sy;
        var vertices = _vertexBuffer.Array;
        vertices[slot] = Corner(-a, b, cx, cy, sin, cos, z, mirror);
        vertices[slot + 1] = Corner(a, b, cx, cy, sin, cos, z, mirror);
        vertices[slot + 2] = Corner(-a, -b, cx, cy, sin, cos, z, mirror);
        vertices[slot + 3] = Corner(a, -b, cx, cy, sin, cos, z, mirror);

        // A material without a texture still draws; a 1-pixel size keeps its uvs finite.
        var material = k < RunningMaterialList_.Count ? RunningMaterialList_[k] : null;
        float texW = Math.Max(1, material?.MainTextureWidth ?? 0), texH = Math.Max(1, material?.MainTextureHeight ?? 0);
        // Uvs start and end half a texel inside the rectangle, so sampling stays off neighbouring
        // images. For x 0, width 4 and texture width 8, u runs from 0.0625 to 0.4375. The
        // rectangle's y counts from the top, so v is turned over with texH.
        var uLo = (2f * rect.X + 1f) / (2f * texW);
        var vLo = (2f * (texH - rect.Y - h) + 1f) / (2f * texH);
        var uHi = uLo + (w - 1f) / texW;
        var vHi = vLo + (h - 1f) / texH;
        var (u0, u1) = uvMirror ? (uHi, uLo) : (uLo, uHi);
        var uv = _uvBuffer.Array;
        uv[slot] = new Vector2(u0, vLo);
        uv[slot + 1] = new Vector2(u1, vLo);
        uv[slot + 2] = new Vector2(u0, vHi);
        uv[slot + 3] = new Vector2(u1, vHi);

        var colour = t == -1 ? Color32.White : Color32.FromColor(data.GetTransformColor(t));
        var colours = _colorBuffer.Array;
        colours[slot] = colours[slot + 1] = colours[slot + 2] = colours[slot + 3] = colour;
        return k;
    }

    /// <summary>
    /// Rotates the offset in the data's y-down space and then flips y, so positive degrees turn
    /// clockwise on screen. Mirroring comes last and negates the whole x, which moves the sprite
    /// across the object's origin instead of flipping it in place.
    /// </summary>
    private static Vector3 Corner(float lx, float ly, float cx, float cy, float sin, float cos, float z, bool mirror)
    {
        var x = cx + lx * cos - ly * sin;
        var y = cy - (lx * sin + ly * cos);
        return new Vector3(mirror ? -x : x, y, z);
    }

    private void HandOver(int drawnSubmeshes)
    {
        if (_mesh != null)
        {
            _mesh.SetVertices(_vertexBuffer.Array);
            _mesh.SetUVs(_uvBuffer.Array);
            _mesh.SetColors(_colorBuffer.Array);
        }
        // With nothing to draw the buffer keeps its former size, and the loop below then gives
        // each of its submeshes the empty list.
        if (drawnSubmeshes > 0) _materialBuffer.EnsureExactSize(drawnSubmeshes);
        var materials = _materialBuffer.Array;
        if (_mesh != null)
        {
            _mesh.SubMeshCount = materials.Length;
            for (var i = 0; i < materials.Length; i++)
                _mesh.SetTriangles(i < drawnSubmeshes ? _submeshes[i] : EmptySubMesh, i);
        }
        for (var i = 0; i < drawnSubmeshes; i++)
        {
            var k = _materialIndexBuffer[i];
            // Materials come from RunningMaterialList_, so a skin set there shows up at the next
            // rebuild.
            materials[i] = k < RunningMaterialList_.Count ? RunningMaterialList_[k] : null;
        }
        if (MeshRenderer_ != null) MeshRenderer_.SharedMaterials = materials;
    }

    /// <summary>
    /// Results are cached per whole degree in a dictionary shared by all instances, hence the lock.
    /// Angles are not reduced first, so 90 and 450 are separate entries with the same value.
    /// </summary>
    private static float Sin(int degrees)
    {
        lock (_staticSinDic)
        {
            if (!_staticSinDic.TryGetValue(degrees, out var v))
                _staticSinDic[degrees] = v = Exact(degrees) ?? MathF.Sin(degrees * MathF.PI / 180f);
            return v;
        }
    }

    private static float Cos(int degrees)
    {
        lock (_staticCosDic)
        {
            // Uses cos(d) = -sin(d - 90) to reach the exact table: 180 looks up 90, gets 1 and
            // returns -1.
            if (!_staticCosDic.TryGetValue(degrees, out var v))
                _staticCosDic[degrees] = v = Exact(degrees - 90) is { } c ? -c : MathF.Cos(degrees * MathF.PI / 180f);
            return v;
        }
    }

    // Quarter turns come out exact, so turned sprites keep whole-pixel corners.
    private static float? Exact(int degrees) => (((degrees % 360) + 360) % 360) switch
    {
        0 => 0f,
        90 => 1f,
        180 => 0f,
        270 => -1f,
        _ => null,
    };
}
