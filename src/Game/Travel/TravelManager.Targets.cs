using Engine.Rendering;
using Game.Core.Log;
using Game.State;

namespace Game.Travel;

/// <summary>The collection items and reward boxes along the travel levels, as the result window reads them.</summary>
public partial class TravelManager
{
    public const string TravelLevelGroup = "travel";

    public int MaxUnlockLvIndex { get; set; }

    /// <summary>The level-file index of the next travel level, read by the level source.</summary>
    public int TravelLevelConfigIndex { get; set; }

    /// <summary>The stretch towards the next collection item or box; all zero, with an error, when there is none.</summary>
    public virtual TravelTargetProgress GetNextTargetProgress(int levelIndex)
    {
        ILog.Error("travel level data has no next collection item after level " + levelIndex);
        return default;
    }

    /// <summary>Draws the next level-file index below the number of travel level files.</summary>
    public virtual void RefreshTravelLevelIndex()
    {
        var count = GameManager.Instance.GameLevelCountConfig?.GetLevelConfigCountByName(TravelLevelGroup) ?? 0;
        if (count == 0) ILog.Error("挑战关卡路径选择错误或者关卡数据丢失!");
        TravelLevelConfigIndex = StateRandom.Range(StateRandom.Fresh(), 0, count);
    }

    /// <summary>Passes the next collection item's icon at once (none without a season).</summary>
    public virtual void GetNextUnlockCollectionIcon(int levelIndex, Action<Sprite?> callback) => callback(null);

    /// <summary>The level of the next collection item; 0 when there is none.</summary>
    public virtual int GetNextUnlockCollectionLevelIndex(int levelIndex) => 0;

    /// <summary>The level of the next reward box; 0 when there is no further box.</summary>
    public virtual int GetNextUnlockRewardBoxLevelIndex(int levelIndex) => 0;

    public virtual int GetRewardBoxItemIndexByLevelIndex(int levelIndex) => 0;

    public virtual int GetNextUnlockRewardBoxIndex(int levelIndex) => 0;

    /// <summary>A box's props; none when there is no such box.</summary>
    public virtual List<GamePropData>? GetTravelBoxPropsData(int boxIndex) => null;
}
