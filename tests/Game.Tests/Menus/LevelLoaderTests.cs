/*
 * Checks the development level loader from its text format to the views on the board, and two
 * small test components that work out points on the plane z = 0. A level string is split into
 * tiles by DeSerializeLevelConfig, with card ids read by TransformId; each tile then becomes a
 * MahjongView placed by its column, row and layer. The parsing tests call the static methods
 * directly, while the loader and pointer tests need the host stepped, because their components act
 * during frames.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Platform;
using Game.Test;
using Game.Tests.Hosting;

namespace Game.Tests.Menus;

/// <summary>The development level loader's string, its tile views' placement and the two test components that place things.</summary>
public sealed class LevelLoaderTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void DefaultLevel_Holds46TilesOnFourLayers_TheFirstOfCard4()
    {
        var tiles = LevelLoader.DeSerializeLevelConfig(new LevelLoader().mLevel);
        // Counts per layer from the bottom up: 18 + 16 + 10 + 2 = 46.
        Assert.Equal([18, 16, 10, 2], tiles.GroupBy(t => t.z).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.Equal((4, 0f, 0f, 0f), (tiles[0].CardId, tiles[0].x, tiles[0].y, tiles[0].z));
    }

    /// <summary>
    /// The first character is the layer, the next the row, then the columns follow, split by
    /// commas; a dot starts another row on the same layer. So "100,2,7,9.31,3,7,9" is layer 1, row
    /// 0 with columns 0, 2, 7, 9, then row 3 with columns 1, 3, 7, 9. After the colon comes one
    /// card character per tile, in the same order.
    /// </summary>
    [Theory]
    [InlineData("100,2,7,9.31,3,7,9:ABCDEFGH", "0 0 1,2 0 1,7 0 1,9 0 1,1 3 1,3 3 1,7 3 1,9 3 1")]
    [InlineData("0012,34:zZ", "1 0 0,3 0 0")] // a column entry of several characters uses only its first
    public void LevelString_GivesEachTileItsColumnRowAndLayer(string level, string expected)
    {
        var tiles = LevelLoader.DeSerializeLevelConfig(level);
        Assert.Equal(expected, string.Join(",", tiles.Select(t => $"{t.x} {t.y} {t.z}")));
    }

    /// <summary>
    /// Digits give 0 to 9, capitals start at 10 and small letters at 36 (10 + 26); any other
    /// character gives -1.
    /// </summary>
    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData('A', 10)]
    [InlineData('Z', 35)]
    [InlineData('a', 36)]
    [InlineData('z', 61)]
    [InlineData('#', -1)]
    public void TransformId_ReadsOneBase62Digit(char c, int id) => Assert.Equal(id, LevelLoader.TransformId(c));

    /// <summary>
    /// A column is 64.13 wide and a row 78 high, counted from one cell in. For (3, 2, 1): 64.13 × 4
    /// - 12 = 244.52 across, and -78 × 3 + 14 = -220 down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 64.13f, -78f)]
    [InlineData(0f, 0f, 2f, 40.13f, -50f)] // each layer 12 left and 14 up
    [InlineData(3f, 2f, 1f, 244.52f, -220f)]
    public void View_SitsByItsCell_FromTheContainersTopLeft(float x, float y, float z, float ax, float ay)
    {
        var view = SceneObject.CreateUI("tile").AddComponent<MahjongView>();
        view.SetData(new MahjongData { CardId = 7, x = x, y = y, z = z });
        var rect = view.SceneObject.RectTransform!;
        // Both anchors sit at the container's top left; with other anchors the same anchored
        // position would land elsewhere.
        Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 1f)), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(ax, rect.AnchoredPosition.X, 3);
        Assert.Equal(ay, rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Loader_LaysOutOneLabelledViewPerTile()
    {
        var template = Templates.Register("Prefab/Test/Tile", () =>
        {
            var tile = SceneObject.CreateUI("tile");
            var view = tile.AddComponent<MahjongView>();
            view.CardIDText = SceneObject.CreateUI("id", tile.Transform).AddComponent<Engine.UI.Text>();
            view.PosText = SceneObject.CreateUI("pos", tile.Transform).AddComponent<Engine.UI.Text>();
            return tile;
        });
        var loader = new SceneObject("loader").AddComponent<LevelLoader>();
        loader.tileTemplate = template;
        loader.gameContainer = SceneObject.CreateUI("board").RectTransform;
        // Layer 0, row 0, columns 0 and 2, with cards A = 10 and B = 11. The fields are set before
        // the first step because the loader lays out during it.
        loader.mLevel = "000,2:AB";
        _game.Host.Step();
        Assert.Equal(["10 0 0 0", "11 2 0 0"], loader.Views.Select(v => v.CardIDText!.text + " " + v.PosText!.text));
    }

    [Theory]
    [InlineData(1, "first")]
    [InlineData(2, "second")]
    public void CardSpeed_PlacesTheChosenObjectWhereThePointerRayMeetsZ0(int mode, string expected)
    {
        var first = Templates.Register("Prefab/Test/First", () => new SceneObject("first"));
        var second = Templates.Register("Prefab/Test/Second", () => new SceneObject("second"));
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var input = InputState.Install(_game.Host);
        var speed = new SceneObject("speed").AddComponent<TestCardSpeed>();
        (speed.Card1, speed.Card2, speed.mMode) = (first, second, mode);
        _game.Host.Step();
        // 100 reference pixels right of and 100 above the centre: one unit each way.
        input.PressPointer(new Vector2(460f, 540f));
        _game.Host.Step();
        input.ReleasePointer(new Vector2(460f, 540f));
        _game.Host.Step();
        var placed = EngineObject.FindObjectsOfType<Transform>(false).Single(t => t.Name == expected);
        // The centre is (360, 640) with y growing downwards, so (460, 540) is 100 right and 100
        // up, which is one unit each way at z = 0.
        Assert.Equal(new Vector3(1f, 1f, 0f), placed.Position);
        // Press and release together place a single object.
        Assert.Equal(1, speed.objCount);
    }

    /// <summary>
    /// The line runs from the light through the probe. In the first row z rises by 5 from -10 to
    /// -5, so z = 0 lies 10 / 5 = 2 steps from the light, at (2, 2). In the second, 4 / 2 = 2 steps
    /// give (6, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 1f, 1f, -5f, 2f, 2f)]
    [InlineData(0f, 0f, 4f, 3f, 0f, 2f, 6f, 0f)]
    public void LineIntersect_FindsWhereTheLightLineMeetsZ0(float lx, float ly, float lz, float px, float py, float pz, float hx, float hy)
    {
        var light = new SceneObject("light");
        light.Transform.Position = new Vector3(lx, ly, lz);
        var probe = new SceneObject("probe").AddComponent<TestLineIntersect>();
        probe.Transform.Position = new Vector3(px, py, pz);
        probe.mLightPos_ = light.Transform;
        var hit = probe.IntersectPoint()!.Value;
        Assert.Equal(hx, hit.X, 3);
        Assert.Equal(hy, hit.Y, 3);
        Assert.Equal(0f, hit.Z, 3);
    }
}
