/*
 * Guards the committed effect skeletons in two ways. One test writes them afresh to a temporary
 * folder and compares the text with the repository, so a change in the tool needs the files
 * regenerated. The other parses each committed file with the engine for its animations, then walks
 * the raw JSON to match its sprites with the atlas.
 */
using System.Text.Json;
using ArtGen.Sets;
using Engine.Animation;

namespace Game.Tests.Content;

/// <summary>The committed effect skeletons: fresh from the tool, readable by the engine, their sprites in their atlas.</summary>
public sealed class EffectSkeletonTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "skeletons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    [Fact]
    public void CommittedSkeletons_MatchTheToolsOutput()
    {
        // Write returns the paths it produced, without extension, so a skeleton added to the tool
        // is compared here too.
        foreach (var path in EffectSkeletons.Write(_temp))
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), File.ReadAllText(Path.Combine(_temp, path + ".json")));
    }

    [Theory]
    [InlineData(EffectSkeletons.GoodJobStar, "Atlas/BoardEffects", new[] { "Star" })]
    [InlineData(EffectSkeletons.StepMatchShow, "Atlas/MultiStepCard", new[] { "show2", "show3", "show4", "show5" })]
    public void Skeleton_HasItsAnimations_AndEverySpriteIsInItsAtlas(string path, string atlas, string[] animations)
    {
        var text = File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json"));
        var data = SkeletonDataFile.Parse(text, "fallback");
        Assert.All(animations, a => Assert.NotNull(data.FindAnimation(a)));

        var root = JsonDocument.Parse(text).RootElement;
        // The atlas field is relative to the skeleton's folder, so it is resolved there and then
        // made relative to the content root. The slash replacement lets the comparison hold on
        // Windows.
        Assert.Equal(atlas + ".json", Path.GetRelativePath(ArtContent.ContentRoot,
            Path.GetFullPath(Path.Combine(ArtContent.ContentRoot, Path.GetDirectoryName(path)!, root.GetProperty("atlas").GetString()!))).Replace('\\', '/'));
        var names = ArtContent.ReadAtlas(atlas).Names;
        foreach (var skin in root.GetProperty("skins").EnumerateArray())
            foreach (var slot in skin.GetProperty("attachments").EnumerateObject())
                foreach (var attachment in slot.Value.EnumerateObject())
                    Assert.Contains(attachment.Value.GetProperty("sprite").GetString()!, names);
    }
}
