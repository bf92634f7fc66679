/*
 * Covers the two windows that present a journey task: one sends copies of the targets flying to
 * their cards on the play screen, the other shows each target as done. The fixture hosts a small
 * play screen with only the task panel, which supplies the targets through GetTargetList. Tests
 * prepare cards on that panel, open a window over it and step the host clock through the flight.
 * They watch the panel's cards, the window's lifetime and the end callback, which has to run
 * exactly once however the window closes.
 */
using Engine;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Game.Tests.UI;
using Game.UI;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class TaskWindowTests : IDisposable
{
    /// <summary>
    /// Ties each window name to a template path; the constructor registers a builder for each of
    /// these paths, so the names can be opened without prefab files.
    /// </summary>
    private const string Windows = """
        { "dataList_": [
          { "registName_": "UI_GamePlay", "windowTemplate_": "Prefab/UI/TargetPlay" },
          { "registName_": "UI_InGameTaskShow", "windowTemplate_": "Prefab/UI/UI_InGameTaskShow" },
          { "registName_": "UI_InGameTaskComplate", "windowTemplate_": "Prefab/UI/UI_InGameTaskComplate" } ] }
        """;

    /// <summary>A play screen that holds only the task panel.</summary>
    private sealed class TargetPlay : UI_GamePlay
    {
        public UI_GamePlayTypesInfoView? Panel;
        /// <summary>
        /// Counts the back presses that got through to the play screen.
        /// </summary>
        public int Backs;

        public override IReadOnlyList<SceneObject> GetTargetList() => Panel?.GetTargetList() ?? Array.Empty<SceneObject>();
    }

    // Read before the fixture points the content elsewhere; given back when done.
    private readonly GlobalGameConfig? _shippedConfig = GlobalGameConfig.GetConfig();
    /// <summary>
    /// Field initializers run from top to bottom, so the configuration above is read before this
    /// fixture is built. It is created unstarted because the constructor still has templates to
    /// register.
    /// </summary>
    private readonly WindowFixture _f = new(start: false, windows: Windows);
    private readonly UI_GamePlayTypesInfoView _panel;
    private readonly TargetPlay _play;

    /// <summary>
    /// Configuration and templates come before Start, and the play screen is opened after it. The
    /// final step lets the new screen go through its first frame before a test begins.
    /// </summary>
    public TaskWindowTests()
    {
        GlobalGameConfig.SetConfig(new GlobalGameConfig());
        Templates.Register("Prefab/UI/TargetPlay", () =>
        {
            var play = WindowTemplate.NewWindow<TargetPlay>("UI_Common");
            play.Panel = UI_GamePlayTypesInfoView.BuildTemplate(play.Transform);
            // The play screen takes the back key when nothing above it does.
            var ui = play.GetUIWindowComponent()!;
            ui.mRegisterBackKeyEvent_ = true;
            ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCallCustomFunction;
            ui.mCustomCallback.AddListener(_ => play.Backs++);
            return play.SceneObject;
        });
        Templates.Register("Prefab/UI/UI_InGameTaskShow", UI_InGameTaskShow.BuildTemplate);
        Templates.Register("Prefab/UI/UI_InGameTaskComplate", UI_InGameTaskComplate.BuildTemplate);
        _f.Start();
        _play = _f.Ui.CreateAndAddWindowByName<TargetPlay>("UI_GamePlay", "UI_Common", UIAddType.eSuperposition, null)!;
        _panel = _play.Panel!;
        _panel.Show(true);
        _f.Step();
    }

    public void Dispose()
    {
        // The fixture goes first, and only then is the shared configuration put back, so later
        // tests see the one that was there before.
        _f.Dispose();
        GlobalGameConfig.SetConfig(_shippedConfig);
    }

    /// <summary>
    /// Turns on the first n group cards and gives card i the count i + 2, so three cards read 2, 3
    /// and 4 and each copy can be told from the others.
    /// </summary>
    private List<SceneObject> GroupTargets(int n)
    {
        var info = _panel.targetInfoView!;
        info.journeyGroupTargetCardGroup!.SetActive(true);
        var list = new List<SceneObject>();
        for (var i = 0; i < n; i++)
        {
            var card = info.journeyGroupTargetViewList[i];
            card.SceneObject.SetActive(true);
            card.SetLeaveNum(i + 2);
            list.Add(card.SceneObject);
        }

        return list;
    }

    /// <summary>
    /// The start data is handed over right after creation, before any frame is stepped; tests step
    /// once themselves when they need the copies.
    /// </summary>
    private UI_InGameTaskShow OpenShow(List<SceneObject> targets, LevelTaskType type, Action? end)
    {
        var show = _f.Ui.CreateAndAddWindowByName<UI_InGameTaskShow>("UI_InGameTaskShow", "UI_PopUp", UIAddType.eSuperposition, null)!;
        show.InitStartData(targets, type, end);
        return show;
    }

    [Fact]
    public void ThreeTargets_LeaveOneTenthApart_AndTheWindowClosesWhenTheLastArrives()
    {
        var targets = GroupTargets(3);
        var ends = 0;
        var show = OpenShow(targets, LevelTaskType.MatchTargetBlockGroup, () => ends++);
        _f.Step();

        Assert.Equal(3, show.Copies.Count);
        // While the copies are out, the real cards are hidden so that no target is seen twice.
        Assert.All(targets, t => Assert.False(t.ActiveSelf));
        var starts = show.Copies.Select(c => c.Transform.Position.Y).ToArray();
        // Read backwards, the counts are 4, 3, 2, so the copies themselves keep the order of the
        // targets.
        Assert.Equal(["4", "3", "2"], show.Copies.Select(c => c.GetComponent<JourneyTargetCardView>()!.leaveNum!.text).Reverse());
        // Copy i dips first at 1 + 0.1 i seconds.
        for (var i = 0; i < 3; i++)
        {
            // The checks fall at 1.03, 1.13 and 1.23 s, each 0.03 s after one more copy has begun
            // to dip.
            _f.Host.StepSeconds(i == 0 ? 1.03f : 0.1f);
            // Copies up to i must be below where they started and later ones must not have moved
            // down; the small margin absorbs float noise.
            for (var j = 0; j < 3; j++) Assert.Equal(j <= i, show.Copies[j].Transform.Position.Y < starts[j] - 1e-4f);
        }

        // The last leaves at 1.2 s: 0.2 s down, 0.5 s up.
        _f.Host.StepSeconds(1.9f - 1.23f - 0.05f);
        // This is 1.85 s, just before the last arrival at 1.2 + 0.2 + 0.5 = 1.9 s; the next 0.1 s
        // carries the clock past it.
        Assert.True(EngineObject.Exists(show));
        Assert.Equal(0, ends);
        _f.Host.StepSeconds(0.1f);

        Assert.False(EngineObject.Exists(show));
        Assert.Equal(1, ends);
        Assert.All(targets, t => Assert.True(t.ActiveSelf));
        // Another second with the window gone shows that no leftover step calls the end again.
        _f.Host.StepSeconds(1f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Copies_LandOnTheirTargets()
    {
        var targets = GroupTargets(2);
        // Both targets get known places at height 4, left and right of the middle, so a copy
        // flying to the wrong one would be noticed.
        targets[0].Transform.Position = new System.Numerics.Vector3(-1f, 4f, 0f);
        targets[1].Transform.Position = new System.Numerics.Vector3(1f, 4f, 0f);
        var show = OpenShow(targets, LevelTaskType.MatchTargetBlockGroup, null);
        _f.Step();
        var copies = show.Copies.ToList();

        // The first has arrived (1.7 s), the second is on its way up (1.8 s).
        _f.Host.StepSeconds(1.75f);

        Assert.Equal(targets[0].Transform.Position, copies[0].Transform.Position);
        // The second copy left 0.1 s later and has 0.05 s to go, so it is near its target but not
        // on it.
        Assert.NotEqual(targets[1].Transform.Position, copies[1].Transform.Position);
        Assert.True(copies[1].Transform.Position.Y > 3f);
    }

    [Theory]
    [InlineData(LevelTaskType.UnlockTargetBlock, 1)]
    [InlineData(LevelTaskType.MatchTargetBlock, 2)]
    [InlineData(LevelTaskType.MatchTargetBlockGroup, 2)]
    [InlineData(LevelTaskType.MatchBackBlock, 3)]
    [InlineData(LevelTaskType.WinGame, 0)]
    public void Caption_FollowsTheTask(LevelTaskType type, int caption)
    {
        var show = OpenShow(GroupTargets(1), type, null);
        _f.Step();

        // Caption 0 matches none of the three comparisons, so the WinGame row expects every
        // caption to be hidden.
        Assert.Equal(caption == 1, show.Text_Target01!.SceneObject.ActiveSelf);
        Assert.Equal(caption == 2, show.Text_Target02!.SceneObject.ActiveSelf);
        Assert.Equal(caption == 3, show.Text_Target03!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NoTarget_ClosesAtOnce_AndEndsOnce()
    {
        var ends = 0;
        var show = OpenShow(new List<SceneObject>(), LevelTaskType.MatchTargetBlock, () => ends++);

        // With no copies to wait for, two frames are enough for the window to close and report its
        // end.
        _f.Step(2);

        Assert.False(EngineObject.Exists(show));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ClosedBeforeTheCopiesArrive_GivesThePanelItsCardsBack()
    {
        var targets = GroupTargets(2);
        var ends = 0;
        var show = OpenShow(targets, LevelTaskType.MatchTargetBlockGroup, () => ends++);
        _f.Step();

        // Closes before the first copy leaves at 1 s, when the real cards are still hidden. The 3
        // s that follow outlast the whole flight, so a second end call would show up in the count.
        show.Close(true);
        _f.Host.StepSeconds(3f);

        Assert.All(targets, t => Assert.True(t.ActiveSelf));
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_TurnsTheTouchShieldOff(bool complete)
    {
        _f.Ui.CreateShieldTouchesObject();
        // The shield is turned on first and no frame is stepped afterwards, so it is the opening
        // itself that has to turn it off.
        _f.Ui.ShieldToushes(true);

        if (complete) _f.Ui.CreateAndAddWindowByName<UI_InGameTaskComplate>("UI_InGameTaskComplate", "UI_PopUp", UIAddType.eSuperposition, null);
        else OpenShow(GroupTargets(1), LevelTaskType.MatchTargetBlock, null);

        Assert.False(_f.Ui.IsShieldTouches());
    }

    [Fact]
    public void Complete_ShowsEveryTargetDone_AndClosesAfterTheSettleTime()
    {
        // The cards get their counts here, and the status below then gives each of the three
        // groups one tile left, so the ticks in the window cannot come from the panel's own state.
        GroupTargets(3);
        _panel.targetInfoView!.UpdateJourneyGroupStatusInfo(new Game.Board.Control.JourneyStatusInfo
        {
            TaskType = LevelTaskType.MatchTargetBlockGroup,
            GroupImgList = [(null, null), (null, null), (null, null)],
            GroupStatusList = [1, 1, 1],
        }, new List<JourneyTargetCardView>(), true);
        var done = _f.Ui.CreateAndAddWindowByName<UI_InGameTaskComplate>("UI_InGameTaskComplate", "UI_PopUp", UIAddType.eSuperposition, null)!;
        _f.Step();

        Assert.Equal(3, done.Copies.Count);
        Assert.All(done.Copies, c =>
        {
            Assert.True(c.completedIcon!.SceneObject.ActiveSelf);
            Assert.False(c.leaveNum!.SceneObject.ActiveSelf);
        });
        // The panel's own cards still show what is left.
        Assert.All(_panel.targetInfoView.journeyGroupTargetViewList.Take(3), c => Assert.False(c.completedIcon!.SceneObject.ActiveSelf));
        // 1.9 s is just inside the settle time; a further 0.2 s makes 2.1 s and the window is
        // gone.
        _f.Host.StepSeconds(1.9f);
        Assert.True(EngineObject.Exists(done));
        _f.Host.StepSeconds(0.2f);
        Assert.False(EngineObject.Exists(done));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackKey_DoesNothingWhileATaskWindowHoldsTheGame(bool complete)
    {
        var ends = 0;
        // The complete window takes no end callback, so in that row the zero for ends holds by
        // itself, and the window's survival and the play screen's count do the checking.
        UI_WindowBase window = complete
            ? _f.Ui.CreateAndAddWindowByName<UI_InGameTaskComplate>("UI_InGameTaskComplate", "UI_PopUp", UIAddType.eSuperposition, null)!
            : OpenShow(GroupTargets(1), LevelTaskType.MatchTargetBlock, () => ends++);
        _f.Step();

        _f.PressBack();

        Assert.True(EngineObject.Exists(window));
        // The press neither ends the task window nor falls through to the play screen beneath it.
        Assert.Equal((0, 0), (ends, _play.Backs));
        window.Close(true);
        _f.Step();
        // The same press with the task window closed reaches the play screen, which proves that
        // the key was held back before and was not simply dead.
        _f.PressBack();
        Assert.Equal(1, _play.Backs);
    }
}
