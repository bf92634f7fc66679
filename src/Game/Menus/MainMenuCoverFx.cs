using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The season cover effects of the home screen, each a full-screen object named as the season data names it (its
/// "MainEffName"): snow falling from the top, blossom petals drifting down from the upper left, and sea spray rising
/// from the bottom. Light on purpose: few, pale, slow particles that thin out before they cross the buttons.
/// </summary>
public static class MainMenuCoverFx
{
    public const string Snowfall = "FX_Snowfall", Petals = "FX_Petals", SeaSpray = "FX_SeaSpray";
    public const string Atlas = "Atlas/UI/CoverEffects";
    public const string SnowflakeSprite = "cover_snowflake", PetalSprite = "cover_petal", SpraySprite = "cover_spray";

    /// <summary>
    /// Builds the three effects, hidden, under <paramref name="root"/> just before <paramref name="panel"/>, so they
    /// lie over the background and under the panel's buttons.
    /// </summary>
    public static List<SceneObject> Build(Transform root, Transform panel)
    {
        List<SceneObject> list = [SnowfallFx(root, panel), PetalsFx(root, panel), SeaSprayFx(root, panel)];
        foreach (var fx in list) fx.Transform.SetSiblingIndex(panel.GetSiblingIndex());
        return list;
    }

    private static SceneObject SnowfallFx(Transform root, Transform panel)
    {
        // Born just above the top edge and turned upside down, so the cone's "up" falls down the screen.
        var fx = Emitter(Snowfall, root, panel, SnowflakeSprite, new Vector2(0f, 680f), 180f);
        fx.EmissionRate = 9f;
        fx.ShapeRadius = 400f;
        fx.ShapeAngle = 12f;
        fx.StartSpeed = new FloatRange(90f, 140f);
        fx.StartLifetime = new FloatRange(9f, 11f);
        fx.StartSize = new FloatRange(0.1f, 0.24f);
        fx.StartColor = new ColorRange(new Color(1f, 1f, 1f, 0.9f), new Color(0.85f, 0.93f, 1f, 0.7f));
        fx.ColorOverLife = new ColorOverLife(Color.White, new Color(1f, 1f, 1f, 0f));
        return fx.Transform.Parent!.SceneObject;
    }

    private static SceneObject PetalsFx(Transform root, Transform panel)
    {
        // From above the upper left, slanting down to the right as on a breeze; the rightmost fade out past the edge.
        var fx = Emitter(Petals, root, panel, PetalSprite, new Vector2(-120f, 780f), 200f);
        fx.EmissionRate = 5f;
        fx.ShapeRadius = 360f;
        fx.ShapeAngle = 12f;
        fx.StartSpeed = new FloatRange(80f, 120f);
        fx.StartLifetime = new FloatRange(9f, 12f);
        fx.StartSize = new FloatRange(0.16f, 0.3f);
        fx.StartColor = new ColorRange(new Color(1f, 0.78f, 0.86f, 0.95f), new Color(1f, 0.9f, 0.94f, 0.85f));
        fx.SizeOverLife = new FloatOverLife(1f, 0.8f);
        fx.ColorOverLife = new ColorOverLife(Color.White, new Color(1f, 1f, 1f, 0f));
        return fx.Transform.Parent!.SceneObject;
    }

    private static SceneObject SeaSprayFx(Transform root, Transform panel)
    {
        // Up from just below the bottom edge, slowing as they rise, gone in the lower half.
        var fx = Emitter(SeaSpray, root, panel, SpraySprite, new Vector2(0f, -660f), 0f);
        fx.EmissionRate = 12f;
        fx.ShapeRadius = 340f;
        fx.ShapeAngle = 15f;
        fx.StartSpeed = new FloatRange(90f, 150f);
        fx.StartLifetime = new FloatRange(3f, 4.5f);
        fx.StartSize = new FloatRange(0.06f, 0.18f);
        fx.Gravity = new Vector3(0f, -22f, 0f);
        fx.StartColor = new ColorRange(new Color(1f, 1f, 1f, 0.85f), new Color(0.75f, 0.95f, 1f, 0.7f));
        fx.SizeOverLife = new FloatOverLife(0.6f, 1.2f);
        fx.ColorOverLife = new ColorOverLife(Color.White, new Color(1f, 1f, 1f, 0f));
        return fx.Transform.Parent!.SceneObject;
    }

    private static ParticleEffect Emitter(string name, Transform root, Transform panel, string sprite, Vector2 at, float turn)
    {
        var cover = Group(name, root, new Vector2(720f, 1280f), Vector2.Zero);
        cover.SetActive(false);
        var emitter = SceneObject.CreateUI("Particles", cover.Transform);
        emitter.RectTransform!.AnchoredPosition = at;
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var fx = emitter.AddComponent<ParticleEffect>();
        fx.Loop = true;
        fx.Shape = ParticleShape.Cone;
        fx.MaxParticles = 200;
        var renderer = emitter.AddComponent<ParticleRenderer>();
        renderer.Sprite = Sprite(Atlas, sprite);
        var layer = cover.AddComponent<CoverFxLayer>();
        layer.Panel = panel;
        return fx;
    }
}
