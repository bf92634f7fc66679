using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Singletons;
using Game.State;

namespace Game.Levels.Vonza;

/// <summary>
/// The tile layer id and win-rate layer id of the older level path, moved after each won normal level above 20.
/// They live in memory and start at 0 at every launch.
/// </summary>
public class StrategyData : Singleton<StrategyData>
{
    public const int FirstLayerLevel = 20;
    private const string NoLayerRecord = "CheckTitleLayerUpgrade error, sdm.mCurLayerStrategyData == null";

    public int mTitleLayerID;
    public int mTitleWinLayerID;

    public int TitleLayerID => mTitleLayerID;
    public int TitleWinLayerID => mTitleWinLayerID;

    public void AddTitleLayerID() => mTitleLayerID++;
    public void AddTitleWinLayerID() => mTitleWinLayerID++;

    /// <summary>A fast game raises the tile layer up to the level's cap, a slow one lowers it.</summary>
    public void CheckTitleLayerUpgrade(LevelPlayData levelData)
    {
        if (LayerRecordFor(levelData) is not { } layer) return;
        var index = GameManager.Instance.MatchLvIndex;
        var cap = layer.mTileLayer.mMaxValue;
        foreach (var limit in layer.mTileLayerLevelLimit)
        {
            if (limit is null || limit.mLevel <= index) continue;
            cap = limit.mLayerValue;
            break;
        }
        var state = PreLevelUpgrade.eNone;
        if (levelData.GameTime < layer.mTileLayerUpgradeScope.mMinValue)
        {
            if (mTitleLayerID < cap) mTitleLayerID++;
            state = PreLevelUpgrade.eDifficultyUpgrade;
        }
        else if (levelData.GameTime > layer.mTileLayerUpgradeScope.mMaxValue)
        {
            mTitleLayerID = mTitleLayerID < 2 ? layer.mTileLayer.mMinValue : mTitleLayerID - 1;
            state = PreLevelUpgrade.eDifficultyDowngrade;
        }
        WriteState(state);
    }

    /// <summary>Few restarts and shuffles over the recent games raise the win-rate layer, many lower it.</summary>
    public void CheckTitleWinLayerUpgrade(LevelPlayData levelData)
    {
        var game = GameManager.Instance;
        game.playerLevelData ??= new PlayerLevelData();
        game.AddRecentFailData(levelData.RestartCount + levelData.ShuffleCount);
        if (LayerRecordFor(levelData) is not { } layer) return;
        var up = layer.mWinLayerUpgradeParam;
        var down = layer.mWinLayerDowngradeParam;
        var n = Math.Max(Math.Max(up.mErrorClick, down.mErrorClick), 0);
        var recent = game.GetRecentFailData();
        if (recent.Count > n) recent.RemoveRange(0, recent.Count - n);
        var sum = 0;
        foreach (var count in recent) sum += count;
        var k = recent.Count;
        // A record whose maximum is below 1 leaves no range: the layer stays at 1.
        var max = Math.Max(layer.mWinLayer.mMaxValue, 1);
        var state = PreLevelUpgrade.eNone;
        if (k >= up.mErrorClick && sum <= up.mShuffleRestart)
        {
            mTitleWinLayerID = Math.Clamp(mTitleWinLayerID + 1, 1, max);
            state = PreLevelUpgrade.eDifficultyUpgrade;
        }
        else if (k >= down.mErrorClick && sum >= down.mShuffleRestart)
        {
            mTitleWinLayerID = Math.Clamp(mTitleWinLayerID - 1, 1, max);
            state = PreLevelUpgrade.eDifficultyDowngrade;
        }
        WriteState(state);
    }

    // The layer record both checks read, or null when the level takes no layer change (logged as the game did).
    private static LayerStrategy? LayerRecordFor(LevelPlayData levelData)
    {
        var layer = StrategyDataManager.Instance?.CurLayerStrategy;
        if (layer is null)
        {
            ILog.Error(NoLayerRecord);
            return null;
        }
        if (levelData.Level <= FirstLayerLevel) return null;
        if (levelData.IsIgnoreLayerUpgrade)
        {
            ILog.Log("Skip level upgrade");
            return null;
        }
        return layer;
    }

    private static void WriteState(PreLevelUpgrade state)
    {
        var level = GameManager.Instance.playerLevelData ??= new PlayerLevelData();
        level.PreLevelUpgradeState = state;
        level.RefreshPreLevelUpgradeState(state);
    }
}
