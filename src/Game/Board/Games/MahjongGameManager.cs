/*
 * Hands out the game to play for a request. CreateLevelPlayData chooses a builder by question text
 * first, then by mode, then by game type; the result gets its highlight flag and special cards
 * before it is returned. Except for games built from question text, a builder first looks for an
 * unfinished game that still fits, and otherwise draws a question, turns it into a board and saves
 * it in the mode's slot. Saved games and win bookkeeping read the store through a delegate, so
 * Init has to run before they see the store passed to it. Failure to build a board shows up as
 * null throughout.
 */
using System.Globalization;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Tasks;
using Game.Board.Utils;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.Core.Log;
using Game.Core.Messaging;

namespace Game.Board.Games;

/// <summary>
/// Creates, continues and restarts the game of each mode. The unfinished games are kept in
/// <see cref="PlayingGameSlots"/>, the start and win bookkeeping in <see cref="GameWinRecorder"/>.
/// </summary>
public sealed class MahjongGameManager
{
    /// <summary>A journey-type game tries this many boards for its targets; the last try falls back to MatchTargetBlock.</summary>
    public const int MaxTargetTries = 51;

    /// <summary>
    /// Init replaces this placeholder store. The helpers made in the constructor must therefore not
    /// hold on to this first instance.
    /// </summary>
    private StoreDataControl _storeDataControl = new();
    /// <summary>
    /// May be null, in which case each use falls back: journey-type games get MatchTargetBlock, no
    /// game is super hard, and only the design's auto merge cards are added.
    /// </summary>
    private StrategyManager? _strategyManager;
    private SettingsManager? _settingsManager;
    private GoldCollectRankManager? _collectRankManager;
    private QuestionManager _questionManager = new();
    private readonly PlayingGameSlots _slots;
    private readonly GameWinRecorder _wins;

    /// <summary>The play control of the running game; set by whoever reads the combo through this manager.</summary>
    public PlayControl? PlayControl { get; set; }

    public int GameWinCountCurrentSession => _wins.GameWinCountCurrentSession;

    public MahjongGameManager()
    {
        // The lambda reads the field on each call, not the instance present now, so the store set
        // later by Init reaches the slots and the win recorder without rebuilding either.
        _slots = new PlayingGameSlots(() => _storeDataControl);
        _wins = new GameWinRecorder(() => _storeDataControl, _slots);
    }

    /// <summary>
    /// Swaps in the real collaborators. The win recorder is not given the store here because its
    /// delegate already follows the field, which is why the field is assigned before the recorder's
    /// own Init.
    /// </summary>
    public void Init(StoreDataControl storeDataControl, StrategyManager? strategyManager, SettingsManager? settingsManager,
        GoldCollectRankManager? collectRankManager, QuestionManager questionManager, CommonDataManager? commonDataManager,
        UserTagManager? userTagManager, ScoreManager? scoreManager, SDKConfigManager? sdkConfigManager)
    {
        _storeDataControl = storeDataControl;
        _strategyManager = strategyManager;
        _settingsManager = settingsManager;
        _collectRankManager = collectRankManager;
        _questionManager = questionManager;
        _wins.Init(strategyManager, commonDataManager, userTagManager, scoreManager, sdkConfigManager);
    }

    /// <summary>
    /// A guide game passes through without being stored, since the slots ignore that mode.
    /// </summary>
    public void SavePlayingData(LevelPlayData playData) => _slots.Save(playData);

    /// <summary>The unfinished game of a mode; a saved board that cannot be played is dropped (<see cref="PlayingGameSlots.Query"/>).</summary>
    public LevelPlayData? QueryContinueGame(GameMode gameMode) => _slots.Query(gameMode);

    /// <summary>
    /// Not a pure check: the query behind it empties the slot when the saved board turns out to be
    /// unplayable, so the store can change here.
    /// </summary>
    public bool IsExistPlayData(GameMode gameMode) => QueryContinueGame(gameMode) != null;

    public void ClearContinueGame(GameMode gameMode) => _slots.Clear(gameMode);

    /// <summary>
    /// Casts the reason and forwards it. The game is reset in place, so the returned object is the
    /// one passed in.
    /// </summary>
    public LevelPlayData RestartGame(LevelPlayData playData, RestartFrom restartFrom) => RestartGame(playData, (int)restartFrom);

    /// <summary>Puts the game back to its start, wherever the restart was asked from.</summary>
    public LevelPlayData RestartGame(LevelPlayData playData, int restartFrom) => MahjongRestartUtils.ResetToStart(playData);

    public void OnGameStart(int curStep) => _wins.OnGameStart(curStep);

    public void OnGameWin(LevelPlayData levelData) => _wins.OnGameWin(levelData);

