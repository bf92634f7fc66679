using Engine;
using Engine.Rendering;
using Game.Menus;
using Game.Tests.Hosting;

namespace Game.Tests.Menus;

public sealed class SpriteAnimatorTests
{
    [Theory]
    // Frames of 1/32 s against pictures of 1/8 s: a new picture every fourth frame, round to the first.
    [InlineData(0.03125f, 3, 0)]
    [InlineData(0.03125f, 4, 1)]
    [InlineData(0.03125f, 8, 2)]
    [InlineData(0.03125f, 16, 0)]
    // A long frame moves on one picture only.
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.5f, 3, 3)]
    [InlineData(0.5f, 4, 0)]
    // 3/32 s frames: the overshoot is dropped, so every second frame moves on (carried, frames 2, 3, 4 and 6 would).
    [InlineData(0.09375f, 6, 3)]
    public void Frames_StepByTheSteppedClock_DroppingTheOvershoot_AndWrapRound(float frameSeconds, int frames, int shown)
    {
        using var game = new GameTestHost(fixedDeltaTime: frameSeconds);
        var backend = new RecordingRenderBackend();
        var clips = new Sprite?[4];
        for (var i = 0; i < clips.Length; i++) clips[i] = new Sprite(backend.CreateTexture("f" + i, 8, 8, ReadOnlySpan<byte>.Empty), new RectF(0, 0, 8, 8), "f" + i);
        var obj = new SceneObject("clip");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.m_clips = clips;
        animator.timer = 0.125f;

        game.Host.Step(frames);

        Assert.Equal(shown, animator.m_frame);
        Assert.Same(renderer, animator.m_sprite);
        Assert.Same(clips[shown], renderer.Sprite);
    }

    [Fact]
    public void AtStart_ShowsTheFirstPicture_AndWithoutPicturesStandsStill()
    {
        using var game = new GameTestHost();
        var empty = new SceneObject("empty");
        var renderer = empty.AddComponent<SpriteRenderer>();
        var animator = empty.AddComponent<SpriteAnimator>();

        game.Host.StepSeconds(1f);

        Assert.Equal(0, animator.m_frame);
        Assert.Null(renderer.Sprite);
    }
}
