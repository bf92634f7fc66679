/*
 * Checks the theme pop-up, its scroll arithmetic and its effect on the banner, the red dot and the
 * stored choice. The constructor fills a config with ten entries per list, publishes it, and only
 * then creates the theme manager on the fixture's store. Tests pick a theme through that manager,
 * open the window, tap an item and compare the marks, the stored ids and the change messages. The
 * scroll positions are also tested on their own, without a window. Choices must be set before Open
 * where a test expects them marked or scrolled to.
 */
using Game.Core.Messaging;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Tests.Sdk;

namespace Game.Tests.Menus.Meta;

/// <summary>The theme pop-up over ten tile themes and ten backgrounds.</summary>
public sealed class ThemeWindowTests : IDisposable
{
    private const int Entries = 10;
    private readonly MenuFixture _f = new();
    private readonly AdRecordingHandler _ads = new();

    public ThemeWindowTests()
    {
        var config = new GlobalGameConfig();
        for (var i = 0; i < Entries; i++)
        {
            config.mCommonConfig_.mThemeTilesConfigData.Add(new ThemeItemConfigData { index = i, mDescription_ = "Theme_Tiles_Jade" });
            config.mCommonConfig_.mThemeBGsConfigData.Add(new ThemeItemConfigData { index = i, mDescription_ = "Theme_BG_Terrace" });
        }
        GameManager.Instance.mGlobalGameConfig_ = config;
        // Hung on the hub because the Themes shortcut below, which the tests use to set and read
        // choices, looks the manager up through the game's module manager.
        _f.Store.GameHost.Hub.ThemeManager = ThemeManager.Create(_f.StoreManager.StoreDataControl, null, null);
    }

    public void Dispose() => _f.Dispose();

    private static ThemeManager Themes => GameModuleManager.Instance!.ThemeManager!;

    /// <summary>
    /// Position 1 is the top and 0 the bottom. The rows with a value fit 1 - (index + 1) / count:
    /// theme 5 of 10 gives 1 - 6/10 = 0.4, and theme 1 of 4 gives 1 - 2/4 = 0.5. Null means the
    /// list is left where it is.
    /// </summary>
    [Theory]
    [InlineData(10, 0, null)] // the first theme is in view already
    [InlineData(10, 5, 0.4f)]
    [InlineData(10, 9, 0f)]
    [InlineData(4, 1, 0.5f)]
    [InlineData(10, 12, null)] // an id no entry carries
    public void TileList_ScrollsToTheChosenTheme(int count, int selected, float? position) =>
        Assert.Equal(position, ThemeScrollPositions.Tile(Enumerable.Range(0, count).ToArray(), selected));