    public void OnNormalModeWin(StoreDataControl storeData, LevelPlayData levelData) => _wins.OnNormalModeWin(storeData, levelData);

    /// <summary>The game of the request's current step; none when the step has no question.</summary>
    public LevelPlayData? CreateLevelPlayData(NewGameData gameData, int stage)
    {
        string? questionStr;
        // A single-step request carries one question, passed on as it stands. It may be null or
        // empty, and then the mode decides how the board is found.
        if (gameData.MaxStep == 1)
        {
            questionStr = gameData.Question;
        }
        else
        {
            // With several steps the text is a list, and CurrentStep counts from 1: step 2 of 3
            // takes list[1]. Step 0 or a step beyond the list gives null instead of an index
            // error.
            var list = _questionManager.StringToQuestionList(gameData.Question);
            if (list == null || list.Count < gameData.CurrentStep || gameData.CurrentStep < 1) return null;
            questionStr = _questionManager.QuestionToString(list[gameData.CurrentStep - 1]);
        }
        var game = CreateLevelPlayData(gameData.GameMode, gameData.GameType, gameData.DcDate, questionStr, stage);
        if (game == null) return null;
        // The builder below knows nothing of steps, so they are copied onto the finished game,
        // after its own save call has already run.
        game.CurrentStep = gameData.CurrentStep;
        game.MaxStep = gameData.MaxStep;
        return game;
    }

    /// <summary>The play screen's form: a super-hard start is the level's second stage.</summary>
    public LevelPlayData? CreateLevelPlayData(NewGameData gameData, bool superHard) => CreateLevelPlayData(gameData, superHard ? 1 : 0);

    /// <summary>
    /// The stage matters only on the last path, and there only for normal-type games; the question,
    /// daily and travel builders do not receive it.
    /// </summary>
    public LevelPlayData? CreateLevelPlayData(GameMode gameMode, GameType gameType, DateTime date, string? questionStr, int stage)
    {
        LevelPlayData? game;
        // Question text outranks the mode, so a daily or journey request that has text neither
        // resumes a saved game nor draws a question of its own.
        if (!string.IsNullOrEmpty(questionStr)) game = NewQuestionGame(questionStr, gameMode);
        else if (gameMode == GameMode.Dc) game = CreateDailyChallengeGame(date, gameType);
        else if (gameMode == GameMode.Journey) game = CreateTravelGame();
        else game = CreateNormalGameMode(gameType, stage);
        if (game == null) return null;
        game.IsHighlight = _settingsManager?.IsHighlightTilesOn() ?? false;
        // Reached by resumed games as well as new ones, so the card helpers must cope with a board
        // that is already in play.
        AddCardFeatures(game);
        return game;
    }

    /// <summary>
    /// Always builds a new board from the text and never resumes. Saving it replaces whatever
    /// unfinished game the mode's slot held, except for guide games, which have no slot.
    /// </summary>
    public LevelPlayData? NewQuestionGame(string questionStr, GameMode gameMode)
    {
        var question = _questionManager.StringToQuestion(questionStr);
        var game = _questionManager.CreateLevelDataFromQuestion(question, gameMode, GameType.Normal);
        if (game == null) return null;
        switch (gameMode)
        {
            case GameMode.Guide:
                // A guide game stands outside the level count, hence level 0, and its QuestionPath
                // holds the question text itself.
                game.Level = 0;
                game.QuestionPath = questionStr;
                game.IsGuideQuestion = true;
                break;
            case GameMode.Journey:
                // The board was created as a Normal type just above, so the type is corrected
                // here. The player's normal level is not assigned to it.
                game.GameType = GameType.Journey;
                break;
            default:
                game.Level = GetLevel();
                break;
        }
        SavePlayingData(game);
        return game;
    }

    public LevelPlayData? CreateDailyChallengeGame(DateTime date, GameType gameType)
    {
        // The text is compared with the one stored in the save, so it must not vary with the
        // device's culture or calendar; the invariant culture keeps it stable.
        var dateText = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var saved = QueryContinueGame(GameMode.Dc);
        // Both day and type must match. A save from another day is not resumed, but it stays in
        // the slot until a new game overwrites it, so a failed question leaves it there.
        if (saved != null && saved.DcDate == dateText && saved.GameType == gameType)
        {
            saved.IsContinue = true;
            return saved;
        }
        var game = _questionManager.CreateLevelDataFromQuestion(_questionManager.GetDailyChallengeQuestion(), GameMode.Dc, gameType);
        if (game == null) return null;
        game.DcDate = dateText;
        SavePlayingData(game);
        return game;
    }

