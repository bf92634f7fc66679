using System.Numerics;
using Engine.Text;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextComponentTests : UiFixture
{
    private UiText MakeText(string content, Vector2 box)
    {
        var c = CreateCanvas("C");
        var text = CreateRect(c.Transform, "Label", ScreenCentre, box).SceneObject.AddComponent<UiText>();
        text.FontSize = 20;
        text.text = content;
        return text;
    }

    [Theory]
    // Fixed test metrics: a narrow character is half the font size wide (10 px at size 20), a line 20 px high.
    [InlineData(true, TextOverflow.Overflow, 3, 20f)] // 12 characters wrap at 5 per line
    [InlineData(false, TextOverflow.Overflow, 1, 20f)]
    [InlineData(true, TextOverflow.Truncate, 2, 20f)] // only two lines fit in 40 px
    [InlineData(false, TextOverflow.Shrink, 1, 8f)] // whole sizes down until the 12 characters fit 50 px (48 px at 8)
    public void WrapAndOverflow_ReachTheLayout(bool wrap, TextOverflow overflow, int lines, float fontSize)
    {
        var text = MakeText("abcde fghijk", new Vector2(50, 40));
        text.Wrap = wrap;
        text.Overflow = overflow;
        text.MinFontSize = 4;

        Host.Step();

        Assert.Equal(lines, text.Layout.LineCount);
        Assert.Equal(fontSize, text.Layout.FontSize, 1);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 80f, 40f)]
    [InlineData(TextAnchor.LowerRight, 160f, 80f)]
    public void Alignment_PlacesTheContentInTheRect(TextAnchor anchor, float x, float y)
    {
        var text = MakeText("abcd", new Vector2(200, 100));
        text.Alignment = anchor;

        Host.Step();

        Assert.Equal(new Vector2(x, y), text.Layout.ContentOffset);
    }

    [Fact]
    public void PreferredSize_FollowsTheString()
    {
        var text = MakeText("abcd", new Vector2(30, 100));

        Assert.Equal(40f, text.PreferredWidth, 2);
        Assert.Equal(40f, text.PreferredHeight, 2); // wraps at the rect's 30 px: two lines
    }
}
