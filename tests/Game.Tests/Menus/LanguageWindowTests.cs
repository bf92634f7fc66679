/*
 * Checks choosing a language: the list, the pending mark, and what Continue does with it. Marking
 * an item only stores a name in the window; the language code changes when Continue hands an
 * action to the home screen's door and the door runs it. DoorRecordingHome replaces the real home
 * screen, runs that action at once and notes the language before and after. LanguageManager's
 * current code is static, so the constructor sets it to English before each test.
 */
using Engine;
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The language window over the settings and a home screen that records its door, driven by pointer clicks.</summary>
public sealed class LanguageWindowTests : IDisposable
{
    private const string DoorHome = "Prefab/UI/Test_" + UI_MainMenu.NAME;
    private readonly MenuFixture _f = new();

    public LanguageWindowTests()
    {
        // The shipped table, with English in use.
        LanguageManager.CurrentLangaugeCode = "en";
        // Only makes the template known. OpenHome puts it under the home screen's name, so a test
        // that skips OpenHome has no home screen open.
        Templates.Register(DoorHome, static () => WindowTemplate.NewWindow<DoorRecordingHome>(UILayers.Common).SceneObject);
    }

    public void Dispose() => _f.Dispose();

    private DoorRecordingHome OpenHome()
    {
        // The window dictionary must point to the recording template before the window is created
        // by name, or the recorder would not be what opens.
        _f.Ui.GetRegisterPrototypeWindowDic()[UI_MainMenu.NAME] = Templates.Get(DoorHome)!;
        var home = _f.Ui.CreateAndAddWindowByName<DoorRecordingHome>(UI_MainMenu.NAME, UILayers.Common, UIAddType.eSuperposition, null)!;
        _f.Host.Step();
        return home;
    }

    /// <summary>
    /// Goes through the settings window so that both windows are open, which lets a test tell
    /// whether Continue closes one or both.
    /// </summary>
    private UI_Language OpenFromSettings()
    {
        var options = _f.OpenOptions(true);
        _f.Click(options.Btn_Language!);
        _f.Host.StepSeconds(0.5f);
        return _f.Ui.GetWindow<UI_Language>()!;
    }

    /// <summary>
    /// Single fails on a missing or doubled name, so a test cannot click the wrong item unnoticed.
    /// </summary>
    private static Btn_LanguageSAComponent Item(UI_Language w, string name) => w._languageItemList.Single(i => i.languageName_ == name);

    [Fact]
    public void List_ShowsEveryLanguageByItsOwnName_InTheTablesOrder_TheOneInUseMarked()
    {
        LanguageManager.CurrentLangaugeCode = "ja";
        var w = _f.Open<UI_Language>();

        Assert.Equal(LanguageManager.LocalizedLanguageNameToCode.Keys, w._languageItemList.Select(i => i.languageName_));
        Assert.All(w._languageItemList, i => Assert.Equal((i.languageName_, i.languageName_), (i.Text_Language01!.text, i.Text_Language02!.text)));
        Assert.Equal(["日本語"], w._languageItemList.Where(i => i.Image_Select!.ActiveSelf).Select(i => i.languageName_));
        // Exactly one of the two images is on for each item, never both or neither.
        Assert.All(w._languageItemList, i => Assert.NotEqual(i.Image_Select!.ActiveSelf, i.Image_Unselect!.ActiveSelf));
        // The item the list is copied from stays hidden.
        Assert.False(w.Btn_Language!.SceneObject.ActiveSelf);
        Assert.Contains("日本語", _f.Drawn.Texts.Select(t => t.Text));
    }

    [Fact]
    public void MarkingAnItem_MovesTheMarkedLookToItAlone_AndChangesNothingYet()
    {
        var w = _f.Open<UI_Language>();

        _f.Click(Item(w, "Deutsch").SrcType!);
        _f.Click(Item(w, "Русский").SrcType!);

        // The choice waits here until Continue; the code in use is still English.
        Assert.Equal("Русский", w._languageName);
        Assert.Equal(["Русский"], w._languageItemList.Where(i => i.Image_Select!.ActiveSelf).Select(i => i.languageName_));
        Assert.Equal("en", LanguageManager.CurrentLangaugeCode);
    }

