using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The tile view object the board copies, "Prefab/Mahjong/Block": content that flips and slides, the card body the shake moves,
/// the face, back, pattern, overlays, hint and selection; the step badge, lock icon and auto-match marks are built on
/// first use (<see cref="TileExtraParts"/>).
/// </summary>
public static class BlockViewTemplate
{
    public const string Path = "Prefab/Mahjong/Block";
    public const string CommonAtlas = "Atlas/BlockCommon";
    public const int StepMarkers = 4;

    public static void Register()
    {
        if (!Templates.Contains(Path)) Templates.Register(Path, Build);
    }

    private static Sprite? Theme(string name) => ThemeManager.GetChosenTileSprite(name);

    private static Sprite? Common(string name) => ResourceManager.GetSpriteFromSpriteAtlas(CommonAtlas, name);

    private static Sprite? Effects(string name) => ResourceManager.GetSpriteFromSpriteAtlas(BlockMatchViewTemplate.EffectsAtlas, name);

    public static readonly Vector2 TargetMarkSize = new(44f, 44f);

    /// <summary>The multi-step badge: the step star on its halo, small on the tile's top-right corner.</summary>
    public static readonly Vector2 StepBadgeSize = new(64f, 72f);

    /// <summary>Where a mark of <paramref name="mark"/> size sits on the top-right corner of a tile of <paramref name="tile"/> size.</summary>
    public static Vector2 CornerOf(Vector2 tile, Vector2 mark) =>
        new(tile.X * 0.5f - mark.X * 0.5f - 4f, tile.Y * 0.5f - mark.Y * 0.5f - 4f);

    /// <summary>The step decoration's holder, placed as a corner badge so neither halo nor star covers the face.</summary>
    internal static RectTransform StepBadge(Transform parent, Vector2 tileSize)
    {
        var badge = SceneObject.CreateUI("Elf", parent).RectTransform!;
        badge.SizeDelta = StepBadgeSize;
        badge.AnchoredPosition = CornerOf(tileSize, StepBadgeSize);
        return badge;
    }

    public static SceneObject Build()
    {
        var size = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        var root = SceneObject.CreateUI("Block");
        root.RectTransform!.SizeDelta = size;
        root.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var view = root.AddComponent<BlockView>();
        view.canvasGroup = root.AddComponent<CanvasGroup>();

        var content = UiBlocks.Stretch("Content", root.Transform);
        view.contentTransform = content;
        // The tile's own shadow shows only while its layer shadow does not (lifted, flipping, flying).
        view.shadowImg = Image("Shadow", content, size, Theme("block_shadow"), false);
        var card = UiBlocks.Stretch("Card", content);
        view.cardRectTransform = card;
        var body = UiBlocks.Stretch("Image", card);
        view.imageRectTransform = body;

        view.faceView = BuildFace(body, size);
        view.backImg = Image("Back", body, size, Theme("block_back"), false);
        view.backPatternImg = Image("BackPattern", body, size, null, false);
        // The board effects' ice, as the match copy's: the shared theme's ice front comes with an ice tile's face,
        // so a level without ice never decodes that theme's picture.
        view.iceImgGo = Image("Ice", body, size, BoardEffectTemplates.Effect("ice_overlay"), false).SceneObject;
        // Darkens the body's sides (never the face plate) by the tile's depth under the board's top layer; from the
        // theme's own atlas, so face-up tiles draw without a texture change between them.
        view.sideShadeImg = Image("SideShade", body, size, Theme("block_side_shade"), false);
        // The target mark sits on the tile's corner, clear of the face it marks.
        view.journeyTargetImg = Image("JourneyTarget", body, TargetMarkSize, Effects("target_marker"), false);
        view.journeyTargetImg.RectTransform!.AnchoredPosition = CornerOf(size, TargetMarkSize);
        // The step badge goes here, after the target mark (TileExtraParts.Step).
        view.tileQuestionView = Image("Question", body, size, Common("block_question"), false).SceneObject.AddComponent<TileQuestionView>();
        view.hintEffect = Image("Hint", body, size, Theme("block_hint"), false).SceneObject;
        // Built with the view: a first pick in play makes nothing.
        view.selectImageList.Add(Image("SelectImage", body, size, Common("block_select"), false).SceneObject);
        view.selectEffectList.Add(Image("SelectEffect0", body, size, Common("block_select"), false).SceneObject);
        view.selectEffectList.Add(Image("SelectEffect1", body, size, Common("block_select"), false).SceneObject);
        view.selectLoopAnim = SelectLoopTemplate.Build(body, size);
        // The auto-match marks go last under the body, the lock after the content (TileExtraParts).
        view.Extras = new TileExtraParts(view, body, size);

        // The face without the layer offset: what the pointer hits.
        var touch = SceneObject.CreateUI("TouchArea", root.Transform).RectTransform!;
        touch.SizeDelta = size;
        view.touchArea = touch;

        var label = UiBlocks.Label("Position", root.Transform, string.Empty, 24, Color.Black, size);
        label.SceneObject.SetActive(false);
        view.positionText = label;
        return root;
    }

