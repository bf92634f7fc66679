/*
 * Builds three UI skeletons as JSON and writes them into the skeleton folder. Each public builder
 * follows the same order: bones, then slots with the attachments they may show, then animations
 * that key bones for movement and slots for alpha. Celebration makes four animations from one rig
 * through CelebrationAnimation, StepComplete makes one, and PraiseBanner makes one per language
 * code. Bone, slot and attachment names are plain strings that must agree between the setup and
 * the animation calls.
 */
using static ArtGen.Sets.PlayScreenNames;
using A = ArtGen.Sets.SkeletonJson.Attachment;

namespace ArtGen.Sets;

/// <summary>
/// The pop-ups' UI skeletons (one reference pixel per unit, origin at the graphic's centre, y up): the celebration
/// "InGameFC" (BestScore2, TopPlayer2, PerfetCombo2, BigVictory2), the step-complete "StepComplete" (Pop) and the
/// praise banner "ChallengeStart" (one animation per language code showing its word). Attachment sizes are the
/// sprites' native sizes (half their texels).
/// </summary>
public static class PlayScreenSkeletons
{
    public const float CelebrationLength = 2f, StepLength = 1.5f, PraiseLength = 2.5f;

    private const string Rays = "fc_rays", Glow = "fc_glow", Laurel = "fc_laurel", Ribbon = "fc_ribbon", Star = "fc_star";
    /// <summary>
    /// The animation names are repeated in PlayScreenNames.CelebrationAnimations and compared as
    /// literals in CelebrationAnimation. Renaming one here alone would quietly drop its special
    /// treatment, such as the laurel or the confetti.
    /// </summary>
    private static readonly (string Animation, string Emblem)[] _celebrations =
        [("BestScore2", "fc_trophy"), ("TopPlayer2", "fc_crown"), ("PerfetCombo2", "fc_combo"), ("BigVictory2", "fc_firework")];
    /// <summary>
    /// Where the stars land, in skeleton units. The order is also the order of arrival: the lower
    /// pair first, the top star last.
    /// </summary>
    private static readonly (float X, float Y)[] _stars = [(-175, 80), (175, 80), (-120, 175), (120, 175), (0, 215)];
    private const int ConfettiCount = 8;

    public static IReadOnlyList<string> Write(string contentRoot)
    {
        // One folder is enough, because all three path constants start with SkeletonFolder.
        Directory.CreateDirectory(Path.Combine(contentRoot, SkeletonFolder));
        (string Path, string Text)[] files =
            [(CelebrationSkeleton, Celebration()), (StepCompleteSkeleton, StepComplete()), (PraiseBannerSkeleton, PraiseBanner())];
        foreach (var (path, text) in files) File.WriteAllText(Path.Combine(contentRoot, path + ".json"), text);
        return files.Select(f => f.Path).ToList();
    }

    /// <summary>
    /// The skeletons lie two folders below the content root, in Anim/Skeletons, so two steps up
    /// lead back to it: the result for the celebration is ../../Atlas/UI/Celebration.json. Moving
    /// SkeletonFolder to another depth means changing this prefix.
    /// </summary>
    private static string AtlasOf(string atlasPath) => "../../" + atlasPath + ".json";

