using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// Every clip the game's configuration and game actions name, by resource path. Effects live under "Audio/Sfx", music under
/// "Audio/Music" (the engine streams clips under a "Music" folder).
/// </summary>
public static class ClipCatalog
{
    public const string SfxFolder = "Audio/Sfx/";
    public const string MusicFolder = "Audio/Music/";
    public const string BackgroundMusic = MusicFolder + "terrace_theme";

    /// <summary>
    /// The five-combo list in order, one sting per praise word, each with the grandeur of its sting (1 to
    /// <see cref="ComboSounds.FiveComboTop"/>).
    /// </summary>
    private static readonly (string Name, int Level)[] _fiveCombo =
    [
        ("combo_5_a", 2), ("combo_5_b", 4), ("combo_5_c", 6), ("combo_5_d", 7), ("combo_5_e", 8), ("combo_5_f", 9),
    ];

    /// <summary>The ten-combo list in order: one sting per praise word of a run of ten, each a step higher.</summary>
    private static readonly (string Name, int Level)[] _tenCombo =
    [
        ("combo_10_a", 1), ("combo_10_b", 2), ("combo_10_c", 3), ("combo_10_d", 4), ("combo_10_e", 5), ("combo_10_f", 6),
        ("combo_10_g", 7),
    ];

    public static IReadOnlyList<ClipRecipe> All { get; } = Build();

    public static ClipRecipe? Find(string resourcePath)
    {
        foreach (var clip in All)
            if (clip.ResourcePath == resourcePath) return clip;
        return null;
    }

    private static List<ClipRecipe> Build()
    {
        var list = new List<ClipRecipe>
        {
            Sfx("tile_click", TileSounds.Click),
            Sfx("tile_click2", TileSounds.Click2),
            Sfx("tile_unclick", TileSounds.Unclick),
            Sfx("tile_locked", TileSounds.Locked),
            Sfx("tile_fall_out", TileSounds.FallOut),
            Sfx("tile_match", MatchSounds.Match),
            Sfx("tile_match_rank", MatchSounds.RankMatch),
            Sfx("step_tile_match", MatchSounds.StepItem),
            Sfx("auto_combine", UiSounds.AutoCombine),
            Sfx("tiles_fly_in_first", UiSounds.FlyIn),
            Sfx("tiles_fly_in", UiSounds.TilesFlyIn),
            Sfx("item_get", UiSounds.ItemGet),
            Sfx("shuffle", UiSounds.Shuffle),
            Sfx("hint", UiSounds.Hint),
            Sfx("travel_item_fly", UiSounds.TravelFly),
            Sfx("level_clear", EventSounds.LevelClear),
            Sfx("level_fail", EventSounds.Fail),
            Sfx("step_complete", EventSounds.StepComplete),
            Sfx("rank_up_start", EventSounds.RankUpStart),
            Sfx("rank_up_loop", EventSounds.RankUpLoop),
            Sfx("rank_up", EventSounds.RankUp),
            Sfx("ui_tap", WindowSounds.Tap),
            Sfx("ui_popup_in", WindowSounds.PopupIn),
            Sfx("ui_popup_out", WindowSounds.PopupOut),
            Sfx("door_close_se", DoorSounds.Close),
            Sfx("door_open_se", DoorSounds.Open),
            Sfx("journey_unlock1", TravelSounds.Unlock),
            Sfx("journey_move", TravelSounds.Move),
            Sfx("journey_box", TravelSounds.Box),
            Sfx("journey_unlock2", TravelSounds.Collected),
        };
        foreach (var m in MatchSounds.Materials)
        {
            list.Add(Sfx($"material_{m.Id}_match", rng => MatchSounds.ForMaterial(m, rng)));
            list.Add(Sfx($"material_{m.Id}_jump", rng => MatchSounds.Jump(m, rng)));
        }
        foreach (var (name, level) in _fiveCombo) list.Add(Sfx(name, rng => ComboSounds.FiveCombo(level, rng)));
        foreach (var (name, level) in _tenCombo) list.Add(Sfx(name, rng => ComboSounds.TenCombo(level, rng)));
        list.Add(new ClipRecipe(BackgroundMusic, ClipKind.MusicLoop, MusicLoop.Render));
        return list;
    }

    private static ClipRecipe Sfx(string role, Func<Rng, Track> render) => new(SfxFolder + role, ClipKind.Effect, render);
}
