/*
 * Opens the travel map over a hand-set season and checks what the window shows: its background,
 * target icon, atlas art, opening clip and recycled cells. A test first sets the season on the
 * fixture's MapTravel, then calls Open, which creates the window and runs its first frame. After
 * that, changes such as a new scroll position take effect when the test steps the host. Expected
 * background positions come from the share of the scroll that the revealed stretch covers.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The travel map's background, opening clip and cell binding over a hand-set season, on a stepped clock.</summary>
public sealed class MapViewTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    private readonly MapFixture _f;

    public MapViewTests(MenuWindowFixture menu) => _f = new MapFixture(menu);

    public void Dispose() => _f.Dispose();

    private static Sprite Picture(int width, int height) =>
        new(new RecordingRenderBackend().CreateTexture("map", width, height, ReadOnlySpan<byte>.Empty), new RectF(0, 0, width, height), "map");

    /// <summary>
    /// The cases fit a cell height of 255. Six cells and the padding less the view give 1530 + 490
    /// - 1280 = 740, and all twenty give 5100 + 490 - 1280 = 4310. In the last case 765 + 515
    /// equals the view, so the divisor is 0 and the rate must be 0 instead of NaN.
    /// </summary>
    [Theory]
    // reached (end of the revealed stretch), spacing, padding, levels, view height: share of the whole scroll
    [InlineData(6, 0f, 490f, 20, 1280f, 740f / 4310f)]
    [InlineData(12, 0f, 490f, 20, 1280f, 2270f / 4310f)]
    [InlineData(20, 10f, 490f, 20, 1280f, 1f)] // the whole season revealed
    [InlineData(2, 0f, 515f, 3, 1280f, 0f)] // the whole list is exactly the view: nothing to travel
    public void UnlockRate_IsTheStretchsShareOfTheWholeList(int reached, float spacing, float padding, int levels, float view, float rate) =>
        Assert.Equal(rate, MapBackground.UnlockRateOf(reached, UI_Event.CellHeight, spacing, padding, levels, view), 4);

    /// <summary>
    /// Items lie at 6, 12 and 20. With 3 won the stretch ends at 6, giving 740; with 6 won and
    /// already shown it ends at 12, giving 2270.
    /// </summary>
    [Theory]
    // won, last shown: rate of the stretch the picture spans
    [InlineData(3, 3, 740f / 4310f)]
    [InlineData(6, 6, 2270f / 4310f)] // just rebuilt: the next stretch counts
    public void MovingBackground_TallerThanItsFrame_TravelsItsShareFromBottomToTop(int won, int lastShown, float rate)
    {
        _f.Travel.MoveBG = true;
        _f.Travel.Back = Picture(360, 1280);
        _f.Travel.At(won, lastShown);

        var map = _f.Open();
        _f.Host.Step();

        var picture = map.Zo_EventMovePic!;
        Assert.True(picture.SceneObject.ActiveSelf);
        Assert.False(map.Zo_EventPic!.SceneObject.ActiveSelf);
        // The picture is 360 by 1280 and is shown at twice its size, 2560 high. Less the 1280 of
        // the view, that leaves 1280 to travel.
        Assert.Equal(2560f, picture.RectTransform!.Rect.Height, 2);
        Assert.Equal(1280f, map.moveOffset, 2);
        Assert.Equal(rate, map.unlockRate, 4);
        var list = MapFixture.List(map);
        list.ScrollPosition = 0f;
        _f.Host.Step();
        // At the top of the scroll the picture is lowered by its share of the travel, about 220
        // for a rate of 740 / 4310, and it reaches 0 at the far end. The host must step after the
        // scroll position is set, before the picture is read.
        Assert.Equal(-1280f * rate, picture.Transform.LocalPosition.Y, 1);
        list.ScrollPosition = list.ScrollSize;
        _f.Host.Step();
        Assert.Equal(0f, picture.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void FixedBackground_ShowsTheSeasonsPictureAtItsSize_AndTheMovingOneStaysHidden()
    {
        var back = Picture(720, 1280);
        _f.Travel.Back = back;

        var map = _f.Open();

        Assert.True(map.Zo_EventPic!.SceneObject.ActiveSelf);
        // MoveBG is off by default, so the season's sprite goes to the fixed picture, and it must
        // be the very same object.
        Assert.Same(back, map.Zo_EventPic.Sprite);
        Assert.False(map.Zo_EventMovePic!.SceneObject.ActiveSelf);
    }

    [Theory]
    // level to play: the item's icon shows on the target button only when that level holds an item
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void TargetIcon_IsTheItemOnTheLevelToPlay_TheGiftMarkWithoutOne(int toPlay, bool shown)
    {
        _f.Travel.Icon = Picture(64, 48);
        // The level to play is one past the levels won, so 5 won means level 6, which holds an
        // item. For level 4 the season gives no item id and its icon callback answers null.
        _f.Travel.At(won: toPlay - 1, lastShown: toPlay - 1);

        var map = _f.Open();

        var icon = map.Zo_Target_Item!;
        Assert.Equal(shown ? _f.Travel.Icon : null, icon.Sprite);
        Assert.Equal(shown ? 1f : 0f, icon.Color.A);
        // The button's gift mark stands in for a missing icon, so the button never shows empty.
        Assert.Equal(!shown, map.Btn_Target!.Transform.Find("Zo_Target_Mark")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // until the map's atlas ships: the plain plate, the window still whole
    public void MapArt_ComesFromTheMapsAtlasWhenTheWindowOpens_ElseThePlainPlateStands(bool atlasThere)
    {
        var folder = Path.Combine(Path.GetTempPath(), "jt-map-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Engine.Tests.Rendering.TestPng.Write(Path.Combine(folder, "map.png"), 32, 16);
        var json = Path.Combine(folder, "map.json");
        File.WriteAllText(json, """{"texture":"map.png","sprites":[{"name":"btn_map_back","x":0,"y":0,"w":16,"h":16}]}""");
        var loader = Game.State.ResourceManager.AtlasLoader;
        // The cache is emptied before the loader is swapped, or an atlas loaded by an earlier test
        // would be used and the swapped loader not asked.
        Game.State.ResourceManager.ClearCache();
        // Only the map's atlas is replaced; other paths go on to the previous loader, which is
        // held in a local so that the lambda does not call itself.
        Game.State.ResourceManager.AtlasLoader = path =>
            path == TravelMapArt.Atlas ? (atlasThere ? SpriteAtlas.Load(json) : null) : loader(path);
        try
        {
            var map = _f.Open();

            var back = (Engine.UI.Image)map.Btn_Back!.TargetGraphic!;
            Assert.Equal(atlasThere ? "btn_map_back" : null, back.Sprite?.Name);
            // With its own art the button is white, which leaves the picture's colours as they
            // are; without it the plate gets its amber from the tint.
            Assert.Equal(atlasThere ? Engine.Color.White : Game.BoardView.PlayScreenParts.Amber, map.Btn_Back.NormalColor);
        }
        finally
        {
            Game.State.ResourceManager.AtlasLoader = loader;
            // The cache is emptied again so that later tests do not receive the temporary atlas or
            // the remembered lack of one.
            Game.State.ResourceManager.ClearCache();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void FromTheMainMenu_TheOpeningClipStandsAtItsEnd_TheBarsInTheirPlaces()
    {
        var map = _f.Open(fromMainMenu: true);

        var panel = map.playable!.SceneObject;
        // Only the first frame has run, so a full alpha here shows that the clip was put at its
        // end and not played.
        Assert.Equal(1f, panel.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
        AssertBarsInPlace(panel);
    }

    [Fact]
    public void FromElsewhere_TheOpeningClipPlays_FromHiddenToTheBarsInTheirPlaces()
    {
        var map = _f.Open();

        var panel = map.playable!.SceneObject;
        // One frame in, the panel is still almost hidden, which tells a playing clip from one set
        // to its end; half a second later it must have finished.
        Assert.True(panel.GetComponent<Engine.UI.CanvasGroup>()!.Alpha < 0.2f);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(1f, panel.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
        AssertBarsInPlace(panel);
    }

    /// <summary>
    /// Both opening tests share these checks, since the played clip and the skipped one must end
    /// with the bars in the same places.
    /// </summary>
    private static void AssertBarsInPlace(Engine.SceneObject panel)
    {
        Assert.Equal(UI_EventTemplate.TopY, panel.Transform.Find("Top")!.LocalPosition.Y, 2);
        Assert.Equal(new Vector2(UI_EventTemplate.SideX, UI_EventTemplate.SideY),
            new Vector2(panel.Transform.Find("Side")!.LocalPosition.X, panel.Transform.Find("Side")!.LocalPosition.Y));
        Assert.Equal(UI_EventTemplate.BottomY, panel.Transform.Find("Bottom")!.LocalPosition.Y, 2);
    }

    [Fact]
    public void ScrolledThroughTheWholeList_EveryCellShowsItsRowsLevel_NamedByItsRow()
    {
        _f.Travel.At(won: 12, lastShown: 12);
        var map = _f.Open();
        var list = MapFixture.List(map);

        var seen = new SortedSet<int>();
        // Steps of 100 are shorter than a cell, so no row can pass through the view unseen. The
        // extra 1 leaves room for rounding in the scroll size.
        for (var at = 0f; at <= list.ScrollSize + 1f; at += 100f)
        {
            list.ScrollPosition = at;
            _f.Host.Step();
            for (var i = list.FirstShownDataIndex; i <= list.LastShownDataIndex; i++)
            {
                var cell = (ItemEventSAComponent)list.GetCellViewAtDataIndex(i)!;
                // The level comes from the map's data at that row, while the name counts rows from
                // 1. A reused cell that kept its former level or name fails here.
                Assert.Equal(map._data[i], cell._index);
                Assert.Equal("Item" + (i + 1), cell.Name);
                seen.Add(cell._index);
            }
        }

        // The list has 21 rows for a season of 20 levels, so the expected range runs one past the
        // level count.
        Assert.Equal(Enumerable.Range(1, 21), seen);
        Assert.True(list.CreatedCellCount < 21, "cells are reused as they scroll out");
    }
}
