using System.Globalization;
using Game.Board.Model;
using Game.Core.Log;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>
/// One user tag: turns a measured number into the text of its bucket and, on a change, tells the listeners, uploads
/// the tag when its row asks for it and stores it, in that order.
/// </summary>
public class BaseUserTagControl
{
    public const string UploadEventName = "updateTag";

    private readonly UserTagData? _tagData;
    private readonly UserTagStoreData? _tagStoreData;
    private readonly string _tagName;
    private string _tagValue;

    public BaseUserTagControl(UserTagData? tagData, UserTagStoreData? tagStoreData)
    {
        _tagData = tagData;
        _tagStoreData = tagStoreData;
        _tagName = tagData?.TagName ?? string.Empty;
        _tagValue = tagStoreData?.GetValue(_tagName, string.Empty) ?? string.Empty;
    }

    /// <summary>A named tag without a row or a save section: it only passes values to its listeners.</summary>
    public BaseUserTagControl(string tagName)
    {
        _tagName = tagName ?? string.Empty;
        _tagValue = string.Empty;
    }

    public event Action<string>? OnTagValueChangeEvent;

    /// <summary>The same listener list as <see cref="OnTagValueChangeEvent"/>.</summary>
    public event Action<string>? ValueChanged
    {
        add => OnTagValueChangeEvent += value;
        remove => OnTagValueChangeEvent -= value;
    }

    public string TagName => _tagName;
    public List<string> TagConfigValueList => _tagData?.Values ?? new List<string>();
    public string TagConfigValues => _tagData is null ? string.Empty : string.Join(",", _tagData.Values);
    public string TagValue => _tagValue;
    public bool IsUpload => _tagData?.IsUpload ?? false;

    /// <summary>The buckets joined as the row writes them, for the description lines.</summary>
    protected string TagConfigBars => _tagData is null ? string.Empty : string.Join("|", _tagData.Values);

    protected UserTagStoreData? TagStoreData => _tagStoreData;

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    public virtual void OnGameWin(LevelPlayData levelPlayData)
    {
    }

    public virtual void OnAppStart()
    {
    }

    public virtual void OnCrossDay()
    {
    }

    public void AddTagValueChangeEvent(Action<string> action) => OnTagValueChangeEvent += action;

    public void RemoveTagValueChangeEvent(Action<string> action) => OnTagValueChangeEvent -= action;

    public string GetTagConfigContainsValue(int value) => _tagData?.GetConfigContainsValue(value) ?? string.Empty;

    public string GetTagConfigContainsValue(float value) => _tagData?.GetConfigContainsValue(value) ?? string.Empty;

    public void UpdateTagConfigValue(int value) => SetTagConfigValue(GetTagConfigContainsValue(value));

    public void UpdateTagConfigValue(float value) => SetTagConfigValue(GetTagConfigContainsValue(value));

    public void SetTagConfigValue(string configValue)
    {
        configValue ??= string.Empty;
        if (string.Equals(configValue, _tagValue, StringComparison.Ordinal)) return;
        if (ILog.TraceOn) UserTagLog.Debug("OnTagValueChange, TagName=" + _tagName + ", TagValue=" + _tagValue + " => " + configValue);
        _tagValue = configValue;
        OnTagValueChange(configValue);
    }

    /// <summary>Tells the listeners a value without storing or uploading it.</summary>
    public void RaiseValueChanged(string value) => OnTagValueChangeEvent?.Invoke(value ?? string.Empty);

    /// <summary>Listeners first, while the store still holds the old value; then the upload; then the store.</summary>
    protected virtual void OnTagValueChange(string newValue)
    {
        OnTagValueChangeEvent?.Invoke(newValue);
        if (IsUpload) VonzaSDKManager.Instance.TrackEventToAppsflyer(UploadEventName, new Dictionary<string, object> { [_tagName] = newValue });
        _tagStoreData?.SetValue(_tagName, newValue);
    }

    /// <summary>Writes the control's description line; numbers go in as invariant text (floats through G7).</summary>
    protected static void Describe(string format, params object[] args)
    {
        if (ILog.TraceOn) UserTagLog.Debug(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