    public static string Celebration()
    {
        // The PlayScreenNames prefix picks the path constant; the bare name CelebrationAtlas means
        // the class that supplies the confetti names further down.
        var s = new SkeletonJson("InGameFC", AtlasOf(PlayScreenNames.CelebrationAtlas))
            .Bone("root").Bone("rays", 0, 30).Bone("glow", 0, 30).Bone("laurel", 0, 45).Bone("emblem", 0, 40).Bone("ribbon", 0, -125);
        // Stars and confetti rest at (0, 40), the emblem's own position, so that they burst out
        // from behind or around it.
        for (var i = 0; i < _stars.Length; i++) s.Bone($"star{i}", 0, 40);
        for (var i = 0; i < ConfettiCount; i++) s.Bone($"confetti{i}", 0, 40);
        // A null default leaves the laurel slot empty until an animation shows something in it;
        // the confetti slots work the same way. The emblem slot holds all four emblems, and each
        // animation selects one.
        s.Slot("raysSlot", "rays", Rays, new A(Rays, Rays, 320, 320))
            .Slot("glowSlot", "glow", Glow, new A(Glow, Glow, 200, 200))
            .Slot("laurelSlot", "laurel", null, new A(Laurel, Laurel, 220, 160))
            .Slot("emblemSlot", "emblem", "fc_trophy",
                new A("fc_trophy", "fc_trophy", 140, 160), new A("fc_crown", "fc_crown", 140, 110),
                new A("fc_combo", "fc_combo", 150, 150), new A("fc_firework", "fc_firework", 160, 160))
            .Slot("ribbonSlot", "ribbon", Ribbon, new A(Ribbon, Ribbon, 450, 100));
        for (var i = 0; i < _stars.Length; i++) s.Slot($"starSlot{i}", $"star{i}", Star, new A(Star, Star, 48, 48));
        for (var i = 0; i < ConfettiCount; i++)
        {
            // The pieces repeat in turn when there are fewer of them than confetti slots.
            // CelebrationAnimation uses the same formula, and must, because each slot holds only
            // this one attachment.
            var piece = CelebrationAtlas.Confetti[i % CelebrationAtlas.Confetti.Length];
            s.Slot($"confettiSlot{i}", $"confetti{i}", null, new A(piece, piece, 20, 14));
        }
        foreach (var (animation, emblem) in _celebrations) CelebrationAnimation(s, animation, emblem);
        return s.ToString();
    }

    /// <summary>
    /// Adds one animation to the shared rig. Position keys are absolute and not offsets from the
    /// bone's rest: the emblem and the stars begin at y = 40, their setup value. Timings hang on
    /// end (2) and fade (1.7), from where most slots drop to alpha 0 together.
    /// </summary>
    private static void CelebrationAnimation(SkeletonJson s, string animation, string emblem)
    {
        const float end = CelebrationLength, fade = end - 0.3f;
        var topPlayer = animation == "TopPlayer2";
        var confetti = animation is "PerfetCombo2" or "BigVictory2";
        var a = s.Animate(animation, end)
            .Show("raysSlot", Rays).Show("glowSlot", Glow).Show("emblemSlot", emblem).Show("ribbonSlot", Ribbon)
            .Show("laurelSlot", topPlayer ? Laurel : null)
            .Scale("rays", (0, 0), (0.4f, 1.1f), (end, 1))
            .Keys("rays", "rotation.z", (0, 0), (end, animation == "BigVictory2" ? -60 : 40))
            .Keys("raysSlot", "alpha", (0, 0), (0.3f, 0.9f), (fade, 0.6f), (end, 0))
            .Scale("glow", (0, 0.3f), (0.3f, 1.2f), (0.5f, 1))
            .Keys("glowSlot", "alpha", (0, 0), (0.2f, 1), (fade, 0.7f), (end, 0))
            .Scale("emblem", (0, 0), (0.28f, 1.6f), (0.4f, 1.22f), (0.5f, 1.3f), (end, 1.3f))
            .Keys("emblem", "position.y", (0, 40), (0.5f, 40), (1.1f, 48), (1.7f, 40))
            .Keys("emblem", "rotation.z", (0, animation == "BigVictory2" ? -25 : -10), (0.4f, 0))
            .Keys("emblemSlot", "alpha", (0, 1), (fade, 1), (end, 0))
            .Keys("ribbon", "scale.x", (0, 0), (0.2f, 0), (0.45f, 1.08f), (0.55f, 1))
            .Keys("ribbon", "scale.y", (0, 0.6f), (0.45f, 1.05f), (0.55f, 1))
            .Keys("ribbonSlot", "alpha", (0, 0), (0.2f, 1), (fade, 1), (end, 0));
        // Only TopPlayer2 shows the laurel, so only it needs the laurel's movement; the other
        // animations have set that slot to null above.
        if (topPlayer)
            a.Scale("laurel", (0, 0), (0.15f, 0), (0.4f, 1.9f), (0.5f, 1.75f))
                .Keys("laurelSlot", "alpha", (0, 1), (fade, 1), (end, 0));
        for (var i = 0; i < _stars.Length; i++)
        {
            var (x, y) = _stars[i];
            // Each star lands 0.06 seconds after the one before, from 0.35 to 0.59. Its last scale
            // key is at t + 1.0, so 1.59 for the fifth star; with more than eleven stars that key
            // would pass the end at 2.
            var t = 0.35f + i * 0.06f;
            a.Keys($"star{i}", "position.x", (0, 0), (0.2f, 0), (t, x))
                .Keys($"star{i}", "position.y", (0, 40), (0.2f, 40), (t, y))
                .Scale($"star{i}", (0, 0), (0.2f, 0), (t, 1.2f), (t + 0.15f, 0.9f), (t + 0.6f, 1.1f), (t + 1.0f, 0.9f))
                .Keys($"star{i}", "rotation.z", (0, 0), (end, i % 2 == 0 ? 180 : -180))
                .Keys($"starSlot{i}", "alpha", (0, 1), (fade, 1), (end, 0));
        }
        for (var i = 0; i < ConfettiCount; i++)
        {
            // The slot is set in both cases, to a piece or to null, before the loop moves on; an
            // animation without confetti gets no movement keys for it.
            a.Show($"confettiSlot{i}", confetti ? CelebrationAtlas.Confetti[i % CelebrationAtlas.Confetti.Length] : null);
            if (!confetti) continue;
            // The half step spreads eight pieces at 22.5, 67.5 degrees and so on, so none flies
            // straight up or sideways.
            var angle = (i + 0.5f) * MathF.PI * 2 / ConfettiCount;
            // The remainder is taken first, so the reach cycles through 170, 210 and 250 and the
            // ring of pieces looks uneven.
            var reach = 170 + i % 3 * 40;
            var x = MathF.Cos(angle) * reach;
            // The burst is centred at y = 100 and flattened to 80 percent. Piece 0, at 22.5
            // degrees with reach 170, gets to about (157, 152) at 0.6 seconds, then drifts to
            // about (181, -108) as it falls 260 by the end.
            var y = 40 + MathF.Sin(angle) * reach * 0.8f + 60;
            a.Keys($"confetti{i}", "position.x", (0, 0), (0.15f, 0), (0.6f, x), (end, x * 1.15f))
                .Keys($"confetti{i}", "position.y", (0, 40), (0.15f, 40), (0.6f, y), (end, y - 260))
                .Keys($"confetti{i}", "rotation.z", (0, 0), (end, (i % 2 == 0 ? 1 : -1) * (360 + 90 * i)))
                .Scale($"confetti{i}", (0, 0), (0.15f, 0), (0.35f, 1.4f), (end, 1.1f))
                .Keys($"confettiSlot{i}", "alpha", (0, 1), (fade, 1), (end, 0));
        }
    }