    public LevelPlayData? CreateTravelGame()
    {
        var saved = QueryContinueGame(GameMode.Journey);
        // An UnlockTargetBlock game without targets is not resumed and a new one is drawn. Saves
        // of the other task types are resumed whether or not they list targets.
        if (saved != null && (saved.LevelTaskType != LevelTaskType.UnlockTargetBlock || saved.JourneyTarget is { Count: > 0 }))
        {
            saved.IsContinue = true;
            return saved;
        }
        var travel = TravelManagerFactory.GetInstance;
        var request = new JourneyQuestionData { TaskType = TravelUtils.RandomOneJourneyTask(travel.CurLvIndex) };
        var game = DrawTaskGame(request, GameMode.Journey, () => _questionManager.GetJourneyQuestion());
        if (game == null) return null;
        // The stored level is one above the travel index, so index 0 becomes level 1.
        game.Level = travel.CurLvIndex + 1;
        SavePlayingData(game);
        return game;
    }

    /// <summary>
    /// Only Journey has a builder of its own. Any other type, Pair included, is built as a Normal
    /// game.
    /// </summary>
    public LevelPlayData? CreateNormalGameMode(GameType gameType, int stage) =>
        gameType == GameType.Journey ? CreateNormalModeJourneyTypeGame() : CreateNormalModeNormalTypeGame(GameType.Normal, stage);

    public LevelPlayData? CreateNormalModeJourneyTypeGame()
    {
        var saved = QueryContinueGame(GameMode.Normal);
        // Both normal-mode builders share one slot, so the type check keeps a saved normal-type
        // game from being resumed as a journey-type one. Such a save is replaced once the new game
        // is stored.
        if (saved != null && saved.GameType == GameType.Journey && MahjongShuffleUtils.CheckPlayData(saved))
        {
            saved.IsContinue = true;
            return saved;
        }
        var level = GetLevel();
        var mode = _strategyManager?.NormalModeStrategy;
        // MatchTargetBlock serves both as the choice without a strategy and as the fallback value
        // handed to the strategy call.
        var taskType = mode == null ? LevelTaskType.MatchTargetBlock
            : StrategyCall.Ask(() => mode.RandomNormalTaskType(level), LevelTaskType.MatchTargetBlock, "NormalModeStrategy.RandomNormalTaskType");
        var request = new JourneyQuestionData { TaskType = taskType };
        var game = DrawTaskGame(request, GameMode.Normal, () => _questionManager.GetNextQuestion(GameType.Journey, 0));
        if (game == null) return null;
        game.Level = level;
        SavePlayingData(game);
        return game;
    }

    /// <summary>
    /// Draws boards until the task finds its targets, at most <see cref="MaxTargetTries"/> times (the last try as
    /// MatchTargetBlock, which marks targets on any board with tiles). A drawn level without a playable board is
    /// logged and counts as a try.
    /// </summary>
    private LevelPlayData? DrawTaskGame(JourneyQuestionData request, GameMode mode, Func<Question?> draw)
    {
        // Holds the latest playable board even if no targets were found on it, so the caller still
        // gets a game when no attempt fully succeeds.
        LevelPlayData? last = null;
        for (var attempt = 1; attempt <= MaxTargetTries; attempt++)
        {
            // Attempts 1 to 50 use the requested task type and attempt 51 switches. The caller's
            // request object is changed, so it should not be reused afterwards.
            if (attempt == MaxTargetTries) request.TaskType = LevelTaskType.MatchTargetBlock;
            var question = draw();
            var game = _questionManager.CreateLevelDataFromQuestion(question, mode, GameType.Journey);
            // An empty board uses up an attempt too; otherwise a bank with only empty levels would
            // loop forever.
            if (game == null || game.GetNormalCellCount() == 0)
            {
                ILog.Error(string.Format("level {0} of bank {1} has no tiles; drawing another", question?.id, question?.path), "Question");
                continue;
            }
            last = game;
            // Written on each attempt, because the board is new each time and the type may just
            // have changed. It then agrees with the type the target search reads from the request.
            game.LevelTaskType = request.TaskType;
            JourneyTaskFactory.TryRandomTargetCard(request, game);
            // WinGame needs no targets, so its first playable board ends the loop. Other types go
            // on until the list has an entry.
            if (request.TaskType == LevelTaskType.WinGame || game.JourneyTarget is { Count: > 0 }) break;
        }
        // Null is returned only when every draw came out without tiles.
        if (last == null) ILog.Error(string.Format("no playable {0} level after {1} draws", mode, MaxTargetTries), "Question");
        return last;
    }

