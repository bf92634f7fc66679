namespace SoundGen.Clips;

/// <summary>
/// Every clip the game's configuration names, by resource path. Effects live under "Audio/Sfx", music under
/// "Audio/Music" (the engine streams clips under a "Music" folder).
/// </summary>
public static class ClipCatalog
{
    public const string SfxFolder = "Audio/Sfx/";
    public const string MusicFolder = "Audio/Music/";

    public static IReadOnlyList<ClipSpec> All { get; } = Build();

    public static ClipSpec? Find(string resourcePath)
    {
        foreach (var clip in All)
            if (clip.ResourcePath == resourcePath) return clip;
        return null;
    }

    public static string MaterialMatchPath(int materialId) => SfxFolder + "match_material_" + materialId;

    public static string FiveComboPath(int entry) => SfxFolder + "combo5_" + entry;

    public static string TenComboPath(int entry) => SfxFolder + "combo10_" + entry;

    private static List<ClipSpec> Build()
    {
        var list = new List<ClipSpec>
        {
            Sfx("tile_click", UiSounds.TileClick),
            Sfx("tile_deselect", UiSounds.TileDeselect),
            Sfx("match", MatchSounds.Match),
            Sfx("step_item", MatchSounds.StepItem),
            Sfx("rank_match", MatchSounds.RankMatch),
            Sfx("fail", EventSounds.Fail),
            Sfx("level_clear", EventSounds.LevelClear),
            Sfx("shuffle", UiSounds.Shuffle),
            Sfx("hint", UiSounds.Hint),
            Sfx("fly_in", UiSounds.FlyIn),
            Sfx("step_complete", EventSounds.StepComplete),
            Sfx("travel_fly", UiSounds.TravelFly),
            Sfx("rank_up_start", EventSounds.RankUpStart),
            Sfx("rank_up_loop", EventSounds.RankUpLoop),
            Sfx("rank_up", EventSounds.RankUp),
        };
        foreach (var m in MatchSounds.Materials)
            list.Add(new ClipSpec(MaterialMatchPath(m.Id), ClipKind.Effect, rng => MatchSounds.ForMaterial(m, rng)));
        for (var k = 1; k <= ComboSounds.FiveComboCount; k++)
        {
            var level = k;
            list.Add(new ClipSpec(FiveComboPath(k), ClipKind.Effect, rng => ComboSounds.FiveCombo(level, rng)));
        }
        for (var k = 1; k <= ComboSounds.TenComboCount; k++)
        {
            var level = k;
            list.Add(new ClipSpec(TenComboPath(k), ClipKind.Effect, rng => ComboSounds.TenCombo(level, rng)));
        }
        list.Add(new ClipSpec(MusicFolder + "background", ClipKind.MusicLoop, MusicLoop.Render));
        return list;
    }

    private static ClipSpec Sfx(string role, Func<Dsp.Rng, Dsp.Track> render) =>
        new(SfxFolder + role, ClipKind.Effect, render);
}
