/*
 * Draws questions through QuestionManager and checks which question comes out and how the saved
 * index moves. The first class writes six-question banks as JSON, packs them with the real Packer
 * and then points the static AppPaths.ContentPath and TextResources.Source at the result, so
 * packing has to succeed before anything is drawn. It does this anew for each test in its own
 * temporary folder. The second class sets the same statics to the shipped content and checks the
 * first normal game and the guide.
 */
using ContentPacker;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Assets;
using Game.Levels;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

/// <summary>The plain bank draws over small packed banks of six questions.</summary>
public class QuestionDrawTests : IDisposable
{
    /// <summary>
    /// The middle is N / 2 = 3. Some expected ids, such as game3 and travel5, are written out, so a
    /// change here means changing them too.
    /// </summary>
    private const int N = 6;
    /// <summary>
    /// The new Guid keeps test instances apart, so Dispose can delete the whole folder without
    /// touching that of another one.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "banks-" + Guid.NewGuid().ToString("N"));
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    private readonly StoreDataControl _store = new();
    private readonly QuestionManager _questions;

    public QuestionDrawTests()
    {
        var source = Path.Combine(_temp, "src", "Levels", "game");
        Directory.CreateDirectory(source);
        // Each id starts with the name of its file, so a drawn id shows which bank it came from.
        foreach (var name in new[] { "game", "dc", "travel" })
            File.WriteAllText(Path.Combine(source, name + ".json"),
                "[" + string.Join(",", Enumerable.Range(0, N).Select(i => $"{{\"id\":\"{name}{i}\",\"difficult\":0,\"question\":\"000,2:AA\"}}")) + "]");
        // Two banks for the failure cases: a valid array with nothing in it, and an object where
        // the question list reader expects an array.
        File.WriteAllText(Path.Combine(_temp, "src", "Levels", "game", "empty.json"), "[]");
        File.WriteAllText(Path.Combine(_temp, "src", "Levels", "game", "broken.json"), "{\"type\":\"list\"}");
        // A failed pack would otherwise show up later as missing banks, far from its cause.
        Assert.True(new Packer().Pack(Path.Combine(_temp, "src"), Path.Combine(_temp, "content")));
        AppPaths.ContentPath = Path.Combine(_temp, "content");
        TextResources.Source = new EngineTextResourceSource();
        _questions = QuestionManager.Create(_store, null);
        // Seeded so that the daily draws repeat from run to run.
        _questions.Random = new Random(5);
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
        Directory.Delete(_temp, true);
    }

    /// <summary>
    /// A draw only reads the normal index, so two draws in a row give the same question. Moving on
    /// is left to the caller, as AfterTheMiddle_TheNormalListGoesOn does by hand.
    /// </summary>
    [Fact]
    public void AFreshStore_DrawsNormalQuestionZero_StampedWithItsBankAndLevel_AndDoesNotMoveTheIndex()
    {
        var q = _questions.GetNextNormalQuestion(1, 0)!;
        Assert.Equal(("game0", 0, "Levels/game/game", 1), (q.id, q.index, q.path, q.level));
        Assert.Equal("Levels/game/game", QuestionCreator.QuestionPath);
        Assert.Equal(0, _store.GamePlayData.Index);
        Assert.Equal("game0", _questions.GetNextNormalQuestion(1, 0)!.id);
    }

    /// <summary>
    /// The overshoot is dropped and not wrapped: 46 gives 3, where 46 % 6 would give 4. The
    /// corrected index is also written to the store.
    /// </summary>
    [Theory]
    [InlineData(3, "game3", 3)]
    [InlineData(N, "game3", N / 2)]       // one past the end: the middle
    [InlineData(N + 40, "game3", N / 2)]
    public void TheNormalIndex_PastTheEnd_GoesBackToTheMiddle(int index, string id, int stored)
    {
        _store.GamePlayData.Index = index;
        Assert.Equal(id, _questions.GetNextQuestion(GameType.Normal, 0)!.id);
        Assert.Equal(stored, _store.GamePlayData.Index);
    }

    /// <summary>
    /// This works only because the first draw stored 3 in place of 6. Had the store kept 6, the
    /// increment would give 7, again past the end, and game3 would come twice.
    /// </summary>
    [Fact]
    public void AfterTheMiddle_TheNormalListGoesOn()
    {
        _store.GamePlayData.Index = N;
        Assert.Equal("game3", _questions.GetNextQuestion(GameType.Normal, 0)!.id);
        _store.GamePlayData.Index++;
        Assert.Equal("game4", _questions.GetNextQuestion(GameType.Normal, 0)!.id);
    }

