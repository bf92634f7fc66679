/*
 * Checks the UI atlas description on disk without starting the engine: the JSON is parsed once
 * into a static element, and each sprite case looks up one entry by name. Size and border come
 * from the same entry, so they can be compared directly. Parts that get stretched must keep a
 * middle to stretch; the icons and badges only have to be present.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The window kit atlas: twice reference size, 9-slice borders that keep corners whole.</summary>
public class UiKitAtlasTests
{
    /// <summary>
    /// The element reads from its document, so the document has to stay undisposed while the tests
    /// use it. A missing or malformed file fails in the static initialiser and so fails the whole
    /// class.
    /// </summary>
    private static readonly JsonElement _atlas =
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, "Atlas", "UI", "UICommon.json"))).RootElement;

    /// <summary>
    /// Single throws when no sprite has the name and also when two do, so a lookup that returns has
    /// proved the name unique.
    /// </summary>
    private static JsonElement Sprite(string name) =>
        _atlas.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == name);

    [Fact]
    public void Kit_IsDrawnAtTwiceReferenceSize()
    {
        Assert.Equal(200, _atlas.GetProperty("pixelsPerUnit").GetInt32());
    }

    [Theory]
    [InlineData("panel_window")]
    [InlineData("panel_popup")]
    [InlineData("ribbon")]
    [InlineData("btn_primary_normal")]
    [InlineData("btn_primary_pressed")]
    [InlineData("btn_primary_disabled")]
    [InlineData("btn_secondary_normal")]
    [InlineData("btn_secondary_pressed")]
    [InlineData("btn_secondary_disabled")]
    [InlineData("slider_track")]
    [InlineData("slider_fill")]
    [InlineData("progress_bg")]
    [InlineData("progress_fill")]
    [InlineData("tab_on")]
    [InlineData("tab_off")]
    [InlineData("hole_rounded_rect")]
    public void StretchedPart_HasABorderThatLeavesACentre(string name)
    {
        var s = Sprite(name);
        // The sums below show the order: 0 and 2 are left and right, 1 and 3 bottom and top. At
        // width 40, borders of 12 and 12 leave 16 to stretch; 20 and 20 fail, because the
        // comparison is strict.
        var b = s.GetProperty("border").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        Assert.True(b[0] + b[2] < s.GetProperty("w").GetInt32(), $"{name}: left + right border fill its width");
        Assert.True(b[1] + b[3] < s.GetProperty("h").GetInt32(), $"{name}: bottom + top border fill its height");
    }

    [Theory]
    [InlineData("dim_overlay")]
    [InlineData("btn_round_normal")]
    [InlineData("btn_round_pressed")]
    [InlineData("btn_round_disabled")]
    [InlineData("icon_close")]
    [InlineData("icon_back")]
    [InlineData("checkbox_off")]
    [InlineData("checkbox_on")]
    [InlineData("switch_off")]
    [InlineData("switch_on")]
    [InlineData("radio_ring")]
    [InlineData("radio_dot")]
    [InlineData("slider_handle")]
    [InlineData("badge_lock")]
    [InlineData("badge_red_dot")]
    [InlineData("hand_pointer")]
    [InlineData("hole_circle")]
    public void IconOrBadge_IsInTheKit(string name) => Assert.Equal(name, Sprite(name).GetProperty("name").GetString());
}
