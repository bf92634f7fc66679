namespace Game.Core.Messaging;

/// <summary>
/// Lets data-editing code ask tooling for a value by message name. Nothing registers in the running game,
/// so every request answers null there.
/// </summary>
public static class RuntimeEditorMessageBridge
{
    private static Dictionary<string, Func<object?[]?, object?>?>? _callBackDic;

    public static void RegisterMessageCallback(string name, Func<object?[]?, object?> callback)
    {
        _callBackDic ??= new Dictionary<string, Func<object?[]?, object?>?>();
        _callBackDic.TryGetValue(name, out var current);
        _callBackDic[name] = current is null ? callback : current + callback;
    }

    public static void UnRegisterMessageCallback(string name, Func<object?[]?, object?> callback)
    {
        if (_callBackDic is null || !_callBackDic.TryGetValue(name, out var current) || current is null) return;
        // Removes the last occurrence; the name stays, possibly with no callbacks.
        _callBackDic[name] = current - callback;
    }

    public static void UnRegisterAllMessageCallback() => _callBackDic?.Clear();

    /// <summary>Calls the name's callbacks in order and answers the last one's result; null when none.</summary>
    public static object? InvokeCallbackByMessage(string name, object?[]? para)
    {
        if (_callBackDic is null || !_callBackDic.TryGetValue(name, out var callbacks) || callbacks is null) return null;
        return callbacks(para);
    }
}
