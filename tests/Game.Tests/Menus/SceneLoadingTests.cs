/*
 * Enters level 4 in the debug panel and follows the jump until the board takes touches. It then
 * checks the mode and level in play, the loading scene, and a home screen that exists but is
 * inactive.
 */
using Game.Desktop;
using Game.Menus;
using Game.Board.Model;
using Game.Test;
using Game.Tests.BoardView;

namespace Game.Tests.Menus;

/// <summary>The tester's jump to a level: through the loading scene alone, into that level, the home screen behind it.</summary>
public sealed class SceneLoadingTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PanelJump_LoadsTheLoadingScene_ThenPlaysThatLevel_WithTheHomeScreenHidden()
    {
        _f.SkipGuide();
        TesterMode.Enable();
        var panel = Assert.IsType<UI_Debug>(WindowByName.Open(UI_Debug.NAME));
        _f.Host.Step();
        panel.levelInputField!.Text = "4";
        panel.Btn_Yes!.OnClick.Invoke();
        // The jump spans many frames, so the test polls; the null checks let it run before the
        // play screen exists.
        _f.Until(() => _f.Play?.playControl?.PlayData is not null && _f.Play.GameBoardView!.CanTouch(), "a game on the board");
        Assert.Equal((GameMode.Normal, 4), (_f.Play!.playControl!.PlayData!.GameMode, _f.Play.playControl.PlayData.Level));
        Assert.NotNull(Engine.SceneManager.GetSceneByName(SceneLoading.ScenePath));
        var home = _f.Ui.GetWindow<UI_MainMenu>();
        Assert.NotNull(home);
        Assert.False(home.SceneObject.ActiveSelf);
    }
}
