/*
 * Maintains the scene tree and turns local placement into world placement. Setters store local
 * values and call MarkDirty, which spreads down the children; the matrix getters then rebuild
 * lazily, pulling each parent's matrix first. World-space setters convert through the parent and
 * end in the local setters. Parent links and child lists must change together, as SetParent does,
 * and local position goes through virtual accessors so that RectTransform can compute it from
 * anchors.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent, and ordered children.
/// The world matrix is cached and rebuilt only after something on the path to the root changed.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _worldDirty = true;
    /// <summary>
    /// Tracked apart from _worldDirty so that the inversion is paid for only when
    /// WorldToLocalMatrix is read.
    /// </summary>
    private bool _inverseDirty = true;

    internal override bool ReceivesFrameCalls => false;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept, else the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent) || IsDestroyed) return;
        // IsChildOf also matches the transform itself, so self-parenting is refused too. A cycle
        // would make the walks up to the root endless.
        if (parent != null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            Diagnostics.EngineLog.Error($"Cannot parent '{Name}' under '{parent.Name}': it is destroyed or a descendant.");
            return;
        }
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            // Read before the links change, because these getters walk the current parent chain.
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var old = _parent;
        old?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        // Cached matrices still include the old parent, so they must be invalidated before
        // anything reads them through the new one.
        MarkDirty();
        SceneObject.World.OnParentChanged(SceneObject, old);

        if (worldPositionStays)
        {
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 2 under a parent scaled 4 gives
            // local scale 0.5.
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            Position = worldPos;
        }
    }

    /// <summary>True when this is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Split by ranges, not strings: the lookup allocates nothing.
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            // Empty parts are skipped, so "/a//b" finds the same as "a/b" and an empty path
            // returns this transform.
            if (part.IsEmpty) continue;
            Transform? next = null;
            // The first sibling with the name wins; there is no backtracking to a later namesake
            // if the rest of the path is missing beneath it.
            for (var i = 0; i < current._children.Count; i++)
                if (part.SequenceEqual(current._children[i].SceneObject.Name)) { next = current._children[i]; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : SceneObject.Scene.IndexOfRoot(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // The index applies to the list after removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Vector3 LocalPosition
    {
        get => GetLocalPosition();
        set
        {
            SetLocalPosition(value);
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Kept at unit length because the matrix and Euler conversions assume it, and products
            // of rotations drift.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // The parent's inverse matrix takes the world point into the space where local positions
        // are measured.
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right operand first, so the local rotation comes before
        // the parent's, the reverse of the matrix order below.
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>Product of the local scales up to the root (rotation shear ignored, as for 2D use).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors are rows here, so factors apply left to right: scale, rotate, translate,
                // then the parent. A local X of 1 under an unrotated parent at X 5 scaled by 2
                // lands at 7.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(GetLocalPosition());
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
                _inverseDirty = true;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must come before the flag test, since rebuilding the world matrix is what marks the
            // inverse stale.
            var m = LocalToWorldMatrix;
            if (_inverseDirty)
            {
                // A zero scale on the path makes the matrix singular; identity then stands in, and
                // world points pass through unchanged.
                if (!Matrix4x4.Invert(m, out _worldToLocal)) _worldToLocal = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// The delta is in world space, so the transform's own rotation does not steer it.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    internal List<Transform> Children => _children;

    /// <summary>
    /// The matrix build reads position through this call, so an override's computed position
    /// reaches the world matrix.
    /// </summary>
    internal virtual Vector3 GetLocalPosition() => _localPosition;
    internal virtual void SetLocalPosition(Vector3 value) => _localPosition = value;

    /// <summary>
    /// Marks this and every descendant for a matrix rebuild; a dirty node's subtree is already dirty. A node that was
    /// drawn (its matrix built) and now moves asks for the next frame to be drawn.
    /// </summary>
    internal void MarkDirty()
    {
        // Stopping here is sound because building a child's matrix builds its parent's first, so
        // no clean node sits below a dirty one.
        if (_worldDirty) return;
        _worldDirty = true;
        Application.RequestDraw();
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>
    /// A near-zero divisor returns the dividend unchanged, which keeps infinities and NaN out of
    /// the local scale when the parent is flattened.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
