using System.Text.Json;
using Game.Board.Model;
using Game.Core.IO;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>
/// The average play time of the first <see cref="LevelCount"/> normal levels, set once when the last of them is
/// won; the times collected so far are kept between launches.
/// </summary>
public sealed class FirstLevelTimeTagControl : BaseSDKUseTagControl
{
    public FirstLevelTimeTagControl(SDKUseTagData data, UserTagStoreData storeData, int levelCount) : base(data, storeData, string.Empty)
    {
        LevelCount = levelCount;
        levelPassTime = ReadTimes(OtherValueString, data.tagType);
    }

    public List<float> levelPassTime;
    public int LevelCount { get; }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level > LevelCount) return;
        levelPassTime.Add(levelPlayData.GameTime);
        OtherValueString = JsonSerializer.Serialize(levelPassTime, SdkTagJson.Default.ListSingle);
        if (levelPassTime.Count != LevelCount) return;
        var sum = 0f;
        foreach (var time in levelPassTime) sum += time;
        ChangeValue(FloatText(sum / LevelCount));
    }

    // A saved list that is not an array of numbers starts again from nothing.
    private static List<float> ReadTimes(string text, SDKTagType tag)
    {
        if (text.Length == 0) return new List<float>();
        if (OutsideJson.TryRead(() => JsonSerializer.Deserialize(text, SdkTagJson.Default.ListSingle), out var list, out var error) && list is not null)
            return list;
        ILog.Error("The saved level times of " + tag + " are unreadable (" + error + "); counting again from none", SDKConfigManager.LogTag);
        return new List<float>();
    }
}
