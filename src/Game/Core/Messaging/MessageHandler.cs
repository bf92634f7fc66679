namespace Game.Core.Messaging;

/// <summary>
/// The game's process-wide bus. Handlers run synchronously in the order added, and only when their
/// parameter list is exactly the one dispatched.
/// </summary>
public static class MessageHandler
{
    private static readonly MessageBus<MessageType> Bus = new();

    public static Dictionary<MessageType, Delegate?> MessageDict => Bus.MessageDict;

    public static void Add(MessageType type, Delegate handler) => Bus.Add(type, handler);
    public static void Add(MessageType type, Action handler) => Bus.Add(type, handler);
    public static void Add<T>(MessageType type, Action<T> handler) => Bus.Add(type, handler);
    public static void Add<T, U>(MessageType type, Action<T, U> handler) => Bus.Add(type, handler);
    public static void Add<T, U, V>(MessageType type, Action<T, U, V> handler) => Bus.Add(type, handler);
    public static void Add<T, U, V, P>(MessageType type, Action<T, U, V, P> handler) => Bus.Add(type, handler);

    public static void Remove(MessageType type, Delegate handler) => Bus.Remove(type, handler);
    public static void Remove(MessageType type, Action handler) => Bus.Remove(type, handler);
    public static void Remove<T>(MessageType type, Action<T> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U>(MessageType type, Action<T, U> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U, V>(MessageType type, Action<T, U, V> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U, V, P>(MessageType type, Action<T, U, V, P> handler) => Bus.Remove(type, handler);

    public static void Dispatch(MessageType type) => Bus.Dispatch(type);
    public static void Dispatch<T>(MessageType type, T t) => Bus.Dispatch(type, t);
    public static void Dispatch<T, U>(MessageType type, T t, U u) => Bus.Dispatch(type, t, u);
    public static void Dispatch<T, U, V>(MessageType type, T t, U u, V v) => Bus.Dispatch(type, t, u, v);
    public static void Dispatch<T, U, V, P>(MessageType type, T t, U u, V v, P p) => Bus.Dispatch(type, t, u, v, p);

    public static void Clear() => Bus.Clear();
}
