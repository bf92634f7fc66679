/*
 * Covers window-opening steps, the start step's fade, editing of the tutorial asset and a shown
 * object's enter and out tweens. The first two run a named tutorial from the fixture's JSON
 * through the manager and then read the window or mask state. The editing test needs no fixture
 * and works on a bare UI_TutorData, while the last drives a UI_TutorShowObject directly with
 * hand-built scale tweens.
 */
using Engine;
using Game.UI.Actions;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

public class TutorDataTests
{
    /// <summary>
    /// Both window steps finish inside the Run call, without a frame between, so index 2 is the
    /// ten-second delay that holds the tutorial open. The count of one shows that the empty name
    /// added no window.
    /// </summary>
    [Fact]
    public void WindowSteps_OpenTheirWindowAndGoOn_AnEmptyNameOpensNothing()
    {
        using var f = new TutorFixture();
        f.Run("OpenWindow");
        Assert.True(f.W.Ui.IsWindowExist("TestPopUp"));
        Assert.Equal(2, f.Manager.GetCurrentRunningDataIndex());
        Assert.Equal(1, f.W.Ui.GetWindowCountInLayer("UI_PopUp"));
    }

    [Fact]
    public void StartKeepingItsAlpha_FadesFromTheCurrentAlpha()
    {
        using var f = new TutorFixture();
        f.Layer.MaskAlpha = 0.4f;
        f.Run("KeepAlpha");
        Assert.Equal(0.4f, f.Layer.MaskAlpha, 3);
        f.Seconds(0.5f);
        // Half of the one-second fade has passed, so the alpha must have left 0.4 without having
        // arrived.
        Assert.InRange(f.Layer.MaskAlpha, 0.45f, 0.79f);
    }

    [Fact]
    public void EditingOperations_KeepNamesUnique_AndCloneStepByStep()
    {
        var data = new UI_TutorData();
        Assert.True(data.AddTutorAtomData("A", "first"));
        Assert.False(data.AddTutorAtomData("A", "again"));
        data.GetTutorAtomData("A")!.dataList_.Add(new UI_TutorDelayTime { DelayTime_ = 2 });
        data.CloneAndAddTutorAtomDataByName("A", "B", "copy");
        var copy = Assert.IsType<UI_TutorDelayTime>(data.GetTutorAtomData("B")!.GetDataByIndex(0));
        Assert.Equal(2f, copy.DelayTime_);
        // Equal values on different instances: editing the copy's step must not change A.
        Assert.NotSame(data.GetTutorAtomData("A")!.GetDataByIndex(0), copy);
        data.RenameTutorAtomData("B", "C", "renamed");
        Assert.False(data.IsDataNameExist("B"));
        Assert.Equal("renamed", data.GetTutorAtomData("C")!.Description);
        Assert.True(data.DeleteTutorData("A"));
        Assert.False(data.DeleteTutorData("A"));
        Assert.Equal(["C"], data.dataList_.Select(t => t.Name));
        Assert.Null(data.GetTutorAtomData("C")!.GetDataByIndex(-1));
    }

    [Fact]
    public void OutActionDuringEnter_StopsTheEnterWhereItIs()
    {
        using var f = new TutorFixture();
        var obj = SceneObject.CreateUI("Tip", f.Window.Transform);
        var show = obj.AddComponent<UI_TutorShowObject>();
        show.EnterAction_ = new ActionSequence { tweenList_ = [new ActionScale { scale_ = new System.Numerics.Vector3(2, 2, 1), duration_ = 1f, relative_ = false }] };
        show.OutAction_ = new ActionSequence { tweenList_ = [new ActionScale { scale_ = new System.Numerics.Vector3(0, 0, 1), duration_ = 1f, relative_ = false }] };
        show.RunEnterAction();
        f.Seconds(0.5f);
        // Scaling from 1 to 2 over a second, the object is near 1.5 here.
        var halfway = obj.Transform.LocalScale.X;
        Assert.InRange(halfway, 1.1f, 1.9f);
        show.RunOutAction();
        // The enter tween has to be dropped first, or both tweens would write the same scale.
        Assert.Null(show.EnterTween_);
        f.Seconds(0.1f);
        Assert.True(obj.Transform.LocalScale.X < halfway); // shrinking from where the enter stopped
    }
}
