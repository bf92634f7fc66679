using Game.Core.Config;
using Game.Core.Haptics;

namespace Game.State;

/// <summary>
/// Hands the core framework what it cannot name itself: the resource loader behind the configuration tables and
/// the hub's vibrate setting. Runs at every start-up path; installing twice is harmless.
/// </summary>
public static class CoreSeams
{
    private static readonly ResourceConfigLoader _configLoader = new();

    public static void Install()
    {
        ConfigContainer.Loader = _configLoader;
        ConfigDataUtil.CurrentGroupId = static () => Game.Levels.StrategyGroupManager.Current?.mGroupID;
        HapticFeedbackManager.VibrateSetting = static () => GameModuleManager.Instance?.SettingsManager;
    }

    private sealed class ResourceConfigLoader : IConfigLoader
    {
        public T? LoadConfig<T>(string path, bool isEncrypt) => ResourceManager.LoadConfig<T>(path, isEncrypt);
    }
}
