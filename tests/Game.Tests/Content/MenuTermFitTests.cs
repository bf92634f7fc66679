/*
 * Lays out menu texts in the boxes of their labels and fails when one is cut or outgrows its box.
 * The constructor builds the four windows under short names, and each row of Captions gives such a
 * name, a path inside the window and a term. Find walks the path to the label, and AssertFits
 * copies the label's settings and measures. The language list item is tested apart, because its
 * texts are the languages' own names and not terms.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Game.Menus;
using Game.Tests.Hosting;
using UiText = Engine.UI.Text;

namespace Game.Tests.Content;

/// <summary>
/// Every caption of the settings, language, rules and group windows fits its label in all ten languages, measured
/// with the labels' own settings as the templates build them, in a box narrowed for the real fonts as
/// <see cref="PlayScreenTermFitTests"/> narrows its boxes.
/// </summary>
public sealed class MenuTermFitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is already there when the
    /// templates are built. It is disposed after each case.
    /// </summary>
    private readonly GameTestHost _game = new();
    /// <summary>
    /// The keys are the names in the first column of Captions; a row with an unknown name throws at
    /// the lookup.
    /// </summary>
    private readonly Dictionary<string, Transform> _windows;

    public MenuTermFitTests() => _windows = new()
    {
        ["options"] = UI_OptionNewTemplate.Build().Transform,
        ["language"] = UI_LanguageTemplate.Build().Transform,
        ["rules"] = UI_HowToPlayTemplate.Build().Transform,
        ["group"] = UI_JoinFBTemplate.Build().Transform,
    };

    public void Dispose() => _game.Dispose();

    private const string Opt = "Panel_Option/";

    /// <summary>
    /// Each row holds the window's key, the path below its root and the term shown there. Nothing
    /// searches the windows for labels, so a new caption is tested only once it has a row. A
    /// renamed object makes its row fail in Find.
    /// </summary>
    public static TheoryData<string, string, string> Captions => new()
    {
        { "options", Opt + "Text_Title", UI_OptionNewTemplate.TitleTerm },
        { "options", Opt + "Music/Text_Name", UI_OptionNewTemplate.MusicTerm },
        { "options", Opt + "Sound/Text_Name", UI_OptionNewTemplate.SoundTerm },
        { "options", Opt + "Shake/Text_Name", UI_OptionNewTemplate.VibrateTerm },
        { "options", Opt + "OutGame/Btn_Language/Text_Language01", UI_OptionNewTemplate.LanguageTerm },
        { "options", Opt + "OutGame/Btn_Feedback/Caption", UI_OptionNewTemplate.FeedbackTerm },
        { "options", Opt + "OutGame/Btn_Facebook/Caption", UI_OptionNewTemplate.GroupTerm },
        { "options", Opt + "OutGame/Btn_Tos/Caption", UI_OptionNewTemplate.TosTerm },
        { "options", Opt + "OutGame/Btn_PP/Caption", UI_OptionNewTemplate.PrivacyTerm },
        { "options", Opt + "OutGame/Text_Version", UI_OptionNewTemplate.VersionTerm },
        { "options", Opt + "InGame/AutoScale/Text_Name", UI_OptionNewTemplate.AutoScaleTerm },
        { "options", Opt + "InGame/AutoComplete/Text_Name", UI_OptionNewTemplate.AutoCompleteTerm },
        { "options", Opt + "InGame/AutoMacth/Text_Name", UI_OptionNewTemplate.AutoMatchTerm },
        { "options", Opt + "InGame/HighlightRoot/Text_Name", UI_OptionNewTemplate.HighlightTerm },
        { "options", Opt + "InGame/Btn_Theme/Caption", UI_OptionNewTemplate.ThemeTerm },
        { "options", Opt + "InGame/Btn_HowToPlay/Caption", UI_OptionNewTemplate.RulesTerm },
        { "options", Opt + "InGame/Btn_Restart/Caption", UI_OptionNewTemplate.RestartTerm },
        { "options", Opt + "InGame/Btn_Home/Caption", UI_OptionNewTemplate.HomeTerm },
        { "language", "Panel/Text_Title", UI_LanguageTemplate.TitleTerm },
        { "language", "Panel/Btn_Continue/Caption", UI_LanguageTemplate.ConfirmTerm },
        { "rules", "Panel/Text_Title", UI_HowToPlayTemplate.TitleTerm },
        { "rules", "Panel/View/Zo_HowToPlay/Page_1/Text_Rule_1", UI_HowToPlayTemplate.RuleTerms[0] },
        { "rules", "Panel/View/Zo_HowToPlay/Page_1/Text_Rule_2", UI_HowToPlayTemplate.RuleTerms[1] },
        { "rules", "Panel/View/Zo_HowToPlay/Page_2/Text_Rule_3", UI_HowToPlayTemplate.RuleTerms[2] },
        { "rules", "Panel/View/Zo_HowToPlay/Page_2/Text_Rule_4", UI_HowToPlayTemplate.RuleTerms[3] },
        { "rules", "Panel/Btn_Next/Caption", UI_HowToPlayTemplate.NextTerm },
        { "rules", "Panel/Btn_Back/Caption", UI_HowToPlayTemplate.BackTerm },
        { "rules", "Panel/Btn_GetIt/Caption", UI_HowToPlayTemplate.GetItTerm },
        { "group", "Panel/Text_Title", UI_JoinFBTemplate.TitleTerm },
        { "group", "Panel/Text_Desc", UI_JoinFBTemplate.DescTerm },
        { "group", "Panel/Btn_JoinFB/Caption", UI_JoinFBTemplate.JoinTerm },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void MenuCaption_FitsItsLabelInEveryLanguage(string window, string path, string term)
    {
        // The label comes from the built template, so a change to its size or font settings is
        // measured without an edit here.
        var label = Find(_windows[window], path).SceneObject.GetComponent<UiText>()!;
        var texts = ArtContent.Terms[term];
        // Asked for first, since a term that lacks a language would otherwise pass with fewer
        // texts measured.
        Assert.Equal(10, texts.Count);
        foreach (var text in texts) AssertFits(label, text, $"{term} \"{text}\" in {path}");
    }

    [Fact]
    public void EveryLanguageName_FitsTheListItem()
    {
        var item = Btn_LanguageSAComponent.BuildTemplate();
        // Each name is tried in both labels of the item, so each label has to hold the longest
        // name by itself.
        foreach (var name in Game.State.LanguageManager.LocalizedLanguageNameToCode.Keys)
        {
            AssertFits(item.Text_Language01!, name, name);
            AssertFits(item.Text_Language02!, name, name);
        }
    }

    private static void AssertFits(UiText label, string text, string what)
    {
        var size = label.RectTransform!.SizeDelta;
        // Only the width is narrowed; the height stays the label's own. With a slack of 1.25, for
        // example, a label 250 wide would be measured as 200.
        var box = new Vector2(size.X / PlayScreenTermFitTests.RealFontSlack, size.Y);
        // The layout sees these copied values and not the label itself. A further label setting
        // that affects the layout has to be copied here too, or the test measures something other
        // than what is drawn.
        var style = new TextStyle
        {
            FontSize = label.FontSize,
            MinFontSize = label.MinFontSize,
            Wrap = label.Wrap,
            BalanceLines = label.BalanceLines,
            Overflow = label.Overflow,
            LineSpacing = label.LineSpacing,
        };
        var layout = new TextLayout();
        layout.Update(text, style, box, FontChain.Fixed());
        // Comes before the size checks because a text that was cut can lie well inside the box,
        // and its size alone would not give it away.
        Assert.False(layout.Truncated, what + " does not fit");
        Assert.True(layout.ContentSize.Y <= size.Y, what + " is too tall");
        // Compared with the narrowed box, whereas the height above is held against the label's
        // full height.
        Assert.True(layout.ContentSize.X <= box.X, what + " is too wide");
    }

    /// <summary>
    /// Goes down one level per name: "Panel/Btn_Next/Caption" looks for Panel among the root's
    /// children, then Btn_Next among Panel's, then Caption. The root's own name is not part of the
    /// path.
    /// </summary>
    private static Transform Find(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children alone and stops at the first match, so of two siblings with
            // one name the later is never reached. Names must match exactly, case included.
            for (var i = 0; i < at.ChildCount && next is null; i++)
                if (at.GetChild(i).Name == name) next = at.GetChild(i);
            // Names the step that failed along with the whole path, which tells a renamed parent
            // from a missing label.
            at = next ?? throw new InvalidOperationException($"no '{name}' on the way to {path}");
        }
        return at;
    }
}
