using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// Player preferences of the current host. The store is a host service, opened from "prefs.json" in the data
/// folder on first use; <see cref="Save"/> writes it (the host calls it on pause and quit).
/// </summary>
public static class Prefs
{
    /// <summary>The current host's store, opened on first use.</summary>
    public static PreferencesStore Store => EngineHost.Require().GetOrAddService(PreferencesStore.OpenDefault);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string? value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes; false when the file could not be written (already logged).</summary>
    public static bool Save() => Store.Save();
}
