/*
 * Builds a shadow object on demand: a sized root with the view and its canvas group, and a child
 * image that the view gets a reference to. Register puts Build into the template registry under
 * Path.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

/// <summary>The layer shadow object the board copies, "Prefab/Mahjong/BlockShadow".</summary>
public static class TileShadowViewTemplate
{
    public const string Path = "Prefab/Mahjong/BlockShadow";

    public static void Register()
    {
        // Keeps whatever is already registered under Path, so repeated calls change nothing.
        if (!Templates.Contains(Path)) Templates.Register(Path, Build);
    }

    public static SceneObject Build()
    {
        var size = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        var root = SceneObject.CreateUI("BlockShadow");
        root.RectTransform!.SizeDelta = size;
        var view = root.AddComponent<TileShadowView>();
        view.strengthGroup = root.AddComponent<CanvasGroup>();
        var sprite = ThemeManager.GetChosenTileSprite("block_shadow");
        var image = UiBlocks.Panel("Shadow", root.Transform, size, Color.White, sprite);
        // The shadow must not catch presses meant for the tiles.
        image.RaycastTarget = false;
        view.shadowImg = image;
        return root;
    }
}
