using System.Numerics;
using Engine;
using Engine.Text;
using Game.BoardView;
using Game.Tests.Hosting;
using UiText = Engine.UI.Text;

namespace Game.Tests.Content;

/// <summary>
/// Every caption of the fail window, in both of its faces (a shuffle left; none left, the ad), fits its label in all
/// ten languages: measured with the labels' own settings as the template builds them, with the fixed test metrics
/// in a box narrowed as <see cref="PlayScreenTermFitTests"/> narrows its boxes.
/// </summary>
public sealed class FailWindowTermFitTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly Transform _window;

    public FailWindowTermFitTests() => _window = UI_FailedTemplate.Build().Transform;

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, string> Captions => new()
    {
        { "Panel/Text_Title", UI_FailedTemplate.TitleTerm },
        { "Panel/Text_Hasshuffle", UI_Failed.UseShuffleTerm },       // a shuffle left
        { "Panel/Text_NotHasshuffle", UI_Failed.OutOfShuffleTerm },  // none left: the longest caption
        { "Panel/Btn_AD/Zo_Shuffle/Caption", UI_FailedTemplate.ShuffleTerm }, // beside the shuffle icon
        { "Panel/Btn_AD/Zo_AD/Caption", UI_FailedTemplate.AdTerm },
        { "Panel/Btn_Restart/Caption", UI_FailedTemplate.RestartTerm },
        // A hard level shows one of the designer's tips in either face instead.
        { "Panel/Text_Hasshuffle", "Hard_Fail_Tip_1" },
        { "Panel/Text_Hasshuffle", "Hard_Fail_Tip_2" },
        { "Panel/Text_Hasshuffle", "Hard_Fail_Tip_3" },
        { "Panel/Text_NotHasshuffle", "Hard_Fail_Tip_1" },
        { "Panel/Text_NotHasshuffle", "Hard_Fail_Tip_2" },
        { "Panel/Text_NotHasshuffle", "Hard_Fail_Tip_3" },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void FailWindowCaption_FitsItsLabelInEveryLanguage(string path, string term)
    {
        var label = Find(_window, path).SceneObject.GetComponent<UiText>()!;
        var size = label.RectTransform!.SizeDelta;
        var box = new Vector2(size.X / PlayScreenTermFitTests.RealFontSlack, size.Y);
        var style = new TextStyle
        {
            FontSize = label.FontSize,
            MinFontSize = label.MinFontSize,
            Wrap = label.Wrap,
            BalanceLines = label.BalanceLines,
            Overflow = label.Overflow,
            LineSpacing = label.LineSpacing,
        };
        var texts = ArtContent.Terms[term];
        Assert.Equal(10, texts.Count);
        foreach (var text in texts)
        {
            var layout = new TextLayout();
            layout.Update(text, style, box, FontChain.Fixed());
            Assert.False(layout.Truncated, $"{term} \"{text}\" does not fit {path}");
            Assert.True(layout.ContentSize.Y <= size.Y, $"{term} \"{text}\" is taller than {path}");
            Assert.True(layout.ContentSize.X <= box.X, $"{term} \"{text}\" is wider than {path}");
        }
    }

    private static Transform Find(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < at.ChildCount && next is null; i++)
                if (at.GetChild(i).Name == name) next = at.GetChild(i);
            at = next ?? throw new InvalidOperationException($"no '{name}' on the way to {path}");
        }
        return at;
    }
}
