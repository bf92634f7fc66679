/*
 * Checks the tester options from the command line to their effect on screen. Argument tests go
 * through Program, which refuses a bad window name before a launch. The others install
 * TesterLaunch on the fixture's host and step frames, since windows open and keys are read as the
 * host runs. The last test reads the JSON dump of a window's buttons.
 */
using System.Text.Json;
using Engine.Platform;
using Game.Desktop;
using Game.Menus;
using Game.Test;
using Game.Tests.Menus;
using Game.UI;

namespace Game.Tests.Desktop;

/// <summary>The program's tester entry: <c>--open</c>, <c>--tester</c> and its keys, and the dump's buttons.</summary>
public sealed class TesterLaunchTests : IDisposable
{
    private readonly TesterFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static DesktopOptions Options(params string[] args)
    {
        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);
        return options;
    }

    [Theory]
    [InlineData(new[] { "--open", "UI_OptionNew" }, true)]
    [InlineData(new[] { "--open", "UI_Debug", "--tester" }, true)]
    [InlineData(new[] { "--open", "UI_Nope" }, false)] // not in the window register
    [InlineData(new[] { "--open", "ui_optionnew" }, false)] // names are exact
    [InlineData(new[] { "--open" }, false)]
    [InlineData(new[] { "--open", "--tester" }, false)] // a flag is not a name
    public void OpenOption_TakesOnlyARegisteredWindowName(string[] args, bool accepted)
    {
        Assert.Equal(accepted, Program.TryPrepare(args, out var options, out _, out _, out var error));
        // Refused arguments must produce an error naming the option, so the user knows which one
        // to correct.
        if (accepted) Assert.Equal(args[1], options.OpenWindow);
        else Assert.Contains("--open", error);
    }

    [Fact]
    public void OpenOption_WithAnUnknownName_ExitsWithTheUsageCode()
    {
        Assert.Equal(Program.ExitUsage, Program.Run(["--open", "UI_Nope"], _ => null, Path.GetTempPath()));
    }

    [Fact]
    public void OpenOption_OpensOnceTheFirstScreenTakesTouch_InItsTemplatesLayer_WithItsSampleOpenerData()
    {
        var ready = false;
        // The callback reads the local variable, so setting it to true later plays the part of the
        // first screen starting to take touch.
        var launch = TesterLaunch.Install(_f.Host, Options("--open", UI_OptionNew.NAME), () => ready)!;
        _f.Host.Step(3);
        Assert.False(_f.Ui.IsWindowExist(UI_OptionNew.NAME));
        ready = true;
        _f.Host.Step(3);
        var settings = Assert.IsType<UI_OptionNew>(launch.Opened);
        // This flag shows that the window was opened with data, not merely created.
        Assert.True(settings._isMainMenu);
        // Looking the window up by layer and comparing scene objects proves that the opened
        // instance itself sits in PopUp.
        Assert.Same(settings.SceneObject, _f.Ui.GetWindow<UI_OptionNew>(UI_OptionNew.NAME, UILayers.PopUp)?.SceneObject);
        // Once: it is not opened again.
        _f.Host.Step(3);
        Assert.Single(_f.Ui.GetAllWindowByLayerName(UILayers.PopUp)!, w => w.Name == UI_OptionNew.NAME);
    }

    [Theory]
    [InlineData(true, Key.F10, UI_Tips.NAME)]
    [InlineData(true, Key.F11, UI_GameDebug.NAME)]
    [InlineData(true, Key.F12, UI_Debug.NAME)]
    [InlineData(false, Key.F10, UI_Tips.NAME)]
    [InlineData(false, Key.F11, UI_GameDebug.NAME)]
    [InlineData(false, Key.F12, UI_Debug.NAME)]
    public void TesterOption_ArmsF10ToF12_AndWithoutItTheKeysDoNothing(bool tester, Key key, string window)
    {
        var launch = TesterLaunch.Install(_f.Host, tester ? Options("--tester") : Options(), () => true);
        // With neither option given, Install returns null and leaves debug off, so the same key
        // press must open nothing.
        Assert.Equal(tester, launch is not null);
        Assert.Equal(tester, _f.Manager.IsDebug);
        _f.Input.PressKey(key);
        // The press needs a step of its own before the release, so that a frame sees the key down.
        _f.Host.Step();
        _f.Input.ReleaseKey(key);
        _f.Host.Step();
        Assert.Equal(tester, _f.Ui.IsWindowExist(window));
        Assert.Equal(tester, TesterMode.IsOn);
    }

    [Fact]
    public void Dump_ListsTheShownButtonsThatTakePresses_WithTheirWindowAndCentre()
    {
        var tips = _f.Open<UI_Tips>(UI_Tips.NAME);
        // A shown button that takes no presses must be missing from the dump, which leaves only
        // the close button in the result.
        tips.Btn_Stage!.Interactable = false;
        // Past the card's pop-in.
        _f.Host.Step(40);
        using var dump = JsonDocument.Parse(GameDump.Write(0));
        var buttons = dump.RootElement.GetProperty("buttons").EnumerateArray()
            .Where(b => b.GetProperty("window").GetString() == UI_Tips.NAME)
            .ToDictionary(b => b.GetProperty("name").GetString()!, b => (b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle()));
        // The close button sits 215 right of and 200 above the card's centre, the screen's centre.
        Assert.Equal(["Btn_Close"], buttons.Keys);
        // The centre of the 720 by 1280 screen is (360, 640) and y grows downwards, so 360 + 215 =
        // 575 and 640 - 200 = 440.
        Assert.Equal((575f, 440f), buttons["Btn_Close"]);
    }
}
