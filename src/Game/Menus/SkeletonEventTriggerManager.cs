using Game.Core.Singletons;

namespace Game.Menus;

/// <summary>Named actions that skeleton trigger entries fire.</summary>
public sealed class SkeletonEventTriggerManager : Singleton<SkeletonEventTriggerManager>
{
    public Dictionary<string, Action?> mAllEventsDic_ = new();

    /// <summary>Adds the action after those the name already has.</summary>
    public void RegisterSkeletonEvent(string eventName, Action action)
    {
        mAllEventsDic_.TryGetValue(eventName, out var existing);
        mAllEventsDic_[eventName] = existing + action;
    }

    /// <summary>Takes the action out of the name's actions; the name stays, even with none left.</summary>
    public void UnRegisterSkeletonEvent(string eventName, Action action)
    {
        if (mAllEventsDic_.TryGetValue(eventName, out var existing)) mAllEventsDic_[eventName] = existing - action;
    }

    public void TriggerEvent(string eventName)
    {
        if (mAllEventsDic_.TryGetValue(eventName, out var actions)) actions?.Invoke();
    }

    public void ClearAllEvent() => mAllEventsDic_.Clear();
}
