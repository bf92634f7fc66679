/*
 * Pins down the collection types: a growable list and stack whose equality can be switched, a
 * cache of fixed capacity, and a sorted collection that keeps ties. All of it is plain in-memory
 * code, so no host is set up. Several tests look past the public contents at capacity, search
 * direction or leftover slots, since callers that use the raw array can depend on those.
 */
using Game.Core.Collections;

namespace Game.Tests.Core;

public class CollectionsTests
{
    public sealed record Item(int V);

    /// <summary>
    /// Gives the same answer as the record's own equality, so any difference in a search result
    /// comes from the search mode and not from what counts as equal.
    /// </summary>
    public sealed class ByValue : IEqualityComparer<Item>
    {
        public bool Equals(Item? x, Item? y) => x?.V == y?.V;
        public int GetHashCode(Item obj) => obj.V;
    }

    [Theory]
    [InlineData(4, 8)]
    [InlineData(0, 8)]
    [InlineData(-5, 8)]
    [InlineData(9, 9)]
    public void Capacity_HasAFloorOf8(int asked, int capacity) => Assert.Equal(capacity, new FastList<int>(asked).Capacity);

    /// <summary>
    /// Growth goes by the count: with 9 items in 9 slots, the tenth makes 18. Assigning an empty
    /// array leaves capacity 0, and the next Add returns to the floor of 8. Reserve does not stop
    /// at the number asked for: 20 gives 32, which fits doubling from 8.
    /// </summary>
    [Fact]
    public void Growth_DoublesTheCount()
    {
        var list = new FastList<int>(9);
        for (var i = 0; i < 10; i++) list.Add(i);
        Assert.Equal(18, list.Capacity);

        list.AssignData([], 0);
        Assert.Equal(0, list.Capacity);
        list.Add(1);
        Assert.Equal(8, list.Capacity);

        var empty = new FastList<int>();
        empty.Reserve(20, false, false);
        Assert.Equal(32, empty.Capacity);
    }

    /// <summary>
    /// The indices refer to a list holding the values 1, 2, 1 and a search for a new 1: the first
    /// match is 0, the last is 2, and -1 means none.
    /// </summary>
    public static TheoryData<IEqualityComparer<Item>?, bool, int> SearchModes => new()
    {
        { null, false, 0 },           // default equality, first match
        { new ByValue(), false, 2 },  // comparer, last match
        { null, true, -1 },           // identity: an equal but different object is not found
    };

    [Theory, MemberData(nameof(SearchModes))]
    public void Search_ModeDecidesWhichMatchIsFound(IEqualityComparer<Item>? comparer, bool identity, int index)
    {
        var list = new FastList<Item>(comparer);
        list.UseCastToObjectComparer(identity);
        list.Add(new Item(1));
        list.Add(new Item(2));
        list.Add(new Item(1));

        Assert.Equal(index, list.IndexOf(new Item(1)));
        // Remove has to follow the same mode as IndexOf, so it succeeds exactly when the search
        // found something.
        Assert.Equal(index >= 0, list.Remove(new Item(1)));
        if (index >= 0) Assert.Equal(2, list.Count);
    }

    /// <summary>
    /// The object a sits at 0 and 2, and the answer is 2: identity mode searches from the end,
    /// unlike default equality.
    /// </summary>
    [Fact]
    public void Identity_FindsTheVerySameObject_LastFirst()
    {
        var a = new Item(1);
        var list = new FastList<Item>();
        list.UseCastToObjectComparer(true);
        list.Add(a);
        list.Add(new Item(1));
        list.Add(a);
        Assert.Equal(2, list.IndexOf(a));
    }

