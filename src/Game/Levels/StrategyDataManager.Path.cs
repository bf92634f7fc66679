/*
 * Works out a level path name and file index from the current level number and the strategy
 * records. CheckGameStrategyLayerLogic picks between the plain game path, the design folder and
 * the question rule. CheckLevelDataUndefinedLogic has to run after it, because it acts only when
 * the index was left at -1. Both write to mNormalLevelPathName and mNormalLevelIndex, whose
 * setters copy the values to GameManager. Draw keeps its picks in mRecordSelectLevelIndex, so a
 * path does not hand out the same index twice.
 */
using Game.Core.Log;
using Game.Core.Math;
using Game.Levels.Vonza;
using Game.State;

namespace Game.Levels;

/// <summary>The path rules of the older level path.</summary>
public partial class StrategyDataManager
{
    public void CheckGameStrategyLayerLogic()
    {
        var design = CurDesignQuestionStrategy;
        if (design is null)
        {
            ILog.Error("Design question strategy is null!");
            return;
        }
        // MatchLvIndex counts from 0 while the rules count levels from 1, so i = 9 is level 10.
        var i = GameManager.Instance.MatchLvIndex;
        var level = i + 1;
        string tile, win;
        if (level <= StrategyData.FirstLayerLevel)
        {
            SetGamePath();
            tile = win = string.Empty;
        }
        else if (level < design.mRange.mStartLevel || level >= design.mRange.mEndLevel)
        {
            // The end level is exclusive: a range of 20 to 30 covers levels 20 to 29, and level 30
            // comes here. False means an unknown record type; the path name, index and both layer
            // texts then keep their earlier values.
            if (!OutOfRange(i, out tile, out win)) return;
        }
        else
        {
            // A hard layer wins over the dynamic layers, and the record's fixed layer comes last.
            if (design.mIsExistHard) (tile, win) = (Text(design.mHardLayer.mStartValue), Text(design.mHardLayer.mEndValue));
            else if (design.mIsDecideByDynamic) (tile, win) = (Text(GetLayerStrategyTitleLayer()), Text(GetLayerStrategyWinRateLayer()));
            else (tile, win) = (Text(design.mLayer.mStartValue), Text(design.mLayer.mEndValue));
            mLevelPathType = LevelPathType.eDesignGame;
            mLevelDirName = (design.mQuestionDir ?? string.Empty).ToLowerInvariant();
            mNormalLevelPathName = mLevelDirName + "/designGame" + tile + "_" + win;
            // The name is set before this call because RandomIndex may replace it with HardPath;
            // setting it afterwards would pair a hard-bank index with the design path.
            mNormalLevelIndex = RandomIndex(mNormalLevelPathName, i);
        }
        curTileLayer = tile;
        curWinRateLayer = win;
    }

    /// <summary>When no file was found: the shared hard bank for a hard level, else the layered folder, else its 1_1.</summary>
    public void CheckLevelDataUndefinedLogic()
    {
        if (mNormalLevelIndex != -1) return;
        var i = GameManager.Instance.MatchLvIndex;
        if (i + 1 > 9 && GameManager.Instance.IsHardLevel)
        {
            mNormalLevelPathName = HardPath;
            // Derived from the level, not drawn, so no history is kept: i = 20 gives 2.
            mNormalLevelIndex = IntMath.Divide(i, 10);
            return;
        }
        var folder = (CurQuestionStrategy?.mQuestionDir ?? string.Empty).ToLowerInvariant();
        mNormalLevelPathName = folder + "/game" + GetLayerStrategyTitleLayer() + "_" + GetLayerStrategyWinRateLayer();
        mNormalLevelIndex = Draw(mNormalLevelPathName, LevelCount(mNormalLevelPathName));
        if (mNormalLevelIndex != -1) return;
        mNormalLevelPathName = string.Format("{0}/game{1}_{2}", folder, 1, 1);
        mNormalLevelIndex = Draw(mNormalLevelPathName, LevelCount(mNormalLevelPathName));
    }

    /// <summary>The older tile layer as the path rules read it: 1 below 2, the record's maximum at or above it.</summary>
    public int GetLayerStrategyTitleLayer() =>
        Bounded(StrategyData.Instance?.TitleLayerID ?? 0, LayerStrategyOrFirst?.mTileLayer.mMaxValue);

    public int GetLayerStrategyWinRateLayer() =>
        Bounded(StrategyData.Instance?.TitleWinLayerID ?? 0, LayerStrategyOrFirst?.mWinLayer.mMaxValue);

    /// <summary>
    /// With a maximum of 5, an id of 7 gives 5, 3 gives 3 and 0 gives 1. Without a layer record the
    /// answer is 1.
    /// </summary>
    private static int Bounded(int id, int? max)
    {
        if (max is null) return 1;
        if (id >= max) return max.Value;
        return id < 2 ? 1 : id;
    }

    private bool OutOfRange(int i, out string tile, out string win)
    {
        tile = win = string.Empty;
        var layer = LayerStrategyOrFirst;
        // Below mLimitLevel the plain path still applies and both texts stay empty; without a
        // layer record this limit is skipped.
        if (layer is not null && i + 1 < layer.mLimitLevel)
        {
            SetGamePath();
            return true;
        }
        mLevelPathType = LevelPathType.eStrategyGame;
        return QuestionRule(CurQuestionStrategy?.mStrategyId ?? QuestionStrategyLevel.eQuestionType0, i, out tile, out win);
    }

