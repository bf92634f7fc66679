/*
 * Lays out play screen captions in each of their ten languages and checks that they fit. A `Place`
 * carries the box and font limits taken from the window's own constants, so a change there is
 * tested here without further edits. Each term is paired with its place in `Captions`, and the
 * test shrinks the text as needed, failing when it is still cut off or too tall.
 */
using System.Numerics;
using Engine.Text;
using Game.BoardView;

namespace Game.Tests.Content;

/// <summary>
/// Captions of the play screen fit their boxes in all ten languages. Measured with the fixed test metrics in a box
/// narrowed by <see cref="RealFontSlack"/>: the window's Latin and Cyrillic faces run wider than half an em.
/// </summary>
public class PlayScreenTermFitTests
{
    /// <summary>
    /// Divides the box width: a box 100 wide is tested as 80, leaving room for wider real glyphs.
    /// </summary>
    internal const float RealFontSlack = 1.25f;

    public sealed record Place(string Name, Vector2 Box, float FontSize, float MinFontSize, bool Wrap)
    {
        /// <summary>
        /// Keeps the failure messages short, as they print the place itself.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Place _pairsTitle = new("pairs title", UI_GamePlayMatchView.TitleBox,
        UI_GamePlayMatchView.TitleFontSize, UI_GamePlayMatchView.TitleMinFontSize, false);

    private static readonly Place _guideCaption = new("guide caption", UI_TutorLevel_1.CaptionSize,
        UI_TutorLevel_1.CaptionFontSize, UI_TutorLevel_1.CaptionMinFontSize, true);

    private static readonly Place _ribbon = new("celebration ribbon", UI_InGameFC.TitleSize,
        UI_InGameFC.TitleFontSize, UI_InGameFC.TitleMinFontSize, true);

    public static TheoryData<string, Place> Captions => new()
    {
        { "GamePlay_Matches", _pairsTitle },
        { "TutorLevel_Step1", _guideCaption },
        { "TutorLevel_Step2", _guideCaption }, // the longest guide text
        { "TutorLevel_Step3", _guideCaption },
        { "InGameFC_BestScore", _ribbon },
        { "InGameFC_TopPlayer", _ribbon },
        { "InGameFC_PerfectCombo", _ribbon },
        { "InGameFC_BigVictory", _ribbon },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void Caption_FitsItsBoxInEveryLanguage_AtOrAboveItsSmallestFont(string term, Place place)
    {
        // Only the width is narrowed, since the slack is for glyph widths; the height stays the
        // real one.
        var box = new Vector2(place.Box.X / RealFontSlack, place.Box.Y);
        var style = new TextStyle
        {
            FontSize = place.FontSize,
            MinFontSize = place.MinFontSize,
            Wrap = place.Wrap,
            Overflow = TextOverflow.Shrink,
        };
        var chain = FontChain.Fixed();
        var texts = ArtContent.Terms[term];
        Assert.Equal(10, texts.Count);
        foreach (var text in texts)
        {
            var layout = new TextLayout();
            layout.Update(text, style, box, chain);
            Assert.False(layout.Truncated, $"{term} \"{text}\" does not fit the {place}");
            // Checked apart from truncation, so text that was laid out whole but runs past the
            // box's height fails too.
            Assert.True(layout.ContentSize.Y <= place.Box.Y, $"{term} \"{text}\" is taller than the {place}");
        }
    }
}
