using Game.Core.Config;

namespace Game.State;

/// <summary>Settings of the save store: the slot scrambling key and the version text the store records.</summary>
public static class StoreSettings
{
    public const string DefaultStoreKey = "kel.pordwix.biz";

    private static string _storeKey = DefaultStoreKey;

    /// <summary>
    /// Scrambles the slot files. Printable ASCII only: every unit then scrambles to a unit of the same UTF-16 class,
    /// so the scrambled text survives being written as UTF-8.
    /// </summary>
    public static string StoreKey
    {
        get => _storeKey;
        set => _storeKey = ContentKeySettings.IsAsciiKey(value) ? value : throw new ArgumentException("The store key must be printable ASCII.");
    }

    /// <summary>The application version text recorded at install and compared at each start.</summary>
    public static string ApplicationVersion { get; set; } =
        typeof(StoreSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public static void ResetToDefaults() => _storeKey = DefaultStoreKey;
}
