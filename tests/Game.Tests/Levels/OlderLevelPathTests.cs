/*
 * Covers the older way of choosing a level, in which strategy records from a config asset lead to
 * a folder name and a file index. The constructor registers the managers, fills the config with
 * one record per list used and parses it. Tests that run the rules call CheckCurUserConfigLogic
 * first, to select the current strategies, and then set a level or pass in a finished game.
 * StrategyData moves the tile and win layers, while StrategyDataManager picks the path and copies
 * it to GameManager. The file counts in _counts decide which folders can supply a level.
 */
using Engine.Hosting;
using Engine.Storage;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Config;
using Game.Levels;
using Game.Levels.Vonza;
using Game.State;

namespace Game.Tests.Levels;

/// <summary>The older strategy data asset and the older level path over a small asset and level counts.</summary>
public sealed class OlderLevelPathTests : IDisposable
{
    private readonly StrategyFixture _f = new();
    private readonly GameStrategyDataConfig _config = new();
    private readonly GameLevelCountConfig _counts = new();
    private readonly MahjongGameManager _games = new();
    private readonly GameManager _game;
    /// <summary>
    /// Tests lean on these numbers: layers run from 1 to 5 and a normal game time lies between 60
    /// and 300. Low levels take the game/game folder by number, so tests that need the layered
    /// folders at level 25 or 30 lower mLimitLevel to 21.
    /// </summary>
    private readonly Game.Levels.Vonza.LayerStrategy _layer = new()
    {
        mLimitLevel = 30,
        mTileLayer = new RangValue { mMinValue = 1, mMaxValue = 5 },
        mWinLayer = new RangValue { mMinValue = 1, mMaxValue = 5 },
        mTileLayerUpgradeScope = new RangValue { mMinValue = 60, mMaxValue = 300 },
        mWinLayerUpgradeParam = new WinLayerParam { mErrorClick = 3, mShuffleRestart = 0 },
        mWinLayerDowngradeParam = new WinLayerParam { mErrorClick = 2, mShuffleRestart = 4 },
    };
    private readonly QuestionStrategy _question = new() { mQuestionDir = "StrategyGame1" };
    /// <summary>
    /// A range from 0 to 0 covers none of the levels used here, so the designer rule lets the
    /// others answer.
    /// </summary>
    private readonly DesignQuestionStrategy _design = new() { mQuestionDir = "Design", mRange = new DesignQuestionRange { mStartLevel = 0, mEndLevel = 0 } };

