using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"level_10_error_count": the taps on locked tiles in the normal-mode win of level 10.</summary>
public sealed class Level10ErrorTagControl(SDKUseTagData data, UserTagStoreData storeData) : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != 10) return;
        ChangeValue(levelPlayData.ClickLockCount.ToString(CultureInfo.InvariantCulture));
    }
}
