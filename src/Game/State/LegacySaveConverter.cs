namespace Game.State;

/// <summary>One-time conversion of the old save file and preferences into the store.</summary>
public static class LegacySaveConverter
{
    public static void Convert(StoreDataControl store)
    {
    }
}
