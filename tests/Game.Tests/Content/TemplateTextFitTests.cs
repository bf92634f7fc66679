using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Text;
using Game.BoardView;
using Game.Tests.UI;
using Game.UI.Localization;
using UiText = Engine.UI.Text;

namespace Game.Tests.Content;

/// <summary>
/// Every text that a registered window's template shows from a term (a <see cref="TermLabel"/> or a localizer on the
/// label) fits its box in all ten languages, with the label's own settings, measured with the fixed test metrics in
/// a box narrowed as <see cref="PlayScreenTermFitTests"/> narrows its boxes. The windows come from the window
/// register, so a window joins as soon as it is registered; texts a window writes itself carry no term and are
/// checked by that window's own tests.
/// </summary>
public sealed class TemplateTextFitTests : ShippedContentTest
{
    [Fact]
    public void EveryTermTextOfEveryRegisteredTemplate_FitsItsBoxInEveryLanguage()
    {
        var ui = UiStart.Run(GameHost.Host);
        var codes = LanguageCodes();
        var holder = new SceneObject("templates");
        holder.SetActive(false);
        var failures = new List<string>();
        var checkedTexts = 0;
        foreach (var (window, template) in ui.GetRegisterPrototypeWindowDic())
        {
            if (template is null) continue;
            // Built under an inactive holder: nothing wakes, so no window starts.
            var copy = EngineObject.Instantiate(template, holder.Transform);
            foreach (var label in copy.GetComponentsInChildren<UiText>(true))
            {
                if (TermOf(label) is not { Length: > 0 } term) continue;
                checkedTexts++;
                var where = window + " " + PathOf(label.Transform, copy.Transform);
                if (!ArtContent.Terms.TryGetValue(term, out var texts) || texts.Count != codes.Count)
                {
                    failures.Add($"{where}: term \"{term}\" is not in the table in all {codes.Count} languages");
                    continue;
                }
                var misfits = Misfits(label, texts, codes);
                if (misfits.Count > 0) failures.Add($"{where} ({Size(label)}): \"{term}\" does not fit in {string.Join(", ", misfits)}");
            }
        }
        Assert.True(checkedTexts > 0, "no template text carries a term");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    internal static List<string> Misfits(UiText label, List<string> texts, IReadOnlyList<string> codes)
    {
        var size = label.RectTransform!.Rect;
        var box = new Vector2(size.Width / PlayScreenTermFitTests.RealFontSlack, size.Height);
        var style = new TextStyle
        {
            FontSize = label.FontSize,
            MinFontSize = label.MinFontSize,
            Wrap = label.Wrap,
            BalanceLines = label.BalanceLines,
            Overflow = label.Overflow,
            LineSpacing = label.LineSpacing,
            RichText = label.RichText,
        };
        var chain = FontChain.Fixed();
        var misfits = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            var layout = new TextLayout();
            layout.Update(texts[i].Replace("</n>", "\n"), style, box, chain);
            if (layout.Truncated || layout.ContentSize.X > box.X || layout.ContentSize.Y > size.Height) misfits.Add(codes[i]);
        }
        return misfits;
    }

    private static string? TermOf(UiText label) =>
        label.SceneObject.GetComponent<TermLabel>()?.Term ?? label.SceneObject.GetComponent<LocalizerTextGUIBase>()?.LocalizerTextID;

    private static string Size(UiText label) => $"{label.RectTransform!.Rect.Width:0}x{label.RectTransform.Rect.Height:0}";

    private static string PathOf(Transform at, Transform root)
    {
        var names = new List<string>();
        for (var t = at; t != null && t != root; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    internal static IReadOnlyList<string> LanguageCodes()
    {
        var path = Path.Combine(ArtContent.ContentRoot, "Data", "Localization", "Terms.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("mCodes").EnumerateArray().Select(e => e.GetString() ?? "").ToList();
    }
}
