/*
 * Chooses the back-card count range from a list of min,max pairs by a difficulty step. Init parses
 * the list, TryRandomNormalBackCard copies the current step's range into the row that the
 * inherited AddBackCards reads, and OnGameWin moves the step. The step is held in PlayData, not in
 * this object.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>The count range follows a stored difficulty step: up after a clean win, down after any other win.</summary>
public class BackCardStrategy4 : BackCardStrategy2
{
    private readonly List<(int Min, int Max)> _backNumRanges = new();
    private int _maxLayer;

    public override void Init(NormalBackStrategyData strategyData, GamePlayData playData)
    {
        base.Init(strategyData, playData);
        _backNumRanges.Clear();
        _maxLayer = 0;
        if (string.IsNullOrEmpty(StrategyData.DynamicLayer))
        {
            ILog.Error(string.Format("NormalBackStrategyData: {0} 缺少DynamicLayer的配置", StrategyData.ID), NormalBackStrategyFactory.ConfigPath);
            return;
        }
        var parts = StrategyData.DynamicLayer.Split(';');
        if (parts.Length < 2) return;
        foreach (var part in parts)
        {
            var pair = part.Split(',');
            // Leaving here keeps the pairs read so far but _maxLayer stays 0, so the first range
            // is used and OnGameWin leaves the step alone.
            if (pair.Length != 2) return;
            _backNumRanges.Add((LevelStrategyParams.Int(pair[0]), LevelStrategyParams.Int(pair[1])));
        }
        _maxLayer = _backNumRanges.Count - 1;
    }

    public override void TryRandomNormalBackCard(LevelPlayData playData)
    {
        if (!PassesGate(playData)) return;
        if (_backNumRanges.Count > 0)
        {
            // The stored step can exceed a shorter list: with three ranges, a stored 5 uses index
            // 2.
            var step = Math.Clamp(PlayData?.NormalBackCardDifficult ?? 0, 0, Math.Min(_maxLayer, _backNumRanges.Count - 1));
            (StrategyData.MinNum, StrategyData.MaxNum) = _backNumRanges[step];
        }
        AddBackCards(playData);
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        if (PlayData == null || playData.GameMode != GameMode.Normal || playData.GameType != GameType.Normal
            || playData.Level < StrategyData.StartLevel || _maxLayer <= 0)
            return;
        // With three ranges, a clean win at step 2 stays at 2, and a win after a restart or full
        // shuffle at step 0 stays at 0.
        if (playData.RestartCount + playData.AllShuffleCount <= 0)
            PlayData.NormalBackCardDifficult = Math.Min(PlayData.NormalBackCardDifficult + 1, _maxLayer);
        else
            PlayData.NormalBackCardDifficult = Math.Max(PlayData.NormalBackCardDifficult - 1, 0);
    }
}
