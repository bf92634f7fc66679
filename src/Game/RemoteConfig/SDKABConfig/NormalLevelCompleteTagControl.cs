/*
 * Stores the level number of each normal-mode win as culture-invariant text. No maximum is kept,
 * so winning level 7 after level 12 passes on 7.
 */
using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"normal_level_complete": the number of the last normal level won.</summary>
public sealed class NormalLevelCompleteTagControl(SDKUseTagData data, UserTagStoreData storeData) : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal) return;
        ChangeValue(levelPlayData.Level.ToString(CultureInfo.InvariantCulture));
    }
}
