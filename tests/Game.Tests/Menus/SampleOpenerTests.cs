/*
 * Opens the loading door with its sample data and checks that it stays open, frozen part way
 * through its closing animation.
 */
using Game.Desktop;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>Windows opened by name with their sample opener data, as the command line's --open does.</summary>
public sealed class SampleOpenerTests : IDisposable
{
    private readonly TesterFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Door_OpenedByName_HoldsPartWayThroughItsClosing_PastItsTimeOut()
    {
        var door = _f.Open<UI_Loading>(UI_Loading.NAME);

        // Twice the step time-out, so a door still subject to it would be gone by the next check.
        _f.Host.StepSeconds(UI_Loading.StepTimeOutSeconds * 2f);

        Assert.True(_f.Ui.IsWindowExist(UI_Loading.NAME));
        var closing = door.Cover!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(UI_Loading.CloseAnimation, closing.Animation.Name);
        Assert.Equal(closing.Animation.Length * SampleOpeners.DoorHeldAt, closing.TrackTime, 3);
    }
}
