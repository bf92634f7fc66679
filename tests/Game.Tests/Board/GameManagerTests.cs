/*
 * Checks the life of a game record from creation to win: continuing it from its saved slot,
 * dropping corrupt saves, restarting and booking statistics, with the beat-rate sums, the launcher
 * and the face table alongside. Most tests open a BoardFixture, put level texts into its
 * Questions, ask its Games for play data and read the outcome back from its Store. Levels have to
 * be queued before CreateLevelPlayData is called. The face table tests that need other rows
 * replace BlockSpriteConfig.TableSource and then call Reload, so that lookups see the new rows.
 */
using Engine.Diagnostics;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.BoardView;
using Game.Levels;
using Game.State;
using Game.UI;

namespace Game.Tests.Board;

public class GameManagerTests
{
    /// <summary>
    /// A layout reads layer, row, column, with further columns after commas, rows after dots and
    /// card ids after the colon. "000,2.20,2:AABB" puts A (id 10) at x 0 and 2 of row 0, and B (id
    /// 11) at x 0 and 2 of row 2. isStaticCard = 1 ties each card id to its table face, which lets
    /// tests predict resource ids.
    /// </summary>
    private static Question Level(string layout, string id = "q") => new() { question = layout, id = id, isStaticCard = 1 };

    [Fact]
    public void NewNormalGame_IsSaved_AndContinuedNextTime()
    {
        using var f = new BoardFixture();
        f.Questions.Normal.Enqueue(Level("000,2.20,2:AABB"));
        var game = f.Games.CreateLevelPlayData(NewGameData.CreateNormalModeNormalGame(), 0)!;
        Assert.Same(game, f.Store.LevelStoreData.NormalPlayData);
        Assert.False(game.IsContinue);
        // The first tile is A, base-62 digit 10, and the classic table gives card n the resource
        // id 1000 + n, hence 1010.
        Assert.Equal(1010, game.BlockDataList![0].ResourceId); // fixed faces from the table
        // Only one level was queued, so the second call has to be served from the saved slot. Same
        // instance plus IsContinue is what tells a continued game from a new one.
        var again = f.Games.CreateLevelPlayData(NewGameData.CreateNormalModeNormalGame(), 0);
        Assert.Same(game, again);
        Assert.True(again!.IsContinue);
    }

    /// <summary>
    /// Each row breaks one property of an otherwise valid save, so a failure points to the check
    /// for that property.
    /// </summary>
    [Theory]
    [InlineData("XLength", 4)] // not 2 x 2
    [InlineData("PositionId", -5)] // off the grid
    [InlineData("CardId", 99)] // no base-62 card id
    public void CorruptSavedGame_IsDroppedWithOneError_AndTheLevelStartsAfresh(string member, int value)
    {
        using var f = new BoardFixture();
        var saved = BoardFixture.Layout("000,2.20,2:AABB");
        // Set by reflection so that one test body can damage whichever property the row names;
        // only the second tile is touched, so one bad tile must be enough to reject the whole
        // save.
        typeof(BlockData).GetProperty(member)!.SetValue(saved.BlockDataList![1], value);
        f.Store.LevelStoreData.NormalPlayData = saved;
        f.Questions.Normal.Enqueue(Level("000,2:CC"));
        using var log = new MemoryLogSink();
        var game = f.Games.CreateLevelPlayData(NewGameData.CreateNormalModeNormalGame(), 0)!;
        Assert.NotSame(saved, game);
        // The saved board had four tiles and the queued one has two, so a count of 2 proves the
        // new game was built from the queue.
        Assert.Equal(2, game.BlockDataList!.Count);
        Assert.Single(log.Of(LogType.Error), l => l.Contains("corrupt"));
    }

    [Fact]
    public void MalformedLevel_GivesNoGame_AndNoException()
    {
        using var f = new BoardFixture();
        // Two positions but one card id, so the text cannot be laid out. The caller gets null and
        // a logged error, not an exception.
        f.Questions.Normal.Enqueue(Level("000,2:A"));
        using var log = new MemoryLogSink();
        Assert.Null(f.Games.CreateLevelPlayData(NewGameData.CreateNormalModeNormalGame(), 0));
        Assert.NotEmpty(log.Of(LogType.Error));
    }

