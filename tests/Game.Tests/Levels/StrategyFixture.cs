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

namespace Game.Tests.Levels;

/// <summary>
/// A headless run with its own preferences, tables served from memory (scrambled as the packer writes them),
/// a user-tag manager with two tags, and factories that note every build before calling the real one.
/// </summary>
public sealed class StrategyFixture : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly Dictionary<string, string> Files = new();
    public readonly List<string> Reads = new();
    public readonly FakeTags Tags = new();
    public readonly List<(string Family, int Id)> Builds = new();
    /// <summary>Families whose factory throws on any row other than the default one.</summary>
    public readonly HashSet<string> FailingRows = new();
    /// <summary>Families whose factory throws on every call.</summary>
    public readonly HashSet<string> AlwaysFailing = new();

    public StrategyFixture()
    {
        TextResources.Source = new MemorySource(this);
        CoreSeams.Install();
    }

    public LogCapture Log => Store.Log;

    public IEnumerable<string> Errors => Log.Sink.Of(LogType.Error);
    public IEnumerable<string> Warnings => Log.Sink.Of(LogType.Warning);

    public void FirstInstall(string version) => Prefs.SetString(Consts.k_First_Install_Version, version);

    /// <summary>The stored group, strategy id and level version, as the group check leaves them.</summary>
    public void Group(string gid, string sid = "", LvVersion version = LvVersion.v1)
    {
        Prefs.SetString(StrategyGroupManager.k_GroupID, gid);
        Prefs.SetString(StrategyGroupManager.k_StrategyID, sid);
        Prefs.SetString(StrategyGroupManager.k_StrategyLvVersion, version.ToString());
    }

    /// <summary>A table of a group folder ("Config/m1/...") or, with a prefix, any folder.</summary>
    public void Table(string name, string json, string group = "m1") =>
        Files["Config/" + group + "/" + ConfigDataUtil.EncodeToFileName(name)] = json;

    public void StrategyConfig(string json, string group = "m1") => Table(StrategyManager.StrategyConfigPath, json, group);

    public StrategyManager NewManager()
    {
        var manager = StrategyManager.Create(new StoreDataControl(), Tags);
        manager.Factories = Counting(manager);
        // As the hub does: the manager is in place before its Init, so the factories see its A/B mode.
        Store.GameHost.UseHub(new GameModuleManager { StrategyManager = manager });
        return manager;
    }

    public int BuildsOf(string family) => Builds.Count(b => b.Family == family);

    public int LastId(string family) => Builds.Last(b => b.Family == family).Id;

    private StrategyFactories Counting(StrategyManager manager)
    {
        var real = new StrategyFactories();
        T Note<T>(string family, int id, Func<T> build)
        {
            Builds.Add((family, id));
            if (AlwaysFailing.Contains(family)) throw new FormatException("bad row " + id);
            if (FailingRows.Contains(family) && id != StrategyManager.NoRowId) throw new FormatException("bad row " + id);
            return build();
        }
        return new StrategyFactories
        {
            QuestionInfo = (id, s, t) => Note(StrategyName.QuestionStrategy, id, () => real.QuestionInfo(id, s, t)),
            Normal = (id, p) => Note(StrategyName.NormalStrategy, id, () => real.Normal(id, p)),
            NormalMode = (id, p, t, d) => Note(StrategyName.NormalModeStrategy, id, () => real.NormalMode(id, p, t, d)),
            Layer = (id, s) => Note(StrategyName.LayerStrategy, id, () => real.Layer(id, s)),
            SpecialLevel = (id, p) => Note(StrategyName.SpecialLevelStrategy, id, () => real.SpecialLevel(id, p)),
            BlockDisplay = (id, s) => Note(StrategyName.BlockDisplayStrategy, id, () => real.BlockDisplay(id, s)),
            SpecificLayerLevel = (id, p, m) => Note(StrategyName.DesignQuestionStrategy, id, () => real.SpecificLayerLevel(id, p, m)),
            QuestionLayer = (id, s) => Note(StrategyName.QuestionLayerStrategy, id, () => real.QuestionLayer(id, s)),
            NormalBack = (id, p) => Note(StrategyName.NormalBackStrategy, id, () => real.NormalBack(id, p)),
            BlockMaterial = (id, s) => Note(StrategyName.BlockMaterialStrategy, id, () => real.BlockMaterial(id, s)),
            RewardLayer = (id, p, m) => Note(StrategyName.RewardLayerStrategy, id, () => real.RewardLayer(id, p, m)),
            BlockBack = (id, s) => Note(StrategyName.BlockBackStrategy, id, () => real.BlockBack(id, s)),
        };
    }

    public void Dispose()
    {
        Store.Dispose();
    }

    private sealed class MemorySource(StrategyFixture owner) : ITextResourceSource
    {
        public string? LoadText(string path)
        {
            owner.Reads.Add(path);
            return owner.Files.TryGetValue(path, out var text) ? EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey) : null;
        }
    }
}

/// <summary>Tag 7 ("seg", buckets a and b), tag 9 ("pay", bucket x) and tag 8 ("empty", no buckets).</summary>
public sealed class FakeTags : UserTagManager
{
    public readonly Dictionary<string, string> Stored = new() { ["seg"] = string.Empty, ["pay"] = string.Empty };
    public readonly Dictionary<string, BaseUserTagControl> Controls = new()
    {
        ["seg"] = new BaseUserTagControl("seg"),
        ["pay"] = new BaseUserTagControl("pay"),
    };

    public override string GetTagName(int tagId) => tagId switch { 7 => "seg", 9 => "pay", 8 => "empty", _ => string.Empty };

    public override List<string> GetTagConfigValues(int tagId) => tagId switch
    {
        7 => ["a", "b"],
        9 => ["x"],
        _ => [],
    };

    public override BaseUserTagControl? GetTagControl(string tagName) => Controls.GetValueOrDefault(tagName);

    public override string GetTagStoreValue(string tagName) => Stored.GetValueOrDefault(tagName) ?? string.Empty;

    /// <summary>The tag takes a new bucket value, as the user-tag update does after a game.</summary>
    public void Set(string tagName, string value)
    {
        Stored[tagName] = value;
        Controls[tagName].RaiseValueChanged(value);
    }
}
