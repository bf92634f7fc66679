using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>
/// "normal_level_start": the normal level the player starts next. The win is told before the level number
/// advances, so that is the current level plus one.
/// </summary>
public sealed class NormalLevelStartTagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> currentLevel)
    : BaseSDKUseTagControl(data, storeData, "1")
{
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal) return;
        ChangeValue((currentLevel() + 1).ToString(CultureInfo.InvariantCulture));
    }
}
