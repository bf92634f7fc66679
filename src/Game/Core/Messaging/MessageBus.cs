namespace Game.Core.Messaging;

/// <summary>
/// The bus design every message handler shares: one immutable multicast delegate per key, exact-signature
/// dispatch, last-occurrence removal. Delegates are immutable, so a running dispatch keeps its own list.
/// </summary>
public sealed class MessageBus<TKey> where TKey : struct, Enum
{
    public Dictionary<TKey, Delegate?> MessageDict { get; } = new();

    public void Add(TKey type, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        MessageDict.TryGetValue(type, out var current);
        if (current is not null && current.GetType() != handler.GetType())
            throw new ArgumentException(
                $"Handler of {handler.GetType()} does not match the {current.GetType()} handlers of {type}.", nameof(handler));
        MessageDict[type] = Delegate.Combine(current, handler);
    }

    public void Remove(TKey type, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!MessageDict.TryGetValue(type, out var current)) return;
        if (current is null) return;
        if (current.GetType() != handler.GetType())
            throw new ArgumentException(
                $"Handler of {handler.GetType()} does not match the {current.GetType()} handlers of {type}.", nameof(handler));
        // Delegate.Remove drops the last occurrence, matched by target and method; an emptied entry stays as null.
        MessageDict[type] = Delegate.Remove(current, handler);
    }

    public void Clear() => MessageDict.Clear();

    // Exact type tests: variance would otherwise let an Action<object> entry answer a (string) dispatch.
    public void Dispatch(TKey type)
    {
        if (MessageDict.TryGetValue(type, out var d) && d is not null && d.GetType() == typeof(Action))
            ((Action)d)();
    }

    public void Dispatch<T>(TKey type, T t)
    {
        if (MessageDict.TryGetValue(type, out var d) && d is not null && d.GetType() == typeof(Action<T>))
            ((Action<T>)d)(t);
    }

    public void Dispatch<T, U>(TKey type, T t, U u)
    {
        if (MessageDict.TryGetValue(type, out var d) && d is not null && d.GetType() == typeof(Action<T, U>))
            ((Action<T, U>)d)(t, u);
    }

    public void Dispatch<T, U, V>(TKey type, T t, U u, V v)
    {
        if (MessageDict.TryGetValue(type, out var d) && d is not null && d.GetType() == typeof(Action<T, U, V>))
            ((Action<T, U, V>)d)(t, u, v);
    }

    public void Dispatch<T, U, V, P>(TKey type, T t, U u, V v, P p)
    {
        if (MessageDict.TryGetValue(type, out var d) && d is not null && d.GetType() == typeof(Action<T, U, V, P>))
            ((Action<T, U, V, P>)d)(t, u, v, p);
    }
}
