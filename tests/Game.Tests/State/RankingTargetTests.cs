/*
 * Checks which tiles RandomCollectRankTargetCard marks as ranking targets, by game mode, level
 * task, face size, targets already present and whether the ranking is open. The constructor sets
 * up an open ranking for the whole week, so each test changes one condition. Board builds the
 * tiles, and Marked reads back which faces were chosen.
 */
using Game.Board.Model;
using Game.RemoteConfig;
using Game.State;

namespace Game.Tests.State;

public sealed class RankingTargetTests : IDisposable
{
    private readonly QuestFixture _f = new();
    private readonly GoldCollectRankManager _targets = new();

    /// <summary>
    /// Level 30 is high enough for the ranking to be open. Seven weekday entries give a ranking
    /// type whatever day the fixture's clock shows.
    /// </summary>
    public RankingTargetTests()
    {
        _f.Store.GamePlayData.Level = 30;
        var rules = new RankingRules { mScoreChangeRange_ = new RankingRange(2, 2), mMaxPlayerCount_ = 1, mPlayerCountChangeTime_ = 1000 };
        var config = new RankingConfig();
        for (var i = 0; i < 7; i++) config.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)i, mDuration_ = 24, mRules_ = [rules] });
        _f.Config.mRankingConfig = config;
        _targets.Init(_f.Store);
    }

    public void Dispose() => _f.Dispose();

    // Faces by card id with their tile counts; a tile of the task face carries a level task.
    private static LevelPlayData Board(GameMode mode, int taskFace, params (int CardId, int Tiles)[] faces)
    {
        var tiles = new List<BlockData>();
        // Positions run on across the faces. With task face 1, (1, 2) and (2, 4) give positions 0
        // to 5, and only position 0 carries the task.
        var position = 0;
        foreach (var (cardId, count) in faces)
            for (var i = 0; i < count; i++)
                tiles.Add(new BlockData(position++, cardId) { TaskType = cardId == taskFace && i == 0 ? LevelTaskType.MatchTargetBlock : LevelTaskType.None });
        return new LevelPlayData { GameMode = mode, BlockDataList = tiles };
    }

    /// <summary>
    /// Each face is listed once however many of its tiles are marked, so a test of whole faces must
    /// count the tiles as well.
    /// </summary>
    private static List<int> Marked(LevelPlayData game) =>
        game.BlockDataList!.Where(t => t.IsRankTarget).Select(t => t.CardId).Distinct().ToList();

    /// <summary>
    /// Task face -1 matches no card here, and faces of 2 and 4 tiles can be chosen in a normal
    /// game, so the mode alone explains the empty result.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Dc)]
    [InlineData(GameMode.Journey)]
    [InlineData(GameMode.Guide)]
    public void OnlyNormalGames_GetTargets(GameMode mode)
    {
        var game = Board(mode, -1, (1, 2), (2, 4));

        _targets.RandomCollectRankTargetCard(game);

        Assert.Empty(Marked(game));
    }

    [Fact]
    public void AFaceWithOneTaskTile_IsNeverChosen()
    {
        // The choice is random, so one seed could pick face 2 by luck. Twenty seeds make it likely
        // that a wrongly allowed face 1 would show up.
        for (var seed = 0; seed < 20; seed++)
        {
            StateRandom.Global = new Random(seed);
            var game = Board(GameMode.Normal, 1, (1, 2), (2, 4));

            _targets.RandomCollectRankTargetCard(game);

            Assert.Equal([2], Marked(game));
            // All four tiles of the chosen face are marked, not just one of them.
            Assert.Equal(4, game.BlockDataList!.Count(t => t.IsRankTarget));
        }
    }

    [Theory]
    [InlineData(0, 6, false)] // faces of 6 tiles only: no targets
    [InlineData(0, 4, true)]
    [InlineData(2, 4, false)] // the A/B switch allows only faces of fewer than 3 tiles
    [InlineData(2, 2, true)]
    public void FaceSize_DecidesWhetherAFaceCanBeChosen(int abSwitch, int tilesPerFace, bool marked)
    {
        AbTestMgr.Instance.RankGoldentileJourney = abSwitch;
        var game = Board(GameMode.Normal, -1, (1, tilesPerFace), (2, tilesPerFace));

        _targets.RandomCollectRankTargetCard(game);

        // Both faces have the same size, so both qualify or neither does. A count of 1 therefore
        // also shows that only one face is picked.
        Assert.Equal(marked, Marked(game).Count == 1);
    }

    [Fact]
    public void ABoardThatAlreadyHoldsATarget_GetsNoNewOne()
    {
        var game = Board(GameMode.Normal, -1, (1, 2), (2, 2));
        // Index 3 is the second tile of card 2. The count must stay at 1, so the other tile of
        // that face is not marked either.
        game.BlockDataList![3].IsRankTarget = true;

        _targets.RandomCollectRankTargetCard(game);

        Assert.Equal(1, game.BlockDataList.Count(t => t.IsRankTarget));
    }

    [Fact]
    public void ClosedRanking_MarksNothing()
    {
        // The level drops after the constructor has called Init, so this passes only if the open
        // state is looked up at the time of marking.
        _f.Store.GamePlayData.Level = 3;
        var game = Board(GameMode.Normal, -1, (1, 2));

        _targets.RandomCollectRankTargetCard(game);

        Assert.Empty(Marked(game));
    }
}
