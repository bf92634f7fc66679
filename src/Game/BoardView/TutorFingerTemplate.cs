/*
 * Builds the finger object on demand: a root with its own sorting canvas and alpha group, and one
 * hand image below it. Register stores Build under the key that the tile marks use.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Game.BoardView;

/// <summary>The tutorial finger a tile carries, "TutorFingerObj": its own canvas (drawn above the board) and an alpha group.</summary>
public static class TutorFingerTemplate
{
    public const string Path = TileMarks.TutorFingerKey;
    private const string UiKit = "Atlas/UI/UICommon";

    public static void Register()
    {
        if (!Templates.Contains(Path)) Templates.Register(Path, Build);
    }

    public static SceneObject Build()
    {
        var root = SceneObject.CreateUI("TutorFingerObj");
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasGroup>();
        // Without the atlas the sprite is null, yet the panel is still built.
        var sprite = Resources.Load<SpriteAtlas>(UiKit)?.GetSprite("hand_pointer");
        var hand = UiBlocks.Panel("Finger", root.Transform, new Vector2(128, 160), Color.White, sprite);
        hand.RaycastTarget = false;
        // The pivot is the point of the image that sits at its position, so the sprite's own is
        // preferred over the fixed fallback.
        hand.RectTransform!.Pivot = sprite?.Pivot ?? new Vector2(0.3f, 0.97f);
        return root;
    }
}
