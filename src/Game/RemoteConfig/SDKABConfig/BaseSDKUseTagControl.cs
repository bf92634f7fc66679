using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>
/// One SDK tag: when and how it is measured, its current value, and its place in the save. Listeners hear a change
/// before it reaches the store, so they read the new value through the manager.
/// </summary>
public class BaseSDKUseTagControl
{
    public BaseSDKUseTagControl(SDKUseTagData data, UserTagStoreData storeData, string defaultValue)
    {
        Data = data;
        StoreData = storeData;
        data.value = storeData.SDKTagDict.TryGetValue(Key, out var saved) && saved is not null ? saved : defaultValue ?? string.Empty;
    }

    public SDKUseTagData Data { get; }
    public UserTagStoreData StoreData { get; }
    public Action? OnValueChanged { get; private set; }

    public string Value => Data.value;

    /// <summary>The tag's auxiliary text between launches (a list of times, a count); empty when none.</summary>
    public string OtherValueString
    {
        get => StoreData.SDKTagOtherValue.TryGetValue(Key, out var text) && text is not null ? text : string.Empty;
        set => StoreData.SDKTagOtherValue[Key] = value ?? string.Empty;
    }

    private string Key => Data.tagType.ToString();

    public void AddTagValueChangeEvent(Action action) => OnValueChanged += action;

    /// <summary>A different text is set, heard, then saved; the same text does nothing.</summary>
    public void ChangeValue(string newValue)
    {
        newValue ??= string.Empty;
        if (string.Equals(newValue, Data.value, StringComparison.Ordinal)) return;
        Data.value = newValue;
        OnValueChanged?.Invoke();
        StoreData.SDKTagDict[Key] = newValue;
    }

    /// <summary>Counts on from the current integer (from nothing when it is none), then tells and saves every time.</summary>
    public void AddValue(int count)
    {
        var next = ReadInt(Data.value, out var current) ? current + count : count;
        Data.value = next.ToString(CultureInfo.InvariantCulture);
        OnValueChanged?.Invoke();
        StoreData.SDKTagDict[Key] = Data.value;
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    public virtual void OnGameWin(LevelPlayData levelPlayData)
    {
    }

    public virtual void OnOpenGame()
    {
    }

    public virtual void OnClickAD()
    {
    }

    public virtual void OnSuccessAD()
    {
    }

    internal static bool ReadInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Single-precision results are written in the invariant "G7" form (0.75, 0.3333333, 1.234568E+07).</summary>
    internal static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
