using Game.Board.Model;

namespace Game.Tests.Menus;

/// <summary>
/// A new player's first session on a fresh data folder, by pointer presses only (see <see cref="FirstSessionWalk"/>,
/// walked once for these tests): the title page hands over to the home screen, its level button goes through the
/// door into the guide, the guide and level 1 are won on free pairs, and leaving level 2 by its back button brings
/// the home screen back at level 2; then the home screen's windows, each closed, and the next runs of the program.
/// </summary>
public sealed class FirstSessionWalkTests(FirstSessionWalk walk) : IClassFixture<FirstSessionWalk>
{
    [Fact]
    public void TitleToHome_GuideAndLevel1WonThroughTheDoor_Level2LeftForHome_AtLevel2()
    {
        walk.Reached("first session");
        Assert.Equal(GameMode.Guide, walk.FirstGameMode);
        Assert.Equal(2, walk.LevelAfterFirstWin);
        Assert.Equal(2, walk.LevelAtHome);
        Assert.Contains("2", walk.HomeLevelText);
    }

    [Fact]
    public void Settings_OpenFromHome_AndClosedLeaveTheHomeScreenTakingTouch()
    {
        walk.Reached("settings");
        Assert.True(walk.OptionsOpened);
        Assert.True(walk.OptionsClosedToLiveHome);
    }

    [Fact]
    public void LanguageChange_BringsHomeBackThroughTheDoorInTheNewLanguage_AndBackAgain()
    {
        walk.Reached("language");
        Assert.True(walk.DoorOnLanguageChange);
        Assert.Equal(("ru", "en"), (walk.LanguageCodeAfterChange, walk.LanguageCodeBack));
        Assert.Equal("Уровень 2", walk.LevelTextInRussian);
        Assert.Contains("Уровень 2", walk.DrawnInRussian);
        Assert.Equal("Level 2", walk.LevelTextBackInEnglish);
        Assert.True(walk.LanguageClosedToLiveHome);
    }

    [Fact]
    public void Rules_FromAGamesSettings_PageOnAndClose_AndTheGameLeftForHome()
    {
        walk.Reached("rules");
        Assert.True(walk.RulesOpened);
        Assert.True(walk.RulesOnSecondPage);
        Assert.True(walk.RulesClosedToLiveHome);
    }

    [Fact]
    public void BackKeyTwice_OpensOneQuitDialog_AndClosesIt_LeavingHomeTakingTouch()
    {
        walk.Reached("back key");
        Assert.Equal(1, walk.QuitDialogsOnTwoPresses);
        Assert.True(walk.QuitClosedToLiveHome);
    }

    [Fact]
    public void SecondRun_OnTheSameFolder_ShowsTheHomeScreenAtLevel2()
    {
        walk.Reached("second run");
        Assert.True(walk.SecondRunHomeLive);
        Assert.False(walk.SecondRunGameShown);
        Assert.Equal(2, walk.SecondRunLevel);
        Assert.Equal("Level 2", walk.SecondRunLevelText);
    }

    [Fact]
    public void ARunClosedInAGame_StartsStraightBackOnThatLevelsBoard()
    {
        walk.Reached("closed in a game");
        Assert.Equal(2, walk.LevelLeftInGame);
        Assert.True(walk.ThirdRunBoardShown);
        Assert.False(walk.ThirdRunHomeShown);
        Assert.Equal((GameMode.Normal, 2), (walk.ThirdRunMode, walk.ThirdRunLevel));
    }
}