    [Fact]
    public void Daily_ContinuesOnlyTheSameDateAndType()
    {
        using var f = new BoardFixture();
        f.Questions.Daily.Enqueue(Level("000,2:AA"));
        // The second level is there for the last request: the next day must start a new game from
        // it instead of continuing the first day's.
        f.Questions.Daily.Enqueue(Level("000,2:BB"));
        var day = new DateTime(2026, 12, 26);
        var first = f.Games.CreateLevelPlayData(NewGameData.CreateDailyChallengeModeGame(day), 0)!;
        Assert.Equal("2026-12-26", first.DcDate);
        Assert.Same(first, f.Games.CreateLevelPlayData(NewGameData.CreateDailyChallengeModeGame(day), 0));
        Assert.NotSame(first, f.Games.CreateLevelPlayData(NewGameData.CreateDailyChallengeModeGame(day.AddDays(1)), 0));
    }

    [Fact]
    public void TravelLevelsWithoutTiles_AreCappedAndReported()
    {
        using var f = new BoardFixture();
        // Fallback supplies a level without tiles, so trying again cannot help. Without a limit on
        // the attempts this call would not return.
        f.Questions.Fallback = Level("", "empty");
        using var log = new MemoryLogSink();
        Assert.Null(f.Games.CreateLevelPlayData(NewGameData.CreateTravelGame(), 0));
        Assert.Contains(log.Of(LogType.Error), l => l.Contains("empty"));
    }

    [Fact]
    public void Travel_FallsBackToMatchTarget_AndGetsItsLevel()
    {
        using var f = new BoardFixture();
        Game.Travel.TravelManagerFactory.GetInstance.CurLvIndex = 1; // unlock task first
        // Four tiles in one row at the same height leave none shut in, so an unlock task finds no
        // target and the level must switch to MatchTargetBlock.
        f.Questions.Fallback = Level("000,2,4,6:AABB"); // nothing is ever enclosed
        var game = f.Games.CreateLevelPlayData(NewGameData.CreateTravelGame(), 0)!;
        Assert.Equal(LevelTaskType.MatchTargetBlock, game.LevelTaskType);
        Assert.NotEmpty(game.JourneyTarget!);
        Assert.Equal(2, game.Level);
        Assert.Same(game, f.Store.LevelStoreData.JourneyPlayData);
    }

    [Fact]
    public void GuideSteps_BeyondTheListGiveNoGame()
    {
        using var f = new BoardFixture();
        // The guide request carries its levels as one JSON array, built here by hand from two
        // serialized questions.
        var list = "[" + f.Questions.QuestionToString(Level("000,2:AA")) + "," + f.Questions.QuestionToString(Level("000,2:BB")) + "]";
        // MaxStep claims three steps while the list holds two, which sets up the out-of-range case
        // below.
        var request = new NewGameData { GameMode = GameMode.Guide, Question = list, CurrentStep = 2, MaxStep = 3 };
        var step2 = f.Games.CreateLevelPlayData(request, 0)!;
        // CurrentStep counts from 1, so step 2 takes the second level, whose first tile is B, id
        // 11. A guide game has Level 0.
        Assert.Equal((11, 0, 2, 3), (step2.BlockDataList![0].CardId, step2.Level, step2.CurrentStep, step2.MaxStep));
        request.CurrentStep = 3;
        Assert.Null(f.Games.CreateLevelPlayData(request, 0));
    }

