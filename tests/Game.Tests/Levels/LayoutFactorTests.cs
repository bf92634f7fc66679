/*
 * Checks how a level group turns its percent bounds into a layout factor and a delay factor. While
 * mIsNewStartLevel is set on the game manager, GetLayoutDiff draws both, stores them there and
 * clears the flag; later calls answer the stored values whatever the group. GetDelayDiff can draw
 * too but leaves the flag set. An eased level adds a rate to both factors, up to 1, and the
 * answers are logged as warnings.
 */
using Engine.Diagnostics;
using Game.Levels.Authoring;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

/// <summary>An authored group's two difficulty factors: drawn on a new start, stored on the game manager after it.</summary>
public sealed class LayoutFactorTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);

    /// <summary>
    /// A fixed seed makes the draws the same on every run, so the spread checked below cannot fail
    /// by chance.
    /// </summary>
    public LayoutFactorTests() => StateRandom.Global = new Random(31);

    public void Dispose() => _game.Dispose();

    /// <summary>A game manager whose easing test passes with a rate of the test's.</summary>
    private sealed class EasedGame(float rate) : GameManager
    {
        /// <summary>
        /// Always reports an eased level, so the rate given to the constructor reaches the factors
        /// whatever the group holds.
        /// </summary>
        public override bool IsEasyCurLevel(MatchLevelGroupConfig group, out float easing)
        {
            easing = rate;
            return true;
        }
    }

    /// <summary>
    /// Bounds are whole percents, so 20 stands for a factor of 0.2.
    /// </summary>
    private static MatchLevelGroupConfig Group(int minLayout, int maxLayout, int minDelay, int maxDelay) =>
        new() { mMinLayoutDiff = minLayout, mMaxLayoutDiff = maxLayout, mMinDelayDiff = minDelay, mMaxDelayDiff = maxDelay };

    [Fact]
    public void WhileTheFlagIsSet_BothFactorsAreDrawnInTheirBounds_ThenTheStoredValuesAnswer()
    {
        var game = GameManager.Instance;
        var group = Group(20, 60, 10, 30);
        var layouts = new HashSet<float>();
        var delays = new HashSet<float>();
        Assert.True(game.mIsNewStartLevel); // on at launch

        for (var i = 0; i < 100; i++)
        {
            // Each pass sets the flag again, since the first GetLayoutDiff clears it and later
            // calls would only repeat the stored factor.
            game.mIsNewStartLevel = true;
            var layout = group.GetLayoutDiff();
            Assert.False(game.mIsNewStartLevel);
            // With bounds 20 and 60 the highest draw is 59, or 0.59. The small margin takes up
            // float rounding.
            Assert.InRange(layout, 0.2f, 0.59f + 1e-6f); // the max is never drawn
            Assert.InRange(game.mDelayDiffFactor, 0.1f, 0.29f + 1e-6f);
            Assert.Equal(layout, game.mLayoutDiffFactor);
            layouts.Add(layout);
            delays.Add(game.mDelayDiffFactor);
        }
        var (storedLayout, storedDelay) = (game.mLayoutDiffFactor, game.mDelayDiffFactor);
        // With a new seed, equal answers below cannot come from a repeated random sequence; they
        // have to be the stored factors.
        StateRandom.Global = new Random(99);

        Assert.True(layouts.Count > 10 && delays.Count > 5);
        Assert.Equal(storedLayout, group.GetLayoutDiff());
        Assert.Equal(storedDelay, group.GetDelayDiff());
        Assert.Equal(storedLayout, Group(70, 90, 70, 90).GetLayoutDiff()); // any group: the factors belong to the game
    }

    [Theory]
    [InlineData(35, 35, 0.35f)]
    [InlineData(50, 40, 0.5f)] // bounds the wrong way round: the min
    public void BoundsWithNothingBetween_DrawTheMin(int min, int max, float factor)
    {
        var group = Group(min, max, min, max);

        Assert.Equal(factor, group.GetLayoutDiff());
        Assert.Equal(factor, GameManager.Instance.mDelayDiffFactor);
    }

    [Theory]
    [InlineData(80, 0.5f, 1f)] // capped
    [InlineData(30, 0.2f, 0.5f)]
    [InlineData(100, 0f, 1f)]
    public void AnEasedLevel_AddsTheRateToBothFactors_CappedAtOne(int percent, float rate, float factor)
    {
        // The eased manager has to be in place before the group is asked, because the group takes
        // the easing from the current game manager. Equal bounds make the draw certain: 0.8 + 0.5
        // = 1.3 is cut to 1, and 0.3 + 0.2 gives 0.5.
        _game.Use(new EasedGame(rate));
        var group = Group(percent, percent, percent, percent);

        Assert.Equal(factor, group.GetLayoutDiff(), 5);
        Assert.Equal(factor, GameManager.Instance.mDelayDiffFactor, 5);
    }

    [Fact]
    public void TheGameManager_EasesNoLevel()
    {
        // The base manager reports no easing, which is why the test above needs its own subclass.
        Assert.False(GameManager.Instance.IsEasyCurLevel(new MatchLevelGroupConfig(), out var rate));
        Assert.Equal(0f, rate);
    }

    [Fact]
    public void TheDelayAskedAlone_DrawsButLeavesTheNewStartForTheLayout()
    {
        // Had GetDelayDiff cleared the flag, the layout call would answer a stored value instead
        // of drawing 0.4.
        var group = Group(40, 40, 20, 20);

        Assert.Equal(0.2f, group.GetDelayDiff());
        Assert.True(GameManager.Instance.mIsNewStartLevel);
        Assert.Equal(0.4f, group.GetLayoutDiff());
    }

    [Fact]
    public void EachAnswer_WritesAWarningWithTheFactor_AndADrawAlsoItsBounds()
    {
        using var log = new LogCapture();
        // The maximum is never drawn, so 20 to 21 gives just 0.2 and 30 to 31 just 0.3, which
        // makes the logged text predictable. The first call draws both factors and writes two
        // lines; the second only answers and writes one.
        var group = Group(20, 21, 30, 31);

        group.GetLayoutDiff();
        group.GetLayoutDiff();

        var lines = log.Sink.Of(LogType.Warning).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("layout", lines[0]);
        Assert.Contains("0.2", lines[0]);
        Assert.Contains("20", lines[0]);
        Assert.Contains("21", lines[0]);
        Assert.Contains("delay", lines[1]);
        Assert.Contains("0.3", lines[1]);
        Assert.Contains("31", lines[1]);
        Assert.Contains("layout", lines[2]);
        Assert.DoesNotContain("21", lines[2]); // the stored answer names no bounds
    }
}
