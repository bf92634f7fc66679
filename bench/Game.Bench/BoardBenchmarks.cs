using BenchmarkDotNet.Attributes;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Utils;
using MatchType = Game.Board.Control.MatchType;

namespace Game.Bench;

/// <summary>
/// A whole 144-tile game played headless, always taking the first free pair (each match includes the plugins'
/// free-tile pass); and one shuffle of the full board. Goals: under 20 us per match with no allocation beyond the
/// match event, under 1 ms per shuffle.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class BoardBenchmarks
{
    private const int Pairs = 72;

    private readonly NullBoardView _view = new();
    private readonly int[] _firstFree = new int[128];
    private PlayControl _control = null!;
    private LevelPlayData _data = null!;
    private int _seed;

    /// <summary>Shuffles the greedy player needed so far (it can walk into a dead end).</summary>
    public int Shuffles;

    /// <summary>When set, bytes allocated by the matches alone (shuffles left out) add up in <see cref="MatchBytes"/>.</summary>
    public bool MeasureMatches;
    public long MatchBytes;
    public long MatchTicks;
    public long ShuffleTicks;

    [GlobalSetup]
    public void GlobalSetup() => BenchBoard.SetUpManagers();

    private const int GamesPerIteration = 40;
    private const int BoardsPerIteration = 100;
    private readonly List<PlayControl> _games = new();
    private readonly List<LevelPlayData> _boards = new();

    [IterationSetup(Target = nameof(PlayWholeGame))]
    public void NewGames()
    {
        _games.Clear();
        for (var i = 0; i < GamesPerIteration; i++) _games.Add(BenchBoard.Load(BenchBoard.Create(++_seed), _view));
    }

    /// <summary>Whole games; reported per match.</summary>
    [Benchmark(OperationsPerInvoke = GamesPerIteration * Pairs)]
    public int PlayWholeGame()
    {
        var matches = 0;
        foreach (var game in _games)
        {
            _control = game;
            matches += PlayCurrentGame();
        }
        return matches;
    }

    /// <summary>One fresh game for the quick check.</summary>
    public void NewGame()
    {
        _data = BenchBoard.Create(++_seed);
        _control = BenchBoard.Load(_data, _view);
    }

    public int PlayCurrentGame()
    {
        var matches = 0;
        var list = _control.CellDataList;
        while (!_control.IsWin)
        {
            var before = MeasureMatches ? GC.GetAllocatedBytesForCurrentThread() : 0;
            var start = MeasureMatches ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
            var took = TakeFirstFreePair(list);
            if (MeasureMatches && took)
            {
                MatchTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
                MatchBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (!took)
            {
                Shuffles++;
                var s0 = System.Diagnostics.Stopwatch.GetTimestamp();
                var shuffled = _control.ShuffleUse(false);
                ShuffleTicks += System.Diagnostics.Stopwatch.GetTimestamp() - s0;
                if (!shuffled) break;
                list = _control.CellDataList;
                continue;
            }
            matches++;
        }
        return matches;
    }

    private bool TakeFirstFreePair(List<BlockData> list)
    {
        Array.Fill(_firstFree, -1);
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsMatch || !t.CanMove) continue;
            var key = CardMatchRule.PairKey(t) + 2;
            if (_firstFree[key] < 0)
            {
                _firstFree[key] = i;
                continue;
            }
            _control.DoLogic(GameBoardAction.BlockMatch, OnCardMatchParams.Get(list[_firstFree[key]], t, false, MatchType.Normal, 0));
            return true;
        }
        return false;
    }

    [IterationSetup(Target = nameof(ShuffleFullBoard))]
    public void NewBoards()
    {
        _boards.Clear();
        for (var i = 0; i < BoardsPerIteration; i++) _boards.Add(BenchBoard.Create(++_seed));
    }

    /// <summary>One dealing attempt over all 144 tiles; reported per shuffle.</summary>
    [Benchmark(OperationsPerInvoke = BoardsPerIteration)]
    public int ShuffleFullBoard()
    {
        var dealt = 0;
        foreach (var board in _boards)
            if (MahjongShuffleUtils.TryShuffle(board, false, false)) dealt++;
        return dealt;
    }

    [IterationSetup(Target = nameof(ShufflePropFullBoard))]
    public void NewLoadedBoards()
    {
        _games.Clear();
        for (var i = 0; i < BoardsPerIteration; i++) _games.Add(BenchBoard.Load(BenchBoard.Create(++_seed), _view));
    }

    /// <summary>The shuffle prop in play: position change, weak shuffle, new grid and drawing order, free-tile pass.</summary>
    [Benchmark(OperationsPerInvoke = BoardsPerIteration)]
    public int ShufflePropFullBoard()
    {
        var done = 0;
        foreach (var game in _games)
            if (game.ShuffleUse(true)) done++;
        return done;
    }

    /// <summary>A fresh full board for the quick check.</summary>
    public void NewBoard() => _data = BenchBoard.Create(++_seed);

    public bool ShuffleCurrentBoard() => MahjongShuffleUtils.TryShuffle(_data, false, false);
}
