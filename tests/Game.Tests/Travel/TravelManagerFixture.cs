using Game.Board.Games;
using Game.Sdk;
using Game.State;
using Game.Tests.Hosting;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// The travel manager over a one-season package folder: "S1", 30 levels, open around the fixed clock (15 March
/// 2027), items at 5, 12 and 30 ("gem"), boxes at 3 and 12, hard levels 7 and 15, and its art in one atlas. The
/// player's normal level, the analytics events and the upload asks are the fixture's.
/// </summary>
public class TravelManagerFixture : TravelFixture
{
    public const string DefaultItems = """[{"lv":5,"icon":"i1"},{"lv":12,"icon":"i2"},{"lv":30,"id":"gem","icon":"i3"}]""";

    // Made before the base fixture, so its host, clock and loader are set up over fresh statics.
    private readonly GameTestHost _game = new(engine: false);
    private readonly MahjongGameManager _games = new();

    public TravelManagerFixture()
    {
        GameModuleManager.Create().MahjongGameManager = _games;
        VonzaSDKManager.Instance = Sdk;
        SaveLoadManager.Instance = Uploads;
        TravelManagerFactory.GetInstance = Manager;
        Write("TravelInfoList", """
            {"infos":[
              {"id":"S1","s":"2027-03-01 00:00:00","e":"2027-03-31 23:59:59","collectIds":["S1_1","S1_2","gem"]},
              {"id":"S0","s":"2026-12-01 00:00:00","e":"2026-12-31 23:59:59","collectIds":["S0_1"]}
            ]}
            """);
        WriteSeason();
        WriteAtlas("S1_atlas", "i1", "i2", "i3", "t0", "t1", "t2", "f0", "f1", "f2", "f3", "d0", "d1", "d2", "deco", "collect", "logo", "map", "pin");
        Write("S0", """{"MaxLvCount":10,"AtlasLocation":"S0_atlas","CollectionItems":[{"lv":10,"icon":"old"}]}""");
        WriteAtlas("S0_atlas", "old");
        AtLevel(31);
    }

    public TravelManager Manager { get; } = new();
    public EventLog Sdk { get; } = new();
    public UploadLog Uploads { get; } = new();

    /// <summary>The normal level being played (level 31: level 30, the opening level, is won).</summary>
    public void AtLevel(int level) => _games.SetLevel(level);

    public void WriteSeason(string items = DefaultItems, string extra = "\"MainEffName\":\"FX_Snow\"") => Write("S1", $$"""
        {"MaxLvCount":30,"AtlasLocation":"S1_atlas","TitleLanguages":["Frost Market","霜集"],{{extra}},
         "CollectionItems":{{items}},
         "RewardBoxItems":[{"mLv_":3,"mRewardList_":[{"mPropIndex_":1,"mCount_":2}]},{"mLv_":12,"mRewardList_":[]}],
         "HardLevelIDs":[7,15],
         "NormalModeTravelTiles":["t0","t1","t2"],"NormalModeTravelFaceTiles":["f0","f1","f2","f3"],
         "MapDecoImgNames":["d0","d1","d2"],"HomeButtonDeco":"deco","TravelModeCollectTile":"collect",
         "MainLogo":"logo","TravelMapBG":"map","PinImg":"pin","StartPanelBG":"map"}
        """);

    /// <summary>Loads the progress text and installs the season in time, as the start-up does.</summary>
    public void Start(string? progress = null)
    {
        Manager.LoadSaveData(progress);
        var done = false;
        Manager.Initialize(() => done = true);
        StepUntil(() => done);
    }

    /// <summary>Steps until the callback passed a sprite (or none); answers its name.</summary>
    public string? Sprite(Action<Action<Engine.Rendering.Sprite?>> ask)
    {
        Engine.Rendering.Sprite? sprite = null;
        var done = false;
        ask(s => (sprite, done) = (s, true));
        StepUntil(() => done);
        return sprite?.Name;
    }

    public override void Dispose()
    {
        base.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    public sealed class EventLog : VonzaSDKManager
    {
        public List<(string Key, Dictionary<string, object>? Data)> Events { get; } = new();

        public override void TraceEvent(string key, Dictionary<string, object>? data) => Events.Add((key, data));
    }

    public sealed class UploadLog : SaveLoadManager
    {
        public List<bool> Asks { get; } = new();

        public override void CheckCanUploadDataToFirestore(bool isUsually) => Asks.Add(isUsually);
    }
}
