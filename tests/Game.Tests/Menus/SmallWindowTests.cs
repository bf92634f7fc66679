/*
 * Opens small windows by name through a shared menu fixture and drives them with clicks and the
 * back key. A test opens its window, acts, lets the closing run out with Settle, and then checks
 * which windows are open and what the recorded desktop shell was asked to start or minimise. The
 * store page tests also read the settings file, once from the shipped content and once from a
 * temporary folder put in its place. The fixture is shared by the whole class, so the constructor
 * resets it before each test.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;
using Game.Tests.Content;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The quit dialog, the new-version notice and the consent notice, clicked as a player would.</summary>
public sealed class SmallWindowTests : IClassFixture<MenuWindowFixture>
{
    private readonly MenuWindowFixture _f;

    public SmallWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
    }

    /// <summary>Notes whether the quit dialog was still open when the window was minimised.</summary>
    private sealed class QuitProbe(MenuWindowFixture f) : IDesktopShell
    {
        /// <summary>
        /// Holds one entry per minimise call, so its length tells how often the window was
        /// minimised and its values tell in what order things happened.
        /// </summary>
        public readonly List<bool> DialogOpenAtMinimise = [];

        public void Start(ProcessStartInfo start) => throw new InvalidOperationException("nothing should start");

        /// <summary>
        /// The dialog is looked up during the call itself; a check after the click would see only
        /// the final state and could not prove the order.
        /// </summary>
        public void MinimizeWindow() => DialogOpenAtMinimise.Add(f.IsOpen(UI_Quit.NAME));
    }

    [Fact]
    public void QuitButton_ClosesTheDialogFirst_ThenMinimises_AndTheGameGoesOnWithTheHomeScreen()
    {
        var home = _f.Ui.CreateAndAddWindowByName<UI_MainMenu>(UI_MainMenu.NAME, UILayers.Common, UIAddType.eSuperposition, null)!;
        var probe = new QuitProbe(_f);
        // Replaces the desktop shell before the click, so the quit button reaches the probe.
        _f.Host.SetService<IDesktopShell>(probe);
        var quit = _f.Open<UI_Quit>(UI_Quit.NAME);

        _f.Click(quit.Btn_Quit!);
        _f.Host.Step(3);

        // A single false means one minimise, made when the dialog was already gone.
        Assert.Equal([false], probe.DialogOpenAtMinimise);
        Assert.False(_f.IsOpen(UI_Quit.NAME));
        Assert.True(EngineObject.Exists(home) && home.SceneObject.ActiveInHierarchy);
        Assert.False(_f.Host.IsQuitting || _f.Host.QuitRequested);
        // Closed by hand because the window framework outlives this test.
        home.Close(true);
    }

    [Theory]
    [InlineData(UI_Quit.NAME)]
    [InlineData(UI_Update.NAME)]
    public void CloseButton_PlaysTheOutAction_AndDoesNothingElse(string name)
    {
        var window = _f.Open<UI_WindowBase>(name);
        // The window is held as its base type, so the field is found by name on the runtime type.
        // A window added to the data above needs a public CloseButton field, or this throws.
        var close = (Button)window.GetType().GetField("CloseButton")!.GetValue(window)!;

        _f.Click(close);
        // Read before Settle: the click only begins the out action, and the window counts as open
        // until that ends.
        Assert.True(_f.IsOpen(name), "the card is still shrinking");
        _f.Settle();

        Assert.False(_f.IsOpen(name));
        Assert.Empty(_f.Shell.Started);
        Assert.Equal(0, _f.Shell.MinimizeCount);
    }

    [Theory]
    [InlineData(UI_Quit.NAME)]
    [InlineData(UI_Update.NAME)]
    public void BackKey_ClosesTheWindowWithItsOutAction(string name)
    {
        _f.Open<UI_WindowBase>(name);

        _f.PressBack();
        _f.Settle();

        Assert.False(_f.IsOpen(name));
        Assert.Equal(0, _f.Shell.MinimizeCount);
    }

    [Fact]
    public void UpdateButton_OpensTheStorePageOfTheShippedSettingsFile_ThenTheNoticeGoes()
    {
        var file = Path.Combine(ShippedStrategyContent.Root, "content", StorePageConfig.AssetPath + ".json");
        using var json = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // Passing the address through Uri gives its normal form, in which a bare host gains a
        // trailing slash, for example. The expected value comes from the file, so changing the
        // address there does not break the test.
        var address = new Uri(json.RootElement.GetProperty("mStorePageUrl").GetString()!).AbsoluteUri;
        var update = _f.Open<UI_Update>(UI_Update.NAME);

        _f.Click(update.Btn_Update!);
        _f.Settle();

        var start = Assert.Single(_f.Shell.Started);
        // The address must be the only argument and go without the system shell.
        Assert.Equal([address], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        Assert.False(_f.IsOpen(UI_Update.NAME));
    }

    [Theory]
    [InlineData(null, "Resource not found")] // no settings file: the loader says so
    [InlineData("{ \"mStorePageUrl\": \"\" }", "no store page address")]
    [InlineData("{ \"mStorePageUrl\": null }", "no store page address")]
    [InlineData("{ \"mStorePageUrl\": \"http://jadeterrace.example/download\" }", "Address refused")]
    public void UpdateButton_WithoutAUsableAddress_OpensNothing_LogsOneError_AndTheNoticeStillGoes(string? file, string error)
    {
        // One window out first, so its out sound comes from the shipped content before the content moves.
        _f.Click(_f.Open<UI_Quit>(UI_Quit.NAME).CloseButton!);
        _f.Settle();
        var update = _f.Open<UI_Update>(UI_Update.NAME);
        // The content path is static and shared by the process, so it is remembered here and put
        // back in the finally block even when a check or click throws.
        var shipped = Engine.Storage.AppPaths.ContentPath;
        var folder = Path.Combine(Path.GetTempPath(), "store-page-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        // With null no file is written, which gives the missing file case; the other cases write
        // their text as the whole settings file.
        if (file is not null) File.WriteAllText(Path.Combine(folder, StorePageConfig.AssetPath + ".json"), file);
        // Capture starts after the set-up, so only errors from the update click are counted.
        using var log = new LogCapture();
        try
        {
            Engine.Storage.AppPaths.ContentPath = folder;
            // Drops a copy that an earlier test may have loaded; otherwise the click could use the
            // shipped address and never look in the temporary folder.
            Engine.Assets.Resources.Unload(StorePageConfig.AssetPath);
            _f.Click(update.Btn_Update!);
            _f.Settle();
        }
        finally
        {
            Engine.Storage.AppPaths.ContentPath = shipped;
            // Unloaded again after the path is back, so that later tests do not meet settings read
            // from the temporary folder.
            Engine.Assets.Resources.Unload(StorePageConfig.AssetPath);
            Directory.Delete(folder, true);
        }

        Assert.Empty(_f.Shell.Started);
        var errors = log.Sink.Of(Engine.Diagnostics.LogType.Error).ToList();
        // The logged errors are joined into the failure message, so a wrong count shows what was
        // logged.
        Assert.True(errors.Count == 1, string.Join("\n", errors));
        Assert.Contains(error, errors[0]);
        Assert.False(_f.IsOpen(UI_Update.NAME));
    }

    [Fact]
    public void AcceptingTheWelcome_StoresTheConsentInTheProfile_AndClosesTheNotice()
    {
        var profile = new ProfileData();
        // The manager gets this very profile before the window opens, and the consent is read back
        // from the same object.
        _f.Game.Use(new PlayerDataManager()).Init(profile);
        var welcome = _f.Open<UI_Welcome>(UI_Welcome.NAME);
        Assert.False(profile.IsAuthorization);

        _f.Click(welcome.Btn_Accept!);
        _f.Settle();

        Assert.True(profile.IsAuthorization);
        Assert.False(_f.IsOpen(UI_Welcome.NAME));
        Assert.Empty(_f.Shell.Started);
    }

    [Fact]
    public void Welcome_StaysOpenOnTheBackKey_AndOnATapBesideTheCard()
    {
        _f.Open<UI_Welcome>(UI_Welcome.NAME);

        _f.PressBack();
        // A point near the screen's corner, outside the card.
        _f.Click(new Vector2(20f, 20f));
        _f.Settle();

        Assert.True(_f.IsOpen(UI_Welcome.NAME));
        Assert.Empty(_f.Shell.Started);
    }

    [Theory]
    [InlineData(0, MenuWindowFixture.LinkA)]
    [InlineData(1, MenuWindowFixture.LinkB)]
    [InlineData(-1, null)] // the first word of the rule, no link
    public void TapInTheRule_OpensTheAddressOfTheLinkUnderIt_AndOnlyThere(int link, string? address)
    {
        var welcome = _f.Open<UI_Welcome>(UI_Welcome.NAME);
        var rule = welcome.Text_Rule!;
        // The markup must be gone from the shown text, leaving links to be told apart by their
        // glyphs' colour.
        Assert.DoesNotContain("<link", rule.text);

        _f.Click(GlyphOnScreen(rule, link));

        if (address is null) Assert.Empty(_f.Shell.Started);
        else Assert.Equal([address], Assert.Single(_f.Shell.Started).ArgumentList);
        Assert.True(_f.IsOpen(UI_Welcome.NAME));
    }

    // The screen point of the middle of the first glyph of a link (or, for -1, of the whole text).
    private static Vector2 GlyphOnScreen(Engine.UI.Text text, int link)
    {
        // Links are found as runs of blue glyphs. For link 1, the first run raises seen to 0 and
        // is passed over, and the first glyph of the second run raises it to 1 and is taken. For
        // -1 the loop does not run and the first glyph stays chosen. Two links with no other glyph
        // between them would count as one.
        var glyphs = text.Layout.Glyphs;
        var inLink = false;
        var seen = -1;
        var glyph = glyphs[0];
        for (var i = 0; i < glyphs.Count && link >= 0; i++)
        {
            var isLink = glyphs[i].Color.B > 0.5f && glyphs[i].Color.R < 0.3f;
            if (isLink && !inLink) seen++;
            inLink = isLink;
            if (seen != link) continue;
            glyph = glyphs[i];
            break;
        }
        var rect = text.RectTransform!;
        // Baselines are measured down from the top of the rectangle, hence the subtraction from
        // YMax. A quarter of the size to the right and 0.35 of it up moves the point from the
        // baseline's start into the glyph's body.
        var local = new Vector3(rect.Rect.XMin + glyph.X + glyph.Size * 0.25f, rect.Rect.YMax - glyph.Baseline + glyph.Size * 0.35f, 0f);
        return PlayScreenFixture.ScreenOf(text, rect.TransformPoint(local));
    }
}