    /// <summary>
    /// Sets up everything a game can change in play, by real moves or by hand, and expects
    /// RestartGame to undo it on the same record.
    /// </summary>
    [Fact]
    public void Restart_PutsTheBoardBack_AndZeroesTheCounters()
    {
        using var f = new BoardFixture();
        var game = f.Start("000,2.20,2:AABB");
        f.Match(f.At(0, 0), f.At(2, 0));
        game.ShuffleCount = game.AllShuffleCount = 1;
        game.BlockDataList![0].PositionId = 5; // as a shuffle would have moved it
        game.LevelTaskType = LevelTaskType.MultiStepBlock;
        game.BlockDataList![2].TaskType = LevelTaskType.MultiStepBlock;
        // TransStep 1 marks a target promoted during play rather than at the start, so the restart
        // has to clear its task mark.
        game.BlockDataList[2].TransStep = 1;
        // A tile whose CardId differs from OriginCardId must get the original back, here 5.
        game.BlockDataList[3].OriginCardId = 5;
        game.BlockDataList[3].IsAutoMatchCard = true;
        f.Games.RestartGame(game, 0);
        Assert.All(game.BlockDataList, t => Assert.True(!t.IsMatch && t.PositionId == t.OriginPosition));
        Assert.Equal((LevelTaskType.None, 5, false), (game.BlockDataList[2].TaskType, game.BlockDataList[3].CardId, game.BlockDataList[3].IsAutoMatchCard));
        // RestartCount goes up and the per-attempt score and shuffle count go to zero, while
        // AllShuffleCount keeps its 1 because it runs across restarts.
        Assert.Equal((1, 0, 0, 1), (game.RestartCount, game.Score, game.ShuffleCount, game.AllShuffleCount));
        Assert.Empty(game.MatchList);
    }

    [Fact]
    public void NormalWin_BooksStatistics_ClearsTheSlot_AndAdvancesTheLevel()
    {
        using var f = new BoardFixture();
        f.Questions.Normal.Enqueue(Level("000,2.20,2:AABB"));
        var game = f.Games.CreateLevelPlayData(NewGameData.CreateNormalModeNormalGame(), 0)!;
        f.Load(game);
        f.Match(f.At(0, 0), f.At(2, 0));
        f.Match(f.At(0, 2), f.At(2, 2));
        f.Games.OnGameWin(game);
        var play = f.Store.GamePlayData;
        Assert.Null(f.Store.LevelStoreData.NormalPlayData);
        // The first pair scores 240 and the second 280, which gives the 520 recorded as the best
        // score. Level moves from 1 to 2.
        Assert.Equal((2, 1, 520, 1), (play.Level, play.NormalModeWinCount, play.NormalModelMaxScore, play.Index));
        Assert.Equal(new[] { 1 }, play.RecentAllComboStates);
        // Two matches were made, so the step list receives a single entry of 2.
        Assert.Equal(new[] { 2 }, play.RecentNormalModeGameSteps);
        Assert.True(game.BeatRate is > 0 and < 100);
    }

    [Fact]
    public void NoSideLockedTiles_RecordsAClickLockRateOfZero()
    {
        using var f = new BoardFixture();
        var game = f.Start("000,2:AA");
        // Three presses on locked tiles against zero locked tiles would be a division by zero; the
        // recorded rate has to be 0.
        game.ClickLockCount = 3;
        Assert.Equal(0, game.AllLockCount);
        f.Games.OnGameWin(game);
        Assert.Equal(new[] { 0f }, f.Store.GamePlayData.RecentNormalModeClickLockRate);
        // The serialized text is checked too, since infinity and NaN have no JSON number form and
        // the saved list must hold a plain 0.
        Assert.Contains("\"RNMCLR\":[0]", SaveJson.Serialize(f.Store.GamePlayData));
    }

    /// <summary>
    /// A guide win must leave the normal slot alone, or a player would lose the unfinished game by
    /// finishing the tutorial.
    /// </summary>
    [Fact]
    public void GuideWin_KeepsTheUnfinishedNormalGame_AndCountsAsADailyWin()
    {
        using var f = new BoardFixture();
        var normal = BoardFixture.Layout("000,2:AA");
        f.Store.LevelStoreData.NormalPlayData = normal;
        var guide = BoardFixture.Layout("000,2:BB", GameMode.Guide);
        guide.Level = 0;
        f.Games.OnGameWin(guide);
        Assert.Same(normal, f.Store.LevelStoreData.NormalPlayData);
        Assert.True(f.Store.GamePlayData.IsCompleteGuide(GuideType.MatchGuide));
        Assert.Equal(1, f.Store.GamePlayData.DailyChallengeModeWinCount);
    }

