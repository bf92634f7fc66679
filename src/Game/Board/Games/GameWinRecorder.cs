/*
 * Records game starts and wins in the store and tells the other managers about a win. OnGameWin
 * does the work common to the modes, then branches by game mode; a normal win goes on to
 * OnNormalModeWin, which updates the recent-game lists, the level statistics and finally the
 * player's level. The store is fetched through a delegate at each start or win, while the managers
 * come from Init and are skipped when null. Each call counts again, so a win must be reported
 * once.
 */
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Levels;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Travel;

namespace Game.Board.Games;

/// <summary>
/// The bookkeeping of game starts and wins: counters and recent-game lists in the store, the managers that learn of
/// a win, and the wins of this session.
/// </summary>
public sealed class GameWinRecorder
{
    private readonly Func<StoreDataControl> _store;
    private readonly PlayingGameSlots _slots;
    /// <summary>
    /// These managers stay null until Init runs; a win recorded before that still updates the store
    /// but does not reach them.
    /// </summary>
    private StrategyManager? _strategyManager;
    private CommonDataManager? _commonDataManager;
    private UserTagManager? _userTagManager;
    private ScoreManager? _scoreManager;
    private SDKConfigManager? _sdkConfigManager;
    /// <summary>
    /// Lives in this object and is not written to the store, so a new recorder starts again from
    /// zero.
    /// </summary>
    private int _gameWinCountCurrentSession;

    /// <param name="store">The store to count into, read on every call.</param>
    /// <param name="slots">A won game's unfinished slot is emptied.</param>
    public GameWinRecorder(Func<StoreDataControl> store, PlayingGameSlots slots)
    {
        _store = store;
        _slots = slots;
    }

    private const int RecentCount = 10;
    private const int NetStateCount = 30;

    public int GameWinCountCurrentSession => _gameWinCountCurrentSession;

    public void Init(StrategyManager? strategyManager, CommonDataManager? commonDataManager, UserTagManager? userTagManager,
        ScoreManager? scoreManager, SDKConfigManager? sdkConfigManager)
    {
        _strategyManager = strategyManager;
        _commonDataManager = commonDataManager;
        _userTagManager = userTagManager;
        _scoreManager = scoreManager;
        _sdkConfigManager = sdkConfigManager;
    }

    public void OnGameStart(int curStep)
    {
        var store = _store();
        var play = store.GamePlayData;
        // Later steps of a game skip the start count and the purchase tracking, but the network
        // state is recorded for each step.
        if (curStep == 1)
        {
            play.GameStartCount++;
            TrackEventDataManager.Instance.TrackPurchaseQuantity();
        }
        ListExtension.InsertWithMaxCount(store.CommonStoreData.RecentNetStates, GameManager.IsNetworkReachable() ? 1 : 0, NetStateCount);
    }

    public void OnGameWin(LevelPlayData levelData)
    {
        var store = _store();
        var play = store.GamePlayData;
        // Once this guide is marked complete, CreateNormalGameData stops returning it and gives a
        // level 1 player a normal game.
        if (levelData.GameMode == GameMode.Guide && levelData.Level == 0) play.AddCompleteGuide(GuideType.MatchGuide);
        DailyQuestManager.Instance.OnGameWin(store, levelData);
        _scoreManager?.OnGameWin(levelData);
        _gameWinCountCurrentSession++;
        _slots.Clear(levelData.GameMode);
        var allCombo = levelData.IsAllCombo();
        ListExtension.AddWithMaxCount(play.RecentAllComboStates, allCombo ? 1 : 0, RecentCount);
        // Set after the daily quest and score managers have run, but before the mode branches, so
        // only the managers called from there see the new rate. Example: 18 tiles in a
        // single-stage board make 9 pairs and a maximum of 20 x 81 + 220 x 9 = 3600; a score of
        // 900 gives sqrt(0.25) x 100 = 50.
        levelData.BeatRate = (float)BeatScoreUtil.GetBaseBeatRate(levelData);
        if (allCombo && levelData.GameType == GameType.Normal) play.AllComboGameCount++;
        switch (levelData.GameMode)
        {
            case GameMode.Normal:
                OnNormalModeWin(store, levelData);
                break;
            case GameMode.Journey:
                play.TravelModeWinCount++;
                ListExtension.AddWithMaxCount(store.TravelStoreData.RecentRSCount,
                    levelData.AllShuffleCount + levelData.RestartCount, RecentCount);
                _userTagManager?.OnGameWin(levelData);
                _sdkConfigManager?.OnGameWin(levelData);
                TravelManagerFactory.GetInstance.AddTravelLevelProgress();
                break;
            default:
                play.DailyChallengeModeWinCount++;
                break;
        }
    }

