using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>Base of every question strategy; no member answers an extreme level unless it says so.</summary>
public abstract class BaseQuestionStrategy : IQuestionInfoStrategy
{
    public abstract void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData);

    public abstract bool IsNextShowHard();

    public abstract QuestionInfo GetNextQuestionInfo(GameType gameType);

    public abstract void OnGameWin(LevelPlayData playData);

    public abstract bool IsNextSuperHard();

    public virtual bool IsNextExtremeHard() => false;

    /// <summary>The manager current when a member starts; its families are read at each call.</summary>
    protected static StrategyManager? CurrentStrategyManager() => GameModuleManager.Instance?.StrategyManager;

    /// <summary>The current layer strategy; throws when the manager holds none, so the caller's fallback answers.</summary>
    protected static ILayerStrategy LayerOf(StrategyManager? strategyManager) =>
        strategyManager?.LayerStrategy ?? throw new InvalidOperationException("question strategy without a layer strategy");

    /// <summary>Special type of the next level; 0 without a special-level strategy.</summary>
    protected static int SpecialLevelTypeOf(StrategyManager? strategyManager) =>
        strategyManager?.SpecialLevelStrategy?.GetSpecialLevelType() ?? 0;

    protected static bool IsPerfectWin(LevelPlayData playData) => playData.RestartCount + playData.AllShuffleCount == 0;

    /// <summary>The perfect-win streak rule: normal wins above the minimum level count up, a super-hard or imperfect win resets.</summary>
    protected static void UpdatePerfectWinStreak(StrategyStoreData store, LevelPlayData playData, int minLevel)
    {
        if (playData.GameMode != GameMode.Normal || playData.Level <= minLevel) return;
        if (playData.Difficult == 2 || !IsPerfectWin(playData)) store.LevelStrategyNormalPerfectWinStreak = 0;
        else store.LevelStrategyNormalPerfectWinStreak++;
    }

    /// <summary>The common layered answer: folder and layers for the ordinary, hard and super-hard banks alike.</summary>
    protected static QuestionInfo LayeredInfo(bool isHard, string? dir, int tile, int rate) => new()
    {
        Layer1 = tile,
        Layer2 = rate,
        IsHard = isHard,
        QuestionDir = dir,
        HardDynamicQuestionDir = dir ?? string.Empty,
        IsHardDynamicQuestion = true,
        HardTileLayer = tile,
        HardRateLayer = rate,
        IsHardDynamicLayer = true,
        IsSuperHardQuestionDynamic = true,
        SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(dir, tile, rate, 0),
    };
}