    /// <summary>
    /// There are no Show calls here: with a single animation, the default attachment of each slot
    /// is already the right one.
    /// </summary>
    public static string StepComplete()
    {
        const int sparks = 6;
        var s = new SkeletonJson("StepComplete", AtlasOf(PlayScreenNames.CelebrationAtlas))
            .Bone("root").Bone("rays").Bone("ring").Bone("badge");
        for (var i = 0; i < sparks; i++) s.Bone($"spark{i}");
        s.Slot("raysSlot", "rays", Rays, new A(Rays, Rays, 320, 320))
            .Slot("ringSlot", "ring", "step_ring", new A("step_ring", "step_ring", 180, 180))
            .Slot("badgeSlot", "badge", "step_badge", new A("step_badge", "step_badge", 140, 140));
        for (var i = 0; i < sparks; i++) s.Slot($"sparkSlot{i}", $"spark{i}", Star, new A(Star, Star, 48, 48));
        const float end = StepLength;
        var a = s.Animate(StepCompleteAnimation, end)
            .Scale("badge", (0, 0), (0.25f, 1.75f), (0.4f, 1.3f), (0.5f, 1.4f))
            .Scale("rays", (0, 0.2f), (0.4f, 1.1f), (end, 1.2f))
            .Keys("rays", "rotation.z", (0, 0), (end, 50))
            .Keys("raysSlot", "alpha", (0, 0), (0.3f, 0.9f), (1.1f, 0.7f), (end, 0))
            .Keys("badgeSlot", "alpha", (0, 1), (1.2f, 1), (end, 0))
            .Scale("ring", (0, 0.5f), (0.6f, 1.9f))
            .Keys("ringSlot", "alpha", (0, 0), (0.15f, 1), (0.6f, 0));
        for (var i = 0; i < sparks; i++)
        {
            // Six sparks lie 60 degrees apart, and the added quarter turn sends the first straight
            // up, as y points up. Spark 0 ends at (0, 170) and spark 1 at about (-147, 85).
            var angle = i * MathF.PI * 2 / sparks + MathF.PI / 2;
            a.Keys($"spark{i}", "position.x", (0, 0), (0.15f, 0), (0.65f, MathF.Cos(angle) * 170))
                .Keys($"spark{i}", "position.y", (0, 0), (0.15f, 0), (0.65f, MathF.Sin(angle) * 170))
                .Scale($"spark{i}", (0, 0), (0.15f, 0.3f), (0.4f, 0.9f), (0.9f, 0.22f))
                .Keys($"spark{i}", "rotation.z", (0, 0), (0.9f, 200))
                .Keys($"sparkSlot{i}", "alpha", (0, 1), (0.6f, 1), (0.9f, 0));
        }
        return s.ToString();
    }