    /// <summary>
    /// Starting at 4, the walk reaches the end after travel5 and goes on from the middle, 6 / 2 =
    /// 3. The saved index is not brought back with it: three draws take it from 4 to 7.
    /// </summary>
    [Fact]
    public void TravelDraws_WalkTheBank_AndAdvanceTheSavedIndex()
    {
        _store.TravelStoreData.Index = 4;
        Assert.Equal(["travel4", "travel5", "travel3"], Enumerable.Range(0, 3).Select(_ => _questions.GetJourneyQuestion()!.id));
        Assert.Equal(4, _store.TravelStoreData.Index - 3);
        Assert.Equal("Levels/game/travel", QuestionCreator.QuestionPath);
    }

    /// <summary>
    /// With 300 seeded draws over six questions each id is expected to turn up, so the count of
    /// distinct ids shows that the draw reaches the whole bank.
    /// </summary>
    [Fact]
    public void DailyDraws_StayInTheBank_AndVary()
    {
        var ids = Enumerable.Range(0, 300).Select(_ => _questions.GetDailyChallengeQuestion()!).ToList();
        Assert.All(ids, q => Assert.Equal("Levels/game/dc", q.path));
        Assert.All(ids, q => Assert.StartsWith("dc", q.id));
        Assert.Equal(N, ids.Select(q => q.id).Distinct().Count());
    }

    /// <summary>
    /// The three causes give one result, a null question and an error with the path. The second
    /// draw shows that a failed load leaves the bank in a state where it can be asked again.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("broken")] // not a question array
    public void ABankWithoutQuestions_LogsOneErrorNamingIt_AndGivesNoGame(string name)
    {
        var bank = new TestBank(_store, "Levels/game/" + name);
        Assert.Null(bank.GetQuestion(-1));
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Levels/game/" + name));
        Assert.Null(bank.GetQuestion(-1)); // tried again, not thrown
    }

    /// <summary>
    /// The content path changes after the manager was created, so the failure shows that banks are
    /// read at the draw and not at creation. The null question is passed straight on, which
    /// requires CreateLevelDataFromQuestion to answer null with null. Each bank logs its own error.
    /// </summary>
    [Fact]
    public void AMissingNormalBank_GivesNoGameAndNoException()
    {
        AppPaths.ContentPath = Path.Combine(_temp, "nothing");
        Assert.Null(_questions.GetNextNormalQuestion(1, 0));
        Assert.Null(_questions.CreateLevelDataFromQuestion(_questions.GetJourneyQuestion(), GameMode.Journey, GameType.Journey));
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Levels/game/game"));
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Levels/game/travel"));
    }

    /// <summary>
    /// The smallest concrete bank: its index is fixed at 0 and writes are dropped, so only loading
    /// and its failures are exercised and the store stays untouched.
    /// </summary>
    private sealed class TestBank(StoreDataControl store, string path)
        : QuestionCreator(store, path, "test", false, new QuestionManager().StringToQuestionList, new Random(1))
    {
        protected override int GetQuestionStoreIndex() => 0;

        protected override void SetQuestionStoreIndex(int index) { }
    }
}

/// <summary>The shipped banks: a new player's first games.</summary>
public class ShippedBankDrawTests : IDisposable
{
    private readonly BoardFixture _fixture = new();

    /// <summary>
    /// The fixture is created first, as a field, and the two statics are set after it, so these
    /// values are the ones in force during the test.
    /// </summary>
    public ShippedBankDrawTests()
    {
        AppPaths.ContentPath = Path.Combine(global::LevelGen.Program.FindRoot(AppContext.BaseDirectory), "content");
        TextResources.Source = new EngineTextResourceSource();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The shipped ids count from 1 while positions count from 0, hence game_001 at index 0. The
    /// built game must have 16 tiles and carry the path of its bank.
    /// </summary>
    [Fact]
    public void ANewPlayersFirstNormalGame_IsQuestionZeroOfTheGameBank()
    {
        var questions = QuestionManager.Create(_fixture.Store, _fixture.Strategies);
        var q = questions.GetNextNormalQuestion(1, 0)!;
        Assert.Equal(("game_001", 0), (q.id, q.index));
        var game = questions.CreateLevelDataFromQuestion(q, GameMode.Normal, GameType.Normal)!;
        Assert.Equal(16, game.BlockDataList!.Count);
        Assert.Equal("Levels/game/game", game.QuestionPath);
    }

    /// <summary>
    /// The guide is read as a plain question list, with no bank or stored index. The tile counts
    /// are compared in order, so swapping two steps fails as well.
    /// </summary>
    [Fact]
    public void TheGuideFile_HoldsItsThreeSteps()
    {
        var steps = new QuestionManager().StringToQuestionList(ResourceManager.LoadLevel("Levels/game/levelTutors"))!;
        Assert.Equal([4, 8, 12], steps.Select(s => LevelPlayData.Create(s, GameMode.Guide, GameType.Normal, false)!.BlockDataList!.Count));
    }
}
