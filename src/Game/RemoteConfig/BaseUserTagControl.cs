namespace Game.RemoteConfig;

/// <summary>One user tag: its name and bucket value; listeners hear each new value.</summary>
public class BaseUserTagControl
{
    public BaseUserTagControl(string tagName) => TagName = tagName ?? string.Empty;

    public string TagName { get; }

    public event Action<string>? ValueChanged;

    /// <summary>Tells the listeners the tag's new bucket value.</summary>
    public void RaiseValueChanged(string value) => ValueChanged?.Invoke(value ?? string.Empty);
}
