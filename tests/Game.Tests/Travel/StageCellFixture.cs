using Engine.Rendering;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game;
using Engine.Tests.Rendering;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.Tests.UI;
using Game.Travel;
using Game.UI;
using Game.UI.Actions;
using CoreSound = Game.Core.Sound.SoundManager;

namespace Game.Tests.Travel;

/// <summary>
/// Stage cells built from their template under a plain parent on a screen canvas (pointer events reach them), over a content folder of their own: stage and chest
/// skeletons whose animations have known lengths, the map atlas's names, the shipped cloud clip, the four sounds, and a window register
/// holding a stand-in map ("UI_Event") and reward window ("UI_Reward_Event"). The travel manager is a
/// <see cref="StageTravel"/>; frames are 1/60 s.
/// </summary>
public sealed class StageCellFixture : IDisposable
{
    public const float StageAnimLength = 0.5f, ChestOpenLength = 0.6f;

    public readonly GameTestHost Game = new();
    private readonly TempContent _content = new();
    public readonly LogCapture Log = new();
    public readonly RecordingAudioBackend Audio = new() { AcceptMissingFiles = true };
    public readonly StageTravel Travel = new();
    public readonly List<string> MoveContainer = [];
    public readonly Engine.Input.HeadlessPointerSource Pointers = new();
    public UI_Manager Ui { get; }
    public SceneObject Parent { get; }

    public StageCellFixture(bool rewardWindow = true)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        _content.Write("VonzaCoreData/GameActions.json", File.ReadAllText(Path.Combine(shipped, "VonzaCoreData", "GameActions.json")));
        _content.Write(ItemEventSATemplate.CloudClip + ".json", File.ReadAllText(Path.Combine(shipped, ItemEventSATemplate.CloudClip + ".json")));
        _content.Write("VonzaCore/UI_LayerRegisterData.json", WindowFixture.Layers);
        _content.Write("VonzaCoreData/UI_WindowRegisterData.json", rewardWindow ? Windows : MapOnly);
        _content.Write("VonzaCoreData/UI_SceneRegisterData.json", """{ "dataList_": [ { "scenePath_": "Scene_Cells", "sceneLayerDic_": {} } ] }""");
        WriteAtlas(TravelMapArt.Atlas, TravelMapArt.Sprites);
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English"],
            mCodes = ["en"],
            mSystemNames = ["English"],
            mTerms = new() { ["Travel_Complete"] = ["Journey complete"] },
        };
        LocalizationPackage.Reset();
        _content.Write(TravelMapArt.StageSkeleton + ".json", Skeleton("TravelStage", TravelMapArt.StageAnimations, StageAnimLength));
        _content.Write(TravelMapArt.ChestSkeleton + ".json",
            Skeleton("TravelChest", [TravelMapArt.ChestOpen, TravelMapArt.ChestShake], ChestOpenLength));
        foreach (var sound in TravelMapArt.Sounds) _content.Write("Audio/Sfx/" + sound + ".wav", "");

        UiRig.Install(Host, new Engine.Rendering.RecordingRenderBackend(), Pointers);
        Templates.Register("Prefab/UI/TestMap", () => WindowTemplate<MapStandIn>("UI_Event", w => w.Btn_Start = UiBlocks.Button("Btn_Start", w.Transform, new(100f, 50f), Color.White)));
        Templates.Register("Prefab/UI/TestRewardEvent", () => WindowTemplate<RewardStandIn>("UI_Reward_Event"));
        SceneManager.RegisterBuilder("Scene_Cells", _ => WindowFixture.Camera("UICamera"));
        UI_Manager.ResetStaticsForTests();
        UiService.Ensure(Host).SortingLayers.SetLayers(GameStartup.SortingLayerNames);
        UI_Manager.OnInitializeLoad();
        Ui = UI_Manager.Instance!;
        SceneManager.LoadScene("Scene_Cells");
        GameActionManager.InitWhenEngineStart();
        AudioUpdater.Install(Host, Audio);
        CoreSound.GetInstance();
        Game.Use(Travel);
        var canvas = UiBlocks.Canvas("Cells");
        Parent = SceneObject.CreateUI("Map", canvas.Transform);
        Ui.RegisterRefreshEvent(Parent, MoveContainer.Add, ItemEventSAComponent.MoveContainerEvent);
    }

    public HeadlessHost Host => Game.Host;

    public IEnumerable<string> Errors => Log.Sink.Of(LogType.Error);

    /// <summary>The sounds played so far, in order.</summary>
    public List<string> Sounds => [.. Audio.PlayedClips];

    /// <summary>A cell bound while hidden and then shown, as the map's list does.</summary>
    public ItemEventSAComponent Cell(int level, float delay = 0f)
    {
        var cell = ItemEventSAComponent.BuildTemplate(Parent.Transform);
        cell.SetData(level, delay);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public void Step(float seconds) => Host.StepSeconds(seconds);

    /// <summary>A press and a release a frame later on the centre of <paramref name="target"/>.</summary>
    public void Click(Component target)
    {
        // The canvas places what was just shown in the frame's layout pass.
        Host.Step();
        var at = UiRig.ScreenOf(target, target.Transform.Position);
        Assert.Same(target.SceneObject, Engine.Input.EventSystem.Current!.PressTarget(at));
        UiRig.Click(Host, Pointers, at);
    }

    public T? Window<T>(string name) where T : class => Ui.GetWindow<T>(name);

    public void Dispose()
    {
        _content.Dispose();
        Log.Dispose();
        Game.Dispose();
    }

    private static SceneObject WindowTemplate<T>(string name, Action<T>? setUp = null) where T : UI_WindowBase, new()
    {
        var obj = SceneObject.CreateUI(name);
        obj.AddComponent<Canvas>();
        var window = obj.AddComponent<UI_Window>();
        window.registerLayerName_ = UILayers.PopUp;
        window.canvasRenderModeUseCamera_ = true;
        var component = obj.AddComponent<T>();
        setUp?.Invoke(component);
        return obj;
    }

    // Pictures of 16 x 16 texels in a row, one per name.
    private void WriteAtlas(string location, string[] sprites)
    {
        var png = Path.Combine(_content.Root, location + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(png)!);
        TestPng.Write(png, 16 * sprites.Length, 16);
        var entries = string.Join(",", sprites.Select((s, i) => $$"""{"name":"{{s}}","x":{{16 * i}},"y":0,"w":16,"h":16}"""));
        _content.Write(location + ".json", $$"""{"texture":"{{Path.GetFileName(location)}}.png","sprites":[{{entries}}]}""");
    }

    private static string Skeleton(string name, IEnumerable<string> animations, float length)
    {
        var list = string.Join(",", animations.Select(a => $$"""{"name":"{{a}}","length":{{length.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}"""));
        return $$"""{"name":"{{name}}","bones":[{"name":"root"}],"slots":[],"skins":[],"animations":[{{list}}]}""";
    }

    private const string MapOnly = """
        { "dataList_": [ { "registName_": "UI_Event", "windowTemplate_": "Prefab/UI/TestMap" } ] }
        """;

    private const string Windows = """
        { "dataList_": [
          { "registName_": "UI_Event", "windowTemplate_": "Prefab/UI/TestMap" },
          { "registName_": "UI_Reward_Event", "windowTemplate_": "Prefab/UI/TestRewardEvent" } ] }
        """;
}

