using Engine.Diagnostics;
using Game.Board.Games;
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Tests.Content;

/// <summary>
/// Levels 1-400 played headless on the shipped content by three simulated players, in both groups and both rows,
/// through the real strategy manager, next-level choice, board creation and win bookkeeping. Made once.
/// </summary>
public sealed class ReachabilityRun : IDisposable
{
    public const int LastLevel = 400;
    public enum Player { FastClean, Struggling, Mixed }

    /// <summary>One played level: what the choice handed out and the layers after the win.</summary>
    public sealed record Played(string Group, int Row, Player Player, int Level, string Path, int Difficult, bool Reward, bool Design,
        int Special, int BackTiles, int Material, int TileBefore, int WinBefore, int TileAfter, int WinAfter);

    public readonly List<Played> Levels = new();
    /// <summary>Error and exception lines of the whole run.</summary>
    public readonly List<string> Errors = new();
    public readonly List<string> Warnings = new();

    public ReachabilityRun()
    {
        using var content = new ShippedStrategyContent();
        foreach (var group in ShippedStrategyContent.Groups)
            foreach (var row in ShippedStrategyContent.RowsOf(group))
                foreach (var player in Enum.GetValues<Player>())
                    Play(content, group, row, player);
        Errors.AddRange(content.Errors);
        Warnings.AddRange(content.Log.Sink.Of(LogType.Warning));
    }

    public IEnumerable<(string Group, int Row, Player Player)> Runs => Levels.Select(l => (l.Group, l.Row, l.Player)).Distinct();

    public IEnumerable<Played> Of(string group, int row, Player player) =>
        Levels.Where(l => l.Group == group && l.Row == row && l.Player == player);

    private void Play(ShippedStrategyContent content, string group, int row, Player player)
    {
        content.Group(group, row);
        content.Tags.Stored = string.Empty;
        var store = new StoreDataControl();
        store.GamePlayData.Level = 1;
        var manager = content.NewManager(store);
        var questions = QuestionManager.Create(store, manager);
        questions.Random = new Random(row + (int)player);
        var recorder = new GameWinRecorder(() => store, new PlayingGameSlots(() => store));
        recorder.Init(manager, null, null, null, null);
        var layers = store.StrategyStoreData;
        var adaptiveGames = 0;
        for (var level = 1; level <= LastLevel; level++)
        {
            Assert.Equal(level, store.GamePlayData.Level);
            var (tileBefore, winBefore) = (manager.LayerStrategy!.GetTileLayer(), manager.LayerStrategy.GetWinRateLayer());
            var question = questions.GetNextNormalQuestion(level, 0);
            if (question is null)
            {
                Errors.Add($"{group} {row} {player}: no question for level {level}");
                break;
            }
            QuestionCreator.QuestionPath = question.path;
            var game = questions.CreateLevelDataFromQuestion(question, GameMode.Normal, GameType.Normal)!;
            game.Level = level;
            manager.LayerStrategy.OnGameStart(game, true);
            // The card features of a new game, as the game manager adds them.
            if (manager.RewardLayerStrategy!.IsEnableCardFeatures()) manager.NormalBackStrategy!.TryRandomNormalBackCard(game);
            manager.BlockMaterialStrategy!.CreateBlockMaterialID(game);
            var backTiles = game.BlockDataList!.Count(t => t.IsBackTaskBlock());
            if (game.IsDynamic) adaptiveGames++;
            Outcome(player, level, game.IsDynamic ? adaptiveGames : 1, game);
            recorder.OnNormalModeWin(store, game);
            // The first five levels' time puts the player in a bucket of tag 3, fastest first.
            if (level == 5) content.Tags.Set(player switch { Player.FastClean => "1", Player.Mixed => "3", _ => "4" });
            Levels.Add(new Played(group, row, player, level, question.path ?? "", question.difficult, question.isRewardQuestion,
                question.isDesignQuestion, question.specialLevelType, backTiles, game.MaterialId, tileBefore, winBefore,
                layers.Layer1, layers.Layer2));
        }
        manager.Clear();
    }

    /// <summary>
    /// Fast and clean; slow, with a restart or a shuffle on every other adaptive level (the levels whose wins move the
    /// layers); mixed in between.
    /// </summary>
    private static void Outcome(Player player, int level, int adaptiveGame, LevelPlayData game)
    {
        switch (player)
        {
            case Player.FastClean:
                game.GameTime = 60;
                break;
            case Player.Struggling:
                game.GameTime = 320;
                if (adaptiveGame % 4 == 0) game.RestartCount = 1;
                else if (adaptiveGame % 4 == 2) game.AllShuffleCount = 1;
                break;
            default:
                game.GameTime = level % 2 == 0 ? 80 : 180;
                if (level % 5 == 0) game.AllShuffleCount = 1;
                break;
        }
    }

    public void Dispose()
    {
    }
}
