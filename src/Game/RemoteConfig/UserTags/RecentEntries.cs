namespace Game.RemoteConfig.UserTags;

/// <summary>Reads the newest k entries of the short "recent" lists of the save (oldest first).</summary>
internal static class RecentEntries
{
    /// <summary>Whether the list has k entries to read; never for k ≤ 0.</summary>
    public static bool Has<T>(List<T>? list, int k) => k > 0 && list is not null && list.Count >= k;

    public static float Sum(List<int> list, int k)
    {
        var sum = 0f;
        for (var i = list.Count - k; i < list.Count; i++) sum += list[i];
        return sum;
    }

    public static int SumInt(List<int> list, int k)
    {
        var sum = 0;
        for (var i = list.Count - k; i < list.Count; i++) sum += list[i];
        return sum;
    }

    public static int CountAboveZero(List<int> list, int k)
    {
        var count = 0;
        for (var i = list.Count - k; i < list.Count; i++)
            if (list[i] > 0) count++;
        return count;
    }
}
