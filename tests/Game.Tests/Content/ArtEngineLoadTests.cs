/*
 * Loads atlases, skeletons and animation clips through Resources, the way the engine does, and
 * then looks for errors in the log. The log check matters because a load can return an object and
 * still have reported a fault. The two skeleton theories share one helper, which also checks the
 * sprites of the setup pose.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>The committed atlases load through the engine's resource path without a logged fault.</summary>
public sealed class ArtEngineLoadTests : ShippedContentTest
{
    [Fact]
    public void EveryAtlas_LoadsWithAllItsSprites_AndNoError()
    {
        foreach (var path in ArtContent.AllAtlasPaths())
        {
            var atlas = Resources.Load<SpriteAtlas>(path);
            Assert.NotNull(atlas);
            // The raw JSON gives the expected count, so a sprite dropped during loading shows up
            // even when nothing is logged.
            Assert.Equal(ArtContent.ReadAtlas(path).Sprites.Count, atlas.Count);
        }
        // Checked once after the loop, so an error from any of the atlases fails the test.
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(ArtGen.Sets.PlayScreenNames.CelebrationSkeleton)]
    [InlineData(ArtGen.Sets.PlayScreenNames.StepCompleteSkeleton)]
    [InlineData(ArtGen.Sets.PlayScreenNames.PraiseBannerSkeleton)]
    public void PopUpSkeleton_LoadsWithItsAtlasSprites_AndNoError(string path) => SkeletonLoadsWithItsAtlasSprites(path);

    [Theory]
    [InlineData(ArtGen.Sets.MenuSkeletons.Background)]
    [InlineData(ArtGen.Sets.MenuSkeletons.IconRanking)]
    [InlineData(ArtGen.Sets.MenuSkeletons.IconDaily)]
    [InlineData(ArtGen.Sets.MenuSkeletons.IconTask)]
    [InlineData(ArtGen.Sets.MenuSkeletons.Door)]
    public void MenuSkeleton_LoadsWithItsAtlasSprites_AndNoError(string path) => SkeletonLoadsWithItsAtlasSprites(path);

    private void SkeletonLoadsWithItsAtlasSprites(string path)
    {
        // A sprite the atlas lacks would be a logged error; the setup attachments show the atlas was found.
        var data = Resources.Load<Engine.Animation.SkeletonDataAsset>(path);
        Assert.NotNull(data);
        var skin = data.FindSkin("default")!;
        // Attachments are looked up by slot index and name together. A slot without a setup
        // attachment is skipped; for the others, a missing attachment and a missing sprite both
        // end as null and fail.
        for (var slot = 0; slot < data.Slots.Count; slot++)
            if (data.Slots[slot].AttachmentName is { } setup) Assert.NotNull(skin.GetAttachment(slot, setup)?.Sprite);
        // Covers the attachments outside the setup pose, which the loop above does not visit.
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(ArtGen.Sets.PlayScreenNames.GoldCoinIn)]
    [InlineData(ArtGen.Sets.PlayScreenNames.GoldCoinOut)]
    [InlineData(ArtGen.Sets.PlayScreenNames.ComboState)]
    [InlineData(ArtGen.Sets.PlayScreenNames.ComboValueState)]
    [InlineData(ArtGen.Sets.PlayScreenNames.VictoryAppear)]
    [InlineData(ArtGen.Sets.PlayScreenNames.VictoryLoop)]
    [InlineData(ArtGen.Sets.PlayScreenNames.BoxPickUp)]
    public void PlayScreenClip_LoadsThroughResources_AndNoError(string path)
    {
        Assert.NotNull(Resources.Load<Engine.Animation.AnimationClip>(path));
        Assert.Empty(Log.Of(LogType.Error));
    }
}
