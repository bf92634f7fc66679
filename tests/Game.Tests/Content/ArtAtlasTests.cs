/*
 * Compares the atlas JSON files in the repository with the sprite names that the face table, the
 * tile constants and the designer asset rely on. ArtContent does the reading, and its lists also
 * supply the theory data, so many cases follow from the files on disk. Most checks look a name up
 * in the atlas's name set; the last one compares each rectangle with the size of the PNG it cuts
 * from. Nothing is loaded through the engine here, so a failure points at the content or at the
 * names.
 */
using System.Text.Json;
using Engine.Rendering;
using Game.Board.Model;

namespace Game.Tests.Content;

/// <summary>The committed atlases hold every sprite the tables and the tile code name, inside their pictures.</summary>
public class ArtAtlasTests
{
    public static TheoryData<int> Groups()
    {
        // One case for each index of GroupAtlases, 0 to 25, with 0 being the theme-dependent
        // group.
        var data = new TheoryData<int>();
        for (var g = 0; g < ArtContent.GroupAtlases.Length; g++) data.Add(g);
        return data;
    }

    /// <summary>
    /// The paths come from a directory scan, so a new atlas JSON gets its own case without an edit
    /// here.
    /// </summary>
    public static TheoryData<string> Atlases() => new(ArtContent.AllAtlasPaths());

    public static TheoryData<string> ThemeAtlases() => new(ArtContent.ThemeAtlases());

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryFaceOfTheTable_IsInItsGroupsAtlas(int group)
    {
        // IsNewCard holds the number of the face group, not a flag, and is compared with the index
        // into GroupAtlases.
        var faces = ArtContent.Faces().Where(f => f.IsNewCard == group).Select(f => f.CardFace).ToList();
        // Group 0 follows the chosen tile theme, so every theme's atlas must hold all of it.
        var atlases = group == 0 ? ArtContent.ThemeAtlases() : [ArtContent.GroupAtlas(group)];
        foreach (var atlas in atlases)
        {
            var names = ArtContent.ReadAtlas(atlas).Names;
            // Gathers the absent faces first, so that one failure lists them all for that atlas.
            var missing = faces.Where(f => !names.Contains(f)).ToList();
            Assert.True(missing.Count == 0, $"{atlas} lacks {string.Join(", ", missing)}");
        }
    }

    [Theory]
    [MemberData(nameof(ThemeAtlases))]
    public void EveryThemeAtlas_HoldsTheTilePartsTheTileViewAsksFor(string atlas)
    {
        var names = ArtContent.ReadAtlas(atlas).Names;
        // These names are the tile view's own constants, so renaming one there without renaming
        // the sprite fails here.
        string[] parts = [BlockDefine.BlockFrontSprite, BlockDefine.BlockBackSprite, BlockDefine.ShadowSpriteName, BlockDefine.HintSpriteName];
        Assert.All(parts, p => Assert.Contains(p, names));
    }

    [Fact]
    public void SharedAtlas_HoldsTheIceTwoColourAndPictureTileParts()
    {
        var names = ArtContent.ReadAtlas(ArtContent.SharedAtlas).Names;
        string[] parts =
        [
            BlockDefine.IceFaceBgSpriteName, BlockDefine.IceBgSpriteName, BlockDefine.IceShadowSpriteName,
            BlockDefine.TwoColorFaceBgSpriteName1, BlockDefine.TwoColorFaceBgSpriteName2,
            BlockDefine.TwoColorBgSpriteName1, BlockDefine.TwoColorBgSpriteName2, "cardface_pic_tile",
        ];
        Assert.All(parts, p => Assert.Contains(p, names));
    }

    [Fact]
    public void CommonTileAtlas_HoldsTheSpecialTilesLockAndStepMarkers()
    {
        var names = ArtContent.ReadAtlas("Atlas/BlockCommon").Names;
        string[] parts = [BlockDefine.BlockAutoMatch, BlockDefine.BlockFirework, "block_lock", "block_step_0", "block_step_3"];
        Assert.All(parts, p => Assert.Contains(p, names));
    }

    /// <summary>
    /// Pairs of atlas path and sprite name. A name identifies a sprite only within its atlas:
    /// block_front occurs in both Rank6 and Rank108.
    /// </summary>
    public static TheoryData<string, string> BoardEffectSprites() => new()
    {
        { "Atlas/MultiStepCard", "step0" },
        { "Atlas/MultiStepCard", "step4" },
        { "Atlas/BoardEffects", "select_effect" },
        { "Atlas/BoardEffects", "select_loop" },
        { "Atlas/BoardEffects", "ice_overlay" },
        { "Atlas/BoardEffects", "target_marker" },
        { "Atlas/BoardEffects", "lock_anim_2" },
        { "Atlas/BoardEffects", "step_shine" },
        { "Atlas/BoardEffects", "burst_fragment_3" },
        { "Atlas/BoardEffects", "automerge_orb" },
        { "Atlas/BoardEffects", "cloud" },
        { "Atlas/BoardEffects", "star" },
        { "Atlas/BoardEffects", "target_hit_flash" },
        { "Atlas/BoardEffects", "skip_button" },
        { "Atlas/Ranking/Rank0", "rank_icon_0" },
        { "Atlas/Ranking/Rank6", "block_front" },
        { "Atlas/Ranking/Rank108", "rank_icon_108" },
        { "Atlas/Ranking/Rank108", "block_front" },
    };

