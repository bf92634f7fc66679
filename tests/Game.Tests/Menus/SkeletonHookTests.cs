/*
 * Plays the one-second "slide" animation and checks which timed entries of a skeleton hook fire.
 * Hooked builds the skeleton and its hook, Entries fills the hook with Noted entries, and these
 * write their names into _fired as the host clock steps. Further tests cover the trigger manager
 * that runs actions by name, the completion callback of SkeletonExtend, and the names of the entry
 * types.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Menus;
using Game.Tests.UI.Components;

namespace Game.Tests.Menus;

/// <summary>The skeleton hooks on the test switch skeleton ("slide" lasts 1 s), on a 50 ms clock.</summary>
public sealed class SkeletonHookTests : WidgetFixture
{
    private readonly List<string> _fired = [];

    public SkeletonHookTests() : base(fixedDeltaTime: 0.05f) { }

    private sealed class Noted(List<string> fired) : SkeletonEventBase
    {
        public override void DoEvent() => fired.Add(Name);
    }

    private List<SkeletonEventBase> Entries(params (string Name, float Time)[] entries) =>
        entries.Select(e => (SkeletonEventBase)new Noted(_fired) { Name = e.Name, Time = e.Time, AnimationName = "slide" }).ToList();

    // A UI (or world) skeleton with a hook of three entries on "slide" at 0.1, 0.5 and 0.9 s, started.
    private (ISkeletonComponent Skeleton, SkeletonEvent Hook, SkeletonDataAsset Data) Hooked(bool ui = true, bool indexed = true)
    {
        var data = TestSkeletons.Switch();
        var obj = ui ? SceneObject.CreateUI("Skeleton", Canvas.Transform) : new SceneObject("Skeleton");
        // Kept inactive while it is put together, so that the hook first wakes with its skeleton,
        // index map and entries all in place.
        obj.SetActive(false);
        ISkeletonComponent skeleton = ui ? obj.AddComponent<SkeletonGraphic>() : obj.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataAsset = data;
        var hook = obj.AddComponent<SkeletonEvent>();
        if (ui) hook.mSkeletonGraphic_ = (SkeletonGraphic)skeleton;
        else hook.mSkeletonAnimation_ = (SkeletonAnimation)skeleton;
        // Maps the name to its position in data.Animations. Without this pair the hook cannot
        // place event frames, even though it has entries for "slide".
        if (indexed) hook.mAnimationNameToIndexDic_["slide"] = 0;
        hook.mEventsList_["slide"] = Entries(("a", 0.1f), ("b", 0.5f), ("c", 0.9f));
        obj.SetActive(true);
        // One frame lets the hook start and add its event frames to the data before a test plays
        // the animation.
        Host.Step();
        return (skeleton, hook, data);
    }

    /// <summary>
    /// The looped row runs 2.2 s: two full rounds give "abcabc", and the third has reached 0.2 s,
    /// past "a" at 0.1 but short of "b" at 0.5.
    /// </summary>
    public static TheoryData<bool, float, string> Plays => new()
    {
        { false, 0.05f, "" },
        { false, 0.15f, "a" },
        { false, 0.55f, "ab" },
        { false, 1.2f, "abc" },     // played once
        { true, 2.2f, "abcabca" },  // each loop again
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Entries_FireInOrderAtTheirTimes_EachTimeTheAnimationPlays(bool loop, float seconds, string fired)
    {
        var (skeleton, _, _) = Hooked();
        skeleton.AnimationState!.SetAnimation(0, "slide", loop);

        // Rounded because the float division can land just under a whole number, and a bare cast
        // would then lose a frame: 0.55 s must give 11 steps.
        Host.Step((int)MathF.Round(seconds / 0.05f));

        Assert.Equal(fired, string.Concat(_fired));
    }

    [Fact]
    public void AWorldSkeleton_FiresItsEntriesToo()
    {
        var (skeleton, _, _) = Hooked(ui: false);
        skeleton.AnimationState!.SetAnimation(0, "slide", false);

        Host.StepSeconds(1.2f);

        Assert.Equal("abc", string.Concat(_fired));
    }

    [Fact]
    public void AnAnimationMissingFromTheIndexMap_GetsNoEventFrames()
    {
        var (skeleton, _, data) = Hooked(indexed: false);
        skeleton.AnimationState!.SetAnimation(0, "slide", false);
        Host.StepSeconds(1.2f);

        Assert.Empty(data.Animations[0].Events);
        Assert.Empty(_fired);
    }

    [Theory]
    [InlineData(true, 0)]  // the UI form records its frames and takes them out
    [InlineData(false, 3)] // the world form records none, so they stay in the shared data
    public void Destroying_TakesOutTheRecordedFramesFromTheSharedData(bool ui, int left)
    {
        var (skeleton, hook, data) = Hooked(ui);
        Assert.Equal(3, data.Animations[0].Events.Count);
        Assert.All(data.Animations[0].Events, e => Assert.StartsWith(SkeletonEvent.EventPrefix, e.FunctionName));

        // The hook alone is destroyed and the skeleton lives on, so the animation can be played
        // again below; the step lets the removal take effect first.
        EngineObject.Destroy(hook);
        Host.Step();

        Assert.Equal(left, data.Animations[0].Events.Count);
        // In the world form the three frames are still in the data, and this replay shows that
        // they no longer reach an entry.
        skeleton.AnimationState!.SetAnimation(0, "slide", false);
        Host.StepSeconds(1.2f);
        Assert.Empty(_fired);
    }

    [Fact]
    public void ATriggerEntry_LogsItsName_AndFiresTheNamedActions()
    {
        var (skeleton, hook, _) = Hooked();
        var triggered = 0;
        SkeletonEventTriggerManager.Instance!.RegisterSkeletonEvent("door_open", () => triggered++);
        // Swapped in after the event frames were made, at the same 0.5 s. The frame runs whatever
        // entry now sits at position 1, so "b" is missing from the result.
        hook.mEventsList_["slide"][1] = new SkeletonEventTriggerEvent { Time = 0.5f, mEventTriggerName_ = "door_open" };
        skeleton.AnimationState!.SetAnimation(0, "slide", false);

        Host.StepSeconds(1.2f);

        Assert.Equal(1, triggered);
        Assert.Equal("ac", string.Concat(_fired));
        Assert.Contains(Log.Of(Engine.Diagnostics.LogType.Log), l => l.Contains("door_open"));
    }

    /// <summary>
    /// Each letter is one step: R registers an action, U takes out the first action and C clears
    /// everything. The second column lists the actions that then run.
    /// </summary>
    [Theory]
    [InlineData("RR", "12")]   // two actions, in the order registered
    [InlineData("RU", "")]     // the only action taken out: the name stays, with nothing to run
    [InlineData("U", "")]      // taking out of an absent name does nothing
    [InlineData("RRC", "")]    // cleared
    public void Triggers_RunTheActionsLeftUnderTheName(string steps, string ran)
    {
        var manager = SkeletonEventTriggerManager.Instance!;
        var log = new List<char>();
        Action first = () => log.Add('1'), second = () => log.Add('2');
        var registered = 0;
        foreach (var step in steps)
        {
            // The first R registers action 1 and later ones action 2, so "RR" also proves the
            // running order.
            if (step == 'R') manager.RegisterSkeletonEvent("go", registered++ == 0 ? first : second);
            else if (step == 'U') manager.UnRegisterSkeletonEvent("go", first);
            else manager.ClearAllEvent();
        }

        manager.TriggerEvent("go");

        Assert.Equal(ran, new string([.. log]));
        if (steps == "RU") Assert.True(manager.mAllEventsDic_.ContainsKey("go"));
    }

    /// <summary>
    /// In 2.2 s a looped one-second animation ends at 1 s and 2 s, which makes two completions;
    /// played once, it ends only at 1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1)] // once, at its end
    [InlineData(true, 2)]  // at each loop's end
    public void SkeletonExtend_PassesEachCompletionOn(bool loop, int completions)
    {
        var obj = new SceneObject("World");
        obj.SetActive(false);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataAsset = TestSkeletons.Switch();
        var extend = obj.AddComponent<SkeletonExtend>();
        var seen = 0;
        extend.OnSkeletonComplete = () => seen++;
        obj.SetActive(true);
        skeleton.AnimationState!.SetAnimation(0, "slide", loop);

        Host.StepSeconds(2.2f);

        Assert.Equal(completions, seen);
    }

    [Fact]
    public void SkeletonEntryTypes_NameThemselves()
    {
        Assert.Equal("SEBase", new SkeletonEventBase().GetEventTypeName());
        Assert.Equal("SETriggerEvent", new SkeletonEventTriggerEvent().GetEventTypeName());
        Assert.Equal("SEPlaySound", new SkeletonEventPlaySound().GetEventTypeName());
    }
}
