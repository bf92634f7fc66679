/*
 * Builds in code the objects that the match and unlock animations take by name. Register hands
 * Build and BuildParentNode to Templates, which can then call them when an object is needed. Build
 * lays out the copy's images, wires them into the fields of BlockMatchView and adds the turn
 * timeline, with BuildStepMarker adding the step badge and its fade. Images come from the chosen
 * tile theme, the common atlas or the effects atlas.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The tile copy the match and unlock animations move ("Prefab/Mahjong/BlockMatchView") and the group node the two
/// copies of a pair share ("Prefab/Mahjong/BlockMatchViewParentNode").
/// </summary>
public static class BlockMatchViewTemplate
{
    public const string EffectsAtlas = "Atlas/BoardEffects";
    public const float TurnSeconds = 0.433f;
    public const float MarkerFadeSeconds = 0.4f;

    /// <summary>
    /// Each name is checked before it is registered, so repeated calls change nothing and a builder
    /// already registered under the name stays.
    /// </summary>
    public static void Register()
    {
        if (!Templates.Contains(GameViewFactory.BlockMatchView)) Templates.Register(GameViewFactory.BlockMatchView, Build);
        if (!Templates.Contains(GameViewFactory.BlockMatchViewParentNode))
            Templates.Register(GameViewFactory.BlockMatchViewParentNode, BuildParentNode);
    }

    private static Sprite? Theme(string name) => ThemeManager.GetChosenTileSprite(name);

    private static Sprite? Common(string name) => ResourceManager.GetSpriteFromSpriteAtlas(BlockViewTemplate.CommonAtlas, name);

    private static Sprite? Effect(string name) => ResourceManager.GetSpriteFromSpriteAtlas(EffectsAtlas, name);

    /// <summary>
    /// A zero-sized node with no image of its own. Its CanvasGroup lets both copies under it be
    /// faded as one.
    /// </summary>
    public static SceneObject BuildParentNode()
    {
        var root = SceneObject.CreateUI("BlockMatchViewParentNode");
        root.RectTransform!.SizeDelta = Vector2.Zero;
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>
    /// The shadow hangs on the root while the card, ice, selection and light hang on the content,
    /// so shaking or turning the content leaves the shadow still. Overlays start hidden and are
    /// switched on by BlockMatchView when needed.
    /// </summary>
    public static SceneObject Build()
    {
        var size = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        var root = SceneObject.CreateUI("BlockMatchView");
        root.RectTransform!.SizeDelta = size;
        var view = root.AddComponent<BlockMatchView>();
        view.canvasGroup = root.AddComponent<CanvasGroup>();
        // The copy only shows motion, so it must not catch input meant for what lies beneath it.
        view.canvasGroup.BlocksRaycasts = false;

        view.shadowImg = Image("Shadow", root.Transform, size, Theme("block_shadow"), true);
        var content = UiBlocks.Stretch("Content", root.Transform);
        view.contentRt = content;
        var faceRect = UiBlocks.Stretch("Card", content);
        var face = faceRect.SceneObject.AddComponent<TileView>();
        face.bgImage = Image("Bg", faceRect, size, Theme("block_front"), true);
        // No picture yet: BlockMatchView.Init supplies it together with the background for the
        // tile being copied.
        face.faceImage = Image("Pic", faceRect, size, null, true);
        view.cardView = face;
        view.iceGo = Image("Ice", content, size, Effect("ice_overlay"), false).SceneObject;
        view.iceAnimGo = Image("IceAnim", content, size, Effect("ice_overlay"), false).SceneObject;
        view.selectImg = Image("Select", content, size, Common("block_select"), false);
        view.lightAnimImg = Image("Light", content, size, Effect("target_hit_flash"), false);
        view.animGo = Image("Anim", content, size, Effect("select_effect"), false).SceneObject;
        view.stepMahjongEffect = BuildStepMarker(content, size);

        // The auto-complete turn: the card narrows to its edge and opens again.
        var turn = EffectTimeline.Clip("BlockRotation", TurnSeconds, false,
            (AnimatedProperty.ScaleX, [(0f, 1f), (TurnSeconds / 2f, 0f), (TurnSeconds, 1f)]));
        view.RotationEffaceAnim = EffectTimeline.Add(root, content.SceneObject, turn);
        return root;
    }

    /// <summary>
    /// The background and step images are all children of the badge, so the one fade clip carries
    /// them together. The badge starts hidden, and StepMahjongEffect receives it, the step list and
    /// the fade.
    /// </summary>
    private static StepMahjongEffect BuildStepMarker(Transform parent, Vector2 size)
    {
        var stepRect = UiBlocks.Stretch("StepMahjongEffect", parent);
        var step = stepRect.SceneObject.AddComponent<StepMahjongEffect>();
        var elf = BlockViewTemplate.StepBadge(stepRect, size);
        // The fade clip animates alpha on this object, and a CanvasGroup carries that alpha to its
        // children.
        elf.SceneObject.AddComponent<CanvasGroup>();
        elf.SceneObject.SetActive(false);
        step.elfGo = elf.SceneObject;
        var badge = BlockViewTemplate.StepBadgeSize;
        Image("StepBg", elf, badge, Common("block_step_bg"), true);
        // List index and sprite number must stay equal: entry 2 shows block_step_2. All start
        // hidden.
        for (var i = 0; i < BlockViewTemplate.StepMarkers; i++)
            step.elfStepGoList.Add(Image("Step" + i, elf, badge, Common("block_step_" + i), false).SceneObject);
        // Over 0.4 the badge fades from 1 to 0 while growing to 1.3 on both axes.
        var fade = EffectTimeline.Clip("StepMarkerDisappear", MarkerFadeSeconds, false,
            (AnimatedProperty.Alpha, [(0f, 1f), (MarkerFadeSeconds, 0f)]),
            (AnimatedProperty.ScaleX, [(0f, 1f), (MarkerFadeSeconds, 1.3f)]),
            (AnimatedProperty.ScaleY, [(0f, 1f), (MarkerFadeSeconds, 1.3f)]));
        step.elfDisappearAnim = EffectTimeline.Add(stepRect.SceneObject, elf.SceneObject, fade);
        return step;
    }

    /// <summary>
    /// Raycasts are turned off on every image made here, so decoration does not take clicks.
    /// </summary>
    private static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite, bool active)
    {
        var image = UiBlocks.Panel(name, parent, size, Color.White, sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(active);
        return image;
    }
}
