/*
 * Opens games from parsed command-line options and inspects the play data that results. Open does
 * the shared work: it parses the arguments, hides the main menu, calls the launcher and waits
 * until the board accepts touches, so the assertions see a game that is ready.
 */
using Game.Board.Model;
using Game.Desktop;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>The check options open their game through the launcher once the title page has handed over (headless).</summary>
public sealed class DesktopLaunchTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The data folder is added because the parser refuses --level and --question without one. The
    /// question's text is passed in directly, so the file named in the arguments need not exist.
    /// </summary>
    private LevelPlayData Open(string[] args, string? question = null)
    {
        Assert.True(DesktopOptions.TryParse([.. args, "--data-dir", "unused"], out var options, out var error), error);
        _f.Home!.HideMainMenu();
        Assert.True(DesktopLaunch.OpenGame(options, question));
        _f.Until(() => _f.Play?.playControl?.PlayData is not null && _f.Play.GameBoardView!.CanTouch(), "a game on the board");
        return _f.Play!.playControl!.PlayData!;
    }

    /// <summary>
    /// A level of -1 marks modes whose level number is not checked.
    /// </summary>
    [Theory]
    [InlineData("guide", GameMode.Guide, 0)]
    [InlineData("7", GameMode.Normal, 7)]
    [InlineData("dc:2026-03-01", GameMode.Dc, -1)]
    [InlineData("journey:5", GameMode.Journey, -1)]
    public void LevelOption_OpensItsGame(string choice, GameMode mode, int level)
    {
        var game = Open(["--level", choice]);
        Assert.Equal(mode, game.GameMode);
        if (level >= 0) Assert.Equal(level, game.Level);
        if (mode == GameMode.Dc) Assert.Equal("2026-03-01", game.DcDate);
        if (mode == GameMode.Journey) Assert.Equal(LevelTaskType.MatchTargetBlockGroup, game.LevelTaskType);
        // Starting a numbered level also leaves the match guide marked as complete.
        if (mode == GameMode.Normal) Assert.True(StoreDataControl.Instance!.GamePlayData.IsCompleteGuide(GuideType.MatchGuide));
        // The home screen stays hidden behind the game, as under a game it started.
        Assert.False(_f.Home!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void QuestionOption_PlaysThatLevelAsANormalGame()
    {
        // Four positions and four letters give the four blocks expected below.
        var game = Open(["--question", "levels.json"], """{"id":"q","difficult":0,"question":"000,2,4,6:ABBA"}""");
        Assert.Equal((GameMode.Normal, GameType.Normal, 4), (game.GameMode, game.GameType, game.BlockDataList!.Count));
    }
}
