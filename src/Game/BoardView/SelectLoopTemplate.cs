using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The selected tile's highlight: a gold glow that pops in, then breathes with a pale ring over it, and fades out
/// when the tile is let go. It lives beside the selection effects, not inside them, so the fade still shows after
/// the tile hides its effect. The timelines are shared by every tile; each copy binds them to its own glow.
/// </summary>
public static class SelectLoopTemplate
{
    public const string GlowSprite = "select_effect";
    public const string PulseSprite = "select_loop";
    public const string GlowName = "Glow";
    public const string PulseName = "Pulse";
    public const float StartSeconds = 0.2f;
    public const float LoopSeconds = 1.2f;
    public const float EndSeconds = 0.2f;

    public static readonly TimelineAsset Start = MakeStart();
    public static readonly TimelineAsset Loop = MakeLoop();
    public static readonly TimelineAsset End = MakeEnd();

    /// <summary>The group every tile plays: the one of the default A/B choice.</summary>
    public const int GroupId = 0;

    public static TimeLinePlayControl Build(Transform parent, Vector2 size)
    {
        var root = UiBlocks.Stretch("SelectLoop", parent);
        // The control picks its group when it wakes: it must not wake before it has its groups.
        root.SceneObject.SetActive(false);
        var glow = Image(GlowName, root, size, GlowSprite);
        var pulse = Image(PulseName, root, size, PulseSprite);
        var director = root.SceneObject.AddComponent<PlayableDirector>();
        Bind(director, Start, glow, pulse);
        Bind(director, Loop, glow, pulse);
        Bind(director, End, glow, pulse);
        var control = root.SceneObject.AddComponent<TimeLinePlayControl>();
        control.mlist.Add(new TimeLinePlayControl.AnimGroup { id = GroupId, startAnim = Start, loopAnim = Loop, endAnim = End });
        root.SceneObject.SetActive(true);
        return control;
    }

    // Each timeline shows or hides the glow by its first activation track and the ring by its second.
    private static void Bind(PlayableDirector director, TimelineAsset timeline, SceneObject glow, SceneObject pulse)
    {
        var shows = 0;
        for (var i = 0; i < timeline.OutputTrackCount; i++)
        {
            if (timeline.GetOutputTrack(i) is not ActivationTrack track) continue;
            director.SetGenericBinding(track, shows++ == 0 ? glow : pulse);
        }
    }

    private static TimelineAsset MakeStart()
    {
        var clip = new AnimationClip("SelectStart", StartSeconds);
        Curve(clip, GlowName, AnimatedProperty.Alpha, (0f, 0f), (StartSeconds, 1f));
        Curve(clip, GlowName, AnimatedProperty.ScaleX, (0f, 1.15f), (StartSeconds, 1f));
        Curve(clip, GlowName, AnimatedProperty.ScaleY, (0f, 1.15f), (StartSeconds, 1f));
        // The glow stays on for the loop; the ring waits for it.
        return Timeline(clip, StartSeconds, ActivationTrack.PostPlaybackState.Active, null);
    }

    private static TimelineAsset MakeLoop()
    {
        var clip = new AnimationClip("SelectLoop", LoopSeconds, true);
        var half = LoopSeconds / 2f;
        Curve(clip, GlowName, AnimatedProperty.Alpha, (0f, 1f), (half, 0.7f), (LoopSeconds, 1f));
        Curve(clip, PulseName, AnimatedProperty.Alpha, (0f, 0.2f), (half, 1f), (LoopSeconds, 0.2f));
        Curve(clip, PulseName, AnimatedProperty.ScaleX, (0f, 1f), (half, 1.05f), (LoopSeconds, 1f));
        Curve(clip, PulseName, AnimatedProperty.ScaleY, (0f, 1f), (half, 1.05f), (LoopSeconds, 1f));
        return Timeline(clip, LoopSeconds, ActivationTrack.PostPlaybackState.LeaveAsIs, LoopSeconds);
    }

    private static TimelineAsset MakeEnd()
    {
        var clip = new AnimationClip("SelectEnd", EndSeconds);
        Curve(clip, GlowName, AnimatedProperty.Alpha, (0f, 1f), (EndSeconds, 0f));
        Curve(clip, GlowName, AnimatedProperty.ScaleX, (0f, 1f), (EndSeconds, 1.1f));
        Curve(clip, GlowName, AnimatedProperty.ScaleY, (0f, 1f), (EndSeconds, 1.1f));
        Curve(clip, PulseName, AnimatedProperty.Alpha, (0f, 0.6f), (EndSeconds, 0f));
        return Timeline(clip, EndSeconds, ActivationTrack.PostPlaybackState.Inactive, EndSeconds);
    }

    // One animation track over the copy's highlight, then the glow's and the ring's activation tracks; a null ring
    // time keeps the ring hidden throughout.
    private static TimelineAsset Timeline(AnimationClip clip, float seconds, ActivationTrack.PostPlaybackState glowAfter, float? pulseSeconds)
    {
        var timeline = new TimelineAsset { Name = clip.Name, FixedDuration = seconds };
        timeline.CreateTrack<AnimationTrack>(clip.Name).CreateClip(clip);
        var glow = timeline.CreateTrack<ActivationTrack>(GlowName);
        glow.PostPlayback = glowAfter;
        glow.CreateClip(null, 0, seconds);
        var pulse = timeline.CreateTrack<ActivationTrack>(PulseName);
        pulse.PostPlayback = pulseSeconds is null ? ActivationTrack.PostPlaybackState.Inactive : glowAfter;
        if (pulseSeconds is { } p) pulse.CreateClip(null, 0, p);
        return timeline;
    }

    private static void Curve(AnimationClip clip, string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        clip.SetCurve(path, property, new AnimationCurve(frames));
    }

    private static SceneObject Image(string name, Transform parent, Vector2 size, string sprite)
    {
        var image = UiBlocks.Panel(name, parent, size, Color.White,
            ResourceManager.GetSpriteFromSpriteAtlas(BoardEffectTemplates.EffectsAtlas, sprite));
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }
}
