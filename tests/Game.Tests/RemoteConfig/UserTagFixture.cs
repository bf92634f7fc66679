using Engine.Diagnostics;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Config;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.State;

namespace Game.Tests.RemoteConfig;

/// <summary>
/// A headless run whose content folder holds only the "UserTag" table given, packed as the packer writes it, and a
/// user-tag manager started over it the way the hub starts it.
/// </summary>
public sealed class UserTagFixture : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly StoreDataControl Root = new();
    public readonly string ContentFolder;

    public UserTagFixture()
    {
        Root.Init();
        ContentFolder = Path.Combine(Store.Root, "content");
        Directory.CreateDirectory(Path.Combine(ContentFolder, "Config"));
        AppPaths.ContentPath = ContentFolder;
    }

    public IEnumerable<string> Errors => Store.Log.Sink.Of(LogType.Error);

    public IEnumerable<string> Lines => Store.Log.Lines.Select(l => l.Message);

    /// <summary>Writes the table rows ("id": {name, type, value}) as the packed, scrambled file.</summary>
    public void Table(string json)
    {
        var path = Path.Combine(ContentFolder, ConfigDataUtil.GetFilePath(UserTagManager.ConfigName, "", false) + ".txt");
        File.WriteAllText(path, EncryptUtils.Encrypt(json, ContentKeySettings.ResourceTextKey));
    }

    /// <summary>One row per (name, buckets) in order, ids from 1, type "0" unless the name ends in "!" (upload).</summary>
    public void Rows(params (string Name, string Buckets)[] rows) =>
        Table("{" + string.Join(",", rows.Select((r, i) =>
            $"\"{i + 1}\": {{\"name\": \"{r.Name.TrimEnd('!')}\", \"type\": \"{(r.Name.EndsWith('!') ? "1" : "0")}\", \"value\": \"{r.Buckets}\"}}")) + "}");

    /// <summary>A manager over the table written, its Init run to the end on the host.</summary>
    public UserTagManager Start()
    {
        var manager = new UserTagManager();
        var hub = GameModuleManager.Create();
        var routine = hub.StartRoutine(manager.Init(Root));
        for (var i = 0; i < 10 && !routine.IsDone; i++) Store.Host.Step(1);
        Assert.True(routine.IsDone);
        return manager;
    }

    public BaseUserTagControl Control(UserTagManager manager, string name) => Assert.IsAssignableFrom<BaseUserTagControl>(manager.GetTagControl(name));

    public static LevelPlayData Win(int level, GameMode mode = GameMode.Normal, float time = 0f, int tiles = 0, int clickLock = 0,
        int allLock = 0, int difficult = 0) => new()
        {
            Level = level,
            GameMode = mode,
            GameTime = time,
            BlockDataList = Enumerable.Range(0, tiles).Select(_ => new BlockData()).ToList(),
            ClickLockCount = clickLock,
            AllLockCount = allLock,
            Difficult = difficult,
        };

    public void Dispose()
    {
        Store.Dispose();
    }
}
