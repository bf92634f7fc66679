using System.Numerics;
using Engine.Animation;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

/// <summary>The event system's counts of held pointers and of presses begun this frame; the invisible hit area.</summary>
public sealed class PressCountTests : UiFixture
{
    // Steps per frame: d = press pointer (1 or 2), u = release it, . = nothing; expected counts after each frame.
    [Theory]
    [InlineData("d1", "1/1")]
    [InlineData("d1 .", "1/1 1/0")]         // held on: no longer new
    [InlineData("d1 d2", "1/1 2/1")]        // a second finger joins
    [InlineData("d1+d2", "2/2")]            // two fingers down in one frame
    [InlineData("d1 u1", "1/1 0/0")]
    [InlineData("d1 d2 u1", "1/1 2/1 1/0")] // one of two lifted
    public void Counts_FollowTheFingersOnTheScreen(string frames, string expected)
    {
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            foreach (var step in frame.Split('+'))
            {
                if (step == ".") continue;
                var id = step[1] - '0';
                var at = new Vector2(100f * id, 100f);
                if (step[0] == 'd') Pointers.Press(at, id);
                else Pointers.Release(at, id);
            }
            Host.Step();
            seen.Add(Events.HeldPointerCount + "/" + Events.NewPressCount);
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void RaycastArea_IsHitOverItsRect_AndDrawsNothing()
    {
        var canvas = CreateCanvas("C");
        var area = CreateRect(canvas.Transform, "Area", new Vector2(200, 200), new Vector2(100, 100)).SceneObject.AddComponent<RaycastArea>();

        Host.Step();

        Assert.Same(area.SceneObject, Events.Raycast(new Vector2(220, 210)).Object);
        Assert.Null(Events.Raycast(new Vector2(300, 300)).Object);
        Assert.DoesNotContain(Backend.Records, r => r.Kind is Engine.Rendering.DrawKind.Quad or Engine.Rendering.DrawKind.Mesh);
    }

    [Fact]
    public void RemoveEvent_TakesOutThatEventOnly()
    {
        var clip = new AnimationClip("c", 1f);
        var a = new AnimationEvent { Time = 0.5f, FunctionName = "a" };
        var b = new AnimationEvent { Time = 0.5f, FunctionName = "a" };
        clip.AddEvent(a);
        clip.AddEvent(b);

        Assert.True(clip.RemoveEvent(a));
        Assert.False(clip.RemoveEvent(a));
        Assert.Same(b, Assert.Single(clip.Events));
    }
}
