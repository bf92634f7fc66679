using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Time;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>
/// A data folder of its own, a game host and a fixed wall clock. <see cref="Restart"/> stands for a new run of
/// the program: a new host, so the preferences are read back from disk.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public readonly GameTestHost GameHost = new();
    public readonly string Root = Path.Combine(Path.GetTempPath(), "jt-store-" + Guid.NewGuid().ToString("N"));
    public readonly LogCapture Log = new();
    public readonly FixedWallClock Clock;
    public HeadlessHost Host => GameHost.Host;

    public StoreFixture(DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        Clock = new FixedWallClock(utcNow ?? new DateTime(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc), zone);
        UseFolderAndClock();
        Directory.CreateDirectory(DataPath);
    }

    public string DataPath => Path.Combine(Root, "data");
    public string SaveFolder => Path.Combine(DataPath, SaveFile.FolderName);
    public string Slot1 => Path.Combine(SaveFolder, SaveFile.Slot1Name);
    public string Slot2 => Path.Combine(SaveFolder, SaveFile.Slot2Name);

    public void Restart()
    {
        GameHost.Restart();
    }

    private void UseFolderAndClock()
    {
        WallClock.Current = Clock;
        AppPaths.Configure(GameStatics.TestAppFolder, null, DataPath);
    }

    /// <summary>A store manager over this data folder, loaded.</summary>
    public StoreManager Load()
    {
        var manager = new StoreManager();
        manager.Init();
        return manager;
    }

    public int SaveFlag => Prefs.GetInt("save_flag_store", -1);

    /// <summary>Writes a slot file the way the store does: the text scrambled with the store key.</summary>
    public void WriteSlot(string path, string plainText)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText(path, SaveFile.CodeText(plainText, StoreSettings.StoreKey.ToCharArray()));
    }

    public string ReadSlot(string path) => SaveFile.CodeText(File.ReadAllText(path), StoreSettings.StoreKey.ToCharArray());

    public IEnumerable<string> Errors => Log.Sink.Of(LogType.Error);

    public void Dispose()
    {
        GameHost.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
