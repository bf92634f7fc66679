/*
 * Elements live in a SortedSet as pairs with an id, so equal sort keys can coexist. A second map
 * remembers the id most recently given to an element, which lets Remove rebuild the exact pair the
 * set needs. Enumeration walks the set in comparer order and strips the ids.
 */
using System.Collections;

namespace Game.Core.Collections;

public enum MultiplySortedType
{
    Ascending = 0,
    Descending = 1,
}

/// <summary>
/// An ordered collection that keeps several elements with equal sort keys: each is stored with a random id
/// that breaks ties. A balanced ordered set keeps additions and removals logarithmic.
/// </summary>
public sealed class MultiplySortedSet<T> : IEnumerable<T> where T : IComparable<T>
{
    public sealed class ComparerAscending : IComparer<(T Element, Guid Id)>
    {
        public int Compare((T Element, Guid Id) x, (T Element, Guid Id) y)
        {
            var r = x.Element.CompareTo(y.Element);
            // Only an identical pair compares as 0, and SortedSet refuses a pair that compares as
            // 0 with a stored one.
            return r != 0 ? r : x.Id.CompareTo(y.Id);
        }
    }

    public sealed class ComparerDescending : IComparer<(T Element, Guid Id)>
    {
        public int Compare((T Element, Guid Id) x, (T Element, Guid Id) y)
        {
            // Swapping the operands reverses the order without negating the result, which would
            // overflow for int.MinValue. Ties still run by ascending id.
            var r = y.Element.CompareTo(x.Element);
            return r != 0 ? r : x.Id.CompareTo(y.Id);
        }
    }

    private readonly SortedSet<(T Element, Guid Id)> _elements;
    private readonly Dictionary<T, Guid> _elementIds = new();
    private readonly Func<Guid> _newId;

    /// <summary>
    /// A custom comparer must also tell ids apart, and idSource must give equal elements different
    /// ids, or the set drops the later one.
    /// </summary>
    public MultiplySortedSet(IComparer<(T Element, Guid Id)>? comparer, Func<Guid>? idSource = null)
    {
        _elements = new SortedSet<(T, Guid)>(comparer ?? new ComparerAscending());
        _newId = idSource ?? Guid.NewGuid;
    }

    /// <summary>
    /// Any value other than Descending sorts ascending.
    /// </summary>
    public MultiplySortedSet(MultiplySortedType sortedType, Func<Guid>? idSource = null)
        : this(sortedType == MultiplySortedType.Descending ? new ComparerDescending() : new ComparerAscending(), idSource)
    {
    }

    public int Count => _elements.Count;

    public void Add(T element)
    {
        var id = _newId();
        _elements.Add((element, id));
        // An equal element added before loses its map entry but stays in the set until Clear.
        _elementIds[element] = id;
    }

    public void Remove(T element)
    {
        if (!_elementIds.Remove(element, out var id)) return;
        _elements.Remove((element, id));
    }

    /// <summary>
    /// Answers from the map by hash equality, not by the sort comparer.
    /// </summary>
    public bool Contains(T element) => _elementIds.ContainsKey(element);

    public void Clear()
    {
        _elements.Clear();
        _elementIds.Clear();
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(_elements.GetEnumerator());

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Enumerator(SortedSet<(T Element, Guid Id)>.Enumerator inner) : IEnumerator<T>
    {
        /// <summary>
        /// Not readonly: the inner enumerator is a mutable struct, and MoveNext on a readonly field
        /// would advance a copy and never progress.
        /// </summary>
        private SortedSet<(T Element, Guid Id)>.Enumerator _inner = inner;

        public T Current => _inner.Current.Element;
        object? IEnumerator.Current => Current;
        public bool MoveNext() => _inner.MoveNext();
        public void Reset() => throw new NotSupportedException();
        public void Dispose() => _inner.Dispose();
    }
}
