using Engine.Diagnostics;

namespace Engine.Packages;

/// <summary>
/// The global message dispatcher: a message object goes, at once and on the caller's thread, to every listener
/// registered for its exact class. A listener's exception is logged and the others still run.
/// </summary>
public static class EventDispatcher
{
    private static readonly Dictionary<Type, List<Action<IEventMessage>>> _listeners = [];

    /// <summary>Forgets every listener (a fresh start for a new run or test).</summary>
    public static void Initialize() => _listeners.Clear();

    public static void AddListener<TMessage>(Action<IEventMessage> listener) where TMessage : IEventMessage =>
        AddListener(typeof(TMessage), listener);

    public static void AddListener(Type messageType, Action<IEventMessage> listener)
    {
        if (!_listeners.TryGetValue(messageType, out var list)) _listeners[messageType] = list = [];
        if (!list.Contains(listener)) list.Add(listener);
    }

    public static void RemoveListener(Type messageType, Action<IEventMessage> listener)
    {
        if (_listeners.TryGetValue(messageType, out var list)) list.Remove(listener);
    }

    public static int ListenerCount(Type messageType) => _listeners.TryGetValue(messageType, out var list) ? list.Count : 0;

    public static void SendMessage(IEventMessage message)
    {
        if (!_listeners.TryGetValue(message.GetType(), out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray())
        {
            try { listener(message); }
            catch (Exception e) { EngineLog.Error($"Listener of {message.GetType().Name} failed: {e}"); }
        }
    }
}
