using Game.Board.Model;
using Game.BoardView;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Menus;

/// <summary>
/// A new player's first minutes on a fresh data folder, by pointer presses only: the title page hands over to the
/// home screen, its level button goes through the door into the guide, the guide and level 1 are won on free pairs,
/// and leaving level 2 by its back button brings the home screen back, its level button at 2.
/// </summary>
public sealed class FirstSessionWalkTests
{
    [Fact]
    public void TitleToHome_GuideAndLevel1WonThroughTheDoor_Level2LeftForHome_AtLevel2()
    {
        using var f = new PlayScreenFixture();
        var home = f.Home!;
        Assert.True(home.SceneObject.ActiveInHierarchy);

        f.Click(home.Btn_Level!);
        f.Until(() => Shows(f) && f.Ui.GetWindow<UI_TutorLevel_1>() is not null, "the guide through the door");
        Assert.Equal(GameMode.Guide, f.Play!.playControl!.PlayData!.GameMode);
        // The guide deals its steps one board after another.
        f.Until(() =>
        {
            if (f.Ui.IsWindowExist(UI_GameComplete.WindowName) || f.Play.playControl.PlayData is { GameMode: GameMode.Normal }) return true;
            if (f.Play.GameBoardView!.CanTouch()) f.PlayPairs(1);
            return false;
        }, "the guide won");

        // The guide's win goes on into level 1 through its complete window's level button.
        var complete = f.Ui.GetWindow<UI_GameComplete>();
        if (complete?.Btn_Level is { } next && next.SceneObject.ActiveInHierarchy) f.Click(next);
        f.Until(() => Shows(f) && f.Play!.playControl!.PlayData is { GameMode: GameMode.Normal } play && !f.Play.playControl.IsWin,
            "level 1 on the board");
        WinOnFreePairs(f);
        Assert.Equal(2, StoreDataControl.Instance!.GamePlayData.Level);

        // Level 1's complete window goes on to level 2; leaving that game by its back button leads home.
        f.Until(() => f.Ui.GetWindow<UI_GameComplete>()?.Btn_Level is { } b && b.SceneObject.ActiveInHierarchy, "the level-complete window");
        f.Host.StepSeconds(3f);
        f.Click(f.Ui.GetWindow<UI_GameComplete>()!.Btn_Level!);
        f.Until(() => Shows(f) && !f.Play!.playControl!.IsWin && !f.Ui.IsWindowExist(UI_GameComplete.WindowName), "level 2 on the board");
        f.Host.StepSeconds(2f);
        f.Click(f.Play!.Btn_Back!);
        f.Until(() => Game.Desktop.FirstScreen.IsHomeScreenLive(), "the home screen taking touch");
        Assert.False(f.Play!.SceneObject.ActiveInHierarchy);
        // Its panel comes in on the next tween update and writes the level then.
        f.Host.StepSeconds(1f);
        Assert.Equal(2, StoreDataControl.Instance!.GamePlayData.Level);
        Assert.Contains("2", home.Text_Level!.text);
    }

    private static bool Shows(PlayScreenFixture f) =>
        f.Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
        && !f.Ui.IsWindowExist(UI_Loading.NAME);

    private static void WinOnFreePairs(PlayScreenFixture f)
    {
        var control = f.Play!.playControl!;
        f.PlayPairs();
        f.Until(() => control.IsWin, "the board won");
    }
}