    [Fact]
    public void RecentLists_KeepTheNewestTen()
    {
        using var f = new BoardFixture();
        for (var i = 0; i < 12; i++)
        {
            var game = BoardFixture.Layout("000,2:AA");
            // The loop index serves as a label: twelve wins write 0 to 11, and a list limited to
            // ten keeps 2 to 11, oldest first.
            game.RestartCount = i;
            f.Games.OnNormalModeWin(f.Store, game);
        }
        Assert.Equal(Enumerable.Range(2, 10), f.Store.GamePlayData.RecentNormalModeRestartCounts);
    }

    [Theory]
    [InlineData("000:A", 0)] // one tile: no pair to score against
    [InlineData("000,2:AA", 240)]
    public void BeatRate_IsFinite(string layout, int score)
    {
        var game = BoardFixture.Layout(layout);
        game.Score = score;
        var rate = BeatScoreUtil.GetBaseBeatRate(game);
        // Finite is tested on its own because a board without a pair offers no score to divide by.
        Assert.True(double.IsFinite(rate));
        // One pair is worth at most 240, so a score of 240 is a perfect game and gives 99.99, just
        // short of 100.
        Assert.Equal(score == 0 ? 0 : 99.99, rate, 2);
    }

    /// <summary>
    /// Pairs are worth 240, 280, 320 and so on, 40 more each time. 17 tiles make 8 pairs: 8 * 240 +
    /// 40 * 28 = 3040. 200 tiles stop at nine pairs: 9 * 240 + 40 * 36 = 3600.
    /// </summary>
    [Theory]
    [InlineData(17, 3040)]
    [InlineData(200, 3600)]
    public void MaxScore_CountsPairsUpToNine(int tiles, double max)
    {
        var list = Enumerable.Range(0, tiles).Select(i => new BlockData(i * 2, 0)).ToList();
        Assert.Equal(max, BeatScoreUtil.GetMaxScoreDefault(list));
    }

    [Fact]
    public void Launcher_OffersTheGuideOnLevelOne_AndReusesTheOpenPlayScreen()
    {
        using var f = new BoardFixture();
        var created = 0;
        // Counting added windows shows whether the second launch opens another screen; it must
        // stay at 1.
        f.Ui.OnWindowAdded += (_, _) => created++;
        GameModeLauncher.StartNormalModeGame(GameFromPage.Rank);
        var window = f.Ui.GetWindow<UI_GamePlay>()!;
        Assert.Equal((GameMode.Guide, 3, GameFromPage.Rank), (window.GameData!.GameMode, window.GameData.MaxStep, window.GameData.FromPage));
        // Once the guide is marked complete, the same launcher call leads to a normal game
        // instead.
        f.Store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
        GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
        Assert.Equal((GameMode.Normal, 1), (window.GameData!.GameMode, created));
    }

    [Fact]
    public void GameStart_CountsFirstStepsAndNetworkStates()
    {
        using var f = new BoardFixture();
        f.Games.OnGameStart(1);
        f.Games.OnGameStart(2);
        // Only the start of step 1 counts as a game start, while the network state is noted for
        // both calls.
        Assert.Equal(1, f.Store.GamePlayData.GameStartCount);
        Assert.Equal(new[] { 1, 1 }, f.Store.CommonStoreData.RecentNetStates);
    }
}

