/*
 * Keeps its items in the first _count slots of _items, with _capacity equal to the array's length;
 * slots beyond _count may still hold old items. Add grows the array through Grow, while bulk
 * changes and Insert make room through Reserve. GetData and AssignData share the array with the
 * caller, and that sharing ends as soon as growth moves the list to a new array. Contains and
 * Remove both rely on IndexOf, so the comparer and the cast flag decide what they match.
 */
using System.Collections;

namespace Game.Core.Collections;

/// <summary>
/// Array-backed list for hot paths: the backing array is exposed and can be adopted without copying,
/// enumeration is refused (loop over indices), and the caller decides when unused slots are wiped.
/// </summary>
public sealed class FastList<T> : IList<T>
{
    public const int InitCapacity = 8;

    /// <summary>
    /// True for reference types and Nullable types: string and int? qualify, int does not. Clear
    /// wipes such slots unasked, so the array does not keep dropped objects alive.
    /// </summary>
    private static readonly bool _isNullable = !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;

    private T[] _items;
    private int _count;
    private int _capacity;
    private readonly IEqualityComparer<T>? _comparer;
    private bool _useObjectCastComparer;

    public FastList() : this(InitCapacity, null) { }

    public FastList(IEqualityComparer<T>? comparer) : this(InitCapacity, comparer) { }

    public FastList(int capacity, IEqualityComparer<T>? comparer = null)
    {
        // Small requests are raised to the minimum, so a capacity of 3 gives 8 slots.
        _capacity = System.Math.Max(capacity, InitCapacity);
        _items = new T[_capacity];
        _comparer = comparer;
    }

    public int Count => _count;
    public int Capacity => _capacity;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get
        {
            // Tested against _count, not the array length, because unused slots may hold old
            // items. A negative index passes this test and fails in the array access with
            // IndexOutOfRangeException.
            if (index >= _count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index];
        }
        set
        {
            if (index >= _count) throw new ArgumentOutOfRangeException(nameof(index));
            _items[index] = value;
        }
    }

    public void Add(T item)
    {
        if (_count == _capacity) Grow();
        _items[_count++] = item;
    }

    public void AddRange(IEnumerable<T> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A known count lets the array grow once before a block copy. Another FastList must come
        // this way too, since enumerating it throws.
        if (data is ICollection<T> collection)
        {
            var n = collection.Count;
            if (n <= 0) return;
            Reserve(n, false, false);
            collection.CopyTo(_items, _count);
            _count += n;
            return;
        }
        foreach (var item in data) Add(item);
    }

    /// <summary>Adopts the array as the backing store without copying; the caller keeps count within it.</summary>
    public void AssignData(T[] data, int count)
    {
        // From here on writes by the caller and by the list reach the same array. An empty array
        // is accepted; the next growth starts from InitCapacity.
        ArgumentNullException.ThrowIfNull(data);
        _items = data;
        _count = count < 0 ? 0 : count;
        _capacity = data.Length;
    }

    public void Clear() => Clear(false);

    public void Clear(bool forceSetDefaultValues)
    {
        // For plain value types without the force flag only the count is reset, and the old values
        // stay in the array.
        if (forceSetDefaultValues || _isNullable)
            for (var i = _count - 1; i >= 0; i--) _items[i] = default!;
        _count = 0;
    }

    public bool Contains(T item) => IndexOf(item) != -1;

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(_items, 0, array, arrayIndex, _count);

    public void FillWithEmpty(int amount, bool clearCollection, bool forceSetDefaultValues)
    {
        if (amount <= 0) return;
        // With clearCollection the amount becomes the whole count: 5 items and an amount of 3
        // leave 3, otherwise 8. Reused slots show their old content unless forceSetDefaultValues
        // is set.
        if (clearCollection) _count = 0;
        Reserve(amount, clearCollection, forceSetDefaultValues);
        _count += amount;
    }

    public int IndexOf(T item)
    {
        // The cast flag takes precedence over the comparer. These two searches run from the end
        // and find the last match, while Array.IndexOf finds the first: for [a, b, a], a is at 2
        // or at 0.
        if (_useObjectCastComparer && _isNullable)
        {
            for (var i = _count - 1; i >= 0; i--)
                if (ReferenceEquals(_items[i], item)) return i;
            return -1;
        }
        if (_comparer is not null)
        {
            for (var i = _count - 1; i >= 0; i--)
                if (_comparer.Equals(_items[i], item)) return i;
            return -1;
        }
        return Array.IndexOf(_items, item, 0, _count);
    }

    public void Insert(int index, T item)
    {
        // An index equal to _count is allowed and appends.
        if (index < 0 || index > _count) throw new ArgumentOutOfRangeException(nameof(index));
        Reserve(1, false, false);
        // Array.Copy handles the overlap, so the tail moves up one slot intact; inserting at 1 of
        // 3 items moves 2.
        Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = item;
        _count++;
    }

    /// <summary>
    /// The array's length is the capacity, not the count, and the reference goes stale once the
    /// list grows, so fetch it again after adding.
    /// </summary>
    public T[] GetData() => _items;

    public T[] GetData(out int count)
    {
        count = _count;
        return _items;
    }

    public IEnumerator<T> GetEnumerator() => throw new NotSupportedException("FastList cannot be enumerated; loop over its indices.");

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Remove(T item)
    {
        var i = IndexOf(item);
        if (i == -1) return false;
        RemoveAt(i);
        return true;
    }

    /// <summary>An index outside the list does nothing; the slot that falls out of use keeps its old content.</summary>
    public void RemoveAt(int id)
    {
        if (id < 0 || id >= _count) return;
        // Closes the gap and keeps the order: with 4 items, removing index 1 moves 2 items down.
        // For the last item the length is 0 and nothing moves.
        Array.Copy(_items, id + 1, _items, id, _count - id - 1);
        _count--;
    }

    public bool RemoveLast(bool forceSetDefaultValues)
    {
        if (_count == 0) return false;
        _count--;
        if (forceSetDefaultValues) _items[_count] = default!;
        return true;
    }

    public void Reserve(int amount, bool totalAmount, bool forceSetDefaultValues)
    {
        if (amount <= 0) return;
        // The amount is either the wanted total or the extra room beyond _count. With 6 items,
        // capacity 8 and 5 extra, 11 slots are needed and the capacity doubles to 16. _count
        // itself does not change.
        var needed = totalAmount ? amount : amount + _count;
        if (_capacity < needed)
        {
            // An adopted empty array has capacity 0, which doubling would never raise, so the loop
            // below would not end.
            if (_capacity <= 0) _capacity = InitCapacity;
            while (_capacity < needed) _capacity *= 2;
            var items = new T[_capacity];
            Array.Copy(_items, items, _count);
            _items = items;
        }
        if (forceSetDefaultValues)
            for (var i = _count; i < needed; i++) _items[i] = default!;
    }

    public void Reverse()
    {
        // Swaps pairs from both ends inward; with 5 items there are 2 swaps and the middle one
        // stays.
        for (var i = 0; i < _count / 2; i++)
            (_items[i], _items[_count - 1 - i]) = (_items[_count - 1 - i], _items[i]);
    }

    public T[] ToArray()
    {
        var result = new T[_count];
        Array.Copy(_items, result, _count);
        return result;
    }

    public void UseCastToObjectComparer(bool state) => _useObjectCastComparer = state;

    private void Grow()
    {
        // Add calls this only when the array is full, so doubling the count doubles the capacity:
        // 8 becomes 16.
        _capacity = _count < 1 ? InitCapacity : _count * 2;
        var items = new T[_capacity];
        Array.Copy(_items, items, _count);
        _items = items;
    }
}
