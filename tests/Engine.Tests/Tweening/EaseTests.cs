/*
 * Pins down the numbers that easing functions and animation curves return, first by direct
 * evaluation and then through a running tween. Eases are addressed by their numeric id, so
 * renumbering the enum fails here even if the formulas stay correct. The curve tests cover
 * interpolation, key order, stepped keys and reading keys from JSON.
 */
using System.Text.Json;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The values follow from the formulas: id 5 at 0.5 is 0.5 squared, 0.25, and id 6 is its
    /// mirror, 1 - 0.25 = 0.75. In-out shapes have rows away from the midpoint, where several of
    /// them would give the same 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.75f)] // Unset is the default, OutQuad
    [InlineData(1, 0.3f, 0.3f)]
    [InlineData(2, 1f, 1f)]
    [InlineData(3, 0.5f, 0.70710677f)]
    [InlineData(4, 0.5f, 0.5f)]
    [InlineData(5, 0.5f, 0.25f)]
    [InlineData(6, 0.5f, 0.75f)]
    [InlineData(7, 0.25f, 0.125f)]
    [InlineData(7, 0.75f, 0.875f)]
    [InlineData(8, 0.5f, 0.125f)]
    [InlineData(9, 0.5f, 0.875f)]
    [InlineData(10, 0.25f, 0.0625f)]
    [InlineData(11, 0.5f, 0.0625f)]
    [InlineData(12, 0.5f, 0.9375f)]
    [InlineData(13, 0.25f, 0.03125f)]
    [InlineData(14, 0.5f, 0.03125f)]
    [InlineData(15, 0.5f, 0.96875f)]
    [InlineData(16, 0.75f, 0.984375f)]
    [InlineData(17, 0f, 0f)]
    [InlineData(17, 0.5f, 0.03125f)]
    [InlineData(18, 0.5f, 0.96875f)]
    [InlineData(19, 0.25f, 0.015625f)]
    [InlineData(19, 1f, 1f)]
    [InlineData(20, 0.5f, 0.1339746f)]
    [InlineData(21, 0.5f, 0.8660254f)]
    [InlineData(22, 0.5f, 0.5f)]
    [InlineData(23, 0f, 0f)]
    [InlineData(23, 1f, 1f)]
    [InlineData(24, 1f, 1f)]
    [InlineData(25, 0.5f, 0.5f)] // the phase shift from the amplitude puts the midpoint exactly halfway
    [InlineData(26, 0.5f, -0.0876975f)] // overshoot 1.70158 dips below the start
    [InlineData(27, 0.5f, 1.0876975f)]
    [InlineData(28, 0.5f, 0.5f)]
    [InlineData(29, 0.5f, 0.234375f)]
    [InlineData(30, 0.5f, 0.765625f)]
    [InlineData(31, 0.25f, 0.1171875f)]
    [InlineData(32, 0.5f, 1f)] // the default count rounds to 2 flashes: up by the middle, back by the end
    [InlineData(32, 1f, 0f)]
    [InlineData(33, 0.25f, 0.25f)]
    [InlineData(34, 0.25f, 0.75f)]
    [InlineData(35, 0.75f, 0.5f)]
    public void EaseId_AtTime_Gives(int id, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate((Ease)id, t), 5);

    /// <summary>
    /// At 0.25 the smoothstep 3t² - 2t³ gives 0.1875 - 0.03125 = 0.15625. Times outside the keys
    /// take the value of the nearest end key.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)] // flat tangents: the smoothstep shape
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void CurveWithFlatTangents_IsHermite(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void CurveKeysOutOfOrder_AreSortedAndSteppedKeysHold()
    {
        // The infinite outgoing tangent makes the key at time 0 a step: its value holds until the
        // key at 1 is reached, even at 0.9.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f, 0f, float.PositiveInfinity));
        Assert.Equal(0f, curve.Evaluate(0.9f));
        Assert.Equal(1f, curve.Evaluate(1f));
    }

    [Fact]
    public void TweenWithCurve_SpreadsNormalisedTimeOverTheCurve()
    {
        var f = new TweenFixture();
        // Keys over 0..2 with slope 0.5: the curve maps tween time 0.25 to curve time 0.5, value 0.25.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 1f);
        f.Manager.To(() => f.X, v => f.X = v, 8f, 1f).SetEase(curve);
        f.Advance(0.25f);
        // A quarter of the way from 0 to 8.
        Assert.Equal(2f, f.X, 4);
    }

    [Fact]
    public void UnknownEaseId_FallsBackToTheDefault()
    {
        var f = new TweenFixture();
        // No ease has the id 99, so the tween must use OutQuad, which gives 0.75 at half time, and
        // must not throw.
        f.Manager.To(() => f.X, v => f.X = v, 1f, 1f).SetEase((Ease)99);
        f.Advance(0.5f);
        Assert.Equal(0.75f, f.X);
    }

    [Fact]
    public void CurveFromData_ReadsItsKeys()
    {
        // The later key comes first, so reading must sort them too. Tangents left out count as 0:
        // with both ends flat, the middle between 0 and 2 is exactly 1.
        const string json = """{ "Keys": [ { "Time": 1, "Value": 2 }, { "Time": 0, "Value": 0, "OutTangent": 0 } ] }""";
        var curve = JsonSerializer.Deserialize<AnimationCurve>(json)!;
        Assert.Equal(2, curve.Length);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
    }
}
