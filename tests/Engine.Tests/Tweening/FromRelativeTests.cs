/*
 * Checks which start and end values a tween uses once SetRelative and From have changed the
 * meaning of the value it was given, and how angles, ints, vectors and colours are interpolated.
 * Each test starts a tween on a TweenFixture, moves the manager by hand with Advance and compares
 * the tweened value. Relative and From have to be set before the first Advance, since they decide
 * where the run begins. Times such as 0.5 s are whole numbers of fixture frames, so most
 * comparisons can be exact.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class FromRelativeTests
{
    public enum Setup { To, Relative, From, FromRelative, RelativeThenFrom, FromValue, FromValueRelative }

    // x starts at 10; the tween is given 4 over 1 s, linear.
    [Theory]
    [InlineData(Setup.To, 10f, 7f, 4f)]
    [InlineData(Setup.Relative, 10f, 12f, 14f)]
    [InlineData(Setup.From, 4f, 7f, 10f)]
    [InlineData(Setup.FromRelative, 14f, 12f, 10f)] // starts at current + given, back to current
    [InlineData(Setup.RelativeThenFrom, 14f, 12f, 10f)] // the order of the two calls does not matter
    [InlineData(Setup.FromValue, 0f, 2f, 4f)]
    [InlineData(Setup.FromValueRelative, 10f, 12f, 14f)]
    public void Tween_RunsFromTo(Setup setup, float atOnce, float half, float end)
    {
        var f = new TweenFixture { X = 10f };
        var t = f.TweenX(4f, 1f);
        // Setup.To has no case, because the tween is then left as TweenX made it.
        switch (setup)
        {
            case Setup.Relative: t.SetRelative(); break;
            case Setup.From: t.From(); break;
            case Setup.FromRelative: t.From().SetRelative(); break;
            case Setup.RelativeThenFrom: t.SetRelative().From(); break;
            case Setup.FromValue: t.From(0f); break;
            case Setup.FromValueRelative: t.From(0f).SetRelative(); break;
        }
        // The From forms write their start value during the call, before a frame has run. The
        // other two have had no frame yet, so their atOnce column merely records the start.
        if (setup is not (Setup.To or Setup.Relative)) Assert.Equal(atOnce, f.X);
        f.Advance(0.5f);
        Assert.Equal(half, f.X);
        f.Advance(0.5f);
        Assert.Equal(end, f.X);
    }

    [Theory]
    [InlineData(350f, 10f, 0f)] // through 360, not back through 180
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)] // -90 is shorter than +270
    public void Angles_TurnTheShortWay(float from, float to, float halfway)
    {
        var f = new TweenFixture();
        var angles = new Vector3(0f, 0f, from);
        f.Manager.ToAngles(() => angles, v => angles = v, new Vector3(0f, 0f, to), 1f).SetEase(Ease.Linear);
        f.Advance(0.5f);
        // Wrapping accepts equivalent angles, including negative ones. Going from 0 to 270 by the
        // short way is a turn of -90, so half way is -45, and -45 + 360 gives 315.
        Assert.Equal(halfway, ((angles.Z % 360f) + 360f) % 360f, 3);
    }

    [Fact]
    public void IntVectorAndColourTweens_Interpolate()
    {
        var f = new TweenFixture();
        var i = 0;
        var v2 = Vector2.Zero;
        var c = Color.Black;
        f.Manager.To(() => i, x => i = x, 5, 1f).SetEase(Ease.Linear);
        f.Manager.To(() => v2, x => v2 = x, new Vector2(2f, -4f), 1f).SetEase(Ease.Linear);
        f.Manager.To(() => c, x => c = x, Color.White, 1f).SetEase(Ease.Linear);
        f.Advance(0.5f);
        Assert.Equal(3, i); // 2.5 rounds away from zero
        Assert.Equal(new Vector2(1f, -2f), v2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), c);
    }
}
