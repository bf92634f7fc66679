/*
 * Plays the same seed twice and compares the boards: once by winning each level below the wanted
 * one and starting the next from the home page, once by opening the game through the parsed
 * option. Board runs either way in a fresh fixture and reduces the result to a Played record.
 */
using Engine.Hosting;
using Game.Board.Games;
using Game.Board.Model;
using Game.Desktop;
using Game.Levels;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary><c>--level N</c> gives the board a player who won the levels below N gets, from the same seed (headless).</summary>
public sealed class LevelOptionBoardTests
{
    private const int Seed = 4242;

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // the plain list's second board, not the first
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(57)]
    public void LevelOption_GivesTheBoardOfThatLevelInTheNormalFlow(int level)
    {
        var reached = Board(() =>
        {
            var store = StoreDataControl.Instance!;
            var games = GameModuleManager.Instance!.MahjongGameManager!;
            store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
            // Each level below is drawn and won as the normal flow records it.
            while (store.GamePlayData.Level < level)
            {
                // A win is what raises Level and so ends this loop; for level 1 the body is not
                // entered.
                var game = games.CreateNormalModeNormalTypeGame(GameType.Normal, 0)!;
                games.ClearContinueGame(GameMode.Normal);
                games.OnNormalModeWin(store, game);
            }
            GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
        });

        Assert.True(DesktopOptions.TryParse(["--level", level.ToString(), "--data-dir", "unused"], out var options, out var error), error);
        var option = Board(() => DesktopLaunch.OpenGame(options, null));

        // Checked separately, because two equal boards could both be of the wrong level.
        Assert.Equal(level, option.Level);
        Assert.Equal(reached, option);
    }

    /// <summary>
    /// Tiles is one joined string because record equality would compare a list by reference, not by
    /// its contents.
    /// </summary>
    private sealed record Played(int Level, int Index, string? Path, int Count, string Tiles);

    private static Played Board(Action open)
    {
        // Seeding happens before the start, so both runs draw from the same random state.
        using var f = new PlayScreenFixture(beforeStart: () => DesktopLaunch.Seed(EngineHost.Current!, Seed));
        f.Home!.HideMainMenu();
        open();
        f.Until(() => f.Play?.playControl?.PlayData is not null && f.Play.GameBoardView!.CanTouch(), "a game on the board");
        var game = f.Play!.playControl!.PlayData!;
        var tiles = string.Join(";", game.BlockDataList!.Select(t => $"{t.PositionId}:{t.ResourceId}"));
        return new Played(game.Level, StoreDataControl.Instance!.GamePlayData.Index, QuestionCreator.QuestionPath, game.BlockDataList!.Count, tiles);
    }
}
