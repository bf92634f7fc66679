/*
 * Checks text lookup by key, plural forms, language changes and the right-to-left rewrapping of
 * Arabic. Each test that touches Localizer first makes a LocalizerFixture, which writes small
 * English and AR tables and can save a language name before the first lookup. Lookups return a
 * table line, the key or null; labels then show that text, rewrapped to their width when the
 * language is Arabic. Tests that go through the SetText or GetLocalText extensions also depend on
 * LocalizerTextSeam.Install.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Core.Extensions;
using Game.Core.IO;
using Game.UI.Localization;

namespace Game.Tests.UI.Localization;

public class LocalizerTests
{
    /// <summary>
    /// Makes a label whose width and font size decide how much text the Arabic rewrap puts on a
    /// line; the height of 30 is the same for all of them.
    /// </summary>
    private static Text Label(float width, float fontSize)
    {
        var obj = SceneObject.CreateUI("label");
        obj.RectTransform!.SizeDelta = new System.Numerics.Vector2(width, 30f);
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        return text;
    }

    [Fact]
    public void FreshInstall_ReadsEnglishAndSavesTheName()
    {
        using var fx = new LocalizerFixture();
        Assert.Equal("Hello", Localizer.Get("hello", true));
        // The second argument decides what a missing key gives: the key itself for true, null for
        // false.
        Assert.Equal("missing", Localizer.Get("missing", true));
        Assert.Null(Localizer.Get("missing", false));
        Assert.Equal(["English", "AR"], Localizer.GetLanguages()!);
        Assert.Equal("English", FileCache.LoadString("lg.locale", "none"));
    }

    [Fact]
    public void MissingTables_EveryLookupReturnsItsKey()
    {
        using var fx = new LocalizerFixture();
        // The fixture has just written the tables, so they are removed before the first lookup can
        // read them.
        Directory.Delete(Path.Combine(fx.Content.Root, "Localizations"), true);
        Assert.Equal(-1, Localizer.GetLanguageIndex());
        // With no language at all the key comes back even though fallback is off; with a language
        // loaded the same call would return null for an unknown key.
        Assert.Equal("hello", Localizer.Get("hello", false));
        Assert.Equal("apple-plural-one", Localizer.GetPlural(1, "apple")); // no language: the plural key as written
    }

    /// <summary>
    /// The count picks a key suffix: 1 reads "apple-plural-one", 0 and 7 read "apple-plural-many".
    /// A negative count follows its size, so -7 gives the same form as 7. The tables hold no form
    /// for 3 or -2, which therefore end at the plain word.
    /// </summary>
    [Theory]
    [InlineData(1, "one apple")]
    [InlineData(0, "many apples")]
    [InlineData(7, "many apples")]
    [InlineData(-7, "many apples")]
    [InlineData(3, "apple")] // no "-plural-two" line: the plain key, with fallback
    [InlineData(-2, "apple")]
    public void GetPlural_PicksTheFormByCount(int count, string expected)
    {
        using var fx = new LocalizerFixture();
        Assert.Equal(expected, Localizer.GetPlural(count, "apple"));
    }

    [Fact]
    public void LanguageChange_ReloadsTheNewLanguagesLinesAndTellsListeners()
    {
        using var fx = new LocalizerFixture();
        // Loads the English lines first, so an old table that survived the change would show up in
        // the lookups below.
        Assert.Equal("Hello", Localizer.Get("hello", true));
        var told = new List<string>();
        Localizer.OnLanguageChangeEvent += told.Add;
        Localizer.Language = "ar";
        Assert.Equal("hello", Localizer.Get("hello", false)); // no such column: index -1, keys come back
        Localizer.Language = "AR";
        // Listeners are told of "ar" too, although no column has that name; column names are
        // matched by case.
        Assert.Equal(["ar", "AR"], told);
        Assert.Equal("one two three", Localizer.Get("hello", true));
        Assert.Equal("AR", FileCache.LoadString("lg.locale", "none"));
        Assert.Contains(fx.Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("set language") && l.Message.Contains("AR"));
    }

    /// <summary>
    /// Words are added in front of the line until the next one no longer fits. At width 100 about
    /// 8.25 characters fit: "one" and "two" take 3 + 1 + 3 = 7, "three" would pass the limit and
    /// opens a new line. Trailing blanks belong to the expected text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "two one ", "three" })]
    [InlineData("one two three", 60f, new[] { "one ", "two", "three" })]
    [InlineData("<b>hi</b> abcd", 100f, new[] { "abcd <b>hi</b> " })] // the markup word counts 3: 3 + 1 + 4 fits 8.25
    [InlineData("abcdefghijk x", 60f, new[] { "abcdefghijk", "x" })] // a long first word opens no empty line
    [InlineData("a  b", 100f, new[] { "b  a " })] // two blanks give an empty word
    public void ArabicRewrap_BuildsLinesRightToLeft(string text, float width, string[] lines)
    {
        using var fx = new LocalizerFixture("AR");
        var label = Label(width, 20f);
        Assert.Equal(string.Join(Environment.NewLine, lines), Localizer.GetARText(text, label));
    }

    /// <summary>
    /// The wrap measures words by this count, not by string length: the nine characters of
    /// "&lt;b&gt;hi&lt;/b&gt;" count as 3, so tags do not push a word onto the next line.
    /// </summary>
    [Theory]
    [InlineData("<b>hi</b>", 3)]
    [InlineData("plain", 5)]
    public void MarkupDoesNotCount(string word, int counted) => Assert.Equal(counted, ArabicWrap.CountedLength(word));

    [Fact]
    public void SetText_GoesThroughTheInstalledLocalizer()
    {
        // The saved name "Ar" is not the header's "AR", yet the text is rewrapped below, so the
        // Arabic check accepts this spelling as well.
        using var fx = new LocalizerFixture("Ar");
        var label = Label(60f, 20f);
        label.SetText("one two");
        Assert.Equal("one two", label.text); // nothing installed yet: unchanged
        LocalizerTextSeam.Install();
        label.SetText("one two");
        Assert.Equal("one " + Environment.NewLine + "two", label.text);
        // A null text ends up as an empty string on the label.
        label.SetText(null);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void EnglishLeavesTextsUnchanged()
    {
        using var fx = new LocalizerFixture();
        // The label is narrow enough to split this text in Arabic; in English it passes through
        // whole.
        Assert.Equal("one two three", Localizer.GetARText("one two three", Label(60f, 20f)));
        Assert.Equal("", Localizer.GetARText(null, Label(60f, 20f)));
    }

    [Fact]
    public void GetLocalText_ReadsTheMeshLabelsKey()
    {
        using var fx = new LocalizerFixture();
        LocalizerTextSeam.Install();
        var label = Label(100f, 20f);
        label.text = "own";
        // Without a key component the label's own text is the answer. Once there is one, only its
        // key counts, and an unknown key gives null instead of falling back to "own".
        Assert.Equal("own", label.GetLocalText());
        var key = label.SceneObject.AddComponent<LocalizerMeshTextGUI>();
        key.LocalizerTextID = "hello";
        Assert.Equal("Hello", label.GetLocalText());
        key.LocalizerTextID = "missing";
        Assert.Null(label.GetLocalText());
    }

    [Fact]
    public void LabelComponent_ShowsTheKeysTextWithLineBreaks()
    {
        using var fx = new LocalizerFixture();
        var label = Label(100f, 20f);
        var gui = label.SceneObject.AddComponent<LocalizerUITextGUI>();
        gui.LocalizerTextID = "lines";
        // Setting the key updates the label at once, with no frame in between. The table line
        // holds "first</n>second", and the </n> mark becomes the line break.
        Assert.Equal("first\nsecond", label.text);
        gui.LocalizerTextID = "missing"; // a label that shows something keeps it
        Assert.Equal("first\nsecond", label.text);
        Assert.Equal("missing", gui.GetLocalizeredText());
        // This label shows nothing yet, so the missing key itself is put on it, unlike the label
        // above.
        var empty = Label(100f, 20f).SceneObject.AddComponent<LocalizerUITextGUI>();
        empty.LocalizerTextID = "missing";
        Assert.Equal("missing", empty.Text!.text);
    }

    /// <summary>
    /// Only the horizontal part of the anchor changes; the upper, middle or lower row stays.
    /// </summary>
    [Theory]
    [InlineData(Engine.Text.TextAnchor.UpperLeft, Engine.Text.TextAnchor.UpperRight)]
    [InlineData(Engine.Text.TextAnchor.MiddleCenter, Engine.Text.TextAnchor.MiddleRight)]
    [InlineData(Engine.Text.TextAnchor.LowerLeft, Engine.Text.TextAnchor.LowerRight)]
    public void ForceAlignRight_InArabicMovesToTheRowsRight(Engine.Text.TextAnchor from, Engine.Text.TextAnchor to)
    {
        using var fx = new LocalizerFixture("AR");
        var label = Label(100f, 20f);
        label.Alignment = from;
        var gui = label.SceneObject.AddComponent<LocalizerUITextGUI>();
        gui.AR_force_align_right = true;
        Assert.Equal(to, label.Alignment);
    }

    [Fact]
    public void ArabicLabel_RewrapsTheKeysText()
    {
        using var fx = new LocalizerFixture("AR");
        var gui = Label(100f, 20f).SceneObject.AddComponent<LocalizerUITextGUI>();
        gui.LocalizerTextID = "hello";
        // The AR line for "hello" is "one two three". The component rewraps it itself, as
        // LocalizerTextSeam is not installed in this test.
        Assert.Equal("two one " + Environment.NewLine + "three", gui.Text!.text);
    }
}
