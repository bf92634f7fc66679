using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Menus;
using Game.State;

namespace Game.Bench;

/// <summary>
/// Opening the post-win ranking show over a full board of 50 rows, headless, with the shipped art: the window made
/// from its template, its first frame (every row made at once from its template and filled, the own row put back
/// at its old place), then the window destroyed. No goal: the figure is reported, since the rows are not recycled
/// and the cost grows with the board.
/// </summary>
[MemoryDiagnoser]
public class RankingShowBenchmarks
{
    public const int Rows = 50;
    private const string WindowPath = "Bench/UI_Ranking_Show";
    private HeadlessHost _host = null!;
    private ObjectTemplate _template = null!;
    private string _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = ShippedContent();
        _host = new HeadlessHost();
        _template = Templates.Register(WindowPath, UI_Ranking_Show.BuildTemplate);
        PlayerDataManager.Instance = new PlayerDataManager();
        var own = PlayerDataManager.Instance.PlayerGUID;
        var root = new JsonObject();
        for (var i = 1; i < Rows; i++)
        {
            var guid = "00000000-0000-0000-0000-" + i.ToString("D12", CultureInfo.InvariantCulture);
            root[guid] = new JsonObject { ["guid_"] = guid, ["name_"] = "Rival" + i, ["score_"] = 10 * (Rows - i) };
        }
        root[own] = new JsonObject { ["guid_"] = own, ["name_"] = "Me", ["score_"] = 5 };
        root["Score"] = "5";
        _board = root.ToJsonString();
        for (var i = 0; i < 5; i++) OpenAndClose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        AppPaths.ContentPath = null!;
    }

    [Benchmark(Description = "Ranking show: opened over 50 rows (first frame), then destroyed")]
    public int OpenAndClose()
    {
        // A fresh board each time, so every show climbs the same way.
        var ranking = RankingManager.Instance = new RankingManager();
        ranking.ParseRankingData(_board);
        var window = EngineObject.Instantiate(_template).GetComponent<UI_Ranking_Show>()!;
        window.InitWithData(40, static () => { });
        _host.Step(1);
        var rows = window.RankCount;
        EngineObject.Destroy(window.SceneObject);
        _host.Step(1);
        return rows;
    }

    private static string ShippedContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "VonzaCoreData", "GameActions.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("content not found above " + AppContext.BaseDirectory);
    }
}
