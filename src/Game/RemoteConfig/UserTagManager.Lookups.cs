using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>What the strategy table reads while it parses its tag combinations.</summary>
public partial class UserTagManager
{
    /// <summary>The row's bucket texts themselves (not a copy); null for an id without a row.</summary>
    public virtual List<string>? GetTagConfigValues(int tagId) => UserTagDatas.TryGetValue(tagId, out var row) ? row.Values : null;

    /// <summary>The tag name of a tag id; empty for an id without a row.</summary>
    public virtual string GetTagName(int tagId) => UserTagDatas.TryGetValue(tagId, out var row) ? row.TagName : string.Empty;

    public virtual BaseUserTagControl? GetTagControl(string tagName)
    {
        if (UserTagControls.TryGetValue(tagName, out var control)) return control;
        ILog.Error("标签逻辑未实现,tagName=" + tagName);
        return null;
    }

    /// <summary>The stored bucket value of a tag; empty when none.</summary>
    public virtual string GetTagStoreValue(string tagName) => _storeData?.UserTagData?.GetValue(tagName, string.Empty) ?? string.Empty;

    public void SaveTagValue(string tagName, string tagValue) => _storeData?.UserTagData?.SetValue(tagName, tagValue);

    /// <summary>Adds a listener that <see cref="Clear"/> takes off again.</summary>
    public void AddTagChangeEvent(BaseUserTagControl control, Action<string> listener)
    {
        if (control is null || listener is null) return;
        control.AddTagValueChangeEvent(listener);
        if (!_tagChangeEventDict.TryGetValue(control, out var list)) _tagChangeEventDict[control] = list = new List<Action<string>>();
        list.Add(listener);
    }

    /// <summary>Removes one listener added through <see cref="AddTagChangeEvent"/>.</summary>
    public void RemoveTagChangeEvent(BaseUserTagControl control, Action<string> listener)
    {
        if (control is null || !_tagChangeEventDict.TryGetValue(control, out var list)) return;
        var index = list.IndexOf(listener);
        if (index < 0) return;
        control.RemoveTagValueChangeEvent(listener);
        list.RemoveAt(index);
    }

    /// <summary>Removes every listener added through <see cref="AddTagChangeEvent"/>; ones added to a control directly stay.</summary>
    public void Clear()
    {
        foreach (var (control, list) in _tagChangeEventDict)
            foreach (var listener in list) control.RemoveTagValueChangeEvent(listener);
        _tagChangeEventDict.Clear();
    }
}
