/*
 * Last-in, first-out storage over a single array that grows on demand. Live items occupy slots 0
 * to _count - 1, so Push writes at _count while Pop and Peek use the slot just below it. _capacity
 * mirrors the array's length and must change together with it. Contains picks one of three
 * equality rules. There is no locking, so callers sharing a stack must serialise their access.
 */
namespace Game.Core.Collections;

/// <summary>Array-backed stack; slot 0 is the bottom. Pop and Clear wipe reference slots so nothing is kept alive.</summary>
public sealed class FastStack<T>
{
    public const int InitCapacity = 8;

    private T[] _items;
    private int _capacity;
    private int _count;
    /// <summary>
    /// True for reference types and Nullable&lt;T&gt;, the types whose default is null; plain value
    /// types skip the wiping.
    /// </summary>
    private static readonly bool _isNullable = !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;
    private readonly IEqualityComparer<T>? _comparer;
    private bool _useObjectCastComparer;

    public FastStack() : this(InitCapacity, null) { }

    public FastStack(IEqualityComparer<T>? comparer) : this(InitCapacity, comparer) { }

    public FastStack(int capacity, IEqualityComparer<T>? comparer = null)
    {
        // Small or negative requests are raised to the minimum: 3 gives 8, 20 stays 20.
        _capacity = System.Math.Max(capacity, InitCapacity);
        _items = new T[_capacity];
        _comparer = comparer;
    }

    public int Count => _count;

    public void Push(T item)
    {
        if (_count == _capacity)
        {
            // Doubling keeps Push cheap on average: a ninth item turns 8 slots into 16.
            _capacity = _count < 1 ? InitCapacity : _count * 2;
            var items = new T[_capacity];
            Array.Copy(_items, items, _count);
            _items = items;
        }
        _items[_count++] = item;
    }

    public T Pop()
    {
        if (_count == 0) throw new IndexOutOfRangeException("The stack is empty.");
        _count--;
        var item = _items[_count];
        if (_isNullable) _items[_count] = default!;
        return item;
    }

    public T Peek()
    {
        if (_count == 0) throw new IndexOutOfRangeException("The stack is empty.");
        return _items[_count - 1];
    }

    public void Clear()
    {
        if (_isNullable)
            for (var i = _count - 1; i >= 0; i--) _items[i] = default!;
        _count = 0;
    }

    public bool Contains(T item)
    {
        // The identity flag wins over a supplied comparer.
        if (_useObjectCastComparer && _isNullable)
        {
            for (var i = _count - 1; i >= 0; i--)
                if (ReferenceEquals(_items[i], item)) return true;
            return false;
        }
        if (_comparer is not null)
        {
            for (var i = _count - 1; i >= 0; i--)
                if (_comparer.Equals(_items[i], item)) return true;
            return false;
        }
        // The search stops at _count because popped plain values remain in the slots above it.
        return Array.IndexOf(_items, item, 0, _count) >= 0;
    }

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(_items, 0, array, arrayIndex, _count);

    public T[] ToArray()
    {
        var result = new T[_count];
        Array.Copy(_items, result, _count);
        return result;
    }

    public void TrimExcess() => throw new NotSupportedException();

    public void UseCastToObjectComparer(bool state) => _useObjectCastComparer = state;
}
