/*
 * Tests three small effect parts on a headless host with a log sink. The step show must play one
 * animation, report its end and remove itself; the track router must bind the game's sound source
 * to audio tracks chosen by name; the tile widget must take over sprites and a count. The first
 * two do their work as the host steps, so their tests set everything up first and then let time
 * pass, while the widget is checked straight after each call.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Audio.Components;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.BoardView;
using Game.Core.Config;
using Xunit;
using CoreSound = Game.Core.Sound.SoundManager;
using UiText = Engine.UI.Text;

namespace Game.Tests.BoardView;

/// <summary>The small parts of effect templates: the step number skeleton, sound-routed timelines, target tile widgets.</summary>
public sealed class EffectPartsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Holds the animations show2 to show5, half a second each. There is no show1, so a step number
    /// used unshifted would miss at 1.
    /// </summary>
    private static SkeletonDataAsset StepSkeleton()
    {
        var data = new SkeletonDataAsset("steps");
        data.AddBone("root");
        for (var i = 2; i <= 5; i++) data.AddAnimation("show" + i, 0.5f);
        return data;
    }

    /// <summary>
    /// The object stays inactive while its components are added, so the skeleton data is already in
    /// place when it is activated.
    /// </summary>
    private StepMatchEffectShow StepShow()
    {
        var obj = SceneObject.CreateUI("StepShow");
        obj.SetActive(false);
        obj.AddComponent<SkeletonGraphic>().SkeletonDataAsset = StepSkeleton();
        var show = obj.AddComponent<StepMatchEffectShow>();
        obj.SetActive(true);
        return show;
    }

    /// <summary>
    /// The animation number is the step plus one, so step 1 plays show2 and step 4 plays show5.
    /// </summary>
    [Theory]
    [InlineData(1, "show2")]
    [InlineData(2, "show3")]
    [InlineData(3, "show4")]
    [InlineData(4, "show5")]
    public void StepShow_PlaysItsStepOnce_ThenEndsAndRemovesItself(int step, string animation)
    {
        var show = StepShow();
        var ends = 0;

        show.ShowStep(step, () => ends++);

        var entry = show.GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0)!;
        Assert.Equal((animation, false), (entry.Animation.Name, entry.Loop));
        // 0.6 seconds runs past the 0.5 second animation, which must trigger the callback once and
        // remove the object.
        _host.StepSeconds(0.6f);
        Assert.Equal(1, ends);
        Assert.False(EngineObject.Exists(show.SceneObject));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void StepShow_OutsideOneToFour_IsAnErrorAndPlaysNothing(int step)
    {
        var show = StepShow();
        var ends = 0;

        show.ShowStep(step, () => ends++);
        // Twice the length of an animation, so a callback wrongly tied to one would have come by
        // now.
        _host.StepSeconds(1f);

        Assert.Null(show.GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0));
        Assert.Equal(0, ends);
        // A rejected step leaves the object alive, and its callback is not run, so a caller cannot
        // rely on the callback for numbers outside 1 to 4.
        Assert.True(EngineObject.Exists(show.SceneObject));
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains("step " + step));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void NamedAudioTracks_FollowTheGameSoundSource_WhenThereIsOne(bool soundManager, bool bound)
    {
        var timeline = new TimelineAsset();
        // Three tracks separate the two conditions: the first has the listed name and is audio,
        // the second has another name, and the third has the name but is an animation track. Only
        // the first may be bound.
        var named = timeline.CreateTrack<AudioTrack>("Sfx", null);
        var other = timeline.CreateTrack<AudioTrack>("Voice", null);
        var notAudio = timeline.CreateTrack<AnimationTrack>("Sfx", null);
        var obj = new SceneObject("Fx");
        var director = obj.AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        var route = obj.AddComponent<MuteAudioTrack>();
        route.playableDirector = director;
        route.audioTrackName.Add("Sfx");
        // The two cases differ only in whether CoreSound.Instance is read here; where it is not,
        // the track must stay unbound.
        var source = soundManager ? CoreSound.Instance!.mSoundAudioSource : null;

        // The director and the track name are set before this step, which is when the binding is
        // made.
        _host.Step(1);

        Assert.Equal(bound ? source : null, director.GetGenericBinding(named));
        Assert.Null(director.GetGenericBinding(other));
        Assert.Null(director.GetGenericBinding(notAudio));
    }

    [Fact]
    public void TargetTileWidget_ShowsFaceCountAndHidesTheMark()
    {
        var root = SceneObject.CreateUI("Tiles");
        var widget = root.AddComponent<Zo_TilesSAComponent>();
        widget.imgFace = UiBlocks.Panel("Face", root.Transform, new System.Numerics.Vector2(10, 10), Color.White);
        widget.imgBg = UiBlocks.Panel("Bg", root.Transform, new System.Numerics.Vector2(10, 10), Color.White);
        widget.Text_Tiles_Value = UiBlocks.Label("Count", root.Transform, "", 20, Color.White, new System.Numerics.Vector2(10, 10));
        widget.Zo_Get = SceneObject.CreateUI("Get", root.Transform);
        // The sprites differ in size from each other and from the 10 by 10 panels, so the 30 by 40
        // checked below can only come from the face sprite.
        var face = new Sprite(null!, new RectF(0, 0, 30, 40), "face");
        var bg = new Sprite(null!, new RectF(0, 0, 50, 60), "bg");

        widget.InitFaceType(face, bg, 7);

        Assert.Equal((face, bg), (widget.imgFace.Sprite, widget.imgBg.Sprite));
        Assert.Equal(Consts.TravelCollectItemColor, widget.imgFace.Color);
        Assert.Equal(new System.Numerics.Vector2(30, 40), widget.imgFace.RectTransform!.SizeDelta);
        Assert.Equal("7", widget.Text_Tiles_Value.text);
        Assert.False(widget.Zo_Get.ActiveSelf);

        // A null sprite keeps the face that is already there, while the count still changes from 7
        // to 3.
        widget.InitSpecialCard(null, 3);
        Assert.Same(face, widget.imgFace.Sprite);
        Assert.Equal("3", widget.Text_Tiles_Value.text);
    }
}