    /// <summary>
    /// Out-of-range removals are ignored, while reads and inserts throw. The two ends differ in
    /// type: index 3, equal to the count, gives ArgumentOutOfRangeException, and -1 gives
    /// IndexOutOfRangeException.
    /// </summary>
    [Fact]
    public void Bounds_AndSlotsThatFallOutOfUse()
    {
        var list = new FastList<int>();
        list.AddRange([1, 2, 3]);
        list.RemoveAt(-1);
        list.RemoveAt(3);
        Assert.Equal(3, list.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        Assert.Throws<IndexOutOfRangeException>(() => list[-1]);

        // Inserting at the count appends, so 3 is allowed; with four items, 5 is one too far.
        list.Insert(3, 4);
        Assert.Equal(4, list[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(5, 9));

        // The flag decides whether the vacated slot is wiped. After false the raw array still
        // holds 4 in slot 3; after true slot 2 reads 0. With reference types an unwiped slot keeps
        // its object alive.
        list.RemoveLast(false);
        Assert.Equal(4, list.GetData()[3]);
        list.RemoveLast(true);
        Assert.Equal(0, list.GetData()[2]);

        // Plain Clear leaves the old 1 in slot 0 of the raw array.
        list.Clear();
        Assert.Equal(1, list.GetData()[0]);
        list.FillWithEmpty(2, true, false);
        list.Clear(true);
        Assert.Equal(0, list.GetData()[0]);
    }

    [Fact]
    public void Enumeration_IsRefused()
    {
        // The collection initialiser compiles because it needs only IEnumerable and Add. Anything
        // that enumerates, such as foreach or most LINQ calls, throws, so read by index or through
        // ToArray.
        var list = new FastList<int> { 1 };
        Assert.Throws<NotSupportedException>(() => list.GetEnumerator());
        Assert.Throws<NotSupportedException>(() => ((System.Collections.IEnumerable)list).GetEnumerator());
    }

    [Fact]
    public void Reverse_AndToArray()
    {
        var list = new FastList<int>();
        list.AddRange(Enumerable.Range(1, 5));
        list.Reverse();
        Assert.Equal([5, 4, 3, 2, 1], list.ToArray());
    }

    [Fact]
    public void Stack_PushPeekPop()
    {
        // A requested capacity of 0 must still accept pushes. ToArray lists from bottom to top,
        // the reverse of the order in which Pop returns the items.
        var stack = new FastStack<int>(0);
        stack.Push(1);
        stack.Push(2);
        stack.Push(3);
        Assert.Equal([1, 2, 3], stack.ToArray());
        Assert.Equal(3, stack.Peek());
        Assert.Equal(3, stack.Pop());
        Assert.Equal(2, stack.Pop());
        Assert.Equal(1, stack.Pop());
        Assert.Throws<IndexOutOfRangeException>(() => stack.Pop());
        Assert.Throws<NotSupportedException>(() => stack.TrimExcess());
    }

    [Fact]
    public void Stack_IdentityMode_IgnoresValueEquality()
    {
        var stack = new FastStack<Item>(32);
        stack.UseCastToObjectComparer(true);
        var a = new Item(1);
        stack.Push(a);
        Assert.True(stack.Contains(a));
        Assert.False(stack.Contains(new Item(1)));
    }

    /// <summary>
    /// The read of a between the adds makes the difference. With refresh it becomes the newest, so
    /// c pushes out b; without refresh a is still the oldest and goes.
    /// </summary>
    [Theory]
    [InlineData(true, "a,c")]
    [InlineData(false, "b,c")]
    public void Lru_EvictsTheLeastRecentlyUsed(bool refresh, string kept)
    {
        var cache = new LRUCache<string, int>(2, refresh);
        cache.Add("a", 1);
        cache.Add("b", 2);
        cache.TryGetValue("a", out _);
        cache.Add("c", 3);
        // The query is lazy, so these lookups run inside Join, after c was added. They may reorder
        // the cache, but nothing is added afterwards.
        var present = new[] { "a", "b", "c" }.Where(k => cache.TryGetValue(k, out _));
        Assert.Equal(kept, string.Join(",", present));
        Assert.Equal(2, cache.Count);
    }

    /// <summary>
    /// Adding a present key replaces its value and makes it the newest, even with refresh on reads
    /// turned off. The order becomes b, a, so c pushes out b.
    /// </summary>
    [Fact]
    public void Lru_ReAddingAPresentKeyNeverEvicts()
    {
        var cache = new LRUCache<string, int>(2, false);
        cache.Add("a", 1);
        cache.Add("b", 2);
        cache.Add("a", 10);
        cache.Add("c", 3); // b is now the oldest
        Assert.True(cache.TryGetValue("a", out var a));
        Assert.Equal(10, a);
        Assert.False(cache.TryGetValue("b", out _));
    }

    /// <summary>
    /// At capacity 1 each add replaces the one before, leaving 4. Clear must also reset the full
    /// state, or the adds of 3 and 4 would evict too early. Capacity 0 is allowed and stores
    /// nothing; a negative one throws.
    /// </summary>
    [Fact]
    public void Lru_CapacityOneAndClear()
    {
        var one = new LRUCache<int, int>(1, true);
        for (var i = 0; i < 5; i++) one.Add(i, i);
        Assert.Equal(1, one.Count);
        Assert.True(one.TryGetValue(4, out _));

        var two = new LRUCache<int, int>(2, true);
        two.Add(1, 1);
        two.Add(2, 2);
        two.Clear();
        Assert.False(two.IsFull);
        two.Add(3, 3);
        two.Add(4, 4);
        Assert.True(two.TryGetValue(3, out _) && two.TryGetValue(4, out _));

        var zero = new LRUCache<int, int>(0, true);
        zero.Add(1, 1);
        Assert.Equal(0, zero.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => new LRUCache<int, int>(-1, true));
    }

    [Theory]
    [InlineData(MultiplySortedType.Ascending, "1,3,5")]
    [InlineData(MultiplySortedType.Descending, "5,3,1")]
    public void SortedSet_Order(MultiplySortedType type, string order)
    {
        var set = new MultiplySortedSet<int>(type) { };
        foreach (var v in new[] { 5, 1, 3 }) set.Add(v);
        Assert.Equal(order, string.Join(",", set));
    }

    /// <summary>
    /// Compares by rank alone, so x and y tie although they are different records. A set that
    /// treated a tie as a duplicate would drop one of them.
    /// </summary>
    private sealed record Ranked(string Name, int Rank) : IComparable<Ranked>
    {
        public int CompareTo(Ranked? other) => Rank.CompareTo(other!.Rank);
    }

    [Fact]
    public void SortedSet_KeepsElementsWithEqualKeys_AndDuplicates()
    {
        var set = new MultiplySortedSet<Ranked>(MultiplySortedType.Ascending);
        set.Add(new Ranked("x", 1));
        set.Add(new Ranked("y", 1));
        Assert.Equal(2, set.Count);

        var ints = new MultiplySortedSet<int>(MultiplySortedType.Ascending);
        ints.Add(4);
        ints.Add(4);
        Assert.Equal(2, ints.Count);
        ints.Remove(4);
        Assert.False(ints.Contains(4));
        ints.Remove(4);
        Assert.Equal(1, ints.Count);
        Assert.Equal([4], ints);
        ints.Clear();
        Assert.Equal(0, ints.Count);
    }

    [Fact]
    public void SortedSet_EnumeratorReset_IsRefused()
    {
        var set = new MultiplySortedSet<int>(MultiplySortedType.Ascending);
        using var e = set.GetEnumerator();
        Assert.Throws<NotSupportedException>(() => e.Reset());
    }
}
