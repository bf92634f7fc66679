using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>
/// The lookups the strategy table reads. Until the user-tag configuration lands the game has no tags: every id
/// answers no name and no buckets, and no tag has a control or a stored value.
/// </summary>
public partial class UserTagManager
{
    private readonly List<(BaseUserTagControl Control, Action<string> Listener)> _tagListeners = new();

    /// <summary>The tag's bucket texts in configured order; empty for an id without a tag.</summary>
    public virtual List<string> GetTagConfigValues(int tagId) => new();

    /// <summary>The tag name of a tag id; empty for an id without a tag.</summary>
    public virtual string GetTagName(int tagId) => string.Empty;

    public virtual BaseUserTagControl? GetTagControl(string tagName)
    {
        ILog.Error("标签逻辑未实现,tagName=" + tagName);
        return null;
    }

    /// <summary>The stored bucket value of a tag; empty when none.</summary>
    public virtual string GetTagStoreValue(string tagName) => string.Empty;

    public void AddTagChangeEvent(BaseUserTagControl control, Action<string> listener)
    {
        if (control is null || listener is null) return;
        control.ValueChanged += listener;
        _tagListeners.Add((control, listener));
    }

    /// <summary>Removes one listener added through <see cref="AddTagChangeEvent"/>.</summary>
    public void RemoveTagChangeEvent(BaseUserTagControl control, Action<string> listener)
    {
        var index = _tagListeners.FindIndex(p => ReferenceEquals(p.Control, control) && p.Listener == listener);
        if (index < 0) return;
        control.ValueChanged -= listener;
        _tagListeners.RemoveAt(index);
    }

    /// <summary>Removes every listener added through <see cref="AddTagChangeEvent"/>.</summary>
    public void Clear()
    {
        foreach (var (control, listener) in _tagListeners) control.ValueChanged -= listener;
        _tagListeners.Clear();
    }
}