    public static string PraiseBanner()
    {
        var s = new SkeletonJson("ChallengeStart", AtlasOf(PlayScreenNames.PraiseBannerAtlas))
            .Bone("root").Bone("band").Bone("word", 0, 3).Bone("starL", -205, 42).Bone("starR", 205, 42);
        // The word slot gets one attachment per entry in Words. Every code in PraiseCodes needs an
        // entry there, since the animation for a code shows that code's sprite. Word sizes are
        // halved because the art has two texels per unit, and the 2f keeps the fraction.
        s.Slot("bandSlot", "band", PraiseBannerAtlas.Band, new A(PraiseBannerAtlas.Band, PraiseBannerAtlas.Band, 600, 130))
            .Slot("wordSlot", "word", PraiseBannerAtlas.WordSprite("EN"), PraiseBannerAtlas.Words
                .Select(w => new A(PraiseBannerAtlas.WordSprite(w.Code), PraiseBannerAtlas.WordSprite(w.Code), PraiseBannerAtlas.WordW / 2f, PraiseBannerAtlas.WordH / 2f))
                .ToArray())
            .Slot("starLSlot", "starL", PraiseBannerAtlas.Star, new A(PraiseBannerAtlas.Star, PraiseBannerAtlas.Star, 56, 56))
            .Slot("starRSlot", "starR", PraiseBannerAtlas.Star, new A(PraiseBannerAtlas.Star, PraiseBannerAtlas.Star, 56, 56));
        const float end = PraiseLength, fade = end - 0.4f;
        // The animations differ only in their name, which is the language code itself, and in the
        // word shown. The band opens by 0.35, the word settles at 0.5, and everything fades from
        // 2.1 to 2.5. The right star mirrors the left: it pops 0.05 seconds later and spins the
        // other way.
        foreach (var code in PraiseCodes)
            s.Animate(code, end)
                .Show("wordSlot", PraiseBannerAtlas.WordSprite(code))
                .Keys("band", "scale.x", (0, 0), (0.25f, 1.1f), (0.35f, 1))
                .Keys("band", "scale.y", (0, 0.5f), (0.25f, 1.05f), (0.35f, 1))
                .Keys("bandSlot", "alpha", (0, 0), (0.15f, 1), (fade, 1), (end, 0))
                .Scale("word", (0, 0), (0.15f, 0), (0.4f, 1.2f), (0.5f, 1), (1.4f, 1.04f), (2.0f, 1))
                .Keys("wordSlot", "alpha", (0, 0), (0.2f, 1), (fade, 1), (end, 0))
                .Scale("starL", (0, 0), (0.3f, 0), (0.5f, 1.2f), (0.6f, 1))
                .Scale("starR", (0, 0), (0.35f, 0), (0.55f, 1.2f), (0.65f, 1))
                .Keys("starL", "rotation.z", (0, 0), (end, 240))
                .Keys("starR", "rotation.z", (0, 0), (end, -240))
                .Keys("starLSlot", "alpha", (0, 1), (fade, 1), (end, 0))
                .Keys("starRSlot", "alpha", (0, 1), (fade, 1), (end, 0));
        return s.ToString();
    }
}
