/*
 * Starts the whole program on a prepared save and checks that the travel season opens, or stays
 * closed, according to the player's level.
 */
using Game.Core.Time;
using Game.State;
using Game.Tests.BoardView;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The program's start-up with the shipped travel package, for a player who has won the opening level.</summary>
public sealed class TravelStartUpTests
{
    [Theory]
    [InlineData(31, "frost_market")] // level 30 won
    [InlineData(30, "")] // level 30 still to win: the activity stays closed
    public void StartUp_InstallsTheShippedSeasonInTime_OnlyPastTheOpeningLevel(int level, string season)
    {
        using var f = new PlayScreenFixture(untilHome: false, beforeStart: () =>
        {
            // Clock and save are both prepared in beforeStart, so that start-up meets the fixed
            // date and the stored level. Level is the one to play next: 31 means 30 is won.
            WallClock.Current = new FixedWallClock(new DateTime(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
            var manager = new StoreManager();
            var store = manager.Init();
            store.CommonStoreData.IsFirstOpen = false;
            store.GamePlayData.Level = level;
            Assert.True(manager.Save());
        });
        f.Until(() => f.IsHandedOver, "the home screen");
        var travel = TravelManagerFactory.GetInstance;
        // With an empty season the id may match at once, so the wait also needs IsUpdating to be
        // false before the closed state is judged.
        f.Until(() => travel.CurTravelID == season && !travel.IsUpdating, "the season load");

        Assert.Equal(season != "", travel.IsTravelOpening());
        Assert.Equal(season != "" ? 30 : 0, travel.MaxLvCount);
        Assert.Equal(season != "", travel.StoreData!.SerializeTourActivityData().Contains("\"CurTourType\":\"frost_market\""));
        Assert.DoesNotContain(f.Content.Errors, e => e.Contains("[Travel]"));
    }
}
