/*
 * Runs the real QuestionManager under the fixture's game manager while the content folder holds no
 * banks. Creating a game must then return null instead of throwing, and a repeated request must
 * behave the same way.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Assets;
using Game.Board.Model;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Board;

namespace Game.Tests.Levels;

/// <summary>The game manager over the real question supplier when no bank has a question.</summary>
public class NoQuestionGameTests : IClassFixture<BankFiles>, IDisposable
{
    private readonly BankFiles _files;
    private readonly BoardFixture _fixture = new();

    public NoQuestionGameTests(BankFiles files) => _files = files;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void NoBankAtAll_StartsNoGame_AndAskingAgainGivesTheSameCalmAnswer()
    {
        var questions = QuestionManager.Create(_fixture.Store, _fixture.Strategies);
        _fixture.Games.Init(_fixture.Store, _fixture.Strategies, _fixture.Settings, new GoldCollectRankManager(), questions,
            new CommonDataManager { InstallDays = 3 }, new UserTagManager(), null, new SDKConfigManager());
        // The path has to move before the first game is requested, because bank files are looked
        // for when a question is drawn.
        BankFiles.Point(Path.Combine(_files.Content, "nothing"));
        Assert.Null(_fixture.Games.CreateNormalModeNormalTypeGame(GameType.Normal, 0));
        Assert.Single(_fixture.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no question"));

        // asked again: the same answer, and each bank is still reported only once
        Assert.Null(_fixture.Games.CreateNormalModeNormalTypeGame(GameType.Normal, 0));
        // The failed choice is logged per request, so two requests give two lines. The plain
        // bank's own error stays at one, because its failed load is remembered.
        Assert.Equal(2, _fixture.Log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("no question")));
        Assert.Single(_fixture.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Levels/game/game"));
    }
}
