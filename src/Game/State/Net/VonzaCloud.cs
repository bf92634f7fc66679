using System.Globalization;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Time;
using Game.Sdk;

namespace Game.State.Net;

/// <summary>A stable device identifier for cloud features, kept in the preference "UidDvC" once made.</summary>
public sealed class VonzaCloud
{
    public const string DEVICE_CLOUD_UID_KEY = "UidDvC";

    public static VonzaCloud Instance { get; } = new();

    /// <summary>The cached identifier; none until first asked for.</summary>
    public static string? deviceUid;

    /// <summary>The platform's unique device identifier; empty when the platform has none.</summary>
    public static Func<string> PlatformDeviceId { get; set; } = ReadMachineId;

    public string GetUUid()
    {
        if (string.IsNullOrEmpty(deviceUid)) deviceUid = Prefs.GetString(DEVICE_CLOUD_UID_KEY, string.Empty);
        if (string.IsNullOrEmpty(deviceUid))
        {
            var uid = VonzaSDKManager.Instance.GetUUID();
            if (string.IsNullOrEmpty(uid)) uid = PlatformDeviceId() ?? string.Empty;
            if (string.IsNullOrEmpty(uid))
            {
                var seconds = (WallClock.LocalNow - TimeUtil.LocalEpoch).TotalSeconds;
                uid = "uid" + seconds.ToString(CultureInfo.InvariantCulture);
            }
            deviceUid = uid;
            ILog.Log("GetUUid::: " + uid);
            SaveDeviceCloudUid(uid);
        }
        return deviceUid;
    }

    /// <summary>Writes the identifier and saves the preferences at once, so a crash cannot cost it.</summary>
    public void SaveDeviceCloudUid(string uid)
    {
        Prefs.SetString(DEVICE_CLOUD_UID_KEY, uid);
        Prefs.Save();
    }

    private static string ReadMachineId()
    {
        try
        {
            const string path = "/etc/machine-id";
            return File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
        }
        catch (IOException)
        {
            return string.Empty;
        }
        catch (UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
