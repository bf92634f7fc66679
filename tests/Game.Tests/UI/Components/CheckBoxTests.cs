/*
 * Drives check boxes and their groups through setters, taps and submits on a headless canvas, and
 * checks state, callbacks and display. Box puts a check box on a 100 x 100 image, and its listener
 * writes the name and the new state to _calls, so an expected list fixes both who was told and in
 * which order. The earlier tests hold the rules of a group, the later ones the display as sprite,
 * object pair or skeleton. xunit makes a new instance for each test, so host, canvas and _calls
 * start fresh.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Components;

namespace Game.Tests.UI.Components;

public sealed class CheckBoxTests : ComponentFixture
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// The starting state is set before the listener is added, so it leaves no entry in _calls. The
    /// group is joined last, when the box already has its state and its listener, so a change
    /// caused by joining would be recorded.
    /// </summary>
    private UI_CheckBox Box(string name, Vector2 centre, bool isChecked = false, UI_CheckBoxGroup? group = null)
    {
        var box = Image(name, centre, new Vector2(100, 100)).SceneObject.AddComponent<UI_CheckBox>();
        box.Set(isChecked, false);
        box.onValueChanged.AddListener(v => _calls.Add($"{name}:{v}"));
        if (group != null) box.group = group;
        return box;
    }

    private static UI_CheckBoxGroup Group(bool allowSwitchOff = false)
    {
        var group = new SceneObject("Group").AddComponent<UI_CheckBoxGroup>();
        group.allowSwitchOff = allowSwitchOff;
        return group;
    }

    [Fact]
    public void SettingTheSameState_DoesNothing_AndRefreshShowsWithoutCallback()
    {
        var box = Box("A", new Vector2(100, 100), isChecked: true);
        var on = new Sprite(Backend.CreateTexture("t", 8, 8, ReadOnlySpan<byte>.Empty), new RectF(0, 0, 8, 8), "on");
        box.checkedSprite = on;

        // The sprite was assigned after the box was already checked. Setting true again must
        // return before the display is touched, which the still missing sprite shows; Refresh then
        // draws the same state without a callback.
        box.isChecked = true;
        Assert.Empty(_calls);
        Assert.Null(((Image)box.TargetGraphic!).Sprite);

        box.Refresh();
        Assert.Empty(_calls);
        Assert.Same(on, ((Image)box.TargetGraphic!).Sprite);
    }

    [Fact]
    public void InAGroup_CheckingB_UnchecksA_WithAsCallbackFirst()
    {
        var group = Group();
        var a = Box("A", new Vector2(100, 100), isChecked: true, group);
        var b = Box("B", new Vector2(300, 100), group: group);

        b.isChecked = true;

        Assert.False(a.isChecked);
        // The box that loses its check reports before the one that gains it, so a listener to B
        // can rely on A being unchecked already.
        Assert.Equal(["A:False", "B:True"], _calls);
    }

    [Fact]
    public void InAGroupAllowingSwitchOff_CheckingB_LeavesAChecked()
    {
        var group = Group(allowSwitchOff: true);
        var a = Box("A", new Vector2(100, 100), isChecked: true, group);
        var b = Box("B", new Vector2(300, 100), group: group);

        b.isChecked = true;

        // With allowSwitchOff the group does not uncheck the others, so two members can be checked
        // at the same time and A gets no callback.
        Assert.True(a.isChecked);
        Assert.Equal(["B:True"], _calls);
    }

    [Fact]
    public void Clicks_LeaveTheCheckedMemberAlone_AndCheckAnUncheckedOne()
    {
        var group = Group();
        var a = Box("A", new Vector2(100, 100), isChecked: true, group);
        var b = Box("B", new Vector2(300, 100), group: group);
        Host.Step();

        // Outside a group a second activation would uncheck the box. Here the group must keep one
        // member checked, so the tap on A changes nothing and is not reported.
        Tap(new Vector2(100, 100));
        Assert.True(a.isChecked);
        Assert.Empty(_calls);

        Tap(new Vector2(300, 100));
        Assert.True(b.isChecked);
        Assert.False(a.isChecked);
        Assert.Equal(["A:False", "B:True"], _calls);
    }

    [Fact]
    public void NonInteractableBox_IgnoresClicksAndSubmits_ButIsCheckedStillChangesIt()
    {
        var box = Box("A", new Vector2(100, 100));
        box.Interactable = false;
        Host.Step();

        Tap(new Vector2(100, 100));
        // Submit is called on the box itself, past the event system, so it is the box's own test
        // of Interactable that has to turn it away.
        box.OnSubmit(Events);
        Assert.False(box.isChecked);

        // Interactable holds back user input only. Code that sets isChecked still changes the
        // state and raises the callback.
        box.isChecked = true;
        Assert.True(box.isChecked);
        Assert.Equal(["A:True"], _calls);
    }

    [Fact]
    public void Submit_TogglesABoxOutsideAGroup()
    {
        var box = Box("A", new Vector2(100, 100));

        Events.Submit(box.SceneObject);
        Assert.True(box.isChecked);
        Events.Submit(box.SceneObject);
        Assert.False(box.isChecked);
        Assert.Equal(["A:True", "A:False"], _calls);
    }

    [Fact]
    public void DisabledBox_LeftTheGroup_AndIsUntouchedByItsNotices()
    {
        var group = Group();
        var a = Box("A", new Vector2(100, 100), isChecked: true, group);
        var b = Box("B", new Vector2(300, 100), group: group);

        // Disabling takes the box off the group's register but keeps its group reference. That
        // reference is what lets it register again when it is enabled, and being off the register
        // is why checking B leaves it checked.
        a.Enabled = false;
        Assert.False(group.IsCheckBoxRegisted(a));
        b.isChecked = true;

        Assert.True(a.isChecked);
        Assert.Same(group, a.group);
        a.Enabled = true;
        Assert.True(group.IsCheckBoxRegisted(a));
    }

    [Fact]
    public void MovingACheckedBoxToAnotherGroup_LeavesTheOld_AndUnchecksTheNewGroupsMembers()
    {
        var first = Group();
        var second = Group();
        var a = Box("A", new Vector2(100, 100), isChecked: true, first);
        var b = Box("B", new Vector2(300, 100), isChecked: true, second);

        // A arrives checked, so the new group unchecks B to keep a single checked member. A's own
        // state does not change, hence one callback, from B.
        a.group = second;

        Assert.False(first.IsCheckBoxRegisted(a));
        Assert.True(second.ValidateToggleIsInGroup(a));
        Assert.False(b.isChecked);
        Assert.Equal(["B:False"], _calls);
        Assert.Equal([a], second.ActiveToggles());

        // Clearing the whole group works although allowSwitchOff is false, and the flag reads
        // false afterwards as well.
        second.SetAllTogglesOff();
        Assert.False(second.AnyTogglesOn());
        Assert.False(second.allowSwitchOff);
    }

    [Fact]
    public void SceneObjectMode_ShowsOneOfThePair()
    {
        var box = Box("A", new Vector2(100, 100));
        var on = SceneObject.CreateUI("On", box.Transform).Transform;
        var off = SceneObject.CreateUI("Off", box.Transform).Transform;
        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSceneObject;
        box.checkedSceneObject = on;
        box.unCheckedSceneObject = off;

        // The pair was assigned without a state change, so Refresh is called to apply it:
        // unchecked hides "On" and shows "Off". From then on setting isChecked swaps the two by
        // itself.
        box.Refresh();
        Assert.Equal((false, true), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
        box.isChecked = true;
        Assert.Equal((true, false), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
    }

    [Fact]
    public void SpriteAdvanceOptions_AreCopiedOntoTheImage()
    {
        var box = Box("A", new Vector2(100, 100));
        box.useSpriteAdvanceOptions = true;
        box.checkSpriteOptions = new ImageOptions
        {
            m_Color = Color.Red, m_Material = Material.Gray, m_ImageType = ImageType.Filled,
            m_FillMethod = FillMethod.Radial90, m_FillOrigin = 2, m_FillAmount = 0.25f, m_Clockwise = false,
        };

        box.isChecked = true;

        var image = (Image)box.TargetGraphic!;
        Assert.Equal(Color.Red, image.Color);
        Assert.Same(Material.Gray, image.Material);
        Assert.Equal((ImageType.Filled, FillMethod.Radial90, 2, 0.25f, false),
            (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise));
        // The unchecked options were left as they come, so the image takes their Sliced and 0.5.
        // It must not keep the Filled and 0.25 of the checked state.
        box.isChecked = false;
        Assert.Equal(ImageType.Sliced, image.Type);
        Assert.Equal(0.5f, image.FillAmount);
    }

    [Fact]
    public void SkeletonMode_WearsTheStatesSkinInSetupPose_AndPlaysItsAnimationWithTheOptions()
    {
        var data = TestSkeletons.Switch();
        var box = Box("A", new Vector2(100, 100));
        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSkeleton;
        box.GenerateByShowType();
        Assert.Equal(UI_CheckBox.CheckBoxSkeletonNodeName, box.prototypeObjectTransform!.SceneObject.Name);
        // The generated skeleton node has a size of its own, 100 x 30, and does not take the 100 x
        // 100 of the box.
        Assert.Equal(new Vector2(100, 30), box.prototypeObjectTransform.SceneObject.RectTransform!.SizeDelta);
        Assert.Same(box.m_SkeletonGraphic, box.TargetGraphic);
        box.skeletonDataAsset = data;
        box.skeletonCheckedSkinName = "on";
        box.skeletonUnCheckedSkinName = "off";
        box.skeletonCheckedAnimationName = "slide";
        box.skeletonUnCheckedAnimationName = "idle";
        box.useSkeletonAdvanceOptions = true;
        box.checkedSkeletonOptions = new SkeletonOptions { m_Loop = false, m_TimeScale = 2f, m_UnScaleTime = true, m_Color = Color.Green };

        // One state change has to apply skin, animation and options together. The skin is "on",
        // whose attachment for the knob slot is "knob-on", and the bone stands at 0 because no
        // frame has run yet.
        box.isChecked = true;

        var graphic = box.m_SkeletonGraphic!;
        Assert.Equal("on", graphic.Skeleton!.Skin!.Name);
        var entry = graphic.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("slide", false, 2f), (entry.Animation.Name, entry.Loop, entry.TimeScale));
        Assert.True(graphic.UnscaledTime);
        Assert.Equal(Color.Green, graphic.Color);
        Assert.Equal("knob-on", graphic.Skeleton.FindSlot("knob")!.Attachment!.Name);
        Assert.Equal(0f, graphic.Skeleton.FindBone("knob")!.X); // setup pose before the first frame

        // The knob slides 40 in 1 s at time scale 2, unscaled: half a second reaches the end even with the game paused.
        Host.Clock.TimeScale = 0f;
        Host.StepSeconds(0.5f);
        Assert.Equal(40f, graphic.Skeleton.FindBone("knob")!.X, 2);

        // No options were given for the unchecked state, so loop, speed, clock and colour go back
        // to true, 1, scaled and white. "idle" has no curves, so the knob's way from 40 back to 0
        // can only come from the reset to the setup pose.
        box.isChecked = false;
        entry = graphic.AnimationState.GetCurrent(0)!;
        Assert.Equal(("idle", true, 1f), (entry.Animation.Name, entry.Loop, entry.TimeScale));
        Assert.Equal("off", graphic.Skeleton.Skin!.Name);
        Assert.Equal(0f, graphic.Skeleton.FindBone("knob")!.X);
        Assert.False(graphic.UnscaledTime);
        Assert.Equal(Color.White, graphic.Color);
    }

    [Fact]
    public void SkeletonMode_WithoutData_StillChangesStateAndCallsBack()
    {
        var box = Box("A", new Vector2(100, 100));
        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSkeleton;
        box.GenerateByShowType();

        // The node was generated but has no skeleton data. The missing display must not stop the
        // state change or its callback.
        box.isChecked = true;

        Assert.Equal(["A:True"], _calls);
        Assert.False(box.m_SkeletonGraphic!.IsValid);
    }

    [Fact]
    public void EditorOperations_BuildReplaceAndResizeTheDisplayChild()
    {
        var box = Box("A", new Vector2(100, 100));
        // A new box shows a sprite by default. Generating moves TargetGraphic from the image on
        // the box itself to the image on the new child.
        box.GenerateByShowType();
        var sprite = box.prototypeObjectTransform!;
        Assert.Equal(UI_CheckBox.CheckBoxSpriteNodeName, sprite.SceneObject.Name);
        Assert.IsType<Image>(box.TargetGraphic);
        Assert.Same(sprite.SceneObject, box.TargetGraphic!.SceneObject);

        // Copies the box's rectangle to the display child, which then measures 100 x 100 like the
        // box.
        box.SynchronousRectTransformToChild();
        Assert.Equal(new Vector2(100, 100), sprite.SceneObject.RectTransform!.SizeDelta);

        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSkeleton;
        box.GenerateByShowType();
        // Generating for another show type destroys the old child first, so the count stays at 1
        // rather than growing with each change of type.
        Assert.True(sprite.IsDestroyed);
        Assert.Equal(1, box.Transform.ChildCount);
        // Removing the child also clears m_SkeletonGraphic, so the box holds no reference to a
        // destroyed graphic.
        box.RemovePreAddedChild();
        Assert.Equal(0, box.Transform.ChildCount);
        Assert.Null(box.m_SkeletonGraphic);
    }
}
