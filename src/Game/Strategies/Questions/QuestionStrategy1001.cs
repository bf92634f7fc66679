/*
 * Looks up the current level in a list of level ranges and takes the hard interval and the hard
 * bank from the range found. Init pairs each range with a folder by position, and GetHardLevelInfo
 * is the one lookup behind both the hard test and the answer, so the two cannot disagree for a
 * level. Outside the ranges the default interval applies and no separate hard bank is set.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard levels by level ranges, each range with its own interval and layered hard bank.</summary>
public class QuestionStrategy1001 : BaseQuestionStrategy
{
    /// <summary>One range: interval_layer1_layer2_start[_end].</summary>
    public sealed class HardLevelInfo
    {
        public string questionDir = string.Empty;
        public int layer1;
        public int layer2;
        public int interval;
        public int startLevel;
        public int endLevel;

        public HardLevelInfo(string config)
        {
            // "5_3_20_11_40" means interval 5, layers 3 and 20, levels 11 to 40 with both ends
            // included. Without the fifth field the range has no upper end; fewer than four fields
            // throw.
            var parts = QuestionParams.Cut(config, '_');
            interval = QuestionParams.Int(parts[0]);
            layer1 = QuestionParams.Int(parts[1]);
            layer2 = QuestionParams.Int(parts[2]);
            startLevel = QuestionParams.Int(parts[3]);
            endLevel = parts.Length > 4 ? QuestionParams.Int(parts[4]) : int.MaxValue;
        }
    }

    public string QuestionDir = "StrategyGame52";
    public int DefaultHardInterval = 10;
    public readonly List<string> HardQuestionDirs = new();
    public readonly List<HardLevelInfo> HardLevelInfos = new();
    private GamePlayData _playData = null!;
    private QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        QuestionDir = dirs[0];
        // The second folder text is required. Folders and ranges are appended without clearing, so
        // the code counts on one Init per instance.
        HardQuestionDirs.AddRange(QuestionParams.Cut(dirs[1], ','));
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        DefaultHardInterval = QuestionParams.Int(param[0]);
        var entries = QuestionParams.Cut(param[1], ',');
        // Pairs by position up to the shorter list: three folders with two ranges give two
        // entries, and surplus ranges are not even parsed.
        for (var i = 0; i < entries.Length && i < HardQuestionDirs.Count; i++)
            HardLevelInfos.Add(new HardLevelInfo(entries[i]) { questionDir = HardQuestionDirs[i] });
    }

    public HardLevelInfo? GetHardLevelInfo(int level)
    {
        // The first match wins, so order matters where ranges overlap: with 1 to 50 before 40 to
        // 80, level 45 uses the first.
        foreach (var info in HardLevelInfos)
            if (info.startLevel <= level && level <= info.endLevel) return info;
        return null;
    }

    /// <summary>
    /// A range's interval replaces the default, even when it is 0, which leaves that range without
    /// hard levels.
    /// </summary>
    public override bool IsNextShowHard() =>
        LevelInterval.IsMarked(_playData.Level, GetHardLevelInfo(_playData.Level)?.interval ?? DefaultHardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        var info = new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = QuestionDir,
        };
        var entry = GetHardLevelInfo(_playData.Level);
        // The hard bank is filled in for every level inside a range, hard or not; IsHard carries
        // the hard decision separately.
        if (entry is null) info.IsHardDynamicQuestion = false;
        else
        {
            info.IsHardDynamicQuestion = true;
            info.HardDynamicQuestionDir = entry.questionDir;
            info.HardTileLayer = entry.layer1;
            info.HardRateLayer = entry.layer2;
        }
        return info;
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