    [Theory]
    [InlineData("Deutsch", "de")]
    [InlineData("中文", "zh-CN")]
    // The language in use still runs the door and is applied again.
    [InlineData("English", "en")]
    public void Confirm_ClosesBothWindows_AndBringsTheHomeScreenBackThroughTheDoor_TheLanguageAppliedWhileItIsShut(string name, string code)
    {
        var home = OpenHome();
        var w = OpenFromSettings();

        _f.Click(Item(w, name).SrcType!);
        _f.Click(w.Btn_Continue!);

        // One door run, as a later entry (false) with the loading door (true).
        Assert.Equal([(false, true)], home.Doors);
        // The old code before the action and the new one after it place the change inside the
        // action. For Deutsch that is "en", then "de"; for English both are "en", so there only
        // the door record shows that it ran.
        Assert.Equal("en", home.LanguageWhenTheDoorShut);
        Assert.Equal(code, home.LanguageWhenTheDoorOpened);
        Assert.Equal(code, LanguageManager.CurrentLangaugeCode);
        Assert.Equal(["out without continuation"], home.SmallComponentCalls);
        Assert.False(_f.IsOpen(UI_Language.NAME));
        Assert.False(_f.IsOpen(UI_OptionNew.NAME));
    }

    [Fact]
    public void ConfirmWithNoLanguageMarked_OnlyClosesTheLanguageWindow()
    {
        var home = OpenHome();
        var w = OpenFromSettings();

        // The list shows English as selected from the start, but no item was clicked, so there is
        // no choice to apply and no door run.
        _f.Click(w.Btn_Continue!);

        Assert.Empty(home.Doors);
        Assert.False(_f.IsOpen(UI_Language.NAME));
        Assert.True(_f.IsOpen(UI_OptionNew.NAME));
    }

    [Fact]
    public void ANameMissingFromTheTable_IsIgnored_ThoughTheDoorStillRuns()
    {
        var home = OpenHome();
        var w = OpenFromSettings();
        var item = Item(w, "Deutsch");
        // Renamed after the list was built, so the click passes on a name that has no code in the
        // table.
        item.languageName_ = "Klingon";

        _f.Click(item.SrcType!);
        _f.Click(w.Btn_Continue!);

        Assert.Single(home.Doors);
        Assert.Equal("en", LanguageManager.CurrentLangaugeCode);
    }

    [Fact]
    public void ConfirmWithoutAHomeScreen_ClosesBothWindows_AndAppliesNothing()
    {
        var w = OpenFromSettings();

        _f.Click(Item(w, "Français").SrcType!);
        _f.Click(w.Btn_Continue!);

        // The change is made only inside the door's action; with no home screen to run the door,
        // Français is dropped although both windows close.
        Assert.Equal("en", LanguageManager.CurrentLangaugeCode);
        Assert.False(_f.IsOpen(UI_Language.NAME));
        Assert.False(_f.IsOpen(UI_OptionNew.NAME));
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("[ UI_Language:]no home screen"));
    }

    /// <summary>A home screen whose door only records: the action runs at once, as while the door is shut.</summary>
    public sealed class DoorRecordingHome : UI_MainMenu
    {
        public readonly List<(bool IsFirstInPanel, bool HasLoading)> Doors = new();
        public readonly List<string> SmallComponentCalls = new();
        public string? LanguageWhenTheDoorShut, LanguageWhenTheDoorOpened;

        /// <summary>
        /// Runs the callback synchronously, so a test can check the result right after the click
        /// without waiting for a door animation. A null callback is allowed and leaves both noted
        /// languages equal.
        /// </summary>
        public override void PanelIn(Action? callback, bool isFirstInPanel, bool hasLodaing)
        {
            // The home screen's own first entry at start is not the language window's doing.
            if (isFirstInPanel) return;
            Doors.Add((isFirstInPanel, hasLodaing));
            LanguageWhenTheDoorShut = LanguageManager.CurrentLangaugeCode;
            callback?.Invoke();
            LanguageWhenTheDoorOpened = LanguageManager.CurrentLangaugeCode;
        }

        /// <summary>
        /// Records whether a continuation was passed but does not run it; the language window is
        /// expected to pass none.
        /// </summary>
        public override void SmallComponentOutPanel(Action? callback) =>
            SmallComponentCalls.Add(callback is null ? "out without continuation" : "out with continuation");
    }
}
