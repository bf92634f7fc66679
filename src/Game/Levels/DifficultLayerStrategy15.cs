using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Fixed lists and step tables with hard win-rate layers. <c>ExtParams</c> "tile list;win-rate list;upgrade steps;
/// downgrade steps;hard layers;check count", steps as "layer:step" pairs. A streak of clean wins jumps straight to
/// the first hard layer; each landing on a hard layer moves on to the next one in turn. The tile layer never moves by time.
/// </summary>
public class DifficultLayerStrategy15 : LayerStrategy
{
    protected readonly List<int> _tileLayerList = new();
    protected readonly List<int> _winRateLayerList = new();
    protected readonly Dictionary<int, int> _upgradeSteps = new(LayerStrategy8.UpgradeSteps);
    protected readonly Dictionary<int, int> _downgradeSteps = new(LayerStrategy8.DowngradeSteps);
    protected readonly List<int> _hardWinRateLayers = new();
    protected int _checkCount;

    public override void Init(LayerStrategyData strategyData, StoreDataControl storeData)
    {
        base.Init(strategyData, storeData);
        _tileLayerList.Clear();
        _winRateLayerList.Clear();
        if (string.IsNullOrEmpty(strategyData.ExtParams)) return;
        var parts = strategyData.ExtParams.Split(';');
        if (parts[0].Length > 0) _tileLayerList.AddRange(ParseLayerList(parts[0]));
        if (parts.Length > 1 && parts[1].Length > 0) _winRateLayerList.AddRange(ParseLayerList(parts[1]));
        if (parts.Length >= 4)
        {
            _upgradeSteps.Clear();
            _downgradeSteps.Clear();
            ReadSteps(parts[2], _upgradeSteps);
            ReadSteps(parts[3], _downgradeSteps);
        }
        _hardWinRateLayers.Clear();
        if (parts.Length > 4 && parts[4].Length > 0)
            foreach (var item in parts[4].Split(','))
                if (LevelStrategyParams.TryInt(item, out var layer)) _hardWinRateLayers.Add(layer);
        _checkCount = parts.Length > 5 && parts[5].Length > 0 ? LevelStrategyParams.Int(parts[5]) : 0;
    }

    /// <summary>"layer:step" pairs; reading stops at the first pair without a layer; a repeated layer throws.</summary>
    private static void ReadSteps(string text, Dictionary<int, int> steps)
    {
        if (text.Length == 0) return;
        foreach (var pair in text.Split(','))
        {
            var parts = pair.Split(':');
            if (parts[0].Length == 0) return;
            if (parts.Length < 2) throw new FormatException("win-rate step \"" + pair + "\" has no step");
            var layer = LevelStrategyParams.Int(parts[0]);
            if (!steps.TryAdd(layer, LevelStrategyParams.Int(parts[1])))
                throw new FormatException("win-rate layer " + layer + " has two steps: \"" + text + "\"");
        }
    }

    public override int GetTileLayer()
    {
        if (_tileLayerList.Count == 0) return base.GetTileLayer();
        return StrategyStoreData.Layer1 = ListedLayer(_tileLayerList);
    }

    public override int GetWinRateLayer()
    {
        if (_winRateLayerList.Count == 0) return base.GetWinRateLayer();
        return StrategyStoreData.Layer2 = ListedLayer(_winRateLayerList);
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.Level < StrategyData.LimitLevel) return;
        base.OnGameWin(playData);
    }

    /// <summary>A new normal game on a hard win-rate layer records its level.</summary>
    public override void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        if (!isNewGame || playData.GameMode != GameMode.Normal || playData.GameType != GameType.Normal) return;
        if (_hardWinRateLayers.Contains(GetWinRateLayer()))
            StrategyStoreData.LayerStrategy15LastHardWinRateQuestionLevel = GamePlayData.Level;
    }

    protected override void UpdateTilesLayer(LevelPlayData playData)
    {
    }

    protected override void UpdateWinRateLayer(LevelPlayData playData)
    {
        if (_winRateLayerList.Count == 0) base.UpdateWinRateLayer(playData);
        RecheckWinRateLayer();
    }

    protected override int GetWinRateUpgradeCount()
    {
        var current = GetWinRateLayer();
        if (IsUpgradeToHard() && _hardWinRateLayers.Count > 0) return _hardWinRateLayers[0] - current;
        return _upgradeSteps.TryGetValue(current, out var step) ? step : LayerUpgradeConfig.WinRateUpgradeCount;
    }

    protected override int GetWinRateDowngradeCount(LevelPlayData playData) =>
        _downgradeSteps.TryGetValue(GetWinRateLayer(), out var step) ? step : LayerUpgradeConfig.WinRateDowngradeCount;

    /// <summary>Whether the next raise jumps to the first hard layer: enough levels since the last hard one and a clean streak.</summary>
    protected bool IsUpgradeToHard()
    {
        var check = _checkCount;
        var level = GamePlayData.Level;
        if (_hardWinRateLayers.Contains(GetWinRateLayer())) return false;
        if (level - StrategyStoreData.LayerStrategy15LastHardWinRateQuestionLevel < check) return false;
        if (level - StrategyData.LimitLevel < check - 1) return false;
        var recent = GamePlayData.RecentRestartAndShuffleCount;
        if (check == 0 || recent.Count < check) return true;
        for (var i = recent.Count - check; i < recent.Count; i++)
            if (recent[i] > 0) return false;
        return true;
    }

    /// <summary>On a hard layer, moves on to the hard layer after the one visited last, so they come in turn.</summary>
    protected virtual void RecheckWinRateLayer()
    {
        var layer = GetWinRateLayer();
        if (!_hardWinRateLayers.Contains(layer)) return;
        var last = _hardWinRateLayers.IndexOf(StrategyStoreData.LayerStrategy15LastHardLayer2);
        if (last >= 0)
        {
            layer = _hardWinRateLayers[(last + 1) % _hardWinRateLayers.Count];
            StrategyStoreData.Layer2 = layer;
        }
        StrategyStoreData.LayerStrategy15LastHardLayer2 = layer;
    }
}
