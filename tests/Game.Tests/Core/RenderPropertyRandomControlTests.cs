/*
 * Drives RenderPropertyRandomControl through real host frames and checks the value it leaves in
 * the renderer's property block. Make builds an object whose control draws from a CountingRandom,
 * a test then steps the host, and Shown reads the value back by property id. Because the generator
 * answers with its own draw count, one number tells both how often the control drew and what it
 * wrote. The last test checks the engine's property ids and block copying, which that reading
 * depends on.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class RenderPropertyRandomControlTests : IDisposable
{
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Counts draws and answers 1, 2, 3 ... below the bound, so each change is visible.</summary>
    private sealed class CountingRandom : Random
    {
        /// <summary>
        /// Holds the frame number of each draw, so the list length gives the count and the gap
        /// between entries gives the interval.
        /// </summary>
        public readonly List<int> Frames = [];
        public int Draws => Frames.Count;
        public override int Next(int maxValue)
        {
            Frames.Add(Time.FrameCount);
            // The draw is recorded first, so the first answer is 1; with a bound of 3 the answers
            // run 1, 2, 0, 1.
            return Draws % maxValue;
        }
    }

    /// <summary>
    /// Fields are set after the component is added but before any step, so the first frame already
    /// sees them. With withRenderer false the returned Renderer is null despite its type.
    /// </summary>
    private (RenderPropertyRandomControl Control, Renderer Renderer, CountingRandom Random) Make(float changeTime, int maxVal = 100, bool withRenderer = true)
    {
        var obj = new SceneObject("Glow");
        var renderer = withRenderer ? obj.AddComponent<Renderer>() : null;
        var control = obj.AddComponent<RenderPropertyRandomControl>();
        var random = new CountingRandom();
        control.mPropertyName_ = "_Glow";
        control.mChangeTime_ = changeTime;
        control.mMaxVal_ = maxVal;
        control.Generator = random;
        return (control, renderer!, random);
    }

    private static float Shown(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetFloat(Shader.PropertyToID("_Glow"));
    }

    [Theory]
    [InlineData(0f, 5, 5)] // 0: a new value every frame
    [InlineData(1f, 10, 2)] // the timer runs down over four frames of 0.25 s, the fifth draws and rewinds
    [InlineData(1f, 4, 0)]
    public void ChangesOncePerIntervalAndEveryFrameAtZero(float changeTime, int frames, int draws)
    {
        // The field's host is released before one with a 0.25 s step takes its place; Dispose
        // later releases the replacement.
        _host.Dispose();
        _host = new HeadlessHost(0.25f);
        var (_, renderer, random) = Make(changeTime);

        _host.Step(frames);

        Assert.Equal(draws, random.Draws);
        Assert.Equal(draws, Shown(renderer));
        // With an interval of 1 s the draws fall on the fifth and tenth frames, hence a gap of 5.
        if (draws > 1) Assert.Equal(changeTime == 0f ? 1 : 5, random.Frames[1] - random.Frames[0]);
    }

    [Fact]
    public void Value_IsAWholeNumberBelowTheBound()
    {
        var (control, renderer, _) = Make(0f, maxVal: 3);

        for (var i = 0; i < 6; i++)
        {
            _host.Step(1);
            Assert.Equal((i + 1) % 3, Shown(renderer));
        }
        Assert.Equal(Shader.PropertyToID("_Glow"), control.mPropertyID_);
    }

    [Theory]
    [InlineData(1)] // the default bound: always 0
    [InlineData(0)] // no whole number below it: 0 rather than a throw each frame
    public void SmallBound_ShowsZero(int maxVal)
    {
        var (_, renderer, _) = Make(0f, maxVal);
        var before = new MaterialPropertyBlock();
        // A 7 is stored beforehand so that a 0 read later must have been written, not merely be
        // the answer for an unset property.
        before.SetFloat("_Glow", 7f);
        renderer.SetPropertyBlock(before);

        _host.Step(2);

        Assert.Equal(0f, Shown(renderer));
    }

    [Fact]
    public void WithoutRenderer_DoesNothing()
    {
        var (control, _, random) = Make(0f, withRenderer: false);

        _host.Step(3);

        Assert.Equal(0, random.Draws);
        Assert.Null(control.mPropertyBlock_);
    }

    [Fact]
    public void PropertyIds_AreStablePerName_AndBlocksAreCopiedIn()
    {
        Assert.Equal(Shader.PropertyToID("_Glow"), Shader.PropertyToID("_Glow"));
        Assert.NotEqual(Shader.PropertyToID("_Glow"), Shader.PropertyToID("_glow"));

        var renderer = new SceneObject("R").AddComponent<Renderer>();
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 2f);
        renderer.SetPropertyBlock(block);
        block.SetFloat("_Glow", 5f);

        Assert.Equal(2f, Shown(renderer));
        renderer.SetPropertyBlock(null);
        Assert.False(renderer.HasPropertyBlock);
    }
}