    public void OnNormalModeWin(StoreDataControl storeData, LevelPlayData levelData)
    {
        var play = storeData.GamePlayData;
        // The cast drops the fraction, so 95.8 is added to the total and the lists as 95; the
        // level 1 and level 10 records below keep the full value.
        var time = (int)levelData.GameTime;
        var cells = levelData.GetNormalCellCount();
        play.NormalModeWinCount++;
        play.NormalModeTotalTime += time;
        // No side-locked tile at the start means no rate to record; 0 keeps NaN and infinity out of the save.
        var clickLockRate = levelData.AllLockCount > 0 ? (float)levelData.ClickLockCount / levelData.AllLockCount : 0f;
        ListExtension.AddWithMaxCount(play.RecentNormalModeClickLockRate, clickLockRate, RecentCount);
        ListExtension.AddWithMaxCount(play.RecentNormalModeGameTimes, time, RecentCount);
        // Two tiles make one match, so half the tile count is the number of steps.
        ListExtension.AddWithMaxCount(play.RecentNormalModeGameSteps, cells / 2, RecentCount);
        // Exactly 100 tiles still qualifies, while level 10 does not.
        if (levelData.Level > 10 && cells <= 100 && levelData.Difficult == 0)
        {
            ListExtension.AddWithMaxCount(play.RecentNormalModeLess100GameTimes, time, RecentCount);
            ListExtension.AddWithMaxCount(play.RecentNormalModeLess100GameSteps, cells / 2, RecentCount);
            ListExtension.AddWithMaxCount(play.RecentNormalModeLess100GameClickLockCount, levelData.ClickLockCount, RecentCount);
        }
        // A fixed level advances Index. A dynamic one records its restarts and shuffles instead,
        // unless it is the day's first easy game, which does neither.
        if (!levelData.IsDynamic)
        {
            play.Index++;
        }
        else if (!levelData.IsDayFirstEasy)
        {
            ListExtension.AddWithMaxCount(play.RecentRestartAndShuffleCount, levelData.AllShuffleCount + levelData.RestartCount, RecentCount);
            ListExtension.AddWithMaxCount(play.RecentNormalModeRestartShuffleReviveCount,
                levelData.AllShuffleCount + levelData.RestartCount + levelData.ReviveCount, RecentCount);
        }
        ListExtension.AddWithMaxCount(play.RecentNormalModeRestartCounts, levelData.RestartCount, RecentCount);
        play.LastNormalModeRestartAndShuffleCount = levelData.RestartCount + levelData.AllShuffleCount;
        // RestartGame zeroes the undo, shuffle and hint counts but raises RestartCount, so a clean
        // replay after a restart still does not count as perfect.
        var perfect = levelData.RestartCount == 0 && levelData.UndoCount == 0 && levelData.ShuffleCount == 0 && levelData.HintCount == 0;
        ListExtension.AddWithMaxCount(play.RecentNormalModePerfectGames, perfect ? 1 : 0, RecentCount);
        if (levelData.Difficult == 1) play.NormalModeDiff1WinCount++;
        var strategy = storeData.StrategyStoreData;
        if (levelData.Level == 10)
        {
            strategy.Level10GameTime = levelData.GameTime;
            // The total already includes this win, added above, so dividing by 10 averages levels
            // 1 to 10: a total of 1200 gives 120.
            strategy.AverageLevel10Time = play.NormalModeTotalTime / 10f;
            strategy.Level10ClickLockCount = levelData.ClickLockCount;
        }
        else if (levelData.Level == 1 && cells > 0)
        {
            // The tile count was checked above zero in the condition, which protects this division
            // and the one for the step time.
            strategy.Level1ClickLockRate = (float)levelData.ClickLockCount / cells;
            strategy.Level1ClickLockCount = levelData.ClickLockCount;
            strategy.Level1GameTime = levelData.GameTime;
            // Time per pair: 60 over 40 tiles is 1.5 per tile, so 3 per step.
            strategy.Level1StepTime = levelData.GameTime / cells * 2;
        }
        if (levelData.RestartCount == 0) play.NormalModeNoRestartWinCount++;
        _userTagManager?.OnGameWin(levelData);
        _sdkConfigManager?.OnGameWin(levelData);
        _strategyManager?.LayerStrategy?.OnGameWin(levelData);
        _strategyManager?.NormalBackStrategy?.OnGameWin(levelData);
        _strategyManager?.QuestionLayerStrategy?.OnGameWin(levelData);
        _strategyManager?.QuestionInfoStrategy?.OnGameWin(levelData);
        // Raised after the managers and strategies have been told, so any of them reading the
        // stored level during the win still finds the level just won.
        play.Level++;
        // A missing data manager counts as -1 and so never as the install day. The value kept is
        // the level reached, one above the level just won.
        if ((_commonDataManager?.InstallDays ?? -1) == 0) play.FirstDayLevel = play.Level;
    }
}
