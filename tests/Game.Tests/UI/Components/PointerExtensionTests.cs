/*
 * Checks how UI_EventExtend turns pointer events into delegate calls and game actions, and how
 * UI_Gray and UI_GrayGroup swap materials. Pointer tests move an injected pointer between _on and
 * _off, one frame for each change. Delegates write to _calls, while the "move" action shows itself
 * through X, so the two effects can be told apart. The constructor registers "move" with the
 * shared GameActionManager before a test sets a description that names it.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Hosting;
using Game.Tests.UI;
using Game.UI.Actions;
using Game.UI.Components;

namespace Game.Tests.UI.Components;

public sealed class PointerExtensionTests : ComponentFixture
{
    /// <summary>
    /// The image is 200 wide and high, so it covers x 260 to 460 and y 540 to 740. _on is its
    /// centre and _off lies well outside.
    /// </summary>
    private static readonly Vector2 _on = new(360, 640);
    private static readonly Vector2 _off = new(700, 50);
    // The game's statics on the fixture's host, which the fixture ends.
    private readonly GameTestHost _game;
    /// <summary>
    /// The manager is shared through GetInstance, so the constructor gives it new data and rebuilds
    /// its lookup before adding "move".
    /// </summary>
    private readonly GameActionManager _actions = GameActionManager.GetInstance();
    private readonly List<string> _calls = [];
    private readonly Image _image;
    private readonly UI_EventExtend _extend;

    /// <summary>A 200 x 200 image at the centre; "move" moves its object to x 100 in 1 s, "shrink" scales it.</summary>
    public PointerExtensionTests()
    {
        _game = new GameTestHost(Host);
        _actions.m_GameActionsData = new GameActions();
        _actions.InitFindDic();
        _actions.AddGameAction("Move", "move", ActionFixture.Seq(ActionFixture.MoveX(100f)));
        _image = Image("Button", _on, new Vector2(200, 200));
        _extend = _image.SceneObject.AddComponent<UI_EventExtend>();
        _extend.OnClick = _ => _calls.Add("click");
        _extend.OnPointerEnterDelegate = _ => _calls.Add("enter");
        _extend.OnPointerExitDelegate = _ => _calls.Add("exit");
        _extend.OnPointerDownDelegate = _ => _calls.Add("down");
        _extend.OnPointerUpDelegate = _ => _calls.Add("up");
    }

    /// <summary>
    /// The game's statics are released first, because base.Dispose ends the host they sit on.
    /// </summary>
    public override void Dispose()
    {
        _game.Dispose();
        base.Dispose();
    }

    private float X => _image.Transform.LocalPosition.X;

    private void Step() => Host.Step();

    /// <summary>
    /// Each pointer change gets a frame of its own, so the event system sees hover, press and
    /// release one after the other.
    /// </summary>
    private void HoverPressRelease()
    {
        Pointers.Move(_on);
        Step();
        Pointers.Press(_on);
        Step();
        Pointers.Release(_on);
        Step();
    }

    [Theory]
    [InlineData(0f, false)] // the frame after the click
    [InlineData(0.2f, true)]
    public void LeavingSoonAfterAClick_IsIgnored(float wait, bool exitRuns)
    {
        Step();
        HoverPressRelease();
        Host.StepSeconds(wait);

        // The pointer leaves right after the click in the first row and 0.2 s later in the second.
        // The time during which an exit is ignored ends somewhere between the two.
        Pointers.Move(_off);
        Step();

        Assert.Equal(exitRuns, _calls.Contains("exit"));
        // Take(4) leaves out the exit, which follows as a fifth entry in the second row.
        Assert.Equal(["enter", "down", "up", "click"], _calls.Take(4));
    }

    [Fact]
    public void ExModeOff_EnterDownUpOnlyCallDelegates_WhileTheClickStillPlaysItsAction()
    {
        _extend.mPointerEnterActionDescription_ = "move";
        _extend.mPointerDownActionDescription_ = "move";
        Step();

        Pointers.Move(_on);
        Step();
        Host.StepSeconds(0.5f);
        Pointers.Press(_on);
        Step();
        Host.StepSeconds(0.5f);
        // Each half second would have carried the object well on its way to 100 if an action had
        // started, so exactly 0 shows that enter and down played nothing.
        Assert.Equal(0f, X);

        _extend.mClickActionDescription_ = "move";
        Pointers.Release(_on);
        Step();
        // The move lasts 1 s, so 1.1 s takes it to its end. mUseExMode_ is still off here: the
        // click action does not depend on it.
        Host.StepSeconds(1.1f);

        Assert.Equal(100f, X, 1);
        Assert.Equal(["enter", "down", "up", "click"], _calls);
    }

    [Fact]
    public void ExModeOn_EnterPlaysItsAction()
    {
        _extend.mUseExMode_ = true;
        _extend.mPointerEnterActionDescription_ = "move";
        Step();

        Pointers.Move(_on);
        Step();
        Host.StepSeconds(1.1f);

        Assert.Equal(100f, X, 1);
    }

    [Fact]
    public void NonInteractableSelectable_PlaysNoAction_ButTheDelegatesRun()
    {
        var button = _image.SceneObject.AddComponent<Button>();
        button.Interactable = false;
        _extend.mUseExMode_ = true;
        _extend.mPointerEnterActionDescription_ = "move";
        _extend.mClickActionDescription_ = "move";
        Step();

        HoverPressRelease();
        Host.StepSeconds(1.1f);

        Assert.Equal(0f, X);
        Assert.Equal(["enter", "down", "up", "click"], _calls);
        // "move" is registered, yet the enter action does not count as valid, because the button
        // on the same object is not interactable.
        Assert.False(_extend.isEnterActionVaild());
    }

    /// <summary>
    /// A limit component that refuses each event it is asked about.
    /// </summary>
    private sealed class Veto : UI_EventExtendLimitBase
    {
        public override bool IsApply() => false;
    }

    [Fact]
    public void LimitAnsweringFalse_StopsDelegatesAndActions()
    {
        _image.SceneObject.AddComponent<Veto>();
        _extend.mUseExMode_ = true;
        _extend.mClickActionDescription_ = "move";
        _extend.mPointerEnterActionDescription_ = "move";
        Step();

        HoverPressRelease();
        Pointers.Move(_off);
        Step();
        Host.StepSeconds(1.1f);

        // Unlike a button that is not interactable, a refusing limit silences the delegates too,
        // including the exit.
        Assert.Empty(_calls);
        Assert.Equal(0f, X);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("move", true)]
    [InlineData("unknown", false)]
    public void Validity_NeedsARegisteredDescription(string description, bool registered)
    {
        _extend.mPointerUpActionDescription_ = description;
        // A description must be both filled in and registered. The empty row expects true && 0 >
        // 0, which is false, so leaving the field blank means no action.
        Assert.Equal(registered && description.Length > 0, _extend.isPointerUpActionVaild());
    }

    [Fact]
    public void Gray_PutsBackTheMaterialItWokeWith_EvenWhenNeverGreyed()
    {
        var own = new Material("Glow");
        var image = Image("I", _on, new Vector2(10, 10));
        image.Material = own;
        var gray = image.SceneObject.AddComponent<UI_Gray>();

        // Ungreying before any greying must give back "Glow". The component therefore has to know
        // the material from the time it woke, which is why the material is set before
        // AddComponent.
        gray.SetGray(false, false);
        Assert.Same(own, image.Material);
        gray.SetGray(true, false);
        Assert.Same(Material.Gray, image.Material);
        gray.SetGray(false, false);
        Assert.Same(own, image.Material);
    }

    [Fact]
    public void Gray_WithoutAnImage_LogsAndGreysOnStart()
    {
        var obj = SceneObject.CreateUI("NoImage", Canvas.Transform);
        var gray = obj.AddComponent<UI_Gray>();

        // There is no image to grey yet, so the call only logs. The request is kept and carried
        // out on start, in the Step below, once mCR_ has been set.
        gray.SetGray(true, false);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("kez==== SetGray 7"));

        var image = obj.AddComponent<Image>();
        gray.mCR_ = image;
        Step();
        Assert.Same(Material.Gray, image.Material);
        Assert.False(gray.mGrayTag);
    }

    [Fact]
    public void GrayGroup_GreyedTwice_GivesBackTheMaterialsFromBeforeTheFirstCall()
    {
        var a = Image("A", _on, new Vector2(10, 10));
        var b = Image("B", _on, new Vector2(10, 10));
        var glow = new Material("Glow");
        a.Material = glow;
        var group = new SceneObject("G").AddComponent<UI_GrayGroup>();
        group.mImageList_ = [a, b];
        Step();

        group.SetGray(true);
        // The second call finds the grey material already on both images. Saving that as the one
        // to restore would leave them grey for good, so the first saved set has to stand; for B
        // that is null.
        group.SetGray(true);
        Assert.Same(Material.Gray, a.Material);
        Assert.Same(Material.Gray, b.Material);
        group.SetGray(false);

        Assert.Same(glow, a.Material);
        Assert.Null(b.Material);
    }
}
