namespace Game.Core.Messaging;

/// <summary>
/// A process-wide bus keyed by one message enumeration: each closed type holds its own map, so a message of one
/// bus never reaches another. Handlers run synchronously in the order added, and only when their parameter list
/// is exactly the one dispatched. Callers name a bus through its derived type (<see cref="MessageHandler"/>).
/// </summary>
public abstract class MessageHandler<TKey> where TKey : struct, Enum
{
    private static readonly MessageBus<TKey> _bus = new();

    private protected MessageHandler() { }

    public static Dictionary<TKey, Delegate?> MessageDict => _bus.MessageDict;

    public static void Add(TKey type, Delegate handler) => _bus.Add(type, handler);
    public static void Add(TKey type, Action handler) => _bus.Add(type, handler);
    public static void Add<T>(TKey type, Action<T> handler) => _bus.Add(type, handler);
    public static void Add<T, U>(TKey type, Action<T, U> handler) => _bus.Add(type, handler);
    public static void Add<T, U, V>(TKey type, Action<T, U, V> handler) => _bus.Add(type, handler);
    public static void Add<T, U, V, P>(TKey type, Action<T, U, V, P> handler) => _bus.Add(type, handler);

    public static void Remove(TKey type, Delegate handler) => _bus.Remove(type, handler);
    public static void Remove(TKey type, Action handler) => _bus.Remove(type, handler);
    public static void Remove<T>(TKey type, Action<T> handler) => _bus.Remove(type, handler);
    public static void Remove<T, U>(TKey type, Action<T, U> handler) => _bus.Remove(type, handler);
    public static void Remove<T, U, V>(TKey type, Action<T, U, V> handler) => _bus.Remove(type, handler);
    public static void Remove<T, U, V, P>(TKey type, Action<T, U, V, P> handler) => _bus.Remove(type, handler);

    public static void Dispatch(TKey type) => _bus.Dispatch(type);
    public static void Dispatch<T>(TKey type, T t) => _bus.Dispatch(type, t);
    public static void Dispatch<T, U>(TKey type, T t, U u) => _bus.Dispatch(type, t, u);
    public static void Dispatch<T, U, V>(TKey type, T t, U u, V v) => _bus.Dispatch(type, t, u, v);
    public static void Dispatch<T, U, V, P>(TKey type, T t, U u, V v, P p) => _bus.Dispatch(type, t, u, v, p);

    public static void Clear() => _bus.Clear();
}
