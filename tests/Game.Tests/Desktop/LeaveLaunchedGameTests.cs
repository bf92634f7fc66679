using Engine.Platform;
using Game.Board.Model;
using Game.BoardView;
using Game.Desktop;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>
/// A game the options open takes the home screen's place at the title page's hand-over, and is left as one the home
/// screen started: back to the home screen, never into an empty window (headless).
/// </summary>
public sealed class LeaveLaunchedGameTests
{
    [Theory]
    [InlineData("7")]
    [InlineData("1")]
    [InlineData("dc")]
    [InlineData("dc:2026-03-01")]
    [InlineData("journey")]
    [InlineData("journey:5")] // the task show opens over the board first
    public void BackKey_InALaunchedGame_ShowsTheHomeScreen(string choice)
    {
        using var f = Launch(["--level", choice]);
        PressEscape(f);
        Assert.False(f.Play!.SceneObject.ActiveInHierarchy);
        AssertHomeScreenShown(f);
    }

    [Fact]
    public void BackKey_InALaunchedQuestion_ShowsTheHomeScreen()
    {
        using var f = Launch(["--question", "levels.json"], """{"id":"q","difficult":0,"question":"000,2,4,6:ABBA"}""");
        PressEscape(f);
        AssertHomeScreenShown(f);
    }

    [Fact]
    public void BackKey_InTheLaunchedGuide_KeepsTheGuideOnScreen()
    {
        using var f = Launch(["--level", "guide"]);
        Assert.Equal(GameMode.Guide, f.Play!.playControl!.PlayData!.GameMode);
        PressEscape(f);
        Assert.True(f.Play!.SceneObject.ActiveInHierarchy);
        Assert.False(f.Home!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void LaunchedGame_LeftAndStartedAgainFromTheHomeScreen_ReachesTheBoard()
    {
        using var f = Launch(["--level", "3"]);
        PressEscape(f);
        f.PressPlay();
        Assert.True(f.Play!.SceneObject.ActiveInHierarchy);
        Assert.False(f.Home!.SceneObject.ActiveInHierarchy);
    }

    private static PlayScreenFixture Launch(string[] args, string? question = null)
    {
        Assert.True(DesktopOptions.TryParse([.. args, "--data-dir", "unused"], out var options, out var error), error);
        var f = new PlayScreenFixture(beforeStart: () => DesktopLaunch.OpenAtHandOver(options, question));
        try
        {
            f.Until(() => f.Play is { } p && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
                          && f.Ui.GetWindow<UI_InGameTaskShow>() is null, "a game on the board");
            // Made and hidden behind the game, as the title page left it.
            Assert.False(f.Home!.SceneObject.ActiveInHierarchy);
            return f;
        }
        catch
        {
            f.Dispose();
            throw;
        }
    }

    private static void PressEscape(PlayScreenFixture f)
    {
        var input = InputState.Current!;
        input.PressKey(Key.Escape);
        f.Host.Step();
        input.ReleaseKey(Key.Escape);
        f.Host.StepSeconds(1.5f);
    }

    private static void AssertHomeScreenShown(PlayScreenFixture f)
    {
        var home = f.Home;
        Assert.NotNull(home);
        Assert.True(home.SceneObject.ActiveInHierarchy);
        Assert.True(FirstScreen.IsHomeScreenLive());
    }
}
