using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Text;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Sound;
using Game.Travel;
using Game.Tests.UI;
using SoundGen.Clips;

namespace Game.Tests.Content;

/// <summary>
/// What the travel map, its cells and pop-ups load besides their atlas: the four sounds played by their keys, the
/// eight terms in every language fitting the places the art leaves for them, and the collection fly effect the
/// configuration names, registered at start-up and drawn from shipped sprites.
/// </summary>
public sealed class TravelMapContentTests : ShippedContentTest
{
    private const double EffectTargetDb = -18, EffectBandDb = 3;

    public static TheoryData<string> Sounds() => [.. TravelMapArt.Sounds];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void TravelSound_IsAGeneratedEffectAsLoudAsTheOthers(string key)
    {
        var path = AddressableManager.AddressOf<AudioClip>(key);
        var recipe = ClipCatalog.Find(path);
        Assert.NotNull(recipe);
        Assert.Equal(ClipKind.Effect, recipe.Kind);
        var clip = SoundDecoded.Load(SoundFiles.FullPath(recipe.RelativeFile));
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 0.3, 1.6);
        var level = SoundMeasure.Db(SoundMeasure.LoudestWindowRms(clip.Samples, clip.SampleRate));
        Assert.InRange(level, EffectTargetDb - EffectBandDb, EffectTargetDb + EffectBandDb);
    }

    [Fact]
    public void PinWalkSound_LastsAboutTheOneSecondWalk()
    {
        var clip = SoundDecoded.Load(SoundFiles.FullPath(AddressableManager.AddressOf<AudioClip>(TravelMapArt.SoundMove) + ".wav"));
        Assert.InRange(clip.Seconds, 0.9, 1.2);
    }

    [Theory]
    [InlineData(TravelMapArt.SoundUnlock)]
    [InlineData(TravelMapArt.SoundMove)]
    [InlineData(TravelMapArt.SoundBox)]
    [InlineData(TravelMapArt.SoundCollected)]
    [InlineData("door_close_se")] // the packaged keys the home screen's door uses resolve the same way
    public void SoundKey_PlaysItsShippedClipThroughTheSoundManager(string key)
    {
        var audio = new RecordingAudioBackend();
        AudioUpdater.Install(GameHost.Host, audio);
        SoundManager.GetInstance()!.PlaySoundFromAddressable(key, true);
        GameHost.Host.Step(1);
        Assert.Equal([key], audio.PlayedClips);
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Theory]
    [InlineData("journey_move", "Audio/Sfx/journey_move")]
    [InlineData("Audio/Sfx/ui_tap", "Audio/Sfx/ui_tap")] // a path stays a path
    [InlineData("", "")]
    public void SoundKey_IsAddressedUnderTheSoundFolder(string key, string address) =>
        Assert.Equal(address, AddressableManager.AddressOf<AudioClip>(key));

    [Fact]
    public void NonSoundKey_KeepsItsOwnAddress() =>
        Assert.Equal("journey_move", AddressableManager.AddressOf<TextAsset>("journey_move"));

    public static TheoryData<string> Terms() => [.. TravelMapArt.Terms];

    [Theory]
    [MemberData(nameof(Terms))]
    public void TravelTerm_HasATextInEveryLanguage(string term)
    {
        Assert.True(ArtContent.Terms.TryGetValue(term, out var texts), $"no term {term}");
        Assert.Equal(10, texts.Count);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"{term} has an empty text"));
        // Only the Latin-script languages may share the English word; the others are written in their own script.
        Assert.All(new[] { 1, 6, 7, 8 }, i => Assert.NotEqual(texts[0], texts[i]));
    }

    /// <summary>A caption's place on the art, in reference pixels, with the font sizes a label there uses.</summary>
    public sealed record Place(string Name, Vector2 Box, float FontSize, float MinFontSize, bool Wrap)
    {
        public override string ToString() => Name;
    }

    // The start button's face between its rounded ends.
    public static readonly Place StartCaption = new("start button caption", new(260, 64), 40, 26, false);

    // The collect button's face between its rounded ends.
    public static readonly Place CollectCaption = new("collect button caption", new(240, 60), 40, 26, false);

    // The hard mark's band between its two flames.
    public static readonly Place HardCaption = new("hard mark caption", new(96, 34), 26, 16, false);

    // The ribbon over the last stage of a finished season: about the stage's width.
    public static readonly Place CompleteCaption = new("journey complete caption", new(300, 60), 36, 22, false);

    // A line of the start pop-up's invitation across the frame's sheet.
    public static readonly Place StartLine = new("start pop-up line", new(520, 90), 34, 22, true);

    public static TheoryData<string, Place> Captions => new()
    {
        { "Travel_Start", StartCaption },
        { "Travel_Continue", StartCaption },
        { "Travel_StartButton", StartCaption },
        { "Travel_Collect", CollectCaption },
        { "Travel_Hard", HardCaption },
        { "Travel_Complete", CompleteCaption },
        { "Travel_StartLine1", StartLine },
        { "Travel_StartLine2", StartLine }, // the longer line
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void TravelCaption_FitsItsPlaceInEveryLanguage_AtOrAboveItsSmallestFont(string term, Place place)
    {
        var box = new Vector2(place.Box.X / PlayScreenTermFitTests.RealFontSlack, place.Box.Y);
        var style = new TextStyle
        {
            FontSize = place.FontSize,
            MinFontSize = place.MinFontSize,
            Wrap = place.Wrap,
            Overflow = TextOverflow.Shrink,
        };
        foreach (var text in ArtContent.Terms[term])
        {
            var layout = new TextLayout();
            layout.Update(text, style, box, FontChain.Fixed());
            Assert.False(layout.Truncated, $"{term} \"{text}\" does not fit the {place}");
            Assert.True(layout.ContentSize.Y <= place.Box.Y, $"{term} \"{text}\" is taller than the {place}");
        }
    }

    [Theory]
    [InlineData(TravelMapArt.StageSkeleton)]
    [InlineData(TravelMapArt.ChestSkeleton)]
    public void TravelSkeleton_LoadsThroughResources_EveryAttachmentWithItsSprite(string path)
    {
        var data = Resources.Load<Engine.Animation.SkeletonDataAsset>(path);
        Assert.NotNull(data);
        var skin = data.FindSkin("default")!;
        var slots = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json"))).RootElement
            .GetProperty("skins")[0].GetProperty("attachments");
        var checkedCount = 0;
        for (var slot = 0; slot < data.Slots.Count; slot++)
            foreach (var attachment in slots.GetProperty(data.Slots[slot].Name).EnumerateObject())
            {
                Assert.NotNull(skin.GetAttachment(slot, attachment.Name)?.Sprite);
                checkedCount++;
            }
        Assert.True(checkedCount >= data.Slots.Count);
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Fact]
    public void CollectionFlyEffect_TheConfigurationNames_IsRegisteredAtStartUp_AndDrawsShippedSprites()
    {
        var config = JsonDocument.Parse(File.ReadAllText(ArtContent.DesignerAssetPath)).RootElement;
        var key = config.GetProperty("mCommonConfig_").GetProperty("mTravelCollectionEffect_").GetString()!;
        Assert.Equal("Prefab/Effects/TravelCollection", key);

        UiStart.Run(GameHost.Host);
        Assert.True(Templates.Contains(key));
        var errors = Log.Of(LogType.Error).Count();
        var fx = AddressableManager.GetInstance()!.InstantiateObject(key);

        Assert.NotNull(fx);
        var images = fx.GetComponentsInChildren<Image>(true);
        Assert.NotEmpty(images);
        Assert.All(images, i => Assert.NotNull(i.Sprite));
        Assert.Equal(errors, Log.Of(LogType.Error).Count());
    }
}
