using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.State;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>
/// A headless run over the shipped content folder, read through the game's own text source, with a strategy
/// group stored as the group check leaves it and a user-tag manager that knows tag 3.
/// </summary>
public sealed class ShippedStrategyContent : IDisposable
{
    public static readonly string Root = FindRoot();
    public static readonly string[] Groups = ["m1", "m3"];

    public readonly StoreFixture Store = new();
    public readonly Tag3 Tags = new();

    public ShippedStrategyContent()
    {
        CoreSeams.Install();
        AppPaths.ContentPath = Path.Combine(Root, "content");
    }

    public LogCapture Log => Store.Log;

    public IEnumerable<string> Errors => Log.Sink.Of(LogType.Error).Concat(Log.Sink.Of(LogType.Exception));

    /// <summary>The two rows a group's item list hands out, default first.</summary>
    public static int[] RowsOf(string group) => [StrategyManager.DefaultRowId(group), StrategyManager.DefaultRowId(group) + 1];

    /// <summary>Group, strategy id and level version stored as the group check sets them.</summary>
    public void Group(string gid, int sid)
    {
        Prefs.SetString(StrategyGroupManager.k_GroupID, gid);
        Prefs.SetString(StrategyGroupManager.k_StrategyID, sid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(StrategyGroupManager.k_StrategyLvVersion, LvVersion.v3.ToString());
        ConfigContainer.ClearCache();
    }

    /// <summary>A local-mode strategy manager of the stored group, in the hub as the hub puts it, initialised.</summary>
    public StrategyManager NewManager(StoreDataControl store)
    {
        var manager = StrategyManager.Create(store, Tags);
        Store.GameHost.UseHub(new GameModuleManager { StrategyManager = manager });
        manager.Init();
        return manager;
    }

    /// <summary>The packed group table of a family, as text; empty when it is missing.</summary>
    public static string GroupTable(string name) => ResourceManager.LoadText(ConfigDataUtil.GetFilePath(name, "", true), true);

    /// <summary>The table each strategy name's value is a row of.</summary>
    public static string TableOf(string strategyName) => strategyName switch
    {
        StrategyName.QuestionStrategy => "QuestionInfoStrategy",
        StrategyName.RewardLayerStrategy => "RewardQuestionStrategy",
        _ => strategyName,
    };

    public void Dispose()
    {
        Store.Dispose();
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent!;
        return dir.FullName;
    }
}

/// <summary>The user tag of the first five levels' time ("first_5_level_time_r3", four buckets, fastest first).</summary>
public sealed class Tag3 : UserTagManager
{
    public const int Id = 3;
    public const string Name = "first_5_level_time_r3";
    public static readonly string[] Buckets = ["1", "2", "3", "4"];

    public readonly BaseUserTagControl Control = new(Name);
    public string Stored = string.Empty;

    public override string GetTagName(int tagId) => tagId == Id ? Name : string.Empty;

    public override List<string> GetTagConfigValues(int tagId) => tagId == Id ? [.. Buckets] : [];

    public override BaseUserTagControl? GetTagControl(string tagName) => tagName == Name ? Control : null;

    public override string GetTagStoreValue(string tagName) => tagName == Name ? Stored : string.Empty;

    /// <summary>The tag takes a bucket, as the user-tag update does after a game.</summary>
    public void Set(string value)
    {
        Stored = value;
        Control.RaiseValueChanged(value);
    }
}
