/*
 * Drives the home screen through the awkward ways out of it: an out action that may stay silent,
 * and Escape pressed under another window or during a game. Each test gets its own fixture, opens
 * the screen, runs the clock for 1.5 seconds and only then acts. Results are read from the windows
 * started, the warnings logged and the lock and visibility of the screen.
 */
using Engine.UI;
using Game.Menus;
using Game.UI;

namespace Game.Tests.Menus;

public sealed class MainMenuFaultTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]  // the template's out action calls back as it ends
    [InlineData(false)] // an out action that never calls back: the wait ends after its time-out
    public void PanelOut_GoesOn_WhenTheOutActionEnds_OrAfterALoggedTimeOut(bool outActionCallsBack)
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        if (!outActionCallsBack) home.Transform.Find("Panel")!.SceneObject.GetComponent<UI_Base>()!.SetOutActionEndCallBack(null);
        var hidden = false;
        home.PanelOut(hide =>
        {
            hide?.Invoke();
            hidden = true;
        }, false);
        // Half a second is shorter than the time-out, so only a call from the out action can have
        // set hidden by now; the silent case must still be waiting.
        _f.Seconds(0.5f);
        Assert.Equal(outActionCallsBack, hidden);
        _f.Seconds(UI_MainMenu.OutActionTimeOutSeconds);
        Assert.True(hidden);
        Assert.False(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Equal(!outActionCallsBack, _f.Warnings.Any(w => w.Contains("out action")));
    }

    [Theory]
    [InlineData(false, 1)] // two presses, one quit dialog
    [InlineData(true, 0)]  // a window that takes the key gets it first
    public void Escape_OpensOneQuitDialog_OnlyWhenNoWindowAboveTakesTheKey(bool pageTakesKey, int quitDialogs)
    {
        _f.Page(MainMenuPages.Quit);
        _f.Page(MainMenuPages.Theme, takesBackKey: pageTakesKey);
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        if (pageTakesKey)
        {
            home.Btn_Theme!.OnClick.Invoke();
            _f.Host.Step();
        }
        _f.Play.PressEscape();
        // The second press comes when the first dialog has already been asked for, so a count of 1
        // shows that dialogs do not stack.
        _f.Play.PressEscape();
        Assert.Equal(quitDialogs, _f.Started.Count(n => n == MainMenuPages.Quit));
    }

    [Fact]
    public void Escape_WhileAGameIsOnScreen_LeavesTheGame_NotForTheQuitDialog()
    {
        _f.Page(MainMenuPages.Quit);
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        home.StartNewNormalGame();
        _f.Play.Settle();
        _f.Seconds(1f);
        _f.Play.PressEscape();
        _f.Seconds(1f);
        Assert.DoesNotContain(MainMenuPages.Quit, _f.Started);
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(_f.GameShows);
    }
}