    public OlderLevelPathTests()
    {
        var hub = GameModuleManager.Create();
        hub.MahjongGameManager = _games;
        _game = new GameManager { mStrategyDataConfig_ = _config, mGameLevelCountConfig_ = _counts, playerLevelData = new PlayerLevelData() };
        _f.Store.GameHost.Use(_game);
        // Id 0 is the one the start-up looks up. Without this entry the current strategies cannot
        // be found.
        _config.mUserTagConfig2002s.Add(new UserTagConfig2002 { mID = 0, mLayerStrategy = "1", mDesignQuestionStrategy = "1", mQuestionStrategy = "1" });
        _config.mLayerStrategy.Add(_layer);
        _config.mQuestionStrategy.Add(_question);
        _config.mDesignQuestionStrategy.Add(_design);
        // Both calls parse what is in the lists at that moment, so the records must be added
        // first. A test that changes the entries has to call both again.
        _config.InitUserTagConfig();
        _config.InitStrategyDatas();
        // The draw is pinned to its lower bound, so a folder with unused files gives the first of
        // them.
        Paths.RandomRange = (min, _) => min;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up at each use and not stored, because Current follows the asset and is null when
    /// there is none.
    /// </summary>
    private static StrategyDataManager Paths => StrategyDataManager.Current!;
    private static StrategyData Layers => StrategyData.Instance!;

    /// <summary>
    /// The defaults describe a clean game: 100 lies inside the time scope and there are no restarts
    /// or shuffles. A test names only what differs.
    /// </summary>
    private static LevelPlayData Won(int level, float time = 100, int restarts = 0, int shuffles = 0) =>
        new() { Level = level, GameTime = time, RestartCount = restarts, ShuffleCount = shuffles };

    /// <summary>
    /// The path rules read this level from the game manager. The layer rules also get a Level in
    /// the play data, so some tests set both.
    /// </summary>
    private void AtLevel(int level) => _games.SetLevel(level);

    /// <summary>
    /// Tag ids stand before the semicolon and strategy ids after it; without a semicolon everything
    /// is a strategy id. A trailing separator adds no empty entry, spaces are ignored, and an empty
    /// text gives two empty lists.
    /// </summary>
    [Theory]
    [InlineData("3*5?;1-2-3-4", new[] { 3, 5 }, new[] { 1, 2, 3, 4 })]
    [InlineData("7", new int[0], new[] { 7 })]
    [InlineData("2-6", new int[0], new[] { 2, 6 })]
    [InlineData(" 4 ; 8 ", new[] { 4 }, new[] { 8 })]
    [InlineData("", new int[0], new int[0])]
    public void OlderTagString_GivesTagIdsAndStrategyIds(string text, int[] tags, int[] values)
    {
        var data = new StrategySingleData();
        _config.ParseSingleData(text, data);
        Assert.Equal(tags, data.mTagID);
        Assert.Equal(values, data.mStrategyID);
    }

    [Fact]
    public void RepeatedIds_LogOnce_AndTheFirstEntryWins()
    {
        var config = new GameStrategyDataConfig();
        config.mUserTagConfig2002s.Add(new UserTagConfig2002 { mID = 4, mLayerStrategy = "7" });
        config.mUserTagConfig2002s.Add(new UserTagConfig2002 { mID = 4, mLayerStrategy = "8" });
        config.mTagConfigDatas_.Add(new TagConfig { mID = 1, mTagName = "a" });
        config.mTagConfigDatas_.Add(new TagConfig { mID = 1, mTagName = "a" });

        config.InitUserTagConfig();
        config.InitStrategyDatas();
        config.InitTagConfig();
        config.InitTagConfigName();

        Assert.Single(_f.Errors, e => e.Contains("重复的UserTagConfig2002配置", StringComparison.Ordinal));
        // The two tag records share both id and name, and the two tag calls together report two
        // errors.
        Assert.Equal(2, _f.Errors.Count(e => e.Contains("tagConfig配置重复", StringComparison.Ordinal)));
        Assert.Equal([7], config.GetStrategyParamsData(4)!.mCurrentTagDatas["LayerStrategy"].mStrategyID);
        // Only the layer strategy was given, yet all six kinds have an entry.
        Assert.Equal(6, config.GetStrategyParamsData(4)!.mCurrentTagDatas.Count);
        Assert.Null(config.GetStrategyParamsData(5));
    }

    /// <summary>
    /// The two tags hold three buckets in all, so the non-empty selections number 2 * 2 * 2 - 1 =
    /// 7. Three pairs fit the pooled buckets a0-a1, a0-b0 and a1-b0, which is why the third pair
    /// starts with the second bucket of a.
    /// </summary>
    [Fact]
    public void TagCombinations_ListEveryNonEmptySelection_AndEveryBucketPair()
    {
        var a = new TagConfig { mTagValue = [new TagValue { mMinValue = 0 }, new TagValue { mMinValue = 1 }] };
        var b = new TagConfig { mTagValue = [new TagValue { mMinValue = 2 }] };

        var all = _config.GetAllCombinations(a, b);
        var pairs = _config.GetTagValueByDiffTagID(a, b);

        Assert.Equal(7, all.Count);
        Assert.Equal([a.mTagValue[0]], all[0]);
        Assert.Equal(3, pairs.Count);
        Assert.Same(a.mTagValue[1], pairs[2].Item1);
    }

    /// <summary>
    /// The record itself is returned, not a copy, so changing the result changes the config.
    /// Callers must expect null when there is no record to give.
    /// </summary>
    [Fact]
    public void CreateDefault_IsTheFirstRecordOfTheNamedList()
    {
        Assert.Same(_layer, _config.CreateDefault("LayerStrategy"));
        Assert.Same(_question, _config.CreateDefault("QuestionStrategy"));
        Assert.Null(_config.CreateDefault("GuideStrategy")); // empty list
        Assert.Null(_config.CreateDefault("BeatScoreStrategy"));
    }

    /// <summary>
    /// With the entries gone, the lookup of id 0 fails. The path rules must log and return instead
    /// of throwing on the missing strategies.
    /// </summary>
    [Fact]
    public void StartUp_WithoutAnEntryForTheImitationId_LogsAndThePathRulesStop()
    {
        _config.mUserTagConfig2002s.Clear();
        _config.InitUserTagConfig();
        _config.InitStrategyDatas();

        Paths.CheckCurUserConfigLogic();
        AtLevel(25);
        Paths.GameStrategyLogic();

        Assert.Contains(_f.Errors, e => e.Contains("strategyData is null", StringComparison.Ordinal));
        Assert.Contains(_f.Errors, e => e.Contains("Design question strategy is null!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The index is the level minus one, so level 6 needs index 5 and therefore at least six files.
    /// With five files the level is undefined, and the fallback folder gives its first file, index
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(6, "game/game", 5)]
    [InlineData(5, "strategygame1/game1_1", 0)] // game/game has 5 files: index 5 is missing, the fallback path draws
    public void EarlyLevels_TakeTheFixedIndexOfTheGamePath(int files, string path, int index)
    {
        _counts.mLevelConfigAllCount["game/game"] = files;
        _counts.mLevelConfigAllCount["strategygame1/game1_1"] = 3;
        Paths.CheckCurUserConfigLogic();
        AtLevel(6);

        Paths.GameStrategyLogic();

        Assert.Equal((path, index), (Paths.NormalLevelPathName, Paths.NormalLevelIndex));
        // The result is also copied to GameManager, and the two must agree.
        Assert.Equal((path, index), (_game.NormalLevelPathName, _game.NormalLevelIndex));
    }

    [Fact]
    public void WinLayer_RisesOnCleanGames_HoldsThenFallsOnRestartsAndShuffles()
    {
        Paths.CheckCurUserConfigLogic();
        // Two clean games are stored in advance, so the first win below completes a window of
        // three.
        _game.AddRecentFailData(0);
        _game.AddRecentFailData(0);
        Layers.mTitleWinLayerID = 2;

        Layers.CheckTitleWinLayerUpgrade(Won(30));
        Assert.Equal(3, Layers.TitleWinLayerID);
        Layers.CheckTitleWinLayerUpgrade(Won(31, restarts: 1, shuffles: 1)); // newest 0, 0, 2
        Assert.Equal(3, Layers.TitleWinLayerID);
        Assert.Equal(PreLevelUpgrade.eNone, _game.playerLevelData!.GetPreLevelUpgradeState());
        // The sum of 5 is above the downgrade limit of 4, while the earlier sum of 2 lay between
        // the two limits and changed nothing.
        Layers.CheckTitleWinLayerUpgrade(Won(32, restarts: 3)); // 0, 2, 3: sum 5
        Assert.Equal(2, Layers.TitleWinLayerID);
        Assert.Equal(PreLevelUpgrade.eDifficultyDowngrade, _game.playerLevelData.GetPreLevelUpgradeState());
        // Only the newest three results are kept: 0, 0, 0, 2, 3 has become 0, 2, 3.
        Assert.Equal([0, 2, 3], _game.GetRecentFailData());
    }

    /// <summary>
    /// A time of 30 is under 60 and raises the layer from 0 to 1. A time of 400 is over 300 and
    /// lowers it, but the result is held at the minimum of 1, so the layer goes from 0 to 1 even
    /// though the state says downgrade.
    /// </summary>
    [Theory]
    [InlineData(100f, 0, PreLevelUpgrade.eNone)] // inside the scope
    [InlineData(30f, 1, PreLevelUpgrade.eDifficultyUpgrade)]
    [InlineData(400f, 1, PreLevelUpgrade.eDifficultyDowngrade)] // below 2 becomes the minimum
    public void TileLayer_FollowsTheGameTime(float time, int layer, PreLevelUpgrade state)
    {
        Paths.CheckCurUserConfigLogic();
        AtLevel(30);

        Layers.CheckTitleLayerUpgrade(Won(30, time));

        Assert.Equal(layer, Layers.TitleLayerID);
        Assert.Equal(state, _game.playerLevelData!.GetPreLevelUpgradeState());
    }

    /// <summary>
    /// Both rules save their state under one key, so whichever runs last decides it. The tile rule
    /// leaves 0 for no change, then three clean games make the win rule write 2. The default of -1
    /// tells a saved 0 from a missing value.
    /// </summary>
    [Fact]
    public void TileRuleState_IsReplacedByTheWinRuleRightAfter()
    {
        Paths.CheckCurUserConfigLogic();
        AtLevel(30);
        Layers.CheckTitleLayerUpgrade(Won(30, 100));
        Assert.Equal(0, Prefs.GetInt(Consts.PP_PreLevelUpgradeState, -1));

        _game.AddRecentFailData(0);
        _game.AddRecentFailData(0);
        Layers.CheckTitleWinLayerUpgrade(Won(30));

        Assert.Equal(2, Prefs.GetInt(Consts.PP_PreLevelUpgradeState, -1));
    }

    /// <summary>
    /// A time of 1 would normally raise the tile layer. Level 20 is still too low for the rule, and
    /// the flag on the level 40 game stops it there, with a log line.
    /// </summary>
    [Fact]
    public void LevelsUpToTwenty_AndIgnoredLevels_KeepTheLayers()
    {
        Paths.CheckCurUserConfigLogic();
        Layers.CheckTitleLayerUpgrade(Won(20, 1));
        Layers.CheckTitleLayerUpgrade(new LevelPlayData { Level = 40, GameTime = 1, IsIgnoreLayerUpgrade = true });

        Assert.Equal(0, Layers.TitleLayerID);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("Skip level upgrade", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 25 is past the lowered limit of 21 but below the first hard entry, 30. Only the
    /// game3_1 folder is given files, so a different layer choice would not produce this path.
    /// </summary>
    [Fact]
    public void HardQuestionType_WithParameterFour_AndALevelBelowTheFirstHardEntry_UsesLayersThreeAndOne()
    {
        _question.mStrategyId = QuestionStrategyLevel.eQuestionType3;
        _question.mQuestionParam = new QuestionParam { mQuestionParam = [4], mHardQuestionParam = [30] };
        _layer.mLimitLevel = 21;
        _counts.mLevelConfigAllCount["strategygame1/game3_1"] = 4;
        Paths.CheckCurUserConfigLogic();
        AtLevel(25);

        Paths.GameStrategyLogic();

        Assert.Equal(("strategygame1/game3_1", 0, LevelPathType.eStrategyGame), (Paths.NormalLevelPathName, Paths.NormalLevelIndex, Paths.mLevelPathType));
    }

    /// <summary>
    /// The list 2, 3, 5 moves on by one at each level and starts again after its end, so levels 30
    /// to 34 use 2, 3, 5, 2, 3.
    /// </summary>
    [Fact]
    public void RotatingParameter_IsUsedInOrder_Cyclically()
    {
        _question.mStrategyId = QuestionStrategyLevel.eQuestionType1;
        _question.mQuestionParam = new QuestionParam { mQuestionParam = [2, 3, 5] };
        _layer.mLimitLevel = 21;
        foreach (var p in new[] { 2, 3, 5 }) _counts.mLevelConfigAllCount["strategygame1/game1_" + p] = 9;
        Paths.CheckCurUserConfigLogic();
        var used = new List<string>();

        for (var level = 30; level < 35; level++)
        {
            AtLevel(level);
            Paths.GameStrategyLogic();
            used.Add(Paths.NormalLevelPathName);
        }

        // The parameter is the last character of the path, which works because each value here has
        // one digit.
        Assert.Equal(["2", "3", "5", "2", "3"], used.Select(p => p[^1..]));
    }

    /// <summary>
    /// A file is not given out twice: although the draw is pinned low, the second level gets index
    /// 1, because only unused files are candidates. The third finds none and gets -1.
    /// </summary>
    [Fact]
    public void APathWhoseFilesAreAllUsed_GivesMinusOne_ThenTheFallback()
    {
        _layer.mLimitLevel = 21;
        _counts.mLevelConfigAllCount["strategygame1/game1_1"] = 2;
        Paths.CheckCurUserConfigLogic();
        var indexes = new List<int>();

        for (var level = 30; level < 33; level++)
        {
            AtLevel(level);
            // The layer step is called on its own, so the -1 can be seen before the fallback step
            // runs.
            Paths.CheckGameStrategyLayerLogic();
            indexes.Add(Paths.NormalLevelIndex);
        }
        Paths.CheckLevelDataUndefinedLogic();

        Assert.Equal([0, 1, -1], indexes);
        // The fallback is the same 1_1 folder, also used up.
        Assert.Equal(("strategygame1/game1_1", -1), (Paths.NormalLevelPathName, Paths.NormalLevelIndex));
        Assert.Equal("strategygame1/game1_1/-1", Paths.CheckGameLoadSaveLevelLogic());
    }

    [Fact]
    public void AfterAWonNormalLevel_TheOlderPathRunsOnTheRaisedLevel()
    {
        Paths.CheckCurUserConfigLogic();
        _counts.mLevelConfigAllCount["game/game"] = 50;
        var store = new StoreDataControl();
        store.GamePlayData.Level = 7;
        // Set before the win is handled, because the path is chosen for the level to come: index 7
        // is level 8 minus one, although the finished game was level 7.
        AtLevel(8); // the raised level the level-complete window sees

        var won = new LevelPlayData { Level = 7, GameMode = GameMode.Normal, GameTime = 100 };
        _games.OnNormalModeWin(store, won);
        // Called apart from OnNormalModeWin, since the path and the fail history asserted below
        // belong to the older logic.
        StrategyDataManager.RunAfterNormalWin(won); // what the level-complete window runs first

        Assert.Equal(8, store.GamePlayData.Level);
        Assert.Equal(("game/game", 7), (_game.NormalLevelPathName, _game.NormalLevelIndex));
        Assert.Equal([0], _game.GetRecentFailData());
    }

    /// <summary>
    /// The constructor has already used Current, so null here shows that it depends on the asset
    /// being set and not on an earlier call.
    /// </summary>
    [Fact]
    public void WithoutTheAsset_TheOlderPathStaysQuiet()
    {
        _game.mStrategyDataConfig_ = null;

        StrategyDataManager.RunAfterNormalWin(Won(30));

        Assert.Empty(_f.Errors);
        Assert.Null(StrategyDataManager.Current);
    }

    [Fact]
    public void ShippedAsset_HoldsTheStartUpEntry_AndOneRecordPerList()
    {
        // Walks up from the test output folder to the one that holds the solution file, so the
        // test has to run from inside the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent!;
        AppPaths.ContentPath = Path.Combine(dir.FullName, "content");
        var shipped = GameManager.LoadAsset<GameStrategyDataConfig>(GameStrategyDataConfig.AssetName)!;
        // The constructor parsed the small config, so the shipped one has to be put in place and
        // parsed by itself before the strategies are selected.
        _game.mStrategyDataConfig_ = shipped;
        shipped.InitUserTagConfig();
        shipped.InitStrategyDatas();
        shipped.InitTagConfig();
        shipped.InitTagConfigName();
        Paths.CheckCurUserConfigLogic();

        Assert.Equal(6, Paths.currentStrategies.Count);
        Assert.All(Paths.currentStrategies.Values, Assert.NotNull);
        Assert.Equal(5, Paths.CurLayerStrategy!.mTileLayer.mMaxValue);
        Assert.Equal(QuestionStrategyLevel.eQuestionType0, Paths.CurQuestionStrategy!.mStrategyId);
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// The list name is built from the folder and file numbers, so strategygame2/game3_1 gives
    /// sg2_3_1. An unknown file under game keeps its index but has no list, while an unknown folder
    /// gives -1. Fixed levels count from one in the path and from zero in the result, so 7 becomes
    /// 6.
    /// </summary>
    [Theory]
    [InlineData("game/game/5", "game", 5)]
    [InlineData("game/all_hard_question/3", "hard", 3)]
    [InlineData("game/other/3", "", 3)]
    [InlineData("strategygame2/game3_1/4", "sg2_3_1", 4)]
    [InlineData("design/designGame2_1/6", "", -1)]
    [InlineData("designgame4/designGame2_1/6", "dg4_2_1", 6)]
    [InlineData("dc/12", "dc", 12)]
    [InlineData("travel/3", "travel", 3)]
    [InlineData("fixed/7", "fixed", 6)]
    [InlineData("other/1/2", "", -1)]
    public void OlderFileNames_NameAListAndAnIndex(string path, string list, int index) =>
        Assert.Equal((list, index), LevelStrategyManager.TransformConfigName(path));

    /// <summary>
    /// The id is x + 100 * y + 10000 * z, so 5 + 400 + 30000 = 30405. Each of x and y has two
    /// decimal digits, so values of 100 or more would not survive the way back.
    /// </summary>
    [Fact]
    public void PositionIds_PackThreeCoordinates()
    {
        Assert.Equal(30405, MahjongDataUtil.TransformToCoord(5, 4, 3));
        Assert.Equal((5, 4, 3), MahjongDataUtil.TransformCoordToVector3(30405));
    }
}