    public LevelPlayData? CreateNormalModeNormalTypeGame(GameType gameType, int stage)
    {
        var saved = QueryContinueGame(GameMode.Normal);
        // The slot may hold a journey-type game, so the type is checked before the board is
        // resumed.
        if (saved != null && saved.GameType == gameType && MahjongShuffleUtils.CheckPlayData(saved))
        {
            saved.IsContinue = true;
            return saved;
        }
        var question = _questionManager.GetNextNormalQuestion(_storeDataControl.GamePlayData.Level, stage);
        // This path is static and shared, so it is set before the question is turned into a board.
        // A null question leaves the previous path standing.
        if (question != null) QuestionCreator.QuestionPath = question.path;
        var game = _questionManager.CreateLevelDataFromQuestion(question, GameMode.Normal, gameType);
        if (game == null) return null;
        game.Level = GetLevel();
        // Stage 0 leaves the stage fields as created. A super-hard start passes 1 and is recorded
        // as CurrentStage 1 with MaxStage 2.
        if (stage > 0)
        {
            game.MaxStage = 2;
            game.CurrentStage = stage;
        }
        SavePlayingData(game);
        return game;
    }

    /// <summary>
    /// Changes the game in place. The reward strategy switches the whole group of random cards on;
    /// without it, or when it answers no, only the auto merge cards of the design are added.
    /// </summary>
    public void AddCardFeatures(LevelPlayData game)
    {
        var strategies = _strategyManager;
        if (strategies?.RewardLayerStrategy is { } reward
            && StrategyCall.Ask(reward.IsEnableCardFeatures, false, "RewardLayerStrategy.IsEnableCardFeatures"))
        {
            // Mission cards depend on the board's own question-mark flag, unlike the steps after
            // it.
            if (game.HasQuestionMark) MissionCardUtils.RandomMissionCard(game);
            if (strategies.NormalBackStrategy is { } back)
                StrategyCall.Run(() => back.TryRandomNormalBackCard(game), "NormalBackStrategy.TryRandomNormalBackCard");
            AutoMatchCardUtils.RandomAutoMergeCard(game, GetLevel());
            _collectRankManager?.RandomCollectRankTargetCard(game);
            TravelThemeCardUtils.RandomTravelThemeBlock(game);
            FireWorksCardUtils.RandomFireworkCard(game);
        }
        else
        {
            AutoMatchCardUtils.AddDesignAutoMergeCard(game);
        }
        // Stands outside the branches, so materials are assigned whether or not the card features
        // are on, and after the cards have been placed.
        if (strategies?.BlockMaterialStrategy is { } material)
            StrategyCall.Run(() => material.CreateBlockMaterialID(game), "BlockMaterialStrategy.CreateBlockMaterialID");
    }

    public void TryShuffleDailyFirstEasy2Question(LevelPlayData playData)
    {
    }

    public int GetLevel() => _storeDataControl.GamePlayData.Level;

    public void SetLevel(int value) => _storeDataControl.GamePlayData.Level = value;

    public GamePlayData GetPlayData() => _storeDataControl.GamePlayData;

    /// <summary>
    /// A saved normal-mode game settles the answer alone through its difficulty, so the strategies
    /// are asked only about a game not yet begun. They are asked in turn and the first yes wins; a
    /// missing strategy counts as no.
    /// </summary>
    public bool CurrentGameIsSuperHard()
    {
        var saved = QueryContinueGame(GameMode.Normal);
        if (saved != null) return saved.Difficult == 2;
        var strategies = _strategyManager;
        if (strategies == null) return false;
        if (strategies.SpecificLayerLevelStrategy is { } design
            && StrategyCall.Ask(design.IsShowSuperHard, false, "DesignQuestionStrategy.IsShowSuperHard")) return true;
        if (strategies.QuestionInfoStrategy is { } question
            && StrategyCall.Ask(question.IsNextSuperHard, false, "QuestionInfoStrategy.IsNextSuperHard")) return true;
        return strategies.NormalStrategy is { } normal && StrategyCall.Ask(normal.IsSuperHardStage, false, "NormalStrategy.IsSuperHardStage");
    }

    /// <summary>
    /// Only logs a warning; the unfinished game stays in its slot.
    /// </summary>
    public void OnGameExit() => TodoLog.Warning("OnGameExit Data fix");

    /// <summary>
    /// Zero when no play control is set or it has no game, which also puts the combo state at level
    /// 0.
    /// </summary>
    public int ComboTimes => PlayControl?.PlayData?.ComboCount ?? 0;

    public int ComboStateLV => GetComboStateLv(ComboTimes);

    /// <summary>
    /// Arms are tested from the top, so each covers two combo counts: 5 fails the first two, meets
    /// "&lt; 6" and gives level 2. From 8 upwards the level stays at 4, and a negative count gives
    /// 0.
    /// </summary>
    public static int GetComboStateLv(int combos) => combos switch
    {
        < 2 => 0,
        < 4 => 1,
        < 6 => 2,
        < 8 => 3,
        _ => 4,
    };
}