    private bool QuestionRule(QuestionStrategyLevel q, int i, out string tile, out string win)
    {
        var level = i + 1;
        var question = CurQuestionStrategy;
        var folder = (question?.mQuestionDir ?? string.Empty).ToLowerInvariant();
        var rotation = QuestionStrategyData.Instance;
        // Read before RefreshQuestionParamIndex, which each successful return below calls once, so
        // the layer texts and any new path come from the same p.
        var p = rotation?.GetQuestionParams() ?? 0;
        var olderTile = GetLayerStrategyTitleLayer();
        var olderWin = GetLayerStrategyWinRateLayer();
        int tilePart, winPart;
        switch (q)
        {
            case QuestionStrategyLevel.eQuestionType0:
            case QuestionStrategyLevel.eQuestionType4:
                (tilePart, winPart) = (olderTile, olderWin);
                break;
            case QuestionStrategyLevel.eQuestionType1:
                (tilePart, winPart) = (olderTile, p);
                break;
            case QuestionStrategyLevel.eQuestionType2:
                (tilePart, winPart) = (p, 1);
                break;
            case QuestionStrategyLevel.eQuestionType3:
                (tilePart, winPart) = (p, olderWin);
                break;
            default:
                // The path runs inside the level-complete window: an unknown record type is logged, not thrown.
                ILog.Error("questionStrategyLevel: unknown question record type " + (int)q);
                tile = win = string.Empty;
                return false;
        }
        mLevelDirName = folder;
        if (q == QuestionStrategyLevel.eQuestionType3)
        {
            var hard = question?.mQuestionParam?.mHardQuestionParam ?? new List<int>();
            if (p == 4)
            {
                // While p is 4, levels under hard[0] go on to draw from game3_1; otherwise the
                // path name and index stay as they were.
                if (hard.Count > 0 && level < hard[0]) (tilePart, winPart) = (3, 1);
                else
                {
                    rotation?.RefreshQuestionParamIndex(q);
                    (tile, win) = (Text(tilePart), Text(winPart));
                    return true;
                }
            }
            else if (hard.Count >= 2)
            {
                if (level >= hard[1]) winPart = 1;
                else
                {
                    (tile, win) = (Text(p), "2");
                    mNormalLevelPathName = folder + "/game" + p + "_2";
                    // Worked out from the level, not drawn: hard[2] = 2, hard[3] = 3 and i = 29
                    // give 2 * 20 + 3 * 2 = 46. A list of two or three entries leaves the index
                    // unchanged.
                    if (hard.Count >= 4) mNormalLevelIndex = hard[2] * (i - 9) + hard[3] * IntMath.Divide(i - 9, 10);
                    rotation?.RefreshQuestionParamIndex(q);
                    return true;
                }
            }
        }
        (tile, win) = (Text(tilePart), Text(winPart));
        mNormalLevelPathName = folder + "/game" + tile + "_" + win;
        mNormalLevelIndex = RandomIndex(mNormalLevelPathName, i);
        rotation?.RefreshQuestionParamIndex(q);
        return true;
    }

    private void SetGamePath()
    {
        mLevelDirName = "game";
        mLevelPathType = LevelPathType.eGame;
        mNormalLevelPathName = GamePath;
        var i = GameManager.Instance.MatchLvIndex;
        // With 50 files, i = 49 gives 49 and i = 50 gives -1, which makes
        // CheckLevelDataUndefinedLogic choose instead.
        mNormalLevelIndex = i < LevelCount(GamePath) ? i : -1;
    }

    /// <summary>A file of the path not handed out yet; a hard level above 10 takes one of the shared hard bank.</summary>
    private int RandomIndex(string path, int i)
    {
        var count = LevelCount(path);
        // Comes before the hard-bank test, so even a hard level leaves with -1 here and
        // CheckLevelDataUndefinedLogic decides.
        if (count == 0) return -1;
        var hardCount = LevelCount(HardPath);
        if (GameManager.Instance.IsHardLevel && i + 1 > 10 && hardCount > 0)
        {
            mNormalLevelPathName = HardPath;
            // Hard-bank picks bypass the history, so one can come up again.
            return RandomRange(0, hardCount);
        }
        return Draw(path, count);
    }

    /// <summary>Any index below count for a path without history, else one it has not given yet (-1 when all are used).</summary>
    private int Draw(string path, int count)
    {
        if (!mRecordSelectLevelIndex.TryGetValue(path, out var history))
        {
            history = new List<int>();
            mRecordSelectLevelIndex[path] = history;
            var any = RandomRange(0, count);
            history.Add(any);
            return any;
        }
        var free = new List<int>();
        for (var n = 0; n < count; n++)
            if (!history.Contains(n)) free.Add(n);
        // With count 4 and a history of 0 and 2, the draw is between 1 and 3. A recorded -1
        // excludes nothing, as n starts at 0.
        var index = free.Count == 0 ? -1 : free[RandomRange(0, free.Count)];
        history.Add(index);
        return index;
    }

    /// <summary>
    /// A missing count config reads as 0 files.
    /// </summary>
    private static int LevelCount(string path) => GameManager.Instance.GameLevelCountConfig?.GetLevelConfigCountByName(path) ?? 0;

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
