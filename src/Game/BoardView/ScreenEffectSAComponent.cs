/*
 * Builds and plays the full-screen burst of a combo. BuildTemplate stretches a layer over its
 * parent and fills EffectCombo with one inactive object per level, so the list index is the level.
 * ShowFiveComboEffect then turns on the chosen object and restarts its particles, and Hide turns
 * them all off.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Game.RemoteConfig;

namespace Game.BoardView;

/// <summary>The full-screen combo effect: one prepared effect per level, restarted by toggling its particles.</summary>
public class ScreenEffectSAComponent : Component
{
    public const int Levels = 5;

    public readonly List<SceneObject> EffectCombo = new();

    /// <summary>
    /// Scratch list, cleared and refilled at each show to avoid a new list every time.
    /// </summary>
    private readonly List<ParticleEffect> _particles = new();

    public static bool IsShownType(ShowComboEffectType type) =>
        type is ShowComboEffectType.eShowCombo or ShowComboEffectType.eShowComboAutoCombine;

    public void ShowFiveComboEffect(int comboLv)
    {
        // Leaves before any change, so in other modes the layer stays as it was.
        if (!IsShownType(LocalAbManager.Instance.GetShowComboEffect())) return;
        SceneObject.SetActive(true);
        // Runs before the range check, so a level such as -1 hides every effect and then returns.
        for (var i = 0; i < EffectCombo.Count; i++) EffectCombo[i].SetActive(i == comboLv);
        if (comboLv < 0 || comboLv >= EffectCombo.Count) return;
        _particles.Clear();
        EffectCombo[comboLv].GetComponentsInChildren(_particles, true);
        for (var i = 0; i < _particles.Count; i++)
        {
            var obj = _particles[i].SceneObject;
            // A repeated level is already active, and activating it again would change nothing;
            // switching each particle object off and on restarts it.
            obj.SetActive(false);
            obj.SetActive(true);
        }
    }

    public void Hide()
    {
        for (var i = 0; i < EffectCombo.Count; i++) EffectCombo[i].SetActive(false);
    }

    /// <summary>
    /// The effect layer under <paramref name="parent"/>, stretched over it: "EffectCombo1".."5", glows and sparks
    /// in rising strength. Nothing in it takes taps.
    /// </summary>
    public static ScreenEffectSAComponent BuildTemplate(Transform parent)
    {
        var rect = Engine.UI.UiBlocks.Stretch("ScreenEffect", parent);
        var view = rect.SceneObject.AddComponent<ScreenEffectSAComponent>();
        var size = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        for (var i = 0; i < Levels; i++)
        {
            var level = Engine.UI.UiBlocks.Stretch("EffectCombo" + (i + 1), rect);
            var tint = Tint(i);
            var glow = PlayScreenParts.Image("EdgeGlow", level, size, PlayScreenParts.Sprite(HudArt.ScreenEffectAtlas, "screen_edge_glow"), tint);
            Engine.UI.UiBlocks.Fill(glow.RectTransform!);
            // Only the third level and above get the beam.
            if (i >= 2)
                PlayScreenParts.Image("Beam", level, new Vector2(240, size.Y), PlayScreenParts.Sprite(HudArt.ScreenEffectAtlas, "screen_beam"), tint);
            var sparks = SceneObject.CreateUI("Sparks", level);
            var fx = PlayScreenParts.Sparks(sparks, i % 2 == 0 ? "screen_sparkle" : "screen_petal", tint, 0.18f, 0.34f);
            fx.Duration = 1.2f;
            // Strength rises with the level: 20 particles at speed 300 for the first, 60 at speed
            // 540 for the fifth.
            fx.Bursts.Add(new ParticleBurst(0, 20 + 10 * i));
            fx.StartLifetime = 1.0f;
            fx.StartSpeed = 300 + 60 * i;
            fx.ShapeRadius = 200;
            level.SceneObject.SetActive(false);
            view.EffectCombo.Add(level.SceneObject);
        }
        return view;
    }

    /// <summary>
    /// The last arm serves level 4 and any index not listed.
    /// </summary>
    private static Color Tint(int level) => level switch
    {
        0 => Color.FromBytes(0x9B, 0xE7, 0xFF),
        1 => Color.FromBytes(0xB6, 0xF2, 0x9B),
        2 => Color.FromBytes(0xF6, 0xD3, 0x65),
        3 => Color.FromBytes(0xFF, 0xA6, 0xC9),
        _ => Color.FromBytes(0xFF, 0x8A, 0x4C),
    };
}
