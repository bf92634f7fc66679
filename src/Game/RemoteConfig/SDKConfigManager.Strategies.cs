using Game.Core.Log;
using Game.Core.Messaging;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The strategy rows of SDK A/B mode: the first holding entry of the family's remote list, else its default row.</summary>
public partial class SDKConfigManager
{
    private readonly Dictionary<Type, object> _strategyLists = new();

    /// <summary>
    /// While set, every row type answers its default: the strategy manager sets it to rebuild a family whose
    /// remote row made the factory fail.
    /// </summary>
    public static bool DefaultRowsOnly { get; set; }

    /// <summary>What every strategy factory calls in SDK A/B mode: the hub's manager answers, or the default without one.</summary>
    public static T GetStrategyData<T>(T defaultValue)
    {
        var manager = DefaultRowsOnly ? null : GameModuleManager.Instance?.SDKConfigManager;
        if (manager is not null) return manager.GetStrategyRecord(defaultValue);
        ILog.Log(typeof(T).Name + " is use defaultValue!!");
        return defaultValue;
    }

    /// <summary>The row of the first holding entry of T's list (the same object while that entry holds), else the default.</summary>
    public virtual T GetStrategyRecord<T>(T defaultValue)
    {
        if (_strategyLists.TryGetValue(typeof(T), out var list)
            && FirstHolding(list as List<SDKConfigDataBase<T>>) is { data: { } record })
        {
            ILog.Log(typeof(T).Name + " is Set: " + RemoteValueReader.Write(record) + "!!");
            return record;
        }
        ILog.Log(typeof(T).Name + " is use defaultValue!!");
        return defaultValue;
    }

    private void ReadStrategyList<T>(string key, string strategyName)
    {
        _strategyLists[typeof(T)] = CreateSDKConfigData<T>(key, () => MessageHandler.Dispatch(MessageType.OnTagValueUpdate, strategyName));
    }
}
