/*
 * Lets a test of the next-level choice dictate what each strategy answers, through public fields
 * it sets before the choice runs. Every Init is empty, so those values survive being initialised.
 * Only the range checks, the special level type and the question info count their calls, which
 * lets a test see whether the choice asked a strategy at all. With the defaults, the reward and
 * designer strategies are out of range and the special type is 0.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Strategies;

namespace Game.Tests.Levels;

/// <summary>Strategy stand-ins for the next-level choice: each answer is a settable value or a function, and each call is counted.</summary>
public sealed class FakeReward : IRewardLayerLevelStrategy
{
    public bool InRange;
    /// <summary>
    /// Folder and layers match the bank strat/rewardgame1_1 packed by BankFiles, so a change here
    /// needs a matching bank there. The same object is returned on each call, so a change made by
    /// the caller stays.
    /// </summary>
    public QuestionInfo Info = new() { QuestionDir = "strat", Layer1 = 1, Layer2 = 1 };
    public RewardLayerLevelStrategyData Data = new() { Range = "0,1" };
    public int Calls;

    public bool IsInRange() { Calls++; return InRange; }
    public QuestionInfo GetNextQuestionInfo() => Info;
    public RewardLayerLevelStrategyData GetStrategyData() => Data;
    public bool IsEnableCardFeatures() => true;
    public string GetDesignQuestionDir() => Info.QuestionDir ?? "";
    /// <summary>
    /// Follows InRange directly, so asking this does not raise Calls.
    /// </summary>
    public bool IsShowReward() => InRange;
    public void Init(GamePlayData playData, RewardLayerLevelStrategyData strategyData, StrategyManager strategyManager) { }
}

public sealed class FakeSpecial : ISpecialLevelStrategy
{
    /// <summary>
    /// A function, so a test can vary the answer between calls or throw from it.
    /// </summary>
    public Func<int> Type = () => 0;
    public int QuestionType = 7;
    public bool Dynamic = true;
    public int Calls;

    public int GetSpecialLevelType() { Calls++; return Type(); }
    /// <summary>
    /// Ignores the type it is given; BankFiles holds special-level banks ending in 7 and in 2.
    /// </summary>
    public int GetSpecialLevelQuestionType(int type) => QuestionType;
    public bool IsDynamicLevel() => Dynamic;
    public void Init(SpecialLevelStrategyData data, GamePlayData playData) { }
}

public sealed class FakeDesign : ISpecificLayerLevelStrategy
{
    public bool InRange;
    public bool Hard;
    public bool SuperHard;
    /// <summary>
    /// Layers 1 and 2 match the packed bank strat/designgame1_2.
    /// </summary>
    public QuestionInfo Info = new() { QuestionDir = "strat", Layer1 = 1, Layer2 = 2 };
    public SpecificLayerLevelStrategyData Data = new() { Range = "0,1", IsDecideByDynamic = true };
    public int Calls;

    public bool IsInRange() { Calls++; return InRange; }
    public QuestionInfo GetNextQuestionInfo() => Info;
    public SpecificLayerLevelStrategyData GetStrategyData() => Data;
    public bool IsShowHard() => Hard;
    public bool IsShowSuperHard() => SuperHard;
    /// <summary>
    /// A null folder becomes an empty string, as the return type does not allow null.
    /// </summary>
    public string GetDesignQuestionDir() => Info.QuestionDir ?? "";
    public void Init(GamePlayData playData, SpecificLayerLevelStrategyData strategyData, StrategyManager strategyManager) { }
}

public sealed class FakeQuestionStrategy : IQuestionInfoStrategy
{
    /// <summary>
    /// Builds a new object on each call, so a caller that alters one answer does not affect the
    /// next. Layers 2 and 3 match the bank strat/game2_3.
    /// </summary>
    public Func<QuestionInfo> Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3 };
    public bool ExtremeHard;
    public bool SuperHard;
    public int InfoCalls;

    public QuestionInfo GetNextQuestionInfo(GameType gameType) { InfoCalls++; return Info(); }
    public bool IsNextSuperHard() => SuperHard;
    public bool IsNextExtremeHard() => ExtremeHard;
    public bool IsNextShowHard() => false;
    public void OnGameWin(LevelPlayData playData) { }
    public void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData) { }
}

/// <summary>
/// The limits are fixed, with tile layers 1 to 5 and win-rate layers 1 to 3. WinRate is returned as
/// set, without being held to them, so a test can go outside the range.
/// </summary>
public sealed class FakeLayer : ILayerStrategy
{
    public bool Dynamic = true;
    public int WinRate = 2;

    public bool IsDynamicGame(int level) => Dynamic;
    public int GetWinRateLayer() => WinRate;
    public int GetTileLayer() => 1;
    public int GetMinTileLayer() => 1;
    public int GetMaxTileLayer() => 5;
    public int GetMinRateLayer() => 1;
    public int GetMaxRateLayer() => 3;
    public void OnGameWin(LevelPlayData playData) { }
    public void OnGameStart(LevelPlayData playData, bool isNewGame) { }
    public void Init(LayerStrategyData strategyData, StoreDataControl storeData) { }
}

public sealed class FakeNormal : INormalStrategy
{
    /// <summary>
    /// Matches the number in the packed bank hardStageGame/hardgame5.
    /// </summary>
    public int SuperHardType = 5;

    public int QuestionMarkType() => 0;
    public bool IsAACanMove() => true;
    public bool IsSuperHardStage() => false;
    public int GetSuperHardQuestionType() => SuperHardType;
    public string GetHardUserInfo(LevelPlayData playData) => "";
    public (int, int) GetMinGridArea() => (0, 0);
    public bool IsExtremeBlurCard() => false;
    public void Init(NormalStrategyData data, GamePlayData playData) { }
}