public class FaceTableTests
{
    [Fact]
    public void RepeatedResourceId_IsLogged_AndTheFirstRowKeepsIt()
    {
        using var f = new BoardFixture();
        var table = FaceTables.Classic();
        // Card 5 already owns resource id 1005 through row 6, so this later row collides with it.
        table[100] = new BlockSpriteConfig { ID = 100, CardFace = "dup", ResourceId = 1005, CardId = 5 };
        BlockSpriteConfig.TableSource = () => table;
        BlockSpriteConfig.Reload();
        // The log sink opens after Reload, so the duplicate has to be reported when the lookup is
        // first used, and once for the two lookups that follow.
        using var log = new MemoryLogSink();
        Assert.Equal(("face_5", 0), BlockDefine.GetBlockFaceSpriteName(1005));
        Assert.Equal(("face_6", 0), BlockDefine.GetBlockFaceSpriteName(1006)); // the lookup is whole
        Assert.Single(log.Of(LogType.Error), l => l.Contains("1005"));
        // An unknown resource id yields an empty name and 0 rather than an exception.
        Assert.Equal(("", 0), BlockDefine.GetBlockFaceSpriteName(77));
    }

    [Fact]
    public void ShippedTable_ServesEveryLayoutCardId_WithUniqueFaces()
    {
        // Climbs from the test output folder to the source tree, so the real config is read;
        // moving either folder breaks this path.
        var path = Path.Combine(AppContext.BaseDirectory, "../../../../../content-src/Config/BlockSpriteConfig.json");
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<int, BlockSpriteConfig>>(File.ReadAllText(path))!;
        var rows = table.Values.ToList();
        // Equal counts mean no resource id occurs twice, which the lookup by resource id relies
        // on.
        Assert.Equal(rows.Count, rows.Select(r => r.ResourceId).Distinct().Count());
        // Layout texts can name ids 0 to 61, and each needs a row with IsNewCard 0 so that boards
        // can be drawn without new faces.
        for (var card = 0; card < 62; card++)
            Assert.Contains(rows, r => r.CardId == card && r.IsNewCard == 0);
        foreach (var type in new[] { CardType.Dots, CardType.Bamboos, CardType.Characters, CardType.Wind, CardType.Wrigley,
                     CardType.Flower, CardType.Season, CardType.Fruit, CardType.Animal, CardType.Constellation, CardType.ExtraFlower })
            Assert.Contains(rows, r => r.CardType == type);
        // The positive IsNewCard values must form the unbroken run 1 to 25.
        Assert.Equal(Enumerable.Range(1, 25), rows.Where(r => r.IsNewCard > 0).Select(r => r.IsNewCard).Distinct().OrderBy(g => g));
    }

    [Fact]
    public void GetBlocksByTypes_KeepsTableOrder()
    {
        using var f = new BoardFixture();
        // Characters is asked for first, yet the nine dots rows (ids 1 to 9) must precede the nine
        // characters rows (ids 19 to 27).
        var rows = BlockSpriteConfig.GetBlocksByTypes(new List<CardType> { CardType.Characters, CardType.Dots });
        Assert.Equal(18, rows.Count);
        Assert.Equal(rows.OrderBy(r => r.ID).Select(r => r.ID), rows.Select(r => r.ID));
        Assert.Empty(BlockSpriteConfig.GetBlocksByTypes(new List<CardType>()));
    }

    [Fact]
    public void FaceVariants_OneRowPerCardId_NewFacesOnlyWhenAsked()
    {
        using var f = new BoardFixture();
        var table = FaceTables.Classic();
        table[200] = new BlockSpriteConfig { ID = 200, ResourceId = 5000, CardId = 3, IsNewCard = 1 };
        // Card 3 now has three rows: 1003, the new face 5000 and the ordinary 5001. With new faces
        // off, either 1003 or 5001 may be chosen.
        table[201] = new BlockSpriteConfig { ID = 201, ResourceId = 5001, CardId = 3 };
        BlockSpriteConfig.TableSource = () => table;
        BlockSpriteConfig.Reload();
        var map = LevelPlayData.GetResourceIdDict(GameType.Normal, false);
        Assert.All(map.Values, rows => Assert.Single(rows));
        Assert.NotEqual(5000, map[3][0].ResourceId);
    }
}
