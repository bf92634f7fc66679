/*
 * Compares the play screen's committed art with what the generator writes now, and checks that the
 * engine can use it. The freshness tests generate into a temporary folder and compare the JSON
 * text with the file at the same relative path under the content root. The remaining tests read
 * the committed files alone: atlases for names, scale and borders, skeletons for attachments and
 * posed slots, clips for name, loop and moved paths. Names come mostly from `PlayScreenNames`, so
 * a renamed sprite or animation shows up here as a mismatch.
 */
using System.Text.Json;
using ArtGen;
using ArtGen.Sets;
using Engine.Animation;

namespace Game.Tests.Content;

/// <summary>
/// The play screen's committed art: fresh from the tool, every named sprite in its atlas, skeletons and clips readable
/// by the engine, each animation showing what its window asks for.
/// </summary>
public sealed class PlayScreenArtTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder name of its own and
    /// cases cannot read each other's output.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "playart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that generate nothing never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    // The praise banner needs the CJK font; the rest draw no text, so any machine can make them.
    private static readonly string[] _fontFree =
    [
        PlayScreenNames.HudAtlas, PlayScreenNames.BannerAtlas, PlayScreenNames.RewardBoxAtlas, PlayScreenNames.ScreenEffectAtlas,
        PlayScreenNames.TutorTipAtlas, PlayScreenNames.CelebrationAtlas,
    ];

    /// <summary>
    /// Only the JSON of each atlas is compared, character for character, so a change in formatting
    /// fails as much as a moved sprite. The pixels are not compared.
    /// </summary>
    [Fact]
    public void FreshAtlases_MatchTheCommittedLayout()
    {
        ArtGenerator.Run(ArtContent.FaceTablePath, _temp, _fontFree);
        foreach (var atlas in _fontFree)
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json")), File.ReadAllText(Path.Combine(_temp, atlas + ".json")));
    }

    [Fact]
    public void CommittedSkeletonsAndClips_MatchTheToolsOutput()
    {
        // Both writers return the paths they wrote, relative and without extension, so one path
        // finds the fresh file and its committed twin.
        foreach (var path in PlayScreenSkeletons.Write(_temp).Concat(PlayScreenClips.Write(_temp)))
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), File.ReadAllText(Path.Combine(_temp, path + ".json")));
    }

    /// <summary>
    /// Gives one row per sprite, paired with the atlas that must hold it, so a failure names the
    /// single sprite. A new sprite is checked only once it is added to these lists.
    /// </summary>
    public static TheoryData<string, string> NamedSprites()
    {
        var data = new TheoryData<string, string>();
        foreach (var s in new[]
                 {
                     PlayScreenNames.Header, PlayScreenNames.InfoPlate, PlayScreenNames.ScorePlate, PlayScreenNames.BackButton,
                     PlayScreenNames.OptionButton, PlayScreenNames.ComboLight, PlayScreenNames.ScoreFlash, PlayScreenNames.CollectPlate,
                     PlayScreenNames.PropBar, PlayScreenNames.PropSlot, PlayScreenNames.CountBadge, PlayScreenNames.PlusBadge,
                 })
            data.Add(PlayScreenNames.HudAtlas, s);
        foreach (var s in new[] { PlayScreenNames.HardBanner, PlayScreenNames.SuperHardBanner, PlayScreenNames.ZenBanner })
            data.Add(PlayScreenNames.BannerAtlas, s);
        foreach (var s in new[]
                 {
                     PlayScreenNames.RewardBox, PlayScreenNames.TourBox, PlayScreenNames.CollectMarker, PlayScreenNames.BoxBase,
                     PlayScreenNames.BoxLid, PlayScreenNames.BoxGlow, PlayScreenNames.BoxRays, PlayScreenNames.BoxSparkle,
                 })
            data.Add(PlayScreenNames.RewardBoxAtlas, s);
        foreach (var s in new[] { PlayScreenNames.EdgeGlow, PlayScreenNames.Beam, PlayScreenNames.Sparkle, PlayScreenNames.Ring, PlayScreenNames.Petal })
            data.Add(PlayScreenNames.ScreenEffectAtlas, s);
        foreach (var s in PlayScreenNames.TutorSteps) data.Add(PlayScreenNames.TutorTipAtlas, s);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void NamedSprite_IsInItsAtlas_DrawnAtTwiceReferenceSize(string atlas, string sprite)
    {
        Assert.Contains(sprite, ArtContent.ReadAtlas(atlas).Names);
        var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json"))).RootElement;
        // Twice reference size means 200 pixels per unit, so a sprite 200 pixels wide covers one
        // unit.
        Assert.Equal(200, root.GetProperty("pixelsPerUnit").GetInt32());
    }

    [Theory]
    [InlineData(PlayScreenNames.HudAtlas, PlayScreenNames.Header)]
    [InlineData(PlayScreenNames.HudAtlas, PlayScreenNames.InfoPlate)]
    [InlineData(PlayScreenNames.HudAtlas, PlayScreenNames.ScorePlate)]
    [InlineData(PlayScreenNames.HudAtlas, PlayScreenNames.CollectPlate)]
    [InlineData(PlayScreenNames.HudAtlas, PlayScreenNames.PropBar)]
    [InlineData(PlayScreenNames.ScreenEffectAtlas, PlayScreenNames.EdgeGlow)]
    public void StretchedPlate_HasABorderThatLeavesACentre(string atlas, string name)
    {
        var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json"))).RootElement;
        var s = root.GetProperty("sprites").EnumerateArray().Single(e => e.GetProperty("name").GetString() == name);
        // The four values run left, bottom, right, top, which is why 0 pairs with 2 against the
        // width and 1 with 3 against the height.
        var b = s.GetProperty("border").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // The comparison is strict so that something is left to stretch: borders of 32 and 32 on a
        // sprite 64 wide would fail.
        Assert.True(b[0] + b[2] < s.GetProperty("w").GetInt32(), $"{name}: left + right border fill its width");
        Assert.True(b[1] + b[3] < s.GetProperty("h").GetInt32(), $"{name}: bottom + top border fill its height");
    }

    public static TheoryData<string, string, string[]> Skeletons() => new()
    {
        { PlayScreenNames.CelebrationSkeleton, PlayScreenNames.CelebrationAtlas, PlayScreenNames.CelebrationAnimations },
        { PlayScreenNames.StepCompleteSkeleton, PlayScreenNames.CelebrationAtlas, [PlayScreenNames.StepCompleteAnimation] },
        { PlayScreenNames.PraiseBannerSkeleton, PlayScreenNames.PraiseBannerAtlas, PlayScreenNames.PraiseCodes },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Skeleton_HasItsAnimations_AndEveryAttachmentIsItsSpriteAtReferenceSize(string path, string atlas, string[] animations)
    {
        foreach (var (name, sprite, width, height) in ArtContent.SkeletonAttachments(path, atlas, animations))
        {
            // Sprites normally hold two texels per reference unit, so one 200 wide must be
            // attached at 100. Those listed in `HalfResolution` hold one, and the same sprite
            // would be attached at 200.
            var texelsPerUnit = CelebrationAtlas.HalfResolution.Contains(name) ? 1 : 2;
            Assert.Equal(sprite.W / texelsPerUnit, width);
            Assert.Equal(sprite.H / texelsPerUnit, height);
        }
    }

    /// <summary>
    /// Loads a committed skeleton and returns it as it stands `time` seconds into the animation,
    /// played once on track 0. The order matters: the animation is set, then advanced, and only
    /// `Apply` writes the result into the skeleton's slots.
    /// </summary>
    private static Skeleton Posed(string path, string animation, float time)
    {
        var data = SkeletonDataFile.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), "fallback");
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, false);
        state.Update(time);
        state.Apply(skeleton);
        return skeleton;
    }

    [Theory]
    [InlineData("BestScore2", "fc_trophy", false, false)]
    [InlineData("TopPlayer2", "fc_crown", true, false)]
    [InlineData("PerfetCombo2", "fc_combo", false, true)]
    [InlineData("BigVictory2", "fc_firework", false, true)]
    public void Celebration_ShowsItsEmblem_LaurelOnlyForTheTopPlayer_ConfettiForCombosAndVictories(
        string animation, string emblem, bool laurel, bool confetti)
    {
        // One second in, the slots are read for what they show; a null attachment name means an
        // empty slot. Confetti is judged by its first slot alone.
        var skeleton = Posed(PlayScreenNames.CelebrationSkeleton, animation, 1f);
        Assert.Equal(emblem, skeleton.FindSlot("emblemSlot")!.AttachmentName);
        Assert.Equal(laurel, skeleton.FindSlot("laurelSlot")!.AttachmentName != null);
        Assert.Equal(confetti, skeleton.FindSlot("confettiSlot0")!.AttachmentName != null);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ES")]
    [InlineData("PT")]
    [InlineData("ID")]
    [InlineData("CN")]
    [InlineData("JA")]
    [InlineData("RU")]
    [InlineData("KO")]
    [InlineData("DE")]
    [InlineData("FR")]
    public void PraiseBanner_AnimationOfACode_ShowsThatLanguagesWord(string code)
    {
        var skeleton = Posed(PlayScreenNames.PraiseBannerSkeleton, code, 1f);
        Assert.Equal(PraiseBannerAtlas.WordSprite(code), skeleton.FindSlot("wordSlot")!.AttachmentName);
        // The slot holds only a name, so the atlas is checked too; otherwise the skeleton could
        // point at a word that was never drawn.
        Assert.Contains(PraiseBannerAtlas.WordSprite(code), ArtContent.ReadAtlas(PlayScreenNames.PraiseBannerAtlas).Names);
    }

    [Theory]
    [InlineData(PlayScreenNames.GoldCoinIn, "GoldCoinIn", false)]
    [InlineData(PlayScreenNames.GoldCoinOut, "GoldCoinOut", false)]
    [InlineData(PlayScreenNames.ComboState, "Zo_Combo", false)]
    [InlineData(PlayScreenNames.ComboValueState, "Text_ComboValue", false)]
    [InlineData(PlayScreenNames.VictoryAppear, "Appear", false)]
    [InlineData(PlayScreenNames.VictoryLoop, "Loop", true)]
    [InlineData(PlayScreenNames.BoxPickUp, "pick_up", false)]
    public void Clip_LoadsUnderItsStateName(string path, string name, bool loop)
    {
        // A clip that took the name "fallback" would fail the name check below, so each file has
        // to yield its state's own name.
        var clip = AnimationClipFile.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), "fallback");
        Assert.Equal(name, clip.Name);
        Assert.Equal(loop, clip.Loop);
        Assert.True(clip.Length > 0);
        Assert.NotEmpty(clip.Channels);
    }

    [Fact]
    public void BoxOpening_MovesOnlyItsDocumentedParts_AndTheOthersOnlyThemselves()
    {
        foreach (var (path, _) in PlayScreenClips.All())
        {
            var clip = AnimationClipFile.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), "fallback");
            // Several channels may move one part, so paths are reduced to distinct ones: position
            // and scale of the same part count once.
            var paths = clip.Channels.Select(c => c.Path).Distinct().ToList();
            // Both sides are sorted, so channel order is free, but the sets must match exactly: a
            // part that no longer moves fails just like an extra one. Every other clip may have a
            // single path only.
            if (path == PlayScreenNames.BoxPickUp) Assert.Equal(PlayScreenNames.BoxOpeningParts.Order(), paths.Order());
            else Assert.Equal([""], paths);
        }
    }
}
