/*
 * Tests when a finished game earns a celebration and how the board reports it. Decide is called
 * directly with a score, a best and two ranks, while the other tests load a game with RefreshData,
 * call TryShowGameFC and read hasPopGameFC. The constructor puts the store in place before the
 * board is set up, and the board gets its rank from a delegate over a field, so a test can change
 * the rank between two checks.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

/// <summary>The end-of-level celebration: the decision table and the once-per-request check on the board.</summary>
public sealed class CelebrationTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MemoryLogSink _log = new();
    private readonly PlayBoardView _board;
    /// <summary>
    /// Read through the SelfRank delegate when the board asks, so assigning it takes effect at the
    /// next check. Null stands for no rank.
    /// </summary>
    private int? _rank;

    public CelebrationTests()
    {
        EngineLog.ConsoleEnabled = false;
        _game.Use(new StoreDataControl());
        _board = SceneObject.CreateUI("Board").AddComponent<PlayBoardView>();
        _board.Init(0, null);
        _board.SelfRank = () => _rank;
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    // Four tiles, all matched: one pair per combo step, so a longest combo of 2 is an all-combo.
    private static LevelPlayData Game(GameMode mode, int score, int maxCombo = 0, int allCombo = 0, bool autoComplete = false)
    {
        var tiles = new List<BlockData>();
        // Halving the index gives the tiles the values 0, 0, 1, 1, which makes two pairs, each
        // tile at a position of its own.
        for (var i = 0; i < 4; i++) tiles.Add(new BlockData(PlayBoardDefine.GetPositionId(i * 2, 0, 0), i / 2) { IsMatch = true });
        return new LevelPlayData
        {
            GameMode = mode, BlockDataList = tiles, Score = score, MaxComboCount = maxCombo, AllComboCount = allCombo,
            IsAutoComplete = autoComplete,
        };
    }

    /// <summary>
    /// The rank rows need both halves of the rule: 8 after 15 is a top place, 8 after 8 is not
    /// because nothing was climbed, and 11 after 15 climbs but stays outside the ten.
    /// </summary>
    [Theory]
    [InlineData(5000, 5000, 0, 0, false, null, 100, false, false, false)] // equal to the best is no best
    [InlineData(5001, 5000, 0, 0, false, null, 100, false, true, false)]
    [InlineData(4000, 5000, 12, 10, true, null, 100, true, true, false)] // 4000 + 2 x 600 beats 5000
    [InlineData(3000, 5000, 12, 10, true, null, 100, true, false, false)] // all combo, bonus not enough
    [InlineData(3000, 5000, 2, 0, false, null, 100, false, false, false)] // all combo without auto-complete
    [InlineData(100, 5000, 0, 0, false, 8, 15, false, false, true)]
    [InlineData(100, 5000, 0, 0, false, 8, 8, false, false, false)] // already in the top ten last time
    [InlineData(100, 5000, 0, 0, false, 11, 15, false, false, false)]
    [InlineData(100, 5000, 0, 0, false, 10, 100, false, false, true)] // no row last time counts as 100
    public void Decide_ByScoreBestAllComboAndRank(int score, int best, int maxCombo, int allCombo, bool autoComplete,
        int? rank, int lastRank, bool isAllCombo, bool isBest, bool isTop)
    {
        var play = Game(GameMode.Normal, score, maxCombo, allCombo, autoComplete);
        Assert.Equal(new Celebration(isAllCombo, isBest, isTop), PlayBoardView.Decide(play, best, rank, lastRank));
    }

    [Theory]
    [InlineData(GameMode.Dc)]
    [InlineData(GameMode.Journey)]
    [InlineData(GameMode.Guide)]
    public void OutsideNormalMode_NothingShows_AndTheEndRunsAtOnce(GameMode mode)
    {
        _board.RefreshData(Game(mode, 99999), new List<BlockData>());
        var ends = 0;
        _board.TryShowGameFC(() => ends++);
        // No host step lies between the call and this check, so the callback must have run before
        // TryShowGameFC returned.
        Assert.Equal((1, false), (ends, _board.hasPopGameFC));
    }

    [Fact]
    public void ANewBest_ShowsOncePerRequest_AndTheEndStillRuns()
    {
        // 500 beats this stored best of 100, and the rank stays null, so only the score can raise
        // the flag.
        StoreDataControl.Instance!.GamePlayData.NormalModelMaxScore = 100;
        _board.RefreshData(Game(GameMode.Normal, 500), new List<BlockData>());
        var ends = 0;
        _board.TryShowGameFC(() => ends++);
        Assert.True(_board.hasPopGameFC);
        // The flag is already set, yet this second request must still run its callback; a caller
        // that waits for it to end the level would otherwise hang.
        _board.TryShowGameFC(() => ends++);
        Assert.Equal(2, ends);
        // Init clears the flag, so a board that is set up again can celebrate again.
        _board.Init(0, null);
        Assert.False(_board.hasPopGameFC);
    }

    [Fact]
    public void TheBestKeptBeforeTheWin_IsTheOneCompared()
    {
        // The win bookkeeping already raised the stored best to this game's score.
        StoreDataControl.Instance!.GamePlayData.NormalModelMaxScore = 500;
        // Against the stored 500 the score of 500 would only be equal, which is no best. The kept
        // 100 has to take precedence for the flag to rise.
        _board.BestScoreBeforeWin = 100;
        _board.RefreshData(Game(GameMode.Normal, 500), new List<BlockData>());
        _board.TryShowGameFC(null);
        Assert.True(_board.hasPopGameFC);
    }

    [Fact]
    public void TheFirstCheck_ReadsTheRankAsItIs_SoATopPlaceShowsOnlyAfterAClimb()
    {
        // A best far above the score of 1 rules out a new best, which leaves the rank as the only
        // way to raise the flag.
        StoreDataControl.Instance!.GamePlayData.NormalModelMaxScore = 100000;
        _board.RefreshData(Game(GameMode.Normal, 1), new List<BlockData>());
        // With no earlier check to compare with, 8 serves as its own last rank, so 8 against 8 is
        // no climb.
        _rank = 8;
        _board.TryShowGameFC(null);
        Assert.False(_board.hasPopGameFC);
        // This check leaves 15 behind as the last rank, so the return to 8 below counts as
        // entering the top ten.
        _rank = 15;
        _board.TryShowGameFC(null);
        _rank = 8;
        _board.TryShowGameFC(null);
        Assert.True(_board.hasPopGameFC);
    }
}
