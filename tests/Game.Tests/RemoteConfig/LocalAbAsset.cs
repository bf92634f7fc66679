using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Tests.RemoteConfig;

/// <summary>
/// Local A/B set-ups for tests: a small asset built in the test (row "0" and any tables), remote override keys
/// behind the SDK facade, and simple A/B values behind the SDK configuration manager.
/// </summary>
internal static class LocalAbAsset
{
    /// <summary>An asset with one open row of the current total strategy id ("0" outside v3), its maps built, held by the game manager; the held row is dropped.</summary>
    public static LocalAbIDConfig Install(Action<AllStrategyData>? row = null, Action<LocalAbIDConfig>? tables = null)
    {
        var config = new LocalAbIDConfig();
        var data = new AllStrategyData { mStrategyID = LocalAbManager.Instance.mTotalStrategyID };
        row?.Invoke(data);
        config.mAllStrategy.Add(data);
        tables?.Invoke(config);
        return Use(config);
    }

    /// <summary>Builds the maps in the start-up order and hands the asset to the game manager.</summary>
    public static LocalAbIDConfig Use(LocalAbIDConfig config)
    {
        config.InitLocalRandomAB();
        config.InitOtherStrategyData();
        var game = GameManager.Instance;
        game.mLocalABConfig_ = config;
        game.InitLocalABConfig();
        LocalAbManager.Instance.mAllStrategyData = null;
        return config;
    }

    /// <summary>Row "0" pointing at a combo effect row of the given style.</summary>
    public static LocalAbIDConfig ComboEffect(ShowComboEffectType type) => Install(r => r.mShowComboEffectID = 7,
        c => c.mShowComboEffects.Add(new ShowComboEffect { mStrategyID = 7, mShowComboEffectType = type }));

    /// <summary>Row "0" pointing at an unlock rule row of the given type.</summary>
    public static LocalAbIDConfig UnlockType(DailyTaskAndChallengeUnlockType type) => Install(r => r.mDailyTaskAndChallengeUnlockID = 4,
        c => c.mDailyTaskAndChallengeUnlockIf.Add(new DailyTaskAndChallengeUnlockIf { mStrategyID = 4, mDailyTaskAndChallengeUnlockType = type }));

    /// <summary>Row "0" pointing at a match animation row that sets only the select-loop scale.</summary>
    public static LocalAbIDConfig AnimScale(float scale) => Install(r => r.mMatchTimeID = 5,
        c => c.mShowMahjongAnimTimes.Add(new ShowMahjongAnimData
        {
            mStrategyID = 5,
            mScaleList = [new MahjongAnimScale { type = MahjongAnimationScaleType.SelectMahjongLoop, mScale = scale }],
        }));

    /// <summary>Remote override keys (bool, int, long, double or text values) behind a facade of the test's.</summary>
    public static RemoteAbConfig Remote(params (string Key, object Value)[] values)
    {
        var remote = new RemoteAbConfig();
        foreach (var (key, value) in values) remote.Values[key] = value;
        VonzaSDKManager.Instance = remote;
        return remote;
    }

    /// <summary>Simple A/B values answered by a configuration manager of the test's on the module hub (made when none runs).</summary>
    public static SimpleAbConfig Simple(params (string Key, object Value)[] values)
    {
        var hub = GameModuleManager.Instance ?? GameModuleManager.Create();
        var simple = new SimpleAbConfig();
        foreach (var (key, value) in values) simple.Values[key] = value;
        hub.SDKConfigManager = simple;
        return simple;
    }
}

/// <summary>A facade whose native remote configuration holds <see cref="Values"/>; it counts the key questions.</summary>
internal sealed class RemoteAbConfig : VonzaSDKManager
{
    public Dictionary<string, object> Values { get; } = [];
    public int Asked { get; private set; }
    public string? Version { get; set; }

    public override string GetConfigVersionName() => Version ?? base.GetConfigVersionName();

    public override bool HasVonzaRemoteConfigKey(string key)
    {
        Asked++;
        return Values.ContainsKey(key);
    }

    public override bool GetVonzaRemoteConfigBoolean(string key) => (bool)Values[key];
    public override int GetVonzaRemoteConfigInt(string key) => (int)Values[key];
    public override long GetVonzaRemoteConfigLong(string key) => (long)Values[key];
    public override double GetVonzaRemoteConfigDouble(string key) => (double)Values[key];
    public override string GetVonzaRemoteConfigString(string key) => (string)Values[key];
}

/// <summary>A configuration manager whose simple A/B values are <see cref="Values"/>, already read as their type.</summary>
internal sealed class SimpleAbConfig : SDKConfigManager
{
    public Dictionary<string, object> Values { get; } = [];

    public override object GetLocalABValue<T>(string key, object defaultValue) =>
        Values.TryGetValue(key, out var value) && value is T ? value : defaultValue;
}
