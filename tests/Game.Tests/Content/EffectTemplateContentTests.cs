/*
 * Takes effect paths from the shipped GlobalGameConfig.json and from a few code constants, and
 * checks that each one leads to a registered template with something to draw. The constructor
 * registers the board templates before each case, because xUnit builds a new instance per case;
 * the path list is static and is made without that instance. Both tests instantiate a copy of a
 * template and inspect the components on it, without playing the effect.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.BoardView;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>The effect templates the designer settings name exist and draw from the shipped atlases.</summary>
public sealed class EffectTemplateContentTests : ShippedContentTest
{
    public EffectTemplateContentTests()
    {
        BoardEffectTemplates.Register();
    }

    // Read from the shipped file itself: other tests swap the loaded configuration.
    public static TheoryData<string> ConfigEffectPaths()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
            Path.Combine(ArtContent.ContentRoot, "Data", "GlobalGameConfig.json")));
        // GetProperty throws on a missing name, so a renamed config field breaks the whole data
        // source instead of quietly dropping a row.
        var common = doc.RootElement.GetProperty("mCommonConfig_");
        var data = new TheoryData<string>
        {
            common.GetProperty("mShuffleEffect_").GetString()!,
            common.GetProperty("mTravelCombineEffect_").GetString()!,
            GameViewFactory.ItemCombineEffect,
            BoardEffectTemplates.RankItemFlyEffect,
            GameViewFactory.AutoMatchEffect,
            GameViewFactory.GoodJobEffect,
            GameViewFactory.MatchTargetRefreshEffect,
        };
        foreach (var rank in common.GetProperty("mRankingCombineEffect_").EnumerateArray())
            data.Add(rank.GetProperty("mRankEffect_").GetString()!);
        foreach (var material in doc.RootElement.GetProperty("BlockMaterialConfig").GetProperty("Materials").EnumerateArray())
            data.Add(material.GetProperty("MatchParticle").GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(ConfigEffectPaths))]
    public void NamedEffect_IsATemplateThatDrawsFromTheShippedAtlases(string path)
    {
        // Checked before the Get below, so that an unregistered path fails with its own name as
        // the message.
        Assert.True(Templates.Contains(path), path);
        var copy = EngineObject.Instantiate(Templates.Get(path)!, null);

        var renderers = copy.GetComponentsInChildren<ParticleRenderer>(true);
        var images = copy.GetComponentsInChildren<Image>(true);
        var skeletons = copy.GetComponentsInChildren<Engine.Animation.SkeletonGraphic>(true);
        // One drawable of any of the three kinds is enough. The per-kind checks below pass on an
        // empty list, so without this line a template that draws nothing would pass.
        Assert.NotEmpty(renderers.Cast<object>().Concat(images).Concat(skeletons));
        // A skeleton without a data asset fails here too, since the null carries through to the
        // result.
        Assert.All(skeletons, k => Assert.NotNull(k.SkeletonDataAsset?.FindAnimation(PlayBoardView.GoodJobAnimation)));
        Assert.All(renderers, r => Assert.NotNull(r.Sprite));
        Assert.All(images, i => Assert.NotNull(i.Sprite));
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void MaterialBurst_BouncesWithItsOwnMaterialsSound(int material)
    {
        // The number ends the template's path and must come back in both the sound ID and the
        // sound's address: material 4 needs ID 4 and Audio/Sfx/material_4_jump.
        var copy = EngineObject.Instantiate(Templates.Get(BoardEffectTemplates.MaterialMatchPrefix + material)!, null);

        var finder = copy.GetComponent<ParticleCollisionFinder>();

        Assert.NotNull(finder);
        Assert.Equal(material, finder!.collisionSoundID);
        Assert.Equal($"Audio/Sfx/material_{material}_jump", finder.collisionSound?.AssetGUID);
    }
}