    /// <summary>
    /// The grid has three to a row, and the rule works on rows: 10 entries make 4 rows, entry 7
    /// sits in the third, so 1 - 3/4 = 0.25. With 9 entries, entry 4 is in the second of 3 rows,
    /// giving 1/3. The first row is a case of its own and gives 1, where the formula would give
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 0.25f)]
    [InlineData(10, 2, 1f)] // first row: the top
    [InlineData(10, 0, 1f)]
    [InlineData(10, 9, 0f)]
    [InlineData(9, 4, 1f / 3f)]
    [InlineData(10, 11, null)]
    public void BackgroundGrid_ScrollsToTheRowOfTheChosenBackground(int count, int selected, float? position) =>
        Assert.Equal(position, ThemeScrollPositions.Background(Enumerable.Range(0, count).ToArray(), selected));

    [Fact]
    public void Opening_ClearsTheRedDot_HidesTheBanner_AndBuildsEveryEntryWithTheChosenOneMarked()
    {
        GameManager.Instance.ThemeRedDot = true;
        _ads.Install();
        _f.Store.GameHost.Use(_f.StoreManager.StoreDataControl).GamePlayData.Level = 5;
        AdManager.ShowBannerAd();
        // Makes sure a banner is really up; without this the check after opening would pass even
        // if the window hid nothing.
        Assert.True(_ads.BannerShown);
        Themes.SetCurrentBlockId(3);

        var w = _f.Open<UI_Theme>();

        Assert.False(GameManager.Instance.ThemeRedDot);
        Assert.False(_ads.BannerShown);
        Assert.Equal(Entries, w.tilesItems.Count);
        Assert.Equal(Entries, w.bGItems.Count);
        Assert.Equal("tile_3", w.tilesItems[3].SceneObject.Name);
        Assert.Equal([3], Selected(w.tilesItems));
        // No background was chosen in this test, so the mark falls on entry 0.
        Assert.Equal([0], Selected(w.bGItems));
        Assert.True(w.Tiles_Root!.ActiveSelf);
        Assert.False(w.Background_Root!.ActiveSelf);
    }

    [Fact]
    public void Opening_ScrollsBothListsToTheChoice()
    {
        Themes.SetCurrentBlockId(5);
        Themes.SetCurrentBackgroundId(7);

        var w = _f.Open<UI_Theme>();

        // Same numbers as the arithmetic tests above, 0.4 for tile 5 and 0.25 for background 7,
        // now read from the live scroll views to three decimals.
        Assert.Equal(0.4f, w.ScrollViewTile!.VerticalNormalizedPosition, 3);
        Assert.Equal(0.25f, w.ScrollViewBg!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void BackgroundTab_ShowsTheGridInPlaceOfTheList()
    {
        var w = _f.Open<UI_Theme>();

        _f.Click(w.Btn_Background!);

        Assert.False(w.Tiles_Root!.ActiveSelf);
        Assert.True(w.Background_Root!.ActiveSelf);
    }

    [Fact]
    public void TappingABackground_StoresIt_AndMovesOnlyTheBackgroundMark()
    {
        Themes.SetCurrentBlockId(2);
        var w = _f.Open<UI_Theme>();
        _f.Click(w.Btn_Background!);
        var changes = new List<int>();
        // Added after the window is open and the tab switched, so the list holds only what the tap
        // raises.
        MessageHandler.Add<int>(MessageType.OnBackgroundThemeChange, changes.Add);

        _f.Click(w.bGItems[4].btn_Click!);

        Assert.Equal(4, Themes.GetSelectBackgroundId());
        Assert.Equal([4], changes);
        Assert.Equal([4], Selected(w.bGItems));
        Assert.Equal([2], Selected(w.tilesItems));
        // The method group makes a new delegate here, but it equals the added one because target
        // and method are the same.
        MessageHandler.Remove<int>(MessageType.OnBackgroundThemeChange, changes.Add);
    }

    [Fact]
    public void TappingTheChosenTileTheme_StoresItAgain_WithoutAThemeMessage()
    {
        Themes.SetCurrentBlockId(6);
        var w = _f.Open<UI_Theme>();
        var changes = new List<int>();
        MessageHandler.Add<int>(MessageType.OnBlockThemeChange, changes.Add);

        // Theme 6 is current already, so the tap changes nothing; the message list must stay empty
        // while the window's own index still reads 6.
        w.tilesItems[6].OnClick();

        Assert.Equal(6, w.themeCardIndex_);
        Assert.Empty(changes);
        MessageHandler.Remove<int>(MessageType.OnBlockThemeChange, changes.Add);
    }

    [Fact]
    public void Closing_ShowsTheBannerAgain_RunsTheCloseActionOnce_AndRemovesTheWindow()
    {
        var closed = 0;
        _ads.Install();
        _f.Store.GameHost.Use(_f.StoreManager.StoreDataControl).GamePlayData.Level = 5;
        var w = _f.Open<UI_Theme>(t => t.SetData(false, () => closed++));

        _f.Click(w.Close!);
        // A second close request before any time has passed. The close action must still run only
        // once.
        w.CloseUI();
        _f.Host.StepSeconds(0.5f);

        Assert.Equal(1, closed);
        Assert.True(_ads.BannerShown);
        Assert.False(_f.IsOpen(UI_Theme.NAME));
    }

    /// <summary>
    /// Reads the index from the item's data, not its place in the list, so a cell bound to the
    /// wrong entry shows up.
    /// </summary>
    private static int[] Selected(List<Theme_ItemSAComponent> items) =>
        items.Where(i => i.SelectedState!.ActiveSelf).Select(i => i.itemData!.index).ToArray();
}
