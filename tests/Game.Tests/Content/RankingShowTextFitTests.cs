using Game.Menus;

namespace Game.Tests.Content;

/// <summary>
/// The rank messages the ranking show writes into its bubble itself, with a two-digit number of places, fit the
/// bubble's text box in every language, measured as <see cref="TemplateTextFitTests"/> measures template texts.
/// </summary>
public sealed class RankingShowTextFitTests : ShippedContentTest
{
    [Theory]
    [InlineData("Text_RankSign1")]
    [InlineData("Text_RankSign2")]
    [InlineData("Text_RankSign3")]
    [InlineData("Text_RankSign4")]
    [InlineData("Text_RankSign5")]
    [InlineData("Text_RankSign6")]
    public void RankMessage_WithTwoDigits_FitsTheBubbleInEveryLanguage(string term)
    {
        var codes = TemplateTextFitTests.LanguageCodes();
        Assert.True(ArtContent.Terms.TryGetValue(term, out var texts), term + " is not in the table");
        Assert.Equal(codes.Count, texts!.Count);
        var window = UI_Ranking_ShowTemplate.Build().GetComponent<UI_Ranking_Show>()!;
        var formatted = texts.Select(t => string.Format(System.Globalization.CultureInfo.InvariantCulture, t, 99)).ToList();
        Assert.Empty(TemplateTextFitTests.Misfits(window.Text_RankSign!, formatted, codes));
    }
}
