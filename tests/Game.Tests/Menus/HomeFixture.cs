using Engine;
using Engine.Animation;
using Engine.Hosting;
using Game.BoardView;
using Game.Core.Assets;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Board;
using Game.Tests.BoardView;
using Game.UI;
using SoundManager = Game.BoardView.SoundManager;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus;

/// <summary>
/// The home screen over the play-window fixture: recording sounds, a door skeleton made here (its "Close" and
/// "Open" last <see cref="DoorSeconds"/>), and plain test pages under the names of the pages the home screen opens
/// that are not built yet, each noting when it starts.
/// </summary>
public sealed class HomeFixture : IDisposable
{
    public const float DoorSeconds = 0.4f;

    public readonly PlayWindowFixture Play;
    public readonly RecordingSounds Sounds = new();
    public readonly List<string> Started = new();
    public readonly LocalAbManager Ab = new();
    private readonly Action<string> _onStarted;

    public HomeFixture(bool firstPlay = false, bool lastExitInNormal = false, bool doorAnimations = true)
    {
        Play = new PlayWindowFixture(recordingHome: false);
        GameModuleManager.Instance!.SoundManager = Sounds;
        Board.GameHost.Use(Ab);
        LocalAbAsset.Install(r => r.mFirstEnterGameIsMainPanel = firstPlay);
        Board.Store.CommonStoreData.IsFirstOpen = firstPlay;
        GameManager.Instance.IsLastExitInNormalGame = lastExitInNormal;
        _onStarted = Started.Add;
        TestPage.Started += _onStarted;
        UseDoor(doorAnimations ? DoorSkeleton(DoorSeconds, DoorSeconds) : null);
    }

    public BoardFixture Board => Play.Board;
    public UI_Manager Ui => Board.Ui;
    public HeadlessHost Host => Board.Host;
    public IEnumerable<string> Warnings => Board.Log.Of(Engine.Diagnostics.LogType.Warning);

    /// <summary>A skeleton with the door's two animations of the given lengths (none when a length is 0).</summary>
    public static SkeletonDataAsset DoorSkeleton(float close, float open)
    {
        var data = new SkeletonDataAsset("door");
        data.AddBone("root");
        if (close > 0f) data.AddAnimation(UI_Loading.CloseAnimation, close);
        if (open > 0f) data.AddAnimation(UI_Loading.OpenAnimation, open);
        return data;
    }

    /// <summary>The shipped door template with <paramref name="skeleton"/> in place of the one it loads.</summary>
    public void UseDoor(SkeletonDataAsset? skeleton) =>
        Register(UI_Loading.NAME, () =>
        {
            var door = UI_LoadingTemplate.Build();
            var loading = door.GetComponent<UI_Loading>()!;
            loading.Cover!.SkeletonDataAsset = skeleton;
            // Without one, the door has no file to fall back on either.
            if (skeleton is null) loading.coverSkeletonPath = string.Empty;
            return door;
        });

    /// <summary>A page under <paramref name="name"/> that notes its start; <paramref name="takesBackKey"/> swallows Escape.</summary>
    public void Page(string name, bool takesBackKey = false) =>
        Register(name, () =>
        {
            var obj = SceneObject.CreateUI(name);
            obj.AddComponent<Engine.UI.Canvas>();
            var window = obj.AddComponent<UI_Window>();
            window.registerLayerName_ = UILayers.PopUp;
            window.canvasRenderModeUseCamera_ = true;
            window.mRegisterBackKeyEvent_ = takesBackKey;
            window.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eDoNoThing;
            obj.AddComponent<TestPage>();
            return obj;
        });

    private void Register(string name, Func<SceneObject> build) =>
        Ui.GetRegisterPrototypeWindowDic()[name] = Templates.Register("Tests/Menus/" + name + "/" + Guid.NewGuid().ToString("N"), build);

    /// <summary>Opens the home screen as the title page does and runs its first frame.</summary>
    public UI_MainMenu OpenHome()
    {
        var home = Ui.CreateAndAddWindowByName<UI_MainMenu>(UILayers.Common, UIAddType.eSuperposition, null)!;
        Host.Step();
        return home;
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    public bool IsOpen(string name) => Ui.IsWindowExist(name);

    public UI_GamePlay? Game => Ui.GetWindow<UI_GamePlay>();

    public bool GameShows => Game is { } play && play.SceneObject.ActiveSelf;

    public void Dispose()
    {
        TestPage.Started -= _onStarted;
        Play.Dispose();
    }

    public sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        public override void Play(AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }
}

/// <summary>A page of a later piece of the game, standing in under its name.</summary>
public sealed class TestPage : UI_WindowBase
{
    public static event Action<string>? Started;

    public override string GetWindowName() => Name;

    public override void Init() => Started?.Invoke(Name);
}
