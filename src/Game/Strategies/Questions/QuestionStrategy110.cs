/*
 * Chooses the win-rate layer from weighted lists matched against the current streak of perfect
 * wins, with separate lists for hard and ordinary levels. GetWinRateLayer stores its draw, so
 * repeated requests for one level give the same layer. OnGameWin clears that layer and updates the
 * streak, and the next draw sees the new value.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The level's win-rate layer is drawn from weighted lists keyed by the perfect-win streak; never super-hard.</summary>
public class QuestionStrategy110 : SimpleQuestionStrategy
{
    public const int DefaultWinRateLayer = -1;
    private int _hardInterval;
    private int _startLevel;
    private readonly List<LayerWeightItem> _hardItems = new();
    private readonly List<LayerWeightItem> _items = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _startLevel = QuestionParams.Int(param[1]);
        if (string.IsNullOrEmpty(infoStrategyData.QuestionParam2))
        {
            QuestionInfoStrategyLog.Error("QuestionStrategy110 QuestionParam2 is Null!!");
            return;
        }
        // The equals sign parts the hard items from the ordinary ones, and semicolons part the
        // items in each group; both groups must be present.
        var groups = QuestionParams.Cut(infoStrategyData.QuestionParam2, '=');
        foreach (var text in groups[0].Split(';')) _hardItems.Add(new LayerWeightItem(text));
        foreach (var text in groups[1].Split(';')) _items.Add(new LayerWeightItem(text));
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public int GetWinRateLayer()
    {
        // A layer of zero or more was drawn earlier for this level and is reused; a negative value
        // means undecided.
        if (StrategyStoreData.LevelStrategy110Layer2 >= 0) return StrategyStoreData.LevelStrategy110Layer2;
        var streak = StrategyStoreData.LevelStrategy110PerfectWinStreak;
        var items = IsNextShowHard() ? _hardItems : _items;
        // The first item matching the streak supplies the draw. If none matches, or the lists are
        // empty because QuestionParam2 was blank, the layer strategy's own layer is used.
        var layer = items.Find(item => item.IsMatch(streak))?.GetRandomLayer() ?? Layers.GetWinRateLayer();
        StrategyStoreData.LevelStrategy110Layer2 = layer;
        return layer;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType) =>
        LayeredInfo(IsNextShowHard(), _strategyData.QuestionDir, Layers.GetTileLayer(), GetWinRateLayer());

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        StrategyStoreData.LevelStrategy110Layer2 = DefaultWinRateLayer;
        // A streak of 2 becomes 3 after a perfect win at or above the start level; a win below
        // that level or an imperfect one sets it to 0.
        if (playData.Level < _startLevel || !IsPerfectWin(playData)) StrategyStoreData.LevelStrategy110PerfectWinStreak = 0;
        else StrategyStoreData.LevelStrategy110PerfectWinStreak++;
    }
}
