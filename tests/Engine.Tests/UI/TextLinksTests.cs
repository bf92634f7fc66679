using System.Numerics;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

/// <summary>Links written into a rich text and found again under the pointer.</summary>
public sealed class TextLinksTests : UiFixture
{
    private static readonly Color _blue = Color.FromBytes(0x20, 0x60, 0xE0);

    [Theory]
    [InlineData("plain words", "plain words", "")]
    [InlineData("see <link=https://a.example/t>terms</link>.", "see <color=#2060E0FF>terms</color>.", "https://a.example/t:5")]
    [InlineData("<link=\"a\">x y</link> and <LINK='b'>用語</LINK>", "<color=#2060E0FF>x y</color> and <color=#2060E0FF>用語</color>", "a:2|b:2")]
    [InlineData("open <link=a>to the end", "open <color=#2060E0FF>to the end</color>", "a:8")] // unclosed: runs to the end
    [InlineData("broken <link=a", "broken <link=a", "")] // no end to the tag: left as text
    public void Markup_ColoursEachLink_AndListsItsIdAndGlyphsInOrder(string source, string shown, string links)
    {
        var found = new List<TextLink>();

        Assert.Equal(shown, TextLinks.Markup(source, _blue, found));
        Assert.Equal(links, string.Join("|", found.Select(l => l.Id + ":" + l.Glyphs)));
    }

    [Theory]
    // Fixed test metrics: a character is 10 px wide at size 20, a line 20 px high; the text's rect is 300 x 100,
    // centred on the screen, so its top-left is at (210, 690) in screen points (y up).
    [InlineData(215f, 680f, -1)] // "ab" before the first link
    [InlineData(245f, 680f, 0)] // inside "cd", the first link
    [InlineData(266f, 680f, -1)] // the space between: the two links draw next to each other with no glyph between
    [InlineData(285f, 680f, 1)] // "ef", the second link
    [InlineData(245f, 640f, -1)] // below the line
    [InlineData(100f, 680f, -1)] // outside the rect
    public void Find_AnswersTheLinkDrawnAtThePoint(float x, float y, int link)
    {
        var canvas = CreateCanvas("C");
        var text = CreateRect(canvas.Transform, "Rule", ScreenCentre, new Vector2(300, 100)).SceneObject.AddComponent<UiText>();
        text.FontSize = 20;
        text.RichText = true;
        var links = new List<TextLink>();
        text.text = TextLinks.Markup("ab <link=1>cd</link> <link=2>ef</link> gh", _blue, links);
        Host.Step();

        Assert.Equal(link, TextLinks.Find(text, new Vector2(x, y), null, _blue, links));
    }

    [Theory]
    // A 50 px wide rect wraps "ab cd" / "ef gh": the link's words sit on both lines. Top-left at (335, 690).
    [InlineData(370f, 680f, 0)] // "c" on the first line
    [InlineData(350f, 680f, -1)] // "b" before the link
    [InlineData(340f, 660f, 0)] // "e" on the second line
    [InlineData(370f, 660f, -1)] // "g" after the link
    public void Find_FollowsALinkOntoItsNextLine(float x, float y, int link)
    {
        var canvas = CreateCanvas("C");
        var text = CreateRect(canvas.Transform, "Rule", ScreenCentre, new Vector2(50, 100)).SceneObject.AddComponent<UiText>();
        text.FontSize = 20;
        text.RichText = true;
        text.Wrap = true;
        var links = new List<TextLink>();
        text.text = TextLinks.Markup("ab <link=1>cd ef</link> gh", _blue, links);
        Host.Step();

        Assert.Equal(2, text.Layout.LineCount);
        Assert.Equal(link, TextLinks.Find(text, new Vector2(x, y), null, _blue, links));
    }
}
