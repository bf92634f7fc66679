/*
 * Plays clips by name on a ClipPlayer, which holds its clips itself and needs no controller. The
 * tests step a headless host past the half-second clips, then check the pose, the end notice and
 * the clip still playing. They also cover the ways a clip can stop early, by replacement or by
 * disabling, where no end notice may come. The curves use the empty path, which addresses the
 * player's own object.
 */
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// With 0.1 s steps, two steps leave a 0.5 s clip unfinished, which the interruption tests rely
    /// on.
    /// </summary>
    private readonly HeadlessHost _host = new() { FixedDeltaTime = 0.1f };

    public void Dispose() => _host.Dispose();

    private static AnimationClip Scale(string name, float from, float to, bool loop = false)
    {
        var clip = new AnimationClip(name, 0.5f, loop);
        clip.SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, from, 0.5f, to));
        return clip;
    }

    /// <summary>
    /// The order of adding matters: GoldCoinIn goes in first and so becomes the default clip that
    /// PlayAutomatically starts.
    /// </summary>
    private static ClipPlayer Make()
    {
        var obj = new SceneObject("Coin");
        var player = obj.AddComponent<ClipPlayer>();
        player.AddClip(Scale("GoldCoinIn", 0f, 1f));
        player.AddClip(Scale("GoldCoinOut", 1f, 0f));
        return player;
    }

    /// <summary>
    /// The 2 s run is four clip lengths, so a repeated end notice would be caught. The final scale
    /// must stay on the last key.
    /// </summary>
    [Theory]
    [InlineData("GoldCoinIn", 1f)]
    [InlineData("GoldCoinOut", 0f)]
    public void ClipByName_PlaysToItsLastPoseAndEndsOnce(string name, float endScale)
    {
        var player = Make();
        var ended = new List<string>();
        player.Finished += (_, clip) => ended.Add(clip.Name);

        Assert.True(player.Play(name));
        _host.StepSeconds(2f);

        Assert.Equal(endScale, player.Transform.LocalScale.X, 3);
        Assert.Equal([name], ended);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The host is not stepped here, so Play itself has to apply the pose at time zero.
    /// </summary>
    [Fact]
    public void Play_ShowsTheFirstPoseAtOnce()
    {
        var player = Make();

        player.Play("GoldCoinIn");

        Assert.Equal(0f, player.Transform.LocalScale.X, 3);
        Assert.True(player.IsPlayingClip("GoldCoinIn"));
        Assert.False(player.IsPlayingClip("GoldCoinOut"));
    }

    [Fact]
    public void UnknownName_PlaysNothingAndKeepsTheClipPlaying()
    {
        var player = Make();
        player.Play("GoldCoinIn");

        Assert.False(player.Play("Nope"));

        Assert.True(player.IsPlayingClip("GoldCoinIn"));
    }

    /// <summary>
    /// GoldCoinIn is cut off at 0.2 s of 0.5. Only the clip that reaches its end may report it.
    /// </summary>
    [Fact]
    public void SecondPlay_ReplacesTheFirstWithoutItsEndNotice()
    {
        var player = Make();
        var ended = new List<string>();
        player.Finished += (_, clip) => ended.Add(clip.Name);
        player.Play("GoldCoinIn");
        _host.Step(2);

        player.Play("GoldCoinOut");
        _host.StepSeconds(2f);

        Assert.Equal(["GoldCoinOut"], ended);
    }

    [Fact]
    public void Disabling_StopsWithoutTheEndNotice()
    {
        var player = Make();
        var ended = 0;
        player.Finished += (_, _) => ended++;
        player.Play("GoldCoinIn");
        _host.Step(2);

        player.SceneObject.SetActive(false);
        _host.StepSeconds(2f);
        // Enabling again must not resume the stopped clip, since PlayAutomatically is not set
        // here.
        player.SceneObject.SetActive(true);
        _host.StepSeconds(2f);

        Assert.Equal(0, ended);
        Assert.Null(player.CurrentClip);
    }

    [Fact]
    public void PlayAutomatically_PlaysTheDefaultClipOnEachEnable()
    {
        var player = Make();
        player.PlayAutomatically = true;
        var ended = 0;
        player.Finished += (_, _) => ended++;

        // The flag was set after the component was already added, so the object is switched off
        // and on to start the clip. Each of the two enables then plays it through once within its
        // 1 s.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        _host.StepSeconds(1f);
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        _host.StepSeconds(1f);

        Assert.Equal(2, ended);
        Assert.Equal("GoldCoinIn", player.Clip?.Name);
    }

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];
        public void OnAnimationEvent(AnimationEvent evt) => Heard.Add(evt.FunctionName);
    }

    /// <summary>
    /// The receiver is added after the player and is still found when the event fires.
    /// </summary>
    [Fact]
    public void ClipEvents_ReachTheObjectsReceivers()
    {
        var player = Make();
        var receiver = player.SceneObject.AddComponent<Receiver>();
        var clip = new AnimationClip("Pop", 0.5f);
        clip.AddEvent(new AnimationEvent { Time = 0.2f, FunctionName = "pop" });
        player.AddClip(clip);

        player.Play("Pop");
        _host.StepSeconds(1f);

        Assert.Equal(["pop"], receiver.Heard);
    }

    /// <summary>
    /// Alpha has no place on a transform, so the channel acts on the CanvasGroup of the same
    /// object.
    /// </summary>
    [Fact]
    public void AlphaChannel_DrivesTheCanvasGroup()
    {
        var obj = SceneObject.CreateUI("Fade", null);
        var group = obj.AddComponent<CanvasGroup>();
        var player = obj.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Fade", 0.5f);
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f));
        player.AddClip(clip);

        player.Play("Fade");
        _host.StepSeconds(1f);

        Assert.Equal(0f, group.Alpha, 3);
    }
}
