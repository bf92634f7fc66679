/*
 * A dictionary finds nodes by key, and a doubly linked list orders them from the newest use at
 * _head to the eviction candidate at _tail. TryAdd stores or recycles a node and then moves it to
 * the head; TryGetValue does the same move only when _refreshEntries is set. _count tracks the
 * nodes in use and decides when recycling starts.
 */
namespace Game.Core.Collections;

/// <summary>
/// Bounded key-value cache that evicts the least recently used entry. Once full it allocates no more nodes:
/// the tail node is recycled for the new key.
/// </summary>
public sealed class LRUCache<K, V> where K : notnull
{
    public sealed class CacheNode
    {
        public CacheNode? Next { get; set; }
        public CacheNode? Prev { get; set; }
        public K Key { get; set; } = default!;
        public V Value { get; set; } = default!;
    }

    private readonly Dictionary<K, CacheNode> _entries;
    private readonly int _capacity;
    private CacheNode? _head;
    private CacheNode? _tail;
    private int _count;
    /// <summary>
    /// When false, reads leave the order alone, so eviction follows the last write to each key.
    /// </summary>
    private readonly bool _refreshEntries;
    private readonly object _gate = new();

    public LRUCache(int capacity, bool refreshEntries)
    {
        _capacity = capacity;
        _refreshEntries = refreshEntries;
        _entries = new Dictionary<K, CacheNode>(capacity);
    }

    public int Count => _entries.Count;
    public int Capacity => _capacity;
    public bool IsFull => _count == _capacity;

    public bool TryGetValue(K key, out V value)
    {
        value = default!;
        if (!_entries.TryGetValue(key, out var node)) return false;
        if (_refreshEntries) MoveToHead(node);
        lock (node) value = node.Value;
        return true;
    }

    public void Add(K key, V value) => TryAdd(key, value);

    public bool TryAdd(K key, V value)
    {
        if (_entries.TryGetValue(key, out var node))
        {
            lock (node) node.Value = value;
        }
        else
        {
            lock (_gate)
            {
                // Looked up again under the gate, because another thread may have added the key
                // after the first lookup.
                if (!_entries.TryGetValue(key, out node))
                {
                    if (IsFull)
                    {
                        // A cache of capacity 0 has no node to recycle: it keeps nothing.
                        if (_tail is null) return true;
                        node = _tail;
                        // The old key must leave the dictionary before node.Key is overwritten, or
                        // it would go on pointing at the new key's value.
                        _entries.Remove(node.Key);
                        node.Key = key;
                        node.Value = value;
                    }
                    else
                    {
                        _count++;
                        node = new CacheNode { Key = key, Value = value };
                    }
                    _entries[key] = node;
                }
            }
        }
        MoveToHead(node);
        // AddToHead does not set _tail, so the first node of an empty list becomes both ends here.
        _tail ??= _head;
        return true;
    }

    public bool Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _head = null;
            _tail = null;
            _count = 0;
        }
        return true;
    }

    public void MoveToHead(CacheNode entry)
    {
        if (entry == _head) return;
        lock (_gate)
        {
            // Unlinking comes first because it needs the old neighbours. With A, B, C and C
            // recycled for D, _tail steps back to B and the order becomes D, A, B.
            RemoveFromLL(entry);
            AddToHead(entry);
        }
    }

    public void AddToHead(CacheNode entry)
    {
        entry.Prev = null;
        entry.Next = _head;
        if (_head is not null) _head.Prev = entry;
        _head = entry;
    }

    /// <summary>
    /// Joins the neighbours and shifts the ends, but leaves the entry's own links as they were;
    /// AddToHead overwrites both.
    /// </summary>
    public void RemoveFromLL(CacheNode entry)
    {
        if (entry.Next is not null) entry.Next.Prev = entry.Prev;
        if (entry.Prev is not null) entry.Prev.Next = entry.Next;
        if (entry == _head) _head = entry.Next;
        if (entry == _tail) _tail = entry.Prev;
    }

    /// <summary>
    /// The entry must currently belong to this cache, since _count drops without a check. No lock
    /// is taken here.
    /// </summary>
    public void Remove(CacheNode entry)
    {
        RemoveFromLL(entry);
        _entries.Remove(entry.Key);
        _count--;
    }
}
