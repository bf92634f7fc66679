/*
 * Builds the stage the tile view tests stand on: a theme manager fed from an in-memory theme and
 * material table, a hub that carries the managers, and a stretched grid under a canvas. The
 * constructor wires all of it once; after that a test makes a tile with Tile, turns it into views
 * with Make and moves time on with Seconds. The views made by one fixture share its grid, themes
 * and play data, and disposing the fixture disposes the window.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Haptics;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.UI;

namespace Game.Tests.BoardView;

/// <summary>A tile view and its layer shadow from the shipped templates, on a grid, with themes whose sprites are named "atlas/sprite".</summary>
public sealed class TileFixture : IDisposable
{
    public readonly WindowFixture Window = new();
    public readonly ThemeManager Themes;
    public readonly StrategyManager Strategies = new();
    public readonly RectTransform Grid;
    public readonly LevelPlayData Game = new() { GameMode = GameMode.Normal };

    public TileFixture()
    {
        ThemeManager.TableSource = static () => new Dictionary<int, BlockThemeConfig>
        {
            [0] = new() { ID = 0, Name = "easy", Atlas = "Theme0" },
        };
        var config = new GlobalGameConfig();
        config.BlockMaterialConfig.Materials.Add(new BlockMaterialData { ID = 3, AtlasName = "Mat3", BlockFrontSprite = "front3", BlockBackSprite = "b", BackGroudSprite = "bg" });
        // The static theme table is already set at this point, and the sprite source is set before
        // Init, so theme set-up runs with both sources in place and the hub receives an
        // initialised manager.
        Themes = ThemeManager.Create(new StoreDataControl(), Strategies, config);
        Themes.SpriteSource = static (atlas, sprite) => new Sprite(null!, default, atlas + "/" + sprite);
        Themes.Init();
        Window.GameHost.UseHub(new GameModuleManager { ThemeManager = Themes, StrategyManager = Strategies, VibrateManager = new VibrateManager() });
        var canvas = UiBlocks.Canvas("Board");
        Grid = UiBlocks.Stretch("Grid", canvas.Transform);
    }

    public Engine.Hosting.HeadlessHost Host => Window.Host;

    public (BlockView View, TileShadowView Shadow) Make(BlockData tile, Action<BlockView>? match = null, Action<BlockView, bool>? open = null)
    {
        var viewObj = BlockViewTemplate.Build();
        viewObj.Transform.SetParent(Grid, false);
        var shadowObj = TileShadowViewTemplate.Build();
        // Both objects join the grid before Init, which takes the shadow object; the returned
        // shadow view is the component on that same object.
        shadowObj.Transform.SetParent(Grid, false);
        var view = viewObj.GetComponent<BlockView>()!;
        view.Init(tile, Game, shadowObj, match, open);
        view.UpdateCardAnchoredPosition(true);
        return (view, shadowObj.GetComponent<TileShadowView>()!);
    }

    public static BlockData Tile(int x = 4, int y = 6, int z = 0, int card = 1) =>
        new(PlayBoardDefine.GetPositionId(x, y, z), card) { ResourceId = card };

    public void Seconds(float s) => Window.Host.StepSeconds(s);

    public void Dispose()
    {
        Window.Dispose();
    }
}
