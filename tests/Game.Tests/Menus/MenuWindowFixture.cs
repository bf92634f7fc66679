using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Tests.BoardView;
using Game.Tests.Hosting;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>
/// The window framework over the shipped registers on one headless host for a test class: pop-ups opened by name,
/// clicked through the pointer path. <see cref="Reset"/> closes every pop-up and puts fresh fakes in place.
/// </summary>
public sealed class MenuWindowFixture : IDisposable
{
    public const string LinkA = "https://terms.example/a", LinkB = "https://privacy.example/b";

    public readonly GameTestHost Game = new();
    public readonly HeadlessPointerSource Pointers = new();
    public readonly UI_Manager Ui;
    public RecordingSdk Sdk = new();
    public RecordingTrack Track = new();

    public MenuWindowFixture()
    {
        UiRig.Install(Host, new RecordingRenderBackend(), Pointers);
        Ui = UiStart.Run(Host);
    }

    public HeadlessHost Host => Game.Host;

    public RecordingDesktopShell Shell => Host.Shell;

    public void Reset()
    {
        Ui.RemoveAllWindowByLayerName(UILayers.PopUp);
        Ui.ClearPopUiAction();
        Host.Step(2);
        Host.SetService<IDesktopShell>(Host.Shell);
        Shell.Clear();
        Game.Use(Sdk = new RecordingSdk());
        Game.Use(Track = new RecordingTrack());
        Game.Use(new VonzaSDKManager());
        SaveLoadManager.Instance = new SaveLoadManager();
        Game.Use(new PlayerDataManager());
        Engine.Storage.Prefs.DeleteAll();
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English"],
            mCodes = ["en"],
            mSystemNames = ["English"],
            mTerms = new() { [UI_Welcome.RuleTerm] = [$"Read the <link={LinkA}>terms</link> and the <link=\"{LinkB}\">privacy notes</link> first."] },
        };
        LocalizationPackage.Reset();
    }

    /// <summary>Opens a pop-up by its name and lets its card pop in.</summary>
    public T Open<T>(string name) where T : UI_WindowBase
    {
        var window = Ui.CreateAndAddWindowByName<T>(name, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        Assert.NotNull(window);
        Host.StepSeconds(0.4f);
        return window;
    }

    public bool IsOpen(string name) => Ui.IsWindowExist(name);

    /// <summary>A press and a release a frame later on the centre of <paramref name="target"/>.</summary>
    public void Click(Component target) => UiRig.Click(Host, Pointers, target);

    public void Click(Vector2 at) => UiRig.Click(Host, Pointers, at);

    /// <summary>The back key (Escape) down for a frame.</summary>
    public void PressBack()
    {
        var input = InputState.Current!;
        input.PressKey(Key.Escape);
        Host.Step();
        input.ReleaseKey(Key.Escape);
        Host.Step();
    }

    /// <summary>Lets an out action run to its end.</summary>
    public void Settle() => Host.StepSeconds(0.5f);

    public void Dispose() => Game.Dispose();
}

/// <summary>The native SDK as a pair of login flags and a list of what it was asked; logging out clears a flag.</summary>
public sealed class RecordingSdk : VonzaSdk
{
    public bool Facebook, Google;
    public readonly List<string> Calls = [];

    public override bool IsFacebookLoggedIn() => Facebook;
    public override bool IsGoogleLogged() => Google;
    public override void LogInFacebook() => Calls.Add("login facebook");
    public override void LoginGoogle() => Calls.Add("login google");

    public override void LogoutFacebook()
    {
        Calls.Add("logout facebook");
        Facebook = false;
    }

    public override void LogoutGoogle()
    {
        Calls.Add("logout google");
        Google = false;
    }

    public override string GetFirebaseUserId() => "uid-1";

    public override void DeleteCloudData(string collection, string documentId) => Calls.Add("delete " + collection);
}

/// <summary>The questionnaire's analytics calls as "id answer" lines.</summary>
public sealed class RecordingTrack : TrackEventDataManager
{
    public readonly List<string> Ages = [];

    public override void TrackTagQuestionnaire_Age(int id, int select) => Ages.Add(id + " " + select);
}
