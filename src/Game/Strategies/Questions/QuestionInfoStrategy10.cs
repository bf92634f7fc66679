using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Layer-3 strategies: each level also carries a third layer drawn by weight from a letter-coded list and kept in
/// the save until the next win; the value 1000 sends the level to the plain folder.
/// </summary>
public class QuestionInfoStrategy10 : BaseQuestionStrategy
{
    public const int DefaultQuestionLayer = 1000;
    public const string DefaultQuestionDir = "StrategyGame1";
    public const int HardInterval = 10;

    public static readonly IReadOnlyList<int> AcceptLayer3List = [1000, 8, 9, 10, 17, 24, 25];

    protected GamePlayData PlayData = null!;
    protected StrategyStoreData StrategyStoreData = null!;
    protected StrategyManager? StrategyManager;
    protected QuestionInfoStrategyData _infoStrategyData = null!;
    protected readonly List<int> _layer3List = new();
    protected readonly List<int> _layer3Weight = new();
    protected readonly Random _random = ListExtension.CreateRandom();

    public QuestionInfoStrategy10()
    {
    }

    public QuestionInfoStrategy10(string? tag)
    {
        QuestionInfoStrategyLog.Debug("new QuestionStrategy10, tag=" + tag);
        ParseLayer3List(tag);
    }

    public IReadOnlyList<int> Layer3List => _layer3List;
    public IReadOnlyList<int> Layer3Weight => _layer3Weight;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _infoStrategyData = infoStrategyData;
        StrategyStoreData = storeData.StrategyStoreData;
        StrategyManager = CurrentStrategyManager();
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, HardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var isHard = IsNextShowHard();
        var layer1 = GetLayer1();
        var layer2 = GetLayer2();
        var layer3 = GetLayer3();
        return GetQuestionInfo(isHard, layer1, layer2, layer3, _infoStrategyData.QuestionDir);
    }

    public override void OnGameWin(LevelPlayData playData) => UpdateNextQuestionInfo();

    public override bool IsNextSuperHard() => false;

    /// <summary>The saved third layer, drawn anew when this strategy does not use the saved one.</summary>
    public virtual int GetLayer3()
    {
        if (!IsLayer3Accept(StrategyStoreData.NextLayer3)) UpdateNextQuestionInfo();
        return StrategyStoreData.NextLayer3;
    }

    public virtual bool IsLayer3Accept(int layer3) => AcceptLayer3List.Contains(layer3);

    /// <summary>
    /// Items such as H50 (code and weight) separated by ':'. An unusable code, an empty item or an empty list ends
    /// the list with the plain-folder value at weight 1 and logs the list; an item without a weight throws.
    /// </summary>
    public void ParseLayer3List(string? layerList)
    {
        _layer3List.Clear();
        _layer3Weight.Clear();
        foreach (var item in (layerList ?? string.Empty).Split(':'))
        {
            var value = item.Length == 0 ? -1 : TransformLayer3(item[0]);
            if (value < 0)
            {
                StrategyLog.Error("参数配置错误, " + layerList);
                _layer3List.Add(DefaultQuestionLayer);
                _layer3Weight.Add(1);
                break;
            }
            _layer3List.Add(value);
            _layer3Weight.Add(QuestionParams.Int(item[1..]));
        }
        QuestionInfoStrategyLog.Debug("_layer3List=[" + string.Join(",", _layer3List) + "]");
        QuestionInfoStrategyLog.Debug("_layer3Weight=[" + string.Join(",", _layer3Weight) + "]");
    }

    public int TransformLayer3(char layerChar)
    {
        int value;
        if (layerChar == '0') value = DefaultQuestionLayer;
        else if (layerChar is >= 'a' and <= 'z') value = layerChar - 70;
        else if (layerChar <= 'Y') value = layerChar - 64;
        else value = -1;
        return IsLayer3Accept(value) ? value : -1;
    }

    /// <summary>The tile layer clamped to the layer strategy's range; a range with its maximum below its minimum throws.</summary>
    public int GetLayer1()
    {
        var layers = LayerOf(StrategyManager);
        return Math.Clamp(layers.GetTileLayer(), layers.GetMinTileLayer(), layers.GetMaxTileLayer());
    }

    public int GetLayer2() => LayerOf(StrategyManager).GetWinRateLayer();

    public void UpdateNextQuestionInfo()
    {
        var index = WeightedPick.Index(_layer3Weight, _random);
        if (index < 0) throw new InvalidOperationException("layer-3 list is empty");
        StrategyStoreData.NextLayer3 = _layer3List[index];
    }

    public static QuestionInfo GetQuestionInfo(bool isHard, int layer1, int layer2, int layer3, string? questionDir)
    {
        var info = new QuestionInfo { IsHard = isHard, Layer1 = layer1, Layer2 = layer2 };
        if (layer3 == DefaultQuestionLayer) info.QuestionDir = DefaultQuestionDir;
        else
        {
            info.QuestionDir = questionDir;
            info.Layer3 = layer3;
        }
        return info;
    }
}
