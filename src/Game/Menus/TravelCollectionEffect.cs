/*
 * Assembles the sparkle from a tinted glow panel and a looping particle ring under one 260-unit
 * root. Register puts the builder in the template registry under Path, so it has to run before the
 * effect is requested by that path; Build can also be called directly with a parent.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.UI;
using Game.BoardView;
using Game.UI.Sorting;

namespace Game.Menus;

/// <summary>
/// The sparkle round a newly collected item ("Prefab/Effects/TravelCollection", named by the common configuration):
/// a soft glow that breathes and a ring of stars that keeps rising from behind the item.
/// </summary>
public static class TravelCollectionEffect
{
    public const string Path = "Prefab/Effects/TravelCollection";

    public static void Register()
    {
        // The check makes repeated calls harmless.
        if (!Templates.Contains(Path)) Templates.Register(Path, () => Build(null));
    }

    public static SceneObject Build(Transform? parent)
    {
        var root = SceneObject.CreateUI("FX_TravelCollection", parent);
        root.RectTransform!.SizeDelta = new Vector2(260f, 260f);
        var glow = UiBlocks.Panel("Glow", root.Transform, new Vector2(260f, 260f), new Color(1f, 0.92f, 0.6f, 0.8f), BoardEffectTemplates.Effect("target_hit_flash"));
        glow.RaycastTarget = false;
        // Without its sprite the panel would be a plain tinted square, so the colour is cleared
        // instead.
        if (glow.Sprite is null) glow.Color = PlayScreenParts.Clear;
        var stars = SceneObject.CreateUI("Stars", root.Transform);
        var fx = stars.AddComponent<ParticleEffect>();
        fx.Loop = true;
        // With lifetimes of 0.6 to 1.1 seconds, about 12 stars are alive at once (14 x 0.85).
        fx.EmissionRate = 14f;
        fx.Shape = ParticleShape.Circle;
        fx.ShapeRadius = 90f;
        fx.StartSpeed = new FloatRange(20f, 60f);
        fx.StartLifetime = new FloatRange(0.6f, 1.1f);
        fx.StartSize = new FloatRange(0.12f, 0.26f);
        fx.SizeOverLife = new FloatOverLife(1f, 0.2f);
        // Alpha falls to 0 by the end of life, so stars fade out rather than vanish abruptly.
        fx.ColorOverLife = new ColorOverLife(new Color(1f, 0.95f, 0.7f, 1f), new Color(1f, 0.85f, 0.4f, 0f));
        var renderer = stars.AddComponent<ParticleRenderer>();
        renderer.Sprite = BoardEffectTemplates.Effect("star");
        renderer.BlendMode = Engine.Rendering.BlendMode.Additive;
        stars.AddComponent<UI_ParticleRenderOption>();
        return root;
    }
}
