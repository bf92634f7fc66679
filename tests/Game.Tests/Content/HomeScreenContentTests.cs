/*
 * Holds the constants of MainMenuArt against the shipped content. The theory looks up each listed
 * term and checks its ten texts and their placeholder. The fact collects the sprite names from the
 * class by reflection, so a new sprite constant is covered without an edit here, while a new term
 * needs its own row.
 */
using System.Text.Json;
using Game.Menus;

namespace Game.Tests.Content;

/// <summary>The home screen's texts and pictures are in the shipped content.</summary>
public class HomeScreenContentTests
{
    [Theory]
    [InlineData(MainMenuArt.LevelTerm, "{0}")]
    [InlineData(MainMenuArt.HardTerm, "")]
    [InlineData(MainMenuArt.ZenTerm, "")]
    [InlineData(MainMenuArt.DailyTerm, "")]
    [InlineData(MainMenuArt.TaskTerm, "")]
    [InlineData(MainMenuArt.RankingTerm, "")]
    [InlineData(MainMenuArt.ThemeTerm, "")]
    [InlineData(MainMenuArt.CollectTerm, "")]
    [InlineData(MainMenuArt.TravelTerm, "")]
    [InlineData(MainMenuArt.TravelUnlockTerm, "{0}")]
    [InlineData(MainMenuArt.TravelWaitTerm, "")]
    public void HomeScreenTerm_HasEveryLanguage_WithItsPlaceholder(string key, string placeholder)
    {
        Assert.True(ArtContent.Terms.TryGetValue(key, out var texts), $"no term {key}");
        Assert.Equal(10, texts.Count);
        foreach (var text in texts)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), key);
            // Counts opening braces, so a translation that repeats {0} or adds {1} fails, as does
            // any brace in a term without a placeholder.
            Assert.Equal(placeholder.Length == 0 ? 0 : 1, text.Count(ch => ch == '{'));
            if (placeholder.Length > 0) Assert.Contains(placeholder, text);
        }
    }

    [Fact]
    public void HomeScreenAtlas_HoldsEverySpriteTheTemplateNames()
    {
        var json = File.ReadAllText(Path.Combine(ArtContent.ContentRoot, MainMenuArt.Atlas + ".json"));
        // What remains after the filters is taken for a sprite name. A string constant of another
        // kind must therefore end in Term or Skeleton, or be excluded here.
        var names = typeof(MainMenuArt).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !f.Name.EndsWith("Term") && !f.Name.EndsWith("Skeleton") && f.Name != nameof(MainMenuArt.Atlas))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        Assert.NotEmpty(names);
        // The quotes force a match on the whole string: "icon" is not satisfied by "icon_big".
        foreach (var name in names) Assert.Contains("\"" + name + "\"", json);
        // Parsing throws on malformed JSON, which the text search above would not notice.
        using var _ = JsonDocument.Parse(json);
    }
}
