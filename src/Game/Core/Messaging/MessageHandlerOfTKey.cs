namespace Game.Core.Messaging;

/// <summary>
/// A process-wide bus keyed by one message enumeration: each closed type holds its own map, so a message of one
/// bus never reaches another. Handlers run synchronously in the order added, and only when their parameter list
/// is exactly the one dispatched. Callers name a bus through its derived type (<see cref="MessageHandler"/>).
/// </summary>
public abstract class MessageHandler<TKey> where TKey : struct, Enum
{
    private static readonly MessageBus<TKey> Bus = new();

    private protected MessageHandler() { }

    public static Dictionary<TKey, Delegate?> MessageDict => Bus.MessageDict;

    public static void Add(TKey type, Delegate handler) => Bus.Add(type, handler);
    public static void Add(TKey type, Action handler) => Bus.Add(type, handler);
    public static void Add<T>(TKey type, Action<T> handler) => Bus.Add(type, handler);
    public static void Add<T, U>(TKey type, Action<T, U> handler) => Bus.Add(type, handler);
    public static void Add<T, U, V>(TKey type, Action<T, U, V> handler) => Bus.Add(type, handler);
    public static void Add<T, U, V, P>(TKey type, Action<T, U, V, P> handler) => Bus.Add(type, handler);

    public static void Remove(TKey type, Delegate handler) => Bus.Remove(type, handler);
    public static void Remove(TKey type, Action handler) => Bus.Remove(type, handler);
    public static void Remove<T>(TKey type, Action<T> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U>(TKey type, Action<T, U> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U, V>(TKey type, Action<T, U, V> handler) => Bus.Remove(type, handler);
    public static void Remove<T, U, V, P>(TKey type, Action<T, U, V, P> handler) => Bus.Remove(type, handler);

    public static void Dispatch(TKey type) => Bus.Dispatch(type);
    public static void Dispatch<T>(TKey type, T t) => Bus.Dispatch(type, t);
    public static void Dispatch<T, U>(TKey type, T t, U u) => Bus.Dispatch(type, t, u);
    public static void Dispatch<T, U, V>(TKey type, T t, U u, V v) => Bus.Dispatch(type, t, u, v);
    public static void Dispatch<T, U, V, P>(TKey type, T t, U u, V v, P p) => Bus.Dispatch(type, t, u, v, p);

    public static void Clear() => Bus.Clear();
}
