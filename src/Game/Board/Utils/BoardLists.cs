namespace Game.Board.Utils;

/// <summary>Capped histories and random picks over lists, as the board and its tasks use them.</summary>
public static class BoardLists
{
    /// <summary>Appends, then keeps the newest <paramref name="maxCount"/> items, oldest first.</summary>
    public static void AddWithMaxCount<T>(List<T> list, T item, int maxCount)
    {
        list.Add(item);
        if (list.Count > maxCount) list.RemoveRange(0, list.Count - Math.Max(0, maxCount));
    }

    /// <summary>Inserts at the front, then keeps the newest <paramref name="maxCount"/> items, newest first.</summary>
    public static void InsertWithMaxCount<T>(List<T> list, T item, int maxCount)
    {
        list.Insert(0, item);
        if (list.Count > maxCount) list.RemoveRange(Math.Max(0, maxCount), list.Count - Math.Max(0, maxCount));
    }

    public static T? GetRandomOne<T>(IList<T>? list)
    {
        if (list == null || list.Count == 0) return default;
        return list[BoardRandom.Create().Next(list.Count)];
    }

    /// <summary>Distinct random items; the list itself when asked for all of them.</summary>
    public static List<T>? GetRandomItems<T>(List<T>? list, int count)
    {
        if (list == null || list.Count == 0 || count <= 0) return null;
        var n = list.Count;
        if (count >= n) return list;
        var rng = BoardRandom.Create();
        var k = n;
        do
        {
            var j = rng.Next(k);
            k--;
            (list[j], list[k]) = (list[k], list[j]);
        } while (k > n - count);
        return list.GetRange(n - count, count);
    }

    /// <summary>Fisher-Yates from the end.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, BoardRandom.Create());

    public static void Shuffle<T>(IList<T> list, Random rng)
    {
        var k = list.Count;
        if (k < 2) return;
        do
        {
            var j = rng.Next(k);
            k--;
            (list[k], list[j]) = (list[j], list[k]);
        } while (k > 1);
    }
}
