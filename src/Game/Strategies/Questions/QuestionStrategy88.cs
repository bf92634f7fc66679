/*
 * Shapes levels from text entries, each parsed into a LevelIntervalConfig that knows which levels
 * it matches and what it overrides. Init takes the hard entry, the super-hard entry and then the
 * level entries from the first parameter group. GetNextQuestionInfo lays the matching entry over
 * the player's layers and the row's folder, and fills the hard and super-hard banks from their own
 * entries. ApplyRatePlus lets subclasses shift the rates of a finished answer.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Level entries decide everything: a hard entry, a super-hard entry and level entries, each with its slots,
/// design layers, dynamic flag, folder and card flags; the first matching level entry shapes the level.
/// </summary>
public class QuestionStrategy88 : SimpleQuestionStrategy
{
    /// <summary>start:interval:remainders '/'[:tile:rate[:dynamic[:folder[:no score card[:no special card]]]]].</summary>
    public sealed class LevelIntervalConfig
    {
        private readonly int _startLevel;
        /// <summary>
        /// An empty entry keeps this interval, so IsMatch still has a non-zero divisor for it.
        /// </summary>
        private readonly int _interval = 10;
        private readonly List<int> _levels = new();
        private readonly int _designTileLayer = -1;
        private readonly int _designWinRateLayer = -1;
        public readonly bool IsDynamic = true;
        public readonly string QuestionDir = string.Empty;
        public readonly bool IsNotAllowScoreCard;
        public readonly bool IsNotAllowSpecialCard;

        public LevelIntervalConfig(string config)
        {
            if (config.Length == 0)
            {
                // Matches no level.
                _levels.Add(-1);
                return;
            }
            // For example "5:10:0/3:2:400:0" starts at level 5 and matches 5, 8, 15 and 18, with
            // tile layer 2, rate layer 400 and the dynamic flag off. The first three fields are
            // required.
            var parts = config.Split(':');
            _startLevel = QuestionParams.Int(parts[0]);
            _interval = QuestionParams.Int(parts[1]);
            _levels = QuestionParams.Ints(parts[2], '/');
            // The two layers are taken only as a pair: an entry that stops after the tile layer
            // leaves both unset.
            if (parts.Length > 4)
            {
                _designTileLayer = QuestionParams.Int(parts[3]);
                _designWinRateLayer = QuestionParams.Int(parts[4]);
            }
            if (parts.Length > 5) IsDynamic = QuestionParams.Int(parts[5]) > 0;
            if (parts.Length > 6) QuestionDir = parts[6];
            if (parts.Length > 7) IsNotAllowScoreCard = QuestionParams.Int(parts[7]) > 0;
            if (parts.Length > 8) IsNotAllowSpecialCard = QuestionParams.Int(parts[8]) > 0;
        }

        /// <summary>
        /// Remainders count from the start level, not from level 0. Checking the start first keeps
        /// the difference from being negative.
        /// </summary>
        public bool IsMatch(int level) => level >= _startLevel && _levels.Contains(LevelInterval.Remainder(level - _startLevel, _interval));

        /// <summary>
        /// Only a negative value means unset, so a design layer of 0 overrides the player's layer.
        /// </summary>
        public int GetTileLayer(int baseTileLayer) => _designTileLayer >= 0 ? _designTileLayer : baseTileLayer;

        public int GetWinRateLayer(int baseWinRateLayer) => _designWinRateLayer >= 0 ? _designWinRateLayer : baseWinRateLayer;

        public string FolderOr(string rowFolder) => QuestionDir.Length > 0 ? QuestionDir : rowFolder;
    }

    protected LevelIntervalConfig _hardConfig = new(string.Empty);
    protected LevelIntervalConfig _superHardConfig = new(string.Empty);
    protected readonly List<LevelIntervalConfig> _levelConfigs = new();
    protected string[] _groups = [];

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // Only the first group is parsed here; the others stay in _groups, where subclasses can
        // reach them.
        _groups = QuestionParams.Cut(infoStrategyData.QuestionParam, '&');
        var entries = _groups[0].Split(';');
        // The first two places are fixed, so an unused hard or super-hard entry must be left empty
        // rather than dropped, or a level entry would take its place.
        _hardConfig = new LevelIntervalConfig(entries[0]);
        _superHardConfig = new LevelIntervalConfig(entries[1]);
        for (var i = 2; i < entries.Length; i++) _levelConfigs.Add(new LevelIntervalConfig(entries[i]));
    }

    public override bool IsNextShowHard() => _hardConfig.IsMatch(PlayData.Level);

    public override bool IsNextSuperHard() => _superHardConfig.IsMatch(PlayData.Level);

    protected LevelIntervalConfig? LevelConfig()
    {
        // The first match wins, so a narrow entry must stand before a broader one that covers the
        // same levels.
        foreach (var config in _levelConfigs)
            if (config.IsMatch(PlayData.Level)) return config;
        return null;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        var rowDir = _strategyData.QuestionDir;
        // Null when no entry matches; the level then uses the row's folder, the player's layers
        // and a dynamic bank.
        var entry = LevelConfig();
        var isHard = IsNextShowHard();
        var isSuperHard = IsNextSuperHard();
        var info = new QuestionInfo
        {
            QuestionDir = entry?.FolderOr(rowDir) ?? rowDir,
            Layer1 = entry?.GetTileLayer(tile) ?? tile,
            Layer2 = entry?.GetWinRateLayer(rate) ?? rate,
            IsDynamic = entry?.IsDynamic ?? true,
            IsHard = isHard,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _hardConfig.FolderOr(rowDir),
            IsHardDynamicLayer = _hardConfig.IsDynamic,
            HardTileLayer = _hardConfig.GetTileLayer(tile),
            HardRateLayer = _hardConfig.GetWinRateLayer(rate),
            IsSuperHardQuestionDynamic = _superHardConfig.IsDynamic,
            SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_superHardConfig.FolderOr(rowDir),
                _superHardConfig.GetTileLayer(tile), _superHardConfig.GetWinRateLayer(rate), 0),
        };
        // The card flags come from one entry only, hard before super-hard before the level entry.
        // A hard level thus ignores the card flags of a level entry that also matches.
        var cards = isHard ? _hardConfig : isSuperHard ? _superHardConfig : entry;
        info.IsNotAllowScoreCard = cards?.IsNotAllowScoreCard ?? false;
        info.IsNotAllowSpecialCard = cards?.IsNotAllowSpecialCard ?? false;
        return info;
    }

    /// <summary>94 and 98: the hard bank and the super-hard path a step above the win-rate layer, clamped to its range.</summary>
    protected void ApplyRatePlus(QuestionInfo info, int hardRatePlus, int superHardRatePlus)
    {
        var layers = Layers;
        var min = layers.GetMinRateLayer();
        var max = layers.GetMaxRateLayer();
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        // This adds to the rate already in info, so the answer must be filled first and passed in
        // only once. With 300 in it, a plus of 200 and a maximum of 400, the result is 400.
        info.HardRateLayer = Math.Clamp(info.HardRateLayer + hardRatePlus, min, max);
        // The super-hard rate is worked out again from its entry, because info holds only the
        // finished path and not the rate behind it.
        var superRate = Math.Clamp(_superHardConfig.GetWinRateLayer(rate) + superHardRatePlus, min, max);
        info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_strategyData.QuestionDir,
            _superHardConfig.GetTileLayer(tile), superRate, 0);
    }
}
