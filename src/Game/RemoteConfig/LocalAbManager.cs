using System.Globalization;
using System.Runtime.CompilerServices;
using Game.Core.Log;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>
/// The local A/B switches. Each answer starts from the current strategy row of the local A/B asset; a remote
/// override key of the native remote configuration or a simple A/B value of the SDK configuration may replace it.
/// Everything is asked again on every call: nothing but the row is held.
/// </summary>
public partial class LocalAbManager
{
    public static LocalAbManager Instance { get; set; } = new();

    // Answered while the asset or the row of the strategy id is missing: every switch at its zero value.
    private readonly AllStrategyData _defaultRow = new();

    // The switches are asked many times a frame; a log line is written only when its value changed.
    private readonly Dictionary<string, long> _loggedNumbers = [];
    private readonly Dictionary<string, string> _loggedTexts = [];
    private bool _missingRowLogged;

    /// <summary>The current strategy row; none until found. The tester's strategy switch clears it.</summary>
    public AllStrategyData? mAllStrategyData;

    /// <summary>The current strategy row; a default row (with one error line per launch) when none is found.</summary>
    public AllStrategyData AllStrategyData
    {
        get
        {
            InitAllStrategyData();
            return mAllStrategyData ?? _defaultRow;
        }
        set => mAllStrategyData = value;
    }

    /// <summary>Looks up and holds the row of the total strategy id; a held row stays for the process.</summary>
    public void InitAllStrategyData()
    {
        if (mAllStrategyData is not null) return;
        // A missing or unreadable asset was logged by the loader when it was asked for.
        if (GameManager.Instance.LocalABConfig_ is not { } config) return;
        var id = mTotalStrategyID;
        mAllStrategyData = config.GetAllStrategyDataByID(id);
        if (mAllStrategyData is not null || _missingRowLogged) return;
        _missingRowLogged = true;
        ILog.Error("LocalAbIDConfig has no open strategy row for id " + id + "; the switches take their defaults");
    }

    /// <summary>The remote override of a key, or <paramref name="localValue"/> when the remote configuration lacks it.</summary>
    public T GetRemoteValue<T>(string key, T localValue)
    {
        var sdk = VonzaSDKManager.Instance;
        if (typeof(T) == typeof(bool))
        {
            if (sdk.HasVonzaRemoteConfigKey(key)) { var v = sdk.GetVonzaRemoteConfigBoolean(key); return Unsafe.As<bool, T>(ref v); }
            return localValue;
        }
        if (typeof(T) == typeof(string))
        {
            if (sdk.HasVonzaRemoteConfigKey(key)) return (T)(object)sdk.GetVonzaRemoteConfigString(key);
            return (T)(object)(localValue?.ToString() ?? string.Empty);
        }
        if (typeof(T) == typeof(int))
        {
            if (sdk.HasVonzaRemoteConfigKey(key)) { var v = sdk.GetVonzaRemoteConfigInt(key); return Unsafe.As<int, T>(ref v); }
            return localValue;
        }
        if (typeof(T) == typeof(long))
        {
            if (sdk.HasVonzaRemoteConfigKey(key)) { var v = sdk.GetVonzaRemoteConfigLong(key); return Unsafe.As<long, T>(ref v); }
            return localValue;
        }
        if (typeof(T) == typeof(double))
        {
            if (sdk.HasVonzaRemoteConfigKey(key)) { var v = sdk.GetVonzaRemoteConfigDouble(key); return Unsafe.As<double, T>(ref v); }
            return localValue;
        }
        ILog.Error("Vonza Key Type: " + typeof(T).Name + " is not preset!!");
        return default!;
    }

    // A remote int switch: the row's value, the override over it, one log line when the answer changed.
    private int RemoteInt(string key, int local)
    {
        var value = GetRemoteValue(key, local);
        LogIfChanged(key, value, value);
        return value;
    }

    private bool RemoteBool(string key, bool local)
    {
        var value = GetRemoteValue(key, local);
        LogIfChanged(key, value ? 1 : 0, value);
        return value;
    }

    private string RemoteText(string key)
    {
        var text = GetRemoteValue(key, string.Empty) ?? string.Empty;
        if (!_loggedTexts.TryGetValue(key, out var last) || last != text)
        {
            _loggedTexts[key] = text;
            ILog.Log("---ab_config--- " + key + " = " + text);
        }
        return text;
    }

    private void LogIfChanged<TShown>(string key, long number, TShown shown)
    {
        if (_loggedNumbers.TryGetValue(key, out var last) && last == number) return;
        _loggedNumbers[key] = number;
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "---ab_config--- " + key + " = {0}", shown));
    }

    // A simple A/B value of the SDK configuration; the default without one, or when it is not a T.
    private static T LocalAB<T>(string key, T local) where T : notnull =>
        GameModuleManager.Instance?.SDKConfigManager?.GetLocalABValue<T>(key, local) is T value ? value : local;
}
