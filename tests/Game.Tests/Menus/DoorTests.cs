/*
 * Checks the order of events when the loading door closes and opens again: close sound, close
 * action, open sound, open action, then the window's removal. OpenDoor attaches two callbacks that
 * write the door's state into _steps at the moment they run, so the tests can compare both order
 * and timing. CutTo starts the sequence and stepped time carries it on, also when animations are
 * missing or far too long.
 */
using Engine;
using Game.Menus;
using Game.UI;

namespace Game.Tests.Menus;

public sealed class DoorTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly List<string> _steps = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The callbacks are set before the caller runs CutTo. They call State when they fire, so each
    /// entry shows what the door was playing at that moment.
    /// </summary>
    private UI_Loading OpenDoor()
    {
        var door = _f.Ui.CreateAndAddWindowByName<UI_Loading>(UILayers.TopMost, UIAddType.eSuperposition, null)!;
        // Expected to run once the close animation is complete, which gives "door Close done".
        door._closeDoorCallBack = () => _steps.Add("close action, door " + State(door));
        door._openDoorCallBack = () => _steps.Add("open action, door " + State(door));
        return door;
    }

    // What the door plays now, and whether it still exists.
    private static string State(UI_Loading door) =>
        !EngineObject.Exists(door) ? "gone" : door.Cover!.AnimationState?.GetCurrent(0) is { } e ? e.Animation.Name + (e.IsComplete ? " done" : " playing") : "idle";

    [Fact]
    public void CutTo_CloseActionAfterTheCloseAnimation_OpenActionBeforeTheWindowGoes_TwoSounds()
    {
        var door = OpenDoor();
        door.CutTo();
        Assert.Equal([UI_Loading.CloseSound], _f.Sounds.Played);
        // Half a door length in, nothing may have run. At one and a half the close action is done
        // and the open animation is playing; at two and a half, plus a margin, the door is gone.
        _f.Seconds(HomeFixture.DoorSeconds * 0.5f);
        Assert.Empty(_steps);
        _f.Seconds(HomeFixture.DoorSeconds);
        Assert.Equal(["close action, door Close done"], _steps);
        Assert.Equal([UI_Loading.CloseSound, UI_Loading.OpenSound], _f.Sounds.Played);
        Assert.Equal(UI_Loading.OpenAnimation, door.Cover!.AnimationState!.GetCurrent(0)!.Animation.Name);
        _f.Seconds(HomeFixture.DoorSeconds + 0.1f);
        Assert.Equal(["close action, door Close done", "open action, door Open done"], _steps);
        Assert.False(EngineObject.Exists(door));
        Assert.False(_f.IsOpen(UI_Loading.NAME));
        Assert.Empty(_f.Warnings);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]   // no skeleton at all
    [InlineData(true, 0f, 0f)]    // a skeleton without the two animations
    [InlineData(true, 0f, 0.4f)]  // only the open animation
    [InlineData(true, 100f, 100f)] // animations that would not end for minutes
    public void DoorWhoseAnimationsAreMissingOrNeverEnd_StillRunsBothActions_AndGoes_Logged(bool skeleton, float close, float open)
    {
        _f.UseDoor(skeleton ? HomeFixture.DoorSkeleton(close, open) : null);
        var door = OpenDoor();
        door.CutTo();
        // Closing and opening may each use up the full time-out, so the wait covers two of them
        // plus a margin.
        _f.Seconds(2 * UI_Loading.StepTimeOutSeconds + 0.2f);
        Assert.Equal(2, _steps.Count);
        // Only the start is compared, because the recorded door state differs between the cases,
        // for example "idle" where there is no animation state.
        Assert.StartsWith("close action", _steps[0]);
        Assert.StartsWith("open action", _steps[1]);
        Assert.False(_f.IsOpen(UI_Loading.NAME));
        Assert.Contains(_f.Warnings, w => w.Contains("door"));
        Assert.Equal([UI_Loading.CloseSound, UI_Loading.OpenSound], _f.Sounds.Played);
    }

    [Fact]
    public void CutToWithoutActions_ClosesAndOpensWithNothingBetween()
    {
        var door = _f.Ui.CreateAndAddWindowByName<UI_Loading>(UILayers.TopMost, UIAddType.eSuperposition, null)!;
        door.CutTo();
        _f.Seconds(2 * HomeFixture.DoorSeconds + 0.2f);
        Assert.False(EngineObject.Exists(door));
        // No warnings means the door finished without the logging seen when its animations are
        // missing or overlong.
        Assert.Empty(_f.Warnings);
    }

    [Fact]
    public void WhileTheDoorIsUp_EscapeDoesNothing()
    {
        _f.Page(MainMenuPages.Quit);
        var home = _f.OpenHome();
        _f.Seconds(1f);
        home.PanelIn(null, false, true);
        // No time is stepped after PanelIn, so the key arrives before the door can advance.
        _f.Play.PressEscape();
        Assert.False(_f.IsOpen(MainMenuPages.Quit));
    }
}
