/*
 * Indexes the asset's variables by name and tells subscribers when one is set or changed.
 * Initialisation comes first: it takes the asset, starts an empty subscription table and resets
 * each named record to its default. The dictionary holds the asset's own GameVariable objects, so
 * a change made here is also visible through mSrcData_.
 */
using Game.Core.Singletons;

namespace Game.Core.Config;

/// <summary>
/// Named integer variables from the designers' asset, reset to their defaults at start; in memory only.
/// </summary>
public sealed class GameVariablesManager : Singleton<GameVariablesManager>
{
    public GameVariablesAsset? mSrcData_;
    public Dictionary<string, GameVariable>? mDataDic_;
    public Dictionary<string, Action<string, int>?> mDataChangedActionDic_ = new();

    /// <summary>Called once by the start-up sequence, before any game code reads a variable.</summary>
    public static void RuntimeInitWhenEngineStart() => GetInstance()?.InitWhenEngineStart();

    public void InitWhenEngineStart() => InitWhenEngineStart(GameVariablesAsset.GetData());

    public void InitWhenEngineStart(GameVariablesAsset? asset)
    {
        mSrcData_ = asset;
        // Drops earlier subscriptions, so callbacks have to be registered after this call.
        mDataChangedActionDic_ = new Dictionary<string, Action<string, int>?>();
        InitData();
    }

    public void InitData()
    {
        // An existing dictionary is kept, so names from an earlier asset survive unless the new
        // one replaces them.
        mDataDic_ ??= new Dictionary<string, GameVariable>();
        if (mSrcData_?.mDatas_ is null) return;
        foreach (var record in mSrcData_.mDatas_)
        {
            if (record is null) continue;
            if (string.IsNullOrEmpty(record.mName_))
            {
                Log.ILog.Error("GameVariables: a variable without a name is skipped");
                continue;
            }
            record.ResetToDefaultValue();
            // With duplicate names the last record wins.
            mDataDic_[record.mName_] = record;
        }
    }

    /// <summary>
    /// An unknown name reads as 0, the same as a variable holding 0; GetGameVariable tells the two
    /// apart.
    /// </summary>
    public int GetVariableValue(string name) =>
        mDataDic_ is not null && mDataDic_.TryGetValue(name, out var v) ? v.GetValue() : 0;

    public GameVariable? GetGameVariable(string name) =>
        mDataDic_ is not null && mDataDic_.TryGetValue(name, out var v) ? v : null;

    /// <summary>Subscribers are told on every set, also when the value did not change.</summary>
    public bool SetVariableValue(string name, int v)
    {
        var record = GetGameVariable(name);
        // Unknown names are not created: the caller gets false and nobody is notified.
        if (record is null) return false;
        record.SetValue(v);
        // Sent after the value is stored, so a callback that reads the variable sees the new one.
        Notify(name, v);
        return true;
    }

    public bool ChangeVariableValue(string name, int v)
    {
        var record = GetGameVariable(name);
        if (record is null) return false;
        record.ChangeValue(v);
        // Subscribers receive the resulting value, not the difference: 5 changed by 3 reports 8.
        Notify(name, record.GetValue());
        return true;
    }

    public void Reset() => ResetAllVariableValue();

    /// <summary>
    /// Goes through the asset's list directly and sends no notifications, so subscribers that
    /// mirror a value must refresh it themselves.
    /// </summary>
    public void ResetAllVariableValue()
    {
        if (mSrcData_?.mDatas_ is null) return;
        foreach (var record in mSrcData_.mDatas_) record?.ResetToDefaultValue();
    }

    public void RegisterVariableChangedCallback(string name, Action<string, int> cb)
    {
        mDataChangedActionDic_.TryGetValue(name, out var chain);
        // Adding to a null chain yields just the callback. Registering the same callback twice
        // makes it run twice.
        mDataChangedActionDic_[name] = chain + cb;
    }

    /// <summary>A null callback drops the name's whole chain; otherwise its most recent registration.</summary>
    public void UnRegisterVariableChangedCallback(string name, Action<string, int>? cb)
    {
        if (!mDataChangedActionDic_.TryGetValue(name, out var chain)) return;
        if (cb is null)
        {
            mDataChangedActionDic_.Remove(name);
            return;
        }
        chain -= cb;
        // Removing the last callback leaves null, so the entry goes too.
        if (chain is null) mDataChangedActionDic_.Remove(name);
        else mDataChangedActionDic_[name] = chain;
    }

    public void UnRegisterAllVariableChangedCallback() => mDataChangedActionDic_.Clear();

    private void Notify(string name, int value)
    {
        // Delegate chains are immutable, so a callback may register or unregister during the call;
        // the change takes effect from the next notification. An exception stops the remaining
        // callbacks and reaches the caller, with the value already stored.
        if (mDataChangedActionDic_.TryGetValue(name, out var chain)) chain?.Invoke(name, value);
    }
}
