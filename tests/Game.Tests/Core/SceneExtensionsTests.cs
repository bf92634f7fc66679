/*
 * Checks the scene, animation, buffer and label helpers against small object trees built in each
 * test. Child hangs a named object under a parent, and the order of its calls sets the sibling
 * order that the searches follow. Tests of destruction and shaking step the headless host, since
 * their result shows up over frames, while the others assert straight after the call. LogCapture
 * collects warnings for the null-object case, and both it and the host are released after each
 * test.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Game.Board.Model;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class SceneExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void GetChildByName_SearchesEachSubtreeBeforeTheNextChild()
    {
        var root = new SceneObject("Root");
        // The tree is Root with children A and X, where A holds another X. A recursive search goes
        // down into A first and meets the deeper X before the direct child.
        var grandchild = Child(Child(root, "A"), "X");
        var second = Child(root, "X");

        Assert.Same(grandchild.Transform, root.Transform.GetChildByName("X", true));
        Assert.Same(second.Transform, root.Transform.GetChildByName("X", false));
        Assert.Equal([grandchild.Transform, second.Transform], root.Transform.GetChildrenByName("X", true));
        Assert.Empty(((Transform?)null).GetChildrenByName("X", true));
    }

    /// <summary>
    /// Leaf sits under Middle, which sits under Top. Without recursion Middle alone is compared, so
    /// the answer is null; with it the walk climbs on to Top.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Top")]
    public void GetParentByName_TriesOnlyTheParentWithoutRecursion(bool recursion, string? found)
    {
        var top = new SceneObject("Top");
        var leaf = Child(Child(top, "Middle"), "Leaf");

        Assert.Equal(found, leaf.Transform.GetParentByName("Top", recursion)?.SceneObject.Name);
    }

    [Fact]
    public void DestoryAllChildren_TakesOnlyWhatTheFilterAccepts()
    {
        var root = new SceneObject("Root");
        var active = Child(root, "On");
        var hidden = Child(root, "Off");
        hidden.SetActive(false);

        root.Transform.DestoryAllChildren(0f, t => !t.SceneObject.ActiveSelf);
        // The destroy request carries a delay of 0, and its outcome is read after one frame has
        // run.
        _host.Step(1);

        Assert.True(hidden.IsDestroyed);
        Assert.False(active.IsDestroyed);
    }

    [Fact]
    public void SetActiveSafe_WarnsForAMissingObject()
    {
        ((SceneObject?)null).SetActiveSafe(true);

        Assert.Equal("[SetActiveSafe] error, gameobject is null", _log.Single().Message);
    }

    [Theory]
    [InlineData(0f, 100, false)]
    [InlineData(-1f, 100, false)]
    [InlineData(1f, 1, true)] // still two steps: one swing and the return
    public void ShakeRegularPosition_NeedsADuration(float duration, int vibrato, bool made)
    {
        var target = new SceneObject("Tile").Transform;

        var tween = target.ShakeRegularPosition(duration, new Vector3(16, 0, 0), vibrato, 0f, false, false);

        Assert.Equal(made, tween is not null);
        // A vibrato of 1 over 1 s would give a single point, but the count is held at two so the
        // target still comes back.
        if (made) Assert.Equal(2, tween!.PointCount);
    }

    [Fact]
    public void TileShake_SwingsBetweenMinusAndPlusEightAndEndsAtTheStart()
    {
        var target = new SceneObject("Tile").Transform;
        target.LocalPosition = new Vector3(100, 0, 0);
        target.ShakeRegularPosition(0.3f, new Vector3(16, 0, 0), 100, 0f, false, false);
        var xs = new List<float>();

        // Forty steps of 0.01 s cover 0.4 s, longer than the 0.3 s shake, so the last reading is
        // taken at rest.
        _host.FixedDeltaTime = 0.01f;
        for (var i = 0; i < 40; i++)
        {
            _host.Step(1);
            xs.Add(target.LocalPosition.X);
        }

        // A strength of 16 spans the whole swing, 8 to either side of 100, with 0.01 allowed for
        // rounding. The two checks that follow prove the tile really moved both ways, which a
        // motionless one would fail.
        Assert.All(xs, x => Assert.InRange(x, 91.99f, 108.01f));
        Assert.Contains(xs, x => x < 95f);
        Assert.Contains(xs, x => x > 105f);
        Assert.Equal(100f, xs[^1], 3);
    }

    [Fact]
    public void ClipEvents_AreAddedToEveryMatchingClipWithItsOwnName()
    {
        var root = new SceneObject("Root");
        var controller = new AnimatorController();
        var open = controller.AddClip(new AnimationClip("Open", 0.5f));
        var close = controller.AddClip(new AnimationClip("Close", 1f));
        root.AddComponent<Animator>().Controller = controller;
        // Both animators share one controller, so each clip is visited twice and ends up with two
        // events.
        Child(root, "Twin").AddComponent<Animator>().Controller = controller;
        var handed = new List<string>();

        ClipEventHelper.FindAnimationClips(root, c => handed.Add(c.Name), "");
        ClipEventHelper.FindAndAddStateEndEvent(root, "OnEnd", "ignored", null, true);
        ClipEventHelper.FindAnimationClips(root, c => handed.Add(c.Name), "Nope");

        // Two animators with two clips give the four names; the search for "Nope" adds none.
        Assert.Equal(["Open", "Close", "Open", "Close"], handed);
        Assert.Equal([0.5f, 0.5f], open.Events.Select(e => e.Time));
        // The event carries the clip's own name and not the "ignored" argument, and for Open it
        // sits at 0.5 s, the clip's length.
        Assert.All(close.Events, e => Assert.Equal(("OnEnd", "Close"), (e.FunctionName, e.StringParameter)));
    }

    [Fact]
    public void ResultBuffers_GrowOnlyWhenTooSmallOrForced()
    {
        var big = GlobleUtil.GetGlobleResultArray<Vector2>(16, false);

        // A request for 8 or even 0 elements gets the longer array back, so callers can't take its
        // length as the number of results. Forcing replaces it with one of exactly 8.
        Assert.Same(big, GlobleUtil.GetGlobleResultArray<Vector2>(8, false));
        Assert.Same(big, GlobleUtil.GetGlobleResultArray<Vector2>(0, false));
        Assert.Equal(8, GlobleUtil.GetGlobleResultArray<Vector2>(8, true)!.Length);
    }

    [Theory]
    [InlineData(LevelTaskType.MultiStepBlock, true)]
    [InlineData(LevelTaskType.MatchBackBlock, false)]
    [InlineData(LevelTaskType.None, false)]
    public void IsUpStep_OnlyForMultiStepTasks(LevelTaskType type, bool expected) => Assert.Equal(expected, type.IsUpStep());

    [Theory]
    [InlineData("Level 3", "Level 3")]
    [InlineData(null, "")]
    public void SetText_PutsTheTextOnTheLabel(string? text, string shown)
    {
        var label = SceneObject.CreateUI("Label").AddComponent<Engine.UI.Text>();
        // Starting from "old" shows that a null text clears the label instead of leaving it as it
        // was.
        label.text = "old";

        label.SetText(text);

        Assert.Equal(shown, label.text);
    }
}
