/*
 * Builds the multi-step cloud effects in code and registers a builder for each under its
 * GameViewFactory key. Register passes the builders to Templates as delegates, so Register itself
 * creates no scene object. The flying cloud gets three timelines that act on one body, and a
 * StepMahjongFlyEffect component that holds and plays them. The puffs have no such component:
 * their single timeline starts by itself.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The multi-step clouds: the flying cloud ("Prefab/Mahjong/Effect/StepMahjongFlyEffect") that pops up, bobs while it
/// flies and puffs away, and the two small cloud puffs the pool also names.
/// </summary>
public static class StepMahjongFlyEffectTemplate
{
    public const string CloudSprite = "cloud";
    public const float AppearSeconds = 0.2f;
    public const float LoopSeconds = 0.5f;
    public const float DisappearSeconds = 0.25f;
    public static readonly Vector2 CloudSize = new(96f, 72f);

    public static void Register()
    {
        // Each key is checked before it is registered, so a repeated call keeps whatever template
        // already stands under that key.
        if (!Templates.Contains(GameViewFactory.StepMahjongFlyEffect))
            Templates.Register(GameViewFactory.StepMahjongFlyEffect, Build);
        if (!Templates.Contains(GameViewFactory.StepMahjongParticle1))
            Templates.Register(GameViewFactory.StepMahjongParticle1, () => BuildPuff("StepMahjongParticle1", 1f));
        if (!Templates.Contains(GameViewFactory.StepMahjongParticle2))
            Templates.Register(GameViewFactory.StepMahjongParticle2, () => BuildPuff("StepMahjongParticle2", 0.7f));
    }

    private static Sprite? Cloud() => ResourceManager.GetSpriteFromSpriteAtlas(BlockMatchViewTemplate.EffectsAtlas, CloudSprite);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateUI("StepMahjongFlyEffect");
        root.RectTransform!.SizeDelta = CloudSize;
        var effect = root.AddComponent<StepMahjongFlyEffect>();
        // The clips scale this child and not the root, so they don't disturb the root, whose
        // position StepMahjongFlyEffect moves during the flight.
        var body = UiBlocks.Stretch("Body", root.Transform).SceneObject;
        body.AddComponent<CanvasGroup>();
        var image = UiBlocks.Panel("Cloud", body.Transform, CloudSize, Color.White, Cloud());
        image.RaycastTarget = false;

        var appear = EffectTimeline.Clip("CloudAppear", AppearSeconds, false,
            (AnimatedProperty.Alpha, [(0f, 0f), (AppearSeconds, 1f)]),
            (AnimatedProperty.ScaleX, [(0f, 0.3f), (AppearSeconds, 1f)]),
            (AnimatedProperty.ScaleY, [(0f, 0.3f), (AppearSeconds, 1f)]));
        // Starts and ends at scale 1, which is also where the appear clip ends and the disappear
        // clip begins, so neither a repeat nor a change of clip jumps. Halfway, at 0.25 s, the
        // cloud is 1.1 wide and 0.92 high.
        var loop = EffectTimeline.Clip("CloudLoop", LoopSeconds, true,
            (AnimatedProperty.ScaleX, [(0f, 1f), (LoopSeconds / 2f, 1.1f), (LoopSeconds, 1f)]),
            (AnimatedProperty.ScaleY, [(0f, 1f), (LoopSeconds / 2f, 0.92f), (LoopSeconds, 1f)]));
        var disappear = EffectTimeline.Clip("CloudDisappear", DisappearSeconds, false,
            (AnimatedProperty.Alpha, [(0f, 1f), (DisappearSeconds, 0f)]),
            (AnimatedProperty.ScaleX, [(0f, 1f), (DisappearSeconds, 1.5f)]),
            (AnimatedProperty.ScaleY, [(0f, 1f), (DisappearSeconds, 1.5f)]));
        effect.appearPlayableDirector = EffectTimeline.Add(root, body, appear);
        effect.loopPlayableDirector = EffectTimeline.Add(root, body, loop, DirectorWrapMode.Loop);
        effect.disappearPlayableDirector = EffectTimeline.Add(root, body, disappear);
        return root;
    }

    private static SceneObject BuildPuff(string name, float scale)
    {
        var root = SceneObject.CreateUI(name);
        // With scale 0.7 the 96 by 72 cloud becomes 67.2 by 50.4.
        root.RectTransform!.SizeDelta = CloudSize * scale;
        var image = UiBlocks.Panel("Cloud", root.Transform, CloudSize * scale, Color.White, Cloud());
        image.RaycastTarget = false;
        // Lasts twice DisappearSeconds, 0.5 s, so a change to that constant retimes the puffs too.
        var puff = EffectTimeline.Clip(name, DisappearSeconds * 2f, false,
            (AnimatedProperty.Alpha, [(0f, 1f), (DisappearSeconds * 2f, 0f)]),
            (AnimatedProperty.ScaleX, [(0f, 0.5f), (DisappearSeconds * 2f, 1.4f)]),
            (AnimatedProperty.ScaleY, [(0f, 0.5f), (DisappearSeconds * 2f, 1.4f)]));
        // Nothing keeps this director to play it later, so it has to start on its own.
        EffectTimeline.Add(root, image.SceneObject, puff).PlayOnAwake = true;
        return root;
    }
}
