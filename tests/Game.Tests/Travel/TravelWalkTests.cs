using Game.Board.Model;

namespace Game.Tests.Travel;

/// <summary>
/// A returning player's travel season by pointer presses only (see <see cref="TravelWalk"/>, walked once for these
/// tests): from the home screen's travel button through two travel wins to the first collection item handed over on
/// the map, and the progress read back by the next run of the program.
/// </summary>
public sealed class TravelWalkTests(TravelWalk walk) : IClassFixture<TravelWalk>
{
    [Fact]
    public void ReturningPlayer_AtLevel31_StandsTwoLevelsBeforeTheSeasonsFirstItem()
    {
        walk.Reached("returning player");
        Assert.Equal(TravelWalk.Season, walk.SeasonAtStart);
        Assert.Equal(6, walk.FirstItemLevel);
        Assert.Equal(4, walk.WonAtStart);
    }

    [Fact]
    public void HomeTravelButton_ShowsTheSeasonsDecoration()
    {
        walk.Reached("home");
        Assert.Equal(TravelWalk.Season + "_btn_deco", walk.HomeButtonDeco);
    }

    [Fact]
    public void TravelButton_OpensTheMapUpToTheFirstItem_WithTheStartButtonForLevel5()
    {
        walk.Reached("map");
        Assert.Equal(5, walk.MapMaxUnlockAtOpening);
        // Levels 1 to the item's 6, and the one beyond under its cloud.
        Assert.Equal(7, walk.MapCellsAtOpening);
        Assert.True(walk.MapStartShown);
    }

    [Fact]
    public void StartThenNextLevel_TwoTravelGamesWon_TheSecondBringsTheMapBackByItselfWithTouchesHeld()
    {
        walk.Reached("second game");
        Assert.Equal(GameMode.Journey, walk.FirstGameMode);
        Assert.Equal(5, walk.WonAfterFirstGame);
        Assert.True(walk.CompleteWindowAfterFirstGame);
        Assert.Equal(6, walk.WonAfterSecondGame);
        Assert.True(walk.MapOpenedByItself);
        Assert.True(walk.TouchesHeldOnReturn);
    }

    [Fact]
    public void ItemStage_ChestOpensTheRewardWindow_ShowingTheItem_WithTouchesFreeForItsButton()
    {
        walk.Reached("chest");
        Assert.True(walk.ChestShown);
        Assert.Equal(Game.Travel.TravelMapArt.ChestOpen, walk.ChestAnimation);
        Assert.True(walk.RewardWindowShown);
        Assert.True(walk.RewardItemShown);
    }

    [Fact]
    public void Collect_ItemCollectedToday_RedDot_LineAndCloud_NextStageUnlocked_TouchesFree_OneCollectionUpload()
    {
        walk.Reached("collect");
        Assert.Equal(TravelWalk.Season + "_1", walk.CollectedItem);
        Assert.Equal(TravelWalk.Noon.Date, walk.CollectedAt.Date);
        Assert.True(walk.RedDotSet);
        Assert.True(walk.RedDotShown);
        Assert.True(walk.CloudShownOnNextStretch);
        Assert.True(walk.TouchesFree);
        Assert.Equal((7, 7), (walk.MaxUnlockAfter, walk.LastInPanelAfter));
        Assert.Equal("Unlock", walk.NextStageAnimation);
        Assert.Equal(1, walk.CollectionUploads);
        // The cloud let the touches go, not the map's last-resort release with its error line.
        Assert.DoesNotContain(walk.ErrorsInTheWalk, e => e.Contains("[Travel]", StringComparison.Ordinal));
    }

    [Fact]
    public void RestartedHost_ReadsTheProgressAndTheItemsDateBack()
    {
        walk.Reached("restart");
        Assert.True(walk.RestartedHomeLive);
        Assert.Equal((6, 7, 7), (walk.RestartedWon, walk.RestartedMaxUnlock, walk.RestartedLastInPanel));
        // The record keeps the day an item was collected.
        Assert.Equal(TravelWalk.Noon.Date, walk.RestartedCollectedAt.Date);
    }
}
