/*
 * Chooses the win-rate layer by weighted draw and remembers it in the strategy store, so repeated
 * requests for one level agree. Init loads the weight lists and the streak rule.
 * GetNextQuestionInfo obtains the layer through GetWinRateLayer, which draws when nothing is
 * stored. OnGameWin counts wins without a restart at the check layer and then clears the stored
 * layer, so the next request draws again.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// The level's win-rate layer is drawn from weighted lists keyed by the current layer, until enough flawless wins
/// at a check layer switch it to a change layer. The drawn layer is kept until the next win.
/// </summary>
public class QuestionStrategy109 : SimpleQuestionStrategy
{
    /// <summary>
    /// Any negative stored layer means undecided; zero and above is a drawn layer.
    /// </summary>
    public const int DefaultWinRateLayer = -1;
    private int _hardInterval;
    private LayerWeightItem _hardItem = null!;
    private readonly List<LayerWeightItem> _items = new();
    private int _streakStartLevel;
    private int _checkLayer;
    private int _checkCount;
    private int _changeLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardItem = new LayerWeightItem(param[1]);
        // Entries from the third on serve ordinary levels. Init appends to the list, so it is
        // meant to run once per instance.
        for (var i = 2; i < param.Length; i++) _items.Add(new LayerWeightItem(param[i]));
        if (string.IsNullOrEmpty(infoStrategyData.QuestionParam2))
        {
            QuestionInfoStrategyLog.Error("QuestionStrategy109 QuestionParam2 is Null!!");
            return;
        }
        var streak = QuestionParams.Cut(infoStrategyData.QuestionParam2, ';');
        _streakStartLevel = QuestionParams.Int(streak[0]);
        _checkLayer = QuestionParams.Int(streak[1]);
        _checkCount = QuestionParams.Int(streak[2]);
        _changeLayer = QuestionParams.Int(streak[3]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override bool IsNextSuperHard() => IsNextShowHard();

    public int GetWinRateLayer()
    {
        if (StrategyStoreData.LevelStrategy109Layer2 >= 0) return StrategyStoreData.LevelStrategy109Layer2;
        var current = Layers.GetWinRateLayer();
        int layer;
        // The order sets the priority: a completed count beats the hard list, which beats the
        // ordinary lists. Find takes the first matching item, and without a match the current
        // layer is kept. With a check count of 3, the third counted win makes the change layer the
        // result of later draws.
        if (StrategyStoreData.LevelStrategy109GameCount >= _checkCount) layer = _changeLayer;
        else if (IsNextShowHard()) layer = _hardItem.IsMatch(current) ? _hardItem.GetRandomLayer() : current;
        else layer = _items.Find(item => item.IsMatch(current))?.GetRandomLayer() ?? current;
        StrategyStoreData.LevelStrategy109Layer2 = layer;
        return layer;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType) =>
        LayeredInfo(IsNextShowHard(), _strategyData.QuestionDir, Layers.GetTileLayer(), GetWinRateLayer());

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        if (playData.Level < _streakStartLevel) StrategyStoreData.LevelStrategy109GameCount = 0;
        else if (StrategyStoreData.LevelStrategy109Layer2 == _checkLayer && playData.RestartCount == 0)
            StrategyStoreData.LevelStrategy109GameCount++;
        StrategyStoreData.LevelStrategy109Layer2 = DefaultWinRateLayer;
    }
}
