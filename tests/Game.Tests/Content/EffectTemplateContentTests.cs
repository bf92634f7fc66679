using Engine;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.BoardView;
using Game.State;

namespace Game.Tests.Content;

/// <summary>The effect templates the designer settings name exist and draw from the shipped atlases.</summary>
public sealed class EffectTemplateContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();

    public EffectTemplateContentTests()
    {
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = ArtContent.ContentRoot;
        RenderPipeline.Install(_host, new RecordingRenderBackend());
        ResourceManager.ClearCache();
        BoardEffectTemplates.Register();
    }

    public void Dispose()
    {
        AppPaths.ContentPath = null;
        ResourceManager.ClearCache();
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _host.Dispose();
    }

    public static TheoryData<string> ConfigEffectPaths()
    {
        var config = GlobalGameConfig.GetConfig() ?? throw new InvalidOperationException("no designer config");
        var data = new TheoryData<string>
        {
            config.mCommonConfig_.mShuffleEffect_,
            config.mCommonConfig_.mTravelCombineEffect_,
            GameViewFactory.ItemCombineEffect,
            BoardEffectTemplates.RankItemFlyEffect,
        };
        foreach (var rank in config.mCommonConfig_.mRankingCombineEffect_) data.Add(rank.mRankEffect_);
        foreach (var material in config.BlockMaterialConfig!.Materials) data.Add(material.MatchParticle);
        return data;
    }

    [Theory]
    [MemberData(nameof(ConfigEffectPaths))]
    public void NamedEffect_IsATemplateThatDrawsFromTheShippedAtlases(string path)
    {
        Assert.True(Templates.Contains(path), path);
        var copy = EngineObject.Instantiate(Templates.Get(path)!, null);

        var renderers = copy.GetComponentsInChildren<ParticleRenderer>(true);
        var images = copy.GetComponentsInChildren<Image>(true);
        Assert.NotEmpty(renderers.Cast<object>().Concat(images));
        Assert.All(renderers, r => Assert.NotNull(r.Sprite));
        Assert.All(images, i => Assert.NotNull(i.Sprite));
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void MaterialBurst_BouncesWithItsOwnMaterialsSound(int material)
    {
        var copy = EngineObject.Instantiate(Templates.Get(BoardEffectTemplates.MaterialMatchPrefix + material)!, null);

        var finder = copy.GetComponent<ParticleCollisionFinder>();

        Assert.NotNull(finder);
        Assert.Equal(material, finder!.collisionSoundID);
        Assert.Equal($"Audio/Sfx/material_{material}_jump", finder.collisionSound?.AssetGUID);
    }
}
