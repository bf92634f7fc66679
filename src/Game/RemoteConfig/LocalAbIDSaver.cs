using Engine.Storage;

namespace Game.RemoteConfig;

/// <summary>Keeps one strategy id text in the player preferences.</summary>
public interface ILocalAbIDSaver
{
    void Save(string strategyID);
    string Load();
}

public abstract class LocalAbIDPrefSaver(string key) : ILocalAbIDSaver
{
    public string Key { get; } = key;

    public void Save(string strategyID) => Prefs.SetString(Key, strategyID ?? string.Empty);

    /// <summary>The stored id; "0" when none is stored.</summary>
    public string Load() => Prefs.HasKey(Key) ? Prefs.GetString(Key, "0") : "0";
}

public sealed class LocalStrategyIDSaver() : LocalAbIDPrefSaver("PPL_StrategyID");

public sealed class LocalJourneyIDSaver() : LocalAbIDPrefSaver("PPL_JourneyID");

/// <summary>One saver of each kind, made on the first ask and kept.</summary>
public static class LocalAbIDFactory
{
    private static ILocalAbIDSaver? _strategy;
    private static ILocalAbIDSaver? _journey;

    public static ILocalAbIDSaver CreateLocalStrategyIDSaver() => _strategy ??= new LocalStrategyIDSaver();

    public static ILocalAbIDSaver CreateLocalJourneyIDSaver() => _journey ??= new LocalJourneyIDSaver();
}
