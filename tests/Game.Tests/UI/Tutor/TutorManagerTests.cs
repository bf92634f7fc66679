/*
 * Follows a tutorial's life in the manager: starting by name, moving through steps, ending by
 * itself or by force, and refusing bad starts. Each test starts a tutorial from the fixture's JSON
 * and checks the running index, the layer's active state, the log and the count of end callbacks.
 * An index of -1 means that no tutorial runs. Times are chosen to fall shortly before or after a
 * step's limit, so changing a duration in the JSON means changing the waits here.
 */
using Engine;
using Engine.Diagnostics;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

public class TutorManagerTests
{
    [Fact]
    public void DelayTutorial_EndsAfterHalfASecond_CallingTheEndOnce()
    {
        using var f = new TutorFixture();
        f.Run("Delay");
        Assert.True(f.Manager.IsTutoring());
        Assert.True(f.Layer.SceneObject.ActiveSelf); // shown on a successful start
        // The delay is 0.5 seconds: 0.45 falls short of it and the next 0.1 brings the total to
        // 0.55.
        f.Seconds(0.45f);
        Assert.True(f.Manager.IsTutoring());
        f.Seconds(0.1f);
        Assert.False(f.Manager.IsTutoring());
        Assert.Equal(1, f.Ends);
        f.Manager.ForceEndTutor(); // the callback was released with the tutorial
        Assert.Equal(1, f.Ends);
    }

    [Fact]
    public void DuplicateNames_AreLogged_TheFirstWins()
    {
        using var f = new TutorFixture();
        f.Run("Delay");
        Assert.Contains(f.W.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("duplicate") && l.Message.Contains("Delay"));
        // Long enough for the first "Delay" of 0.5 seconds, far too short for the second of 9.
        f.Seconds(0.6f);
        Assert.Equal(1, f.Ends);
    }

    [Fact]
    public void SecondStart_IsWarned_AndTheRunningTutorialGoesOn()
    {
        using var f = new TutorFixture();
        f.Run("Tips");
        var ends = 0;
        f.Manager.RunTutorWithName("Delay", () => ends++);
        Assert.Contains(f.W.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("当前教学未结束"));
        Assert.Equal("Tips", f.Manager.GetCurrentRunningTutorData()!.Name);
        Assert.Equal(0, f.Manager.GetCurrentRunningDataIndex());
        // Longer than the refused "Delay" would take, so its callback would have come by now had
        // it been queued.
        f.Seconds(1f);
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// Both cases leave the layer hidden. For the unknown name the words are null, so the log is
    /// not checked and its level goes unused.
    /// </summary>
    [Theory]
    [InlineData("Empty", LogType.Warning, "当前教学内容为空")]
    [InlineData("NoSuchTutorial", LogType.Log, null)]
    public void UnstartableTutorials_StartNothing(string name, LogType level, string? words)
    {
        using var f = new TutorFixture();
        f.Run(name);
        Assert.False(f.Manager.IsTutoring());
        Assert.False(f.Layer.SceneObject.ActiveSelf);
        if (words != null) Assert.Contains(f.W.Log.Lines, l => l.Type == level && l.Message.Contains(words));
    }

    [Fact]
    public void SceneChange_EndsTheTutorial_CallingTheEndOnceThenNever()
    {
        using var f = new TutorFixture();
        var appended = 0;
        f.Manager.ForceEndTutorAppendCallback = () => appended++;
        f.Run("Tips");
        // Past the one second after which a touch counts, yet short of the 3-second timer, so the
        // click detector is on the mask and the step still waits.
        f.Seconds(1.2f);
        Assert.NotNull(f.Layer.MaskLayer_!.GetComponent<UI_TutorClick>());
        var mask = f.Layer.MaskLayer_.SceneObject;
        // A stray child stands in for what a step may leave behind; the forced end must clear it
        // and keep the mask.
        SceneObject.CreateUI("Tip", f.Layer.Transform);
        SceneManager.LoadScene(WindowFixture.SceneB);
        Assert.False(f.Manager.IsTutoring());
        Assert.False(f.Layer.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Layer.Transform.ChildCount);
        Assert.Same(mask, f.Layer.Transform.GetChild(0).SceneObject);
        Assert.Equal(1, f.Ends);
        // No tutorial runs any more, so this forced end reaches the appended callback but not the
        // one given to Run.
        SceneManager.LoadScene(WindowFixture.SceneA);
        Assert.Equal(1, f.Ends);
        Assert.Equal(2, appended); // the appended callback runs on every forced end
    }

    [Fact]
    public void StartEndDelay_TheDelayNeverBegins()
    {
        using var f = new TutorFixture();
        f.Layer.MaskAlpha = 0.3f;
        f.Run("StartEndDelay");
        Assert.Equal(0f, f.Layer.MaskAlpha); // jumps to 0, then climbs
        f.Seconds(0.25f);
        Assert.InRange(f.Layer.MaskAlpha, 0.1f, 0.7f);
        // 0.52 seconds in all, just after the opening fade, so the End step has barely left 0.8.
        f.Seconds(0.27f);
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex()); // the End step fades now
        Assert.InRange(f.Layer.MaskAlpha, 0.6f, 0.8f); // from 0.8 down to 0.2
        f.Seconds(0.6f);
        Assert.Equal(0.2f, f.Layer.MaskAlpha, 3);
        // The End step closes the tutorial itself, though a delay is listed after it.
        Assert.False(f.Manager.IsTutoring());
        Assert.False(f.Layer.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Ends);
        f.Seconds(1f);
        Assert.Equal(-1, f.Manager.GetCurrentRunningDataIndex());
    }

    [Fact]
    public void GoNext_WithNoTutorial_DoesNothing()
    {
        using var f = new TutorFixture();
        f.Manager.GoNextTutor();
        Assert.Equal(-1, f.Manager.GetCurrentRunningDataIndex());
        Assert.Equal(0, f.Ends);
    }

    [Fact]
    public void MissingLayerTemplate_IsLogged()
    {
        using var f = new TutorFixture(withLayer: false);
        // Read from the manager, as the fixture's Layer promises a value that is not there.
        Assert.Null(f.Manager.UI_TutorLayer_);
        Assert.Contains(f.W.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("教学层初始化失败"));
    }

    [Fact]
    public void MissingData_IsLoggedAndTheStartDropped()
    {
        // With no file written the framework still starts; the lack of data shows in the log and
        // in the refused start.
        using var f = new TutorFixture(tutorials: "");
        f.Run("Delay");
        Assert.False(f.Manager.IsTutoring());
        Assert.Contains(f.W.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("教学数据初始化失败"));
    }
}