/// <summary>The map window as far as a stage cell reaches it: its start button.</summary>
public sealed class MapStandIn : UI_Event
{
    public override void Init() { }
}

/// <summary>The reward window as far as a stage cell reaches it: the callback it is handed.</summary>
public sealed class RewardStandIn : UI_Reward_Event
{
    public override void Init() { }
}

/// <summary>
/// The level numbers a stage cell reads, set by the test; collection items, reward boxes and hard levels by level
/// number; the revealed stretch ends at the first collection item at or after a level (the season's end without).
/// </summary>
public sealed class StageTravel : TravelManager
{
    public int Levels = 20;
    public readonly HashSet<int> Items = [], Boxes = [], Hard = [];

    public override int MaxLvCount => Levels;
    public override bool IsHardLevel(int levelIndex) => Hard.Contains(levelIndex);
    public override bool HasCollectionItemByLevelIndex(int levelIndex) => Items.Contains(levelIndex);
    public override string GetNextUnlockCollectionID(int levelIndex) => Items.Contains(levelIndex) ? "item_" + levelIndex : string.Empty;
    public override bool HasValidRewardBoxLevel(int levelIndex) => Boxes.Contains(levelIndex) && levelIndex > CurLvIndex;

    public override int GetNextUnlockLevelIndex(int levelIndex)
    {
        for (var level = Math.Max(levelIndex, 1); level <= Levels; level++)
            if (Items.Contains(level)) return level;
        return Levels;
    }

    /// <summary>Levels won <paramref name="won"/>, the map last showing <paramref name="lastShown"/>.</summary>
    public StageTravel At(int won, int lastShown)
    {
        CurLvIndex = won;
        MaxUnlockLvIndex = Math.Min(won + 1, Levels);
        LastInPanelLvIndex = lastShown;
        return this;
    }

    // No season is loaded: the cell's pin keeps its template picture (unless a test gives one), without the
    // manager's missing-season error.
    public string Season = string.Empty;
    public Sprite? Pin;
    public readonly List<string> PinAsks = [];

    public override string CurTravelID => Season;

    public override void GetTravelMapPanelPinSprite(string travelId, Action<Sprite?> complete)
    {
        PinAsks.Add(travelId);
        complete(Pin);
    }
}