    private static TileView BuildFace(Transform parent, Vector2 size)
    {
        var faceRect = UiBlocks.Stretch("Face", parent);
        var face = faceRect.SceneObject.AddComponent<TileView>();
        face.bgImage = Image("Bg", faceRect, size, Theme("block_front"), true);
        face.bgImage.RaycastTarget = true;
        face.faceImage = Image("Pic", faceRect, size, null, true);
        face.faceImage.TrimsClearMargin = true;
        // The gold glitter of special tiles is a warm sweep over the face; the face's own shine stays off.
        var gold = Shine("Gold", faceRect, size, GoldShine, loop: true);
        gold.Interval = 1.2f;
        gold.SceneObject.SetActive(false);
        face.GoldEff = gold.SceneObject;
        var faceShine = face.faceImage.SceneObject.AddComponent<UiShine>();
        faceShine.Loop = false;
        faceShine.PlayOnEnable = false;
        faceShine.Stop();
        faceShine.Enabled = false;
        face.ShinyList.Add(faceShine);
        return face;
    }

    /// <summary>The auto-match marks, last under <paramref name="body"/>.</summary>
    internal static void BuildAutoMatch(BlockView view, RectTransform body, Vector2 size)
    {
        view.go_AutoMatchSelectEffect = Image("AutoMatchSelect", body, size, Common("block_select"), false).SceneObject;
        view.go_AutoMatchEffPopEffect = Image("AutoMatchPop", body, size, Common("Special_AutoMerge"), false).SceneObject;
    }

    /// <summary>The lock icon, its animation and the two places it shows at, last under the view; returns the icons' root.</summary>
    internal static Transform BuildLock(BlockView view, Vector2 size)
    {
        var lockRoot = SceneObject.CreateUI("LockRoot", view.Transform);
        view.LockGo = Image("Lock", lockRoot.RectTransform!, new Vector2(64, 64), Common("block_lock"), false).SceneObject;
        var lockAnim = Image("LockAnim", lockRoot.RectTransform!, new Vector2(64, 64), Common("block_lock"), false);
        view.lockAnim = lockAnim.SceneObject.AddComponent<PlayableDirector>();
        view.lockPosL = Anchor("LockPosL", view.Transform, new Vector2(-size.X * 0.5f, 0f));
        view.lockPosR = Anchor("LockPosR", view.Transform, new Vector2(size.X * 0.5f, 0f));
        return lockRoot.Transform;
    }

    internal static TileStepView BuildStep(Transform parent, Vector2 size)
    {
        var stepRect = UiBlocks.Stretch("Step", parent);
        var step = stepRect.SceneObject.AddComponent<TileStepView>();
        var elf = StepBadge(stepRect, size);
        elf.SceneObject.SetActive(false);
        step.elfGo = elf.SceneObject;
        for (var i = 0; i < StepMarkers; i++)
        {
            var stepBg = Image("StepBg" + i, elf, StepBadgeSize, Common("block_step_bg"), true);
            var stepShine = stepBg.SceneObject.AddComponent<UiShine>();
            stepShine.Loop = false;
            step.elfStepShinyList.Add(stepBg);
        }
        // The stars after every halo, so no halo washes over the star shown.
        for (var i = 0; i < StepMarkers; i++)
            step.elfStepGoList.Add(Image("Step" + i, elf, StepBadgeSize, Common("block_step_" + i), false).SceneObject);
        var sweep = Shine("StepShine", elf, StepBadgeSize, Color.White, loop: false);
        sweep.Duration = ShowClip.Length;
        sweep.SceneObject.SetActive(false);
        step.showEffect = sweep.SceneObject;
        step.anim_Show = step.showEffect.AddComponent<Engine.Animation.Animator>();
        step.anim_Show.Controller = _showController;
        step.elfAppearAnim = elf.SceneObject.AddComponent<PlayableDirector>();
        step.elfDisappearAnim = elf.SceneObject.AddComponent<PlayableDirector>();
        step.elfLoopAnim = elf.SceneObject.AddComponent<PlayableDirector>();
        return step;
    }

    public static readonly Color GoldShine = new(1f, 0.86f, 0.42f, 0.55f);

    /// <summary>The step markers' shine sweep fades in and out as it crosses (the state the step view plays).</summary>
    public static readonly Engine.Animation.AnimationClip ShowClip = MakeShowClip();

    private static readonly Engine.Animation.AnimatorController _showController = MakeShowController();

    private static Engine.Animation.AnimationClip MakeShowClip()
    {
        var clip = new Engine.Animation.AnimationClip(TileStepView.ShowStateName, 0.6f);
        clip.SetCurve("", Engine.Animation.AnimatedProperty.Alpha, new Engine.Tweening.AnimationCurve(
            new Engine.Tweening.Keyframe(0f, 0f, 0f, 0f), new Engine.Tweening.Keyframe(0.2f, 0.6f, 0f, 0f),
            new Engine.Tweening.Keyframe(0.6f, 0f, 0f, 0f)));
        return clip;
    }

    private static Engine.Animation.AnimatorController MakeShowController()
    {
        var controller = new Engine.Animation.AnimatorController("StepShine");
        controller.AddClip(ShowClip);
        return controller;
    }

    private static UiShine Shine(string name, Transform parent, Vector2 size, Color color, bool loop)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        var shine = obj.AddComponent<UiShine>();
        shine.Color = color;
        shine.Loop = loop;
        return shine;
    }

    private static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite, bool active)
    {
        var image = UiBlocks.Panel(name, parent, size, Color.White, sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(active);
        return image;
    }

    private static SceneObject Anchor(string name, Transform parent, Vector2 position)
    {
        var go = SceneObject.CreateUI(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        return go;
    }
}
