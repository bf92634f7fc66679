/*
 * Tests the settings window from the click on a switch or button to its effect on the settings,
 * the saved store, the messages or another window. MenuFixture supplies the store, the windows and
 * the simulated time, and OpenOptions opens the window as from the main menu or from a game. Box,
 * Read and All let one test body serve the seven switches by name. Settings, red dot and remote
 * values are put in place before opening where a test checks the first display. Counters and
 * recorders stand in for the browser and the callers' actions.
 */
using System.Text.Json;
using Engine;
using Engine.Devices;
using Game.Core.Messaging;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.UI.Components;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus;

/// <summary>The settings window over a real store, driven by pointer clicks on its switches and buttons.</summary>
public sealed class OptionWindowTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Pairs with Read: a name must lead to the same setting in both. Any name not listed,
    /// AutoScale_1 among them, falls to the auto-scale switch.
    /// </summary>
    private static UI_CheckBox Box(UI_OptionNew w, string name) => name switch
    {
        "Music_Bg" => w.Music_Bg!,
        "Sound_Bg" => w.Sound_Bg!,
        "Shake_Bg" => w.Shake_Bg!,
        "Highlight" => w.Highlight!,
        "AutoComplete_1" => w.AutoComplete_1!,
        "AutoMacth_1" => w.AutoMacth_1!,
        _ => w.AutoScale_1!,
    };

    private static bool Read(SettingsManager s, string name) => name switch
    {
        "Music_Bg" => s.MusicOn,
        "Sound_Bg" => s.SoundOn,
        "Shake_Bg" => s.VibrateOn,
        "Highlight" => s.HighlightOn,
        "AutoComplete_1" => s.AutoMatchCompleted,
        "AutoMacth_1" => s.IsAutoMatch,
        _ => s.IsAutoScale,
    };

    /// <summary>
    /// The order matters: the switch test below puts single settings back by item number, with
    /// Item1 for music through Item7 for auto-scale.
    /// </summary>
    private static (bool, bool, bool, bool, bool, bool, bool) All(SettingsManager s) =>
        (s.MusicOn, s.SoundOn, s.VibrateOn, s.HighlightOn, s.AutoMatchCompleted, s.IsAutoMatch, s.IsAutoScale);

    [Theory]
    // The sound switches are in both groups; the game's own switches only show in a game.
    [InlineData("Music_Bg", true)]
    [InlineData("Sound_Bg", false)]
    [InlineData("Shake_Bg", true)]
    [InlineData("Highlight", false)]
    [InlineData("AutoComplete_1", false)]
    [InlineData("AutoMacth_1", false)]
    [InlineData("AutoScale_1", false)]
    public void EachSwitch_WritesThroughAtOnce_AndReadsBackAfterARestartOfTheStore(string name, bool isMainMenu)
    {
        var window = _f.OpenOptions(isMainMenu);
        var before = Read(_f.Settings, name);
        // Taken before the click. At the end the one moved item is set back to its old value in
        // the current state and the result must equal this, so a click on Sound_Bg may differ in
        // Item2 alone.
        var others = All(_f.Settings);

        _f.Click(Box(window, name));

        Assert.Equal(!before, Read(_f.Settings, name));
        Assert.Equal(!before, Box(window, name).isChecked);
        Assert.True(_f.StoreManager.Save());
        // A new manager over a store loaded again from the save, so the value read cannot come
        // from memory the window wrote to.
        var reloaded = new SettingsManager();
        reloaded.Init(_f.Store.Load().StoreDataControl);
        Assert.Equal(!before, Read(reloaded, name));
        // Only this one switch moved.
        Assert.Equal(others, All(_f.Settings) switch
        {
            var a when name == "Music_Bg" => a with { Item1 = before },
            var a when name == "Sound_Bg" => a with { Item2 = before },
            var a when name == "Shake_Bg" => a with { Item3 = before },
            var a when name == "Highlight" => a with { Item4 = before },
            var a when name == "AutoComplete_1" => a with { Item5 = before },
            var a when name == "AutoMacth_1" => a with { Item6 = before },
            var a => a with { Item7 = before },
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_ShowsEverySettingAndChangesNone(bool isMainMenu)
    {
        // Not the defaults, so a box left at its own first state shows up.
        var s = _f.Settings;
        (s.MusicOn, s.SoundOn, s.VibrateOn, s.HighlightOn, s.AutoMatchCompleted, s.IsAutoMatch, s.IsAutoScale) = (false, true, true, true, false, true, false);
        var expected = All(s);
        // Vibration is on here, and filling in its box must not count as the player turning it on.
        // The request count has to be the same after opening.
        var ticks = Haptics.RequestCount;

        var w = _f.OpenOptions(isMainMenu);

        Assert.Equal(expected, All(s));
        Assert.Equal(expected, (w.Music_Bg!.isChecked, w.Sound_Bg!.isChecked, w.Shake_Bg!.isChecked, w.Highlight!.isChecked,
            w.AutoComplete_1!.isChecked, w.AutoMacth_1!.isChecked, w.AutoScale_1!.isChecked));
        Assert.Equal(ticks, Haptics.RequestCount);
        // Auto-match and auto-scale show their own settings on their own faces.
        Assert.Equal((true, false), (w.AutoMacth_on!.ActiveSelf, w.AutoMacth_off!.ActiveSelf));
        // Auto-match is on and auto-scale off, so a face wired to the other setting would show the
        // wrong state.
        Assert.Equal((false, true), (w.AutoScale_on!.ActiveSelf, w.AutoScale_off!.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Vibration_TurnedOnGivesOneHapticTick_TurnedOffNone(bool startsOn, int ticks)
    {
        _f.Settings.VibrateOn = startsOn;
        var w = _f.OpenOptions(true);
        // The request count keeps running, so only the difference counts. It is taken after
        // opening and thus covers the click alone.
        var before = Haptics.RequestCount;

        _f.Click(w.Shake_Bg!);

        Assert.Equal(!startsOn, _f.Settings.VibrateOn);
        Assert.Equal(ticks, Haptics.RequestCount - before);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Groups_FollowWhereTheWindowWasOpenedFrom_AndHomeStaysHidden(bool isMainMenu)
    {
        var w = _f.OpenOptions(isMainMenu);

        Assert.Equal(isMainMenu, w.OutGame!.ActiveSelf);
        Assert.Equal(!isMainMenu, w.InGame!.ActiveSelf);
        Assert.False(w.Btn_Home!.SceneObject.ActiveSelf);
        // Checks the whole parent chain, because a switch can be active itself and still be hidden
        // by its group. The sound and vibration switches must show from either place.
        Assert.True(w.Music_Bg!.SceneObject.ActiveInHierarchy && w.Sound_Bg!.SceneObject.ActiveInHierarchy && w.Shake_Bg!.SceneObject.ActiveInHierarchy);
        Assert.Equal(isMainMenu, w.Btn_Language!.SceneObject.ActiveInHierarchy);
        Assert.Equal(!isMainMenu, w.Btn_Restart!.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, w.Panel_Option!.Alpha);
    }

    /// <summary>
    /// Hiding takes a value with both members and useable false; defaultOpen does not matter, as
    /// the third row has it true and is still hidden. Empty, incomplete or unreadable text leaves
    /// the switch showing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{\"useable\": true, \"defaultOpen\": false}", true)]
    [InlineData("{\"useable\": false, \"defaultOpen\": true}", false)]
    // One member missing: no remote value, so the switch shows.
    [InlineData("{\"useable\": false}", true)]
    [InlineData("not json", true)]
    public void HighlightSwitch_IsHiddenOnlyByAUsableFalseRemoteValue(string remote, bool shown)
    {
        // Installed before opening, so that the window finds the value when it sets up its
        // switches.
        LocalAbAsset.Remote(("mIsHighlightOpenJson", remote));

        var w = _f.OpenOptions(false);

        // Only the switch itself is hidden; its root object stays active in either case.
        Assert.True(w.HighlightRoot!.ActiveSelf);
        Assert.Equal(shown, w.Highlight!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Btn_Facebook", "mGroupPageUrl")]
    [InlineData("Btn_Tos", "mTermsOfServiceUrl")]
    [InlineData("Btn_PP", "mPrivacyPolicyUrl")]
    public void WebButtons_OpenTheAddressFromTheShippedSettingsFile(string button, string key)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "Data", "OptionLinks.json");
        // The expected address is read from the file that ships with the game, so the test needs
        // no change when an address does.
        var url = JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty(key).GetString()!;
        var opened = new List<string>();
        // Replaces the opener with a recorder, so the click opens no browser and the address can
        // be compared.
        OptionLinks.OpenUrl = opened.Add;
        var w = _f.OpenOptions(true);

        _f.Click(button switch { "Btn_Facebook" => w.Btn_Facebook!, "Btn_Tos" => w.Btn_Tos!, _ => w.Btn_PP! });

        Assert.StartsWith("https://", url);
        Assert.Equal([url], opened);
        Assert.True(_f.IsOpen(UI_OptionNew.NAME));
    }

    [Fact]
    public void APageWithoutAnAddress_OpensNothingAndIsLoggedOnce()
    {
        var opened = new List<string>();
        OptionLinks.OpenUrl = opened.Add;

        OptionLinks.Open("", "group");
        // Null and empty count as the same missing address. Both calls name the same page, so the
        // log gets one line, not two.
        OptionLinks.Open(null, "group");

        Assert.Empty(opened);
        Assert.Single(_f.Log.Lines, l => l.Message.Contains("no address for the group page"));
    }

    [Fact]
    public void Restart_RaisesTheRestartFromTheSettings_AndClosesTheWindow()
    {
        var heard = new List<RestartFrom>();
        MessageHandler.Add<RestartFrom>(MessageType.OnRestartGame, heard.Add);
        var w = _f.OpenOptions(false);

        _f.Click(w.Btn_Restart!);

        Assert.Equal([RestartFrom.Settings], heard);
        // No time is stepped before this check: restart removes the window at once, unlike the
        // close button, which plays an animation first.
        Assert.False(_f.IsOpen(UI_OptionNew.NAME));
    }

    [Fact]
    public void ThemeButton_ClosesTheWindow_RunsTheOpenAction_AndOpensTheThemeWindowWithItsCloseAction()
    {
        var (opened, closed) = (0, 0);
        var w = _f.Open<UI_OptionNew>(o => o.InitWithData(false, () => closed++, () => opened++));

        _f.Click(w.Btn_Theme!);

        // The open action has run and the close action has not: it is handed on to the theme
        // window and runs only when that one closes.
        Assert.Equal((1, 0), (opened, closed));
        Assert.False(_f.IsOpen(UI_OptionNew.NAME));
        var theme = _f.Ui.GetWindow<UI_Theme>()!;
        // The false given to InitWithData is passed on to the theme window.
        Assert.False(theme.isMainMenu_);
        theme.CloseUI();
        Assert.Equal((1, 1), (opened, closed));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThemeTip_FollowsTheRedDot_AndItsRefreshEvent(bool atOpen, bool afterRefresh)
    {
        GameManager.Instance.ThemeRedDot = atOpen;
        var w = _f.OpenOptions(false);
        Assert.Equal(atOpen, w.img_ThemeTip!.ActiveSelf);

        GameManager.Instance.ThemeRedDot = afterRefresh;
        // Changing the flag alone does not reach an open window here; the refresh event makes it
        // read the flag again. The two rows cover the tip going on and going off.
        _f.Ui.InvokeRefreshEvent(string.Empty, UI_OptionNew.RefreshRedDotGroup);

        Assert.Equal(afterRefresh, w.img_ThemeTip.ActiveSelf);
    }

    [Fact]
    public void VersionLine_PutsTheVersionIntoItsTemplateText_AndTheLanguageShowsByItsOwnName()
    {
        var w = _f.OpenOptions(true);

        // The version is put into the label's own template, so the word before it comes from the
        // text and not from the code.
        Assert.Equal("Version " + GameInfo.Version, w.Text_Version!.text);
        Assert.Equal("English", w.Text_Language02!.text);
    }

    [Fact]
    public void CloseButton_PlaysTheOutAction_WhichRemovesTheWindow_AndRunsNeitherAction()
    {
        var calls = 0;
        // Both actions raise the same counter, so a single zero proves that neither ran.
        var w = _f.Open<UI_OptionNew>(o => o.InitWithData(false, () => calls++, () => calls++));

        _f.Click(w.Btn_Close!);
        // Still open right after the click, since removal waits for the out animation; the half
        // second below lets it finish.
        Assert.True(_f.IsOpen(UI_OptionNew.NAME));
        _f.Host.StepSeconds(0.5f);

        Assert.False(_f.IsOpen(UI_OptionNew.NAME));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void LanguageAndRulesButtons_OpenTheirWindowsOverThisOne()
    {
        var home = _f.OpenOptions(true);
        _f.Click(home.Btn_Language!);
        Assert.True(_f.IsOpen(UI_Language.NAME));
        Assert.True(_f.IsOpen(UI_OptionNew.NAME));
        _f.Ui.CloseWindowByName(UI_Language.NAME);
        // The first window is closed before the second opening. Two openings are used because the
        // language button shows only from the main menu, while the rules are reached here from a
        // game.
        home.Close(true);

        var game = _f.OpenOptions(false);
        _f.Click(game.Btn_HowToPlay!);
        Assert.True(_f.IsOpen(UI_HowToPlay.NAME));
        Assert.Empty(_f.Store.Errors);
    }
}