    [Theory]
    [MemberData(nameof(BoardEffectSprites))]
    public void BoardEffectAndRankingAtlases_HoldTheirSprites(string atlas, string sprite) =>
        Assert.Contains(sprite, ArtContent.ReadAtlas(atlas).Names);

    [Fact]
    public void ScoreDigitSheet_SpriteNIsDigitN_AndSprite10IsThePlusSign()
    {
        // Reads the Sprites list and not the Names set, because the order matters: the position in
        // the sheet is the digit, and position 10 is the plus sign. The list comparison also
        // rejects extra or missing sprites.
        var sprites = ArtContent.ReadAtlas("Atlas/UI/ScoreDigits").Sprites.Select(s => s.Name).ToList();
        string[] expected = ["score_0", "score_1", "score_2", "score_3", "score_4", "score_5", "score_6", "score_7", "score_8", "score_9", "score_plus"];
        Assert.Equal(expected, sprites);
    }

    [Theory]
    [InlineData("Atlas/BackGround/Background1", "GameBg_01")] // background id 0
    [InlineData("Atlas/BackGround/Background2", "GameBg_02")]
    [InlineData("Atlas/BackGround/Background3", "GameBg_03")]
    [InlineData("Atlas/BackGround/Background4", "GameBg_04")]
    public void Background_HoldsItsPlayScreenPicture(string atlas, string sprite) =>
        Assert.Contains(sprite, ArtContent.ReadAtlas(atlas).Names);

    public static TheoryData<string> DesignerReferences() => new(ArtContent.DesignerSpriteReferences());

    [Theory]
    [MemberData(nameof(DesignerReferences))]
    public void EverySpriteTheDesignerAssetNames_Exists(string reference)
    {
        // Splits at the first colon, so "Atlas/Props:prop_hint" gives the atlas "Atlas/Props" and
        // the sprite "prop_hint". The references ArtContent collects all have a colon after at
        // least one character, which the slices depend on.
        var colon = reference.IndexOf(':');
        var atlas = reference[..colon];
        // Checked before reading, so a missing atlas is reported by name and not as a file
        // exception from ReadAtlas.
        Assert.True(File.Exists(Path.Combine(ArtContent.ContentRoot, atlas + ".json")), $"no atlas {atlas}");
        Assert.Contains(reference[(colon + 1)..], ArtContent.ReadAtlas(atlas).Names);
    }

    // The back styles show only with the default theme: in its atlas, a board of them draws without changing texture.
    [Fact]
    public void CardBackStylesAndPatterns_LieInTheDefaultThemesAtlas()
    {
        var root = JsonDocument.Parse(File.ReadAllText(ArtContent.DesignerAssetPath)).RootElement.GetProperty("BlockBackConfig");
        var rows = root.GetProperty("Backs").EnumerateArray().Concat(root.GetProperty("Patterns").EnumerateArray()).ToList();

        // Assert.All passes on an empty list, so the count is pinned first. It agrees with the
        // three backs and two patterns that DesignerSpriteReferences lists; adding a style means
        // changing both.
        Assert.Equal(5, rows.Count);
        Assert.All(rows, row => Assert.Equal("Atlas/BlockTheme/BlockTheme" + Game.State.BlockThemeDefine.DefaultBlockTheme,
            row.GetProperty("AtlasName").GetString()));
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void EveryRectangle_LiesInsideItsPng_AndNamesAreUnique(string atlasPath)
    {
        var atlas = ArtContent.ReadAtlas(atlasPath);
        // The texture name is resolved against the folder of the atlas JSON: for
        // "Atlas/UI/ScoreDigits" the picture is looked for in content/Atlas/UI.
        var png = Path.Combine(Path.GetDirectoryName(Path.Combine(ArtContent.ContentRoot, atlasPath))!, atlas.Texture);
        Assert.True(PngInfo.TryReadSize(png, out var width, out var height), $"{png} is not a readable PNG");
        // A rectangle may touch the far edge but not cross it: in a picture 64 wide, X 32 with W
        // 32 passes and W 33 fails. Empty rectangles fail as well.
        foreach (var s in atlas.Sprites)
            Assert.True(s.X >= 0 && s.Y >= 0 && s.W > 0 && s.H > 0 && s.X + s.W <= width && s.Y + s.H <= height,
                $"{atlasPath}: '{s.Name}' ({s.X}, {s.Y}, {s.W}, {s.H}) leaves the {width}x{height} texture");
        // Names is a set, so two sprites with the same name collapse into one and the counts
        // differ.
        Assert.Equal(atlas.Sprites.Count, atlas.Names.Count);
    }
}
