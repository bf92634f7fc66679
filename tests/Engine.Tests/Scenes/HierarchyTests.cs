/*
 * Checks the scene tree: component lookup down, up and across scenes, sibling order, path search,
 * and how parenting affects local and world placement. Tests build small trees, mostly with a
 * helper that appends each new object as the last child, so creation order is the expected sibling
 * order. Placement tests compare vectors within a tolerance, since composed rotations and scales
 * carry float rounding.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public sealed class HierarchyTests : HostFixture
{
    /// <summary>
    /// Passes false for keeping the world position, so the child's local values apply unchanged
    /// relative to the parent.
    /// </summary>
    private static SceneObject Child(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void GetComponentsInChildren_IsDepthFirstAndSkipsInactiveUnlessAsked()
    {
        var root = new SceneObject("root");
        var a = Child("a", root);
        var a1 = Child("a1", a);
        var b = Child("b", root);
        // Adds the components in a scrambled order, so the expected depth-first result can come
        // only from the tree and not from the order of adding.
        foreach (var o in new[] { b, a1, root, a }) o.AddComponent<MarkedComponent>();
        a.SetActive(false);

        // With a inactive, a1 is skipped too, although its own flag is still on.
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<IMarker>().Select(m => ((Component)m).SceneObject.Name));
        Assert.Equal(["root", "a", "a1", "b"],
            root.GetComponentsInChildren<MarkedComponent>(includeInactive: true).Select(m => m.SceneObject.Name));
        // Child 1 of root is b, because the inactive a still occupies index 0.
        Assert.Same(b.GetComponent<MarkedComponent>(), root.Transform.GetChild(1).SceneObject.GetComponentInChildren<IMarker>());
    }

    [Fact]
    public void FindObjectOfType_SearchesLoadedAndKeptScenesInHierarchyOrder()
    {
        var hidden = new SceneObject("hidden");
        var hiddenMark = hidden.AddComponent<MarkedComponent>();
        hidden.SetActive(false);
        var kept = new SceneObject("kept");
        var keptMark = kept.AddComponent<MarkedComponent>();
        EngineObject.DontDestroyOnLoad(kept);

        // The hidden object comes first in the hierarchy but is inactive, so the search moves on
        // to the kept object. With inactive ones included, the hidden one wins and the loaded
        // scene's objects are listed before the kept ones.
        Assert.Same(keptMark, EngineObject.FindObjectOfType<IMarker>());
        Assert.Same(hiddenMark, EngineObject.FindObjectOfType<MarkedComponent>(includeInactive: true));
        Assert.Equal([hiddenMark, keptMark], EngineObject.FindObjectsOfType<MarkedComponent>(includeInactive: true));
        // A component has no separate name: setting it renames the scene object it sits on.
        keptMark.Name = "renamed";
        Assert.Equal("renamed", kept.Name);
    }

    [Fact]
    public void GetComponentInParent_FindsNearestIncludingSelf()
    {
        var root = new SceneObject("root");
        var mid = Child("mid", root);
        var leaf = Child("leaf", mid);
        var top = root.AddComponent<MarkedComponent>();
        Assert.Same(top, leaf.GetComponentInParent<IMarker>());
        // A nearer match now exists, so the same search from leaf stops at mid and no longer
        // climbs to root.
        var near = mid.AddComponent<MarkedComponent>();
        Assert.Same(near, leaf.GetComponentInParent<MarkedComponent>());
        Assert.Null(leaf.GetComponentInParent<Camera>());
    }

    [Theory]
    [InlineData(0, "c,a,b")]
    [InlineData(1, "a,c,b")]
    [InlineData(99, "a,b,c")] // past the end clamps to last
    [InlineData(-5, "c,a,b")]
    public void SetSiblingIndex_MovesWithinTheParent(int index, string expected)
    {
        var p = new SceneObject("p");
        Child("a", p);
        Child("b", p);
        var c = Child("c", p);
        // The index is the final position among the siblings, with c starting at 2. Index 1 gives
        // a,c,b, while -5 clamps to 0 and 99 to the last place.
        c.Transform.SetSiblingIndex(index);
        Assert.Equal(expected, string.Join(",", Enumerable.Range(0, 3).Select(i => p.Transform.GetChild(i).SceneObject.Name)));
        Assert.Equal(expected.Split(',').ToList().IndexOf("c"), c.Transform.GetSiblingIndex());
    }

    [Fact]
    public void FirstAndLastSibling_AndFindByPath()
    {
        var p = new SceneObject("p");
        var a = Child("a", p);
        var b = Child("b", p);
        Child("deep", b);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        b.Transform.SetAsLastSibling();
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        Assert.Same(a.Transform, p.Transform.Find("a"));
        // Each slash goes down one level, and a missing last segment gives null rather than the
        // nearest match.
        Assert.Equal("deep", p.Transform.Find("b/deep")!.SceneObject.Name);
        Assert.Null(p.Transform.Find("b/none"));
    }

    [Fact]
    public void SetParent_WorldStays_KeepsWorldPlacement_ElseKeepsLocal()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var kept = new SceneObject("kept");
        kept.Transform.LocalPosition = new Vector3(1, 2, 0);
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
        // World placement survives because the local values are recalculated. The offset from the
        // parent is (-9, -3); turned back by 90 degrees and halved, that makes a local position of
        // (-1.5, 4.5).
        AssertNear(new Vector3(1, 2, 0), kept.Transform.Position);
        AssertNear(Vector3.One, kept.Transform.LossyScale);
        Assert.Equal(0f, kept.Transform.EulerAngles.Z, 2);

        var local = new SceneObject("local");
        local.Transform.LocalPosition = new Vector3(1, 0, 0);
        local.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertNear(new Vector3(1, 0, 0), local.Transform.LocalPosition);
        // Local (1, 0) doubles to (2, 0), turns 90 degrees to (0, 2), and the parent's (10, 5)
        // brings it to (10, 7).
        AssertNear(new Vector3(10, 7, 0), local.Transform.Position); // rotated 90 degrees, scaled by 2
    }

    [Fact]
    public void MovingAParent_MovesCachedChildPositions()
    {
        var parent = new SceneObject("parent");
        var child = Child("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        // Reads the world position before the parent moves, so a cached value that isn't refreshed
        // would fail the next check.
        AssertNear(new Vector3(1, 1, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(3, 0, 0);
        AssertNear(new Vector3(4, 1, 0), child.Transform.Position);
        // With the child at (4, 1), the world point (5, 2) lies (1, 1) away in its local space.
        AssertNear(new Vector3(1, 1, 0), child.Transform.InverseTransformPoint(new Vector3(5, 2, 0)));
    }

    /// <summary>
    /// At an x of 90 or 270 degrees, yaw and roll turn about the same axis and can't be told apart.
    /// Those cases therefore use zero roll, the form in which the angles are read back.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(90f, 30f, 0f)]  // straight down: roll folds into yaw
    [InlineData(270f, 45f, 0f)] // straight up
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var o = new SceneObject("e");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), o.Transform.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = new SceneObject("a");
        var b = Child("b", a);
        // b already hangs under a, so this would close a loop. The call is refused with one logged
        // error and the existing link stays intact.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Single(Log.Of(Diagnostics.LogType.Error));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
