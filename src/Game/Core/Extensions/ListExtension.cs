namespace Game.Core.Extensions;

/// <summary>Bounded history lists, random picks and shuffles.</summary>
public static class ListExtension
{
    /// <summary>
    /// Makes the generator of one random operation. Each operation takes a fresh one; tests set a seeded
    /// factory to make draws reproducible.
    /// </summary>
    public static Func<Random> CreateRandom { get; set; } = static () => new Random();

    /// <summary>Appends, then drops from the front: the newest maxCount items stay, oldest first.</summary>
    public static void AddWithMaxCount<T>(this List<T> list, T t, int maxCount)
    {
        list.Add(t);
        var excess = list.Count - System.Math.Max(maxCount, 0);
        if (excess > 0) list.RemoveRange(0, excess);
    }

    /// <summary>Inserts at the front, then cuts the tail: the newest maxCount items stay, newest first.</summary>
    public static void InsertWithMaxCount<T>(this List<T> list, T t, int maxCount)
    {
        list.Insert(0, t);
        maxCount = System.Math.Max(maxCount, 0);
        if (list.Count > maxCount) list.RemoveRange(maxCount, list.Count - maxCount);
    }

    public static T? GetRandomOne<T>(this IList<T>? list) => GetRandomOne(list, CreateRandom());

    public static T? GetRandomOne<T>(this IList<T>? list, Random random)
    {
        if (list is null || list.Count == 0) return default;
        return list[random.Next(list.Count)];
    }

    public static List<T>? GetRandomItems<T>(this List<T>? list, int count) => GetRandomItems(list, count, CreateRandom());

    /// <summary>count distinct items; leaves the list partly shuffled (its last count places hold the picks).</summary>
    public static List<T>? GetRandomItems<T>(this List<T>? list, int count, Random random)
    {
        if (list is null || list.Count == 0 || count <= 0) return null;
        var n = list.Count;
        if (count >= n) return list;
        var k = n;
        do
        {
            var j = random.Next(k);
            k--;
            (list[j], list[k]) = (list[k], list[j]);
        } while (k > n - count);
        return list.GetRange(n - count, count);
    }

    public static void Shuffle<T>(this IList<T>? list) => Shuffle(list, CreateRandom());

    /// <summary>Fisher-Yates from the end; fewer than two items are left alone.</summary>
    public static void Shuffle<T>(this IList<T>? list, Random random)
    {
        if (list is null || list.Count < 2) return;
        var k = list.Count;
        do
        {
            var j = random.Next(k);
            k--;
            (list[k], list[j]) = (list[j], list[k]);
        } while (k > 1);
    }
}
