/*
 * Checks how Resources.Load uses loaders registered at run time, both the IAssetLoader kind with
 * its list of extensions and the plain function kind. Each test registers a loader, loads by a
 * path without extension, then looks at the result, the number of calls or the errors the fixture
 * captured. Registrations are static and would outlive a test, so Dispose removes them before it
 * closes the fixture.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed record FakeSprite(string ResourcePath, string File);

public sealed record FakeTemplate(string FullPath);

public class AssetLoaderTests : IDisposable
{
    private readonly ContentFixture _f = new();

    private sealed class SpriteLoader : IAssetLoader<FakeSprite>
    {
        /// <summary>
        /// Lets a test tell a cached result from a second real load.
        /// </summary>
        public int Calls;
        public IReadOnlyList<string> Extensions => [".png", ".jpg"];

        public FakeSprite? Load(string resourcePath, string fullPath)
        {
            Calls++;
            return new FakeSprite(resourcePath, fullPath);
        }
    }

    public void Dispose()
    {
        // A test registers only one of these two types, so this relies on unregistering an absent
        // loader being harmless.
        Resources.UnregisterLoader<FakeSprite>();
        Resources.UnregisterLoader<FakeTemplate>();
        _f.Dispose();
    }

    [Fact]
    public void RegisteredLoader_GetsTheFirstFileWithItsExtensions_OnceThanksToTheCache()
    {
        var loader = new SpriteLoader();
        Resources.RegisterLoader(loader);
        // The .jpg is written first, yet the .png must win, because the order of Extensions
        // decides.
        _f.Write("UI/icon.jpg", "jpg");
        var png = _f.Write("UI/icon.png", "png");

        var sprite = Resources.Load<FakeSprite>("UI/icon");

        Assert.Equal(new FakeSprite("UI/icon", png), sprite);
        Assert.Same(sprite, Resources.Load<FakeSprite>("UI/icon"));
        Assert.Equal(1, loader.Calls);
    }

    [Fact]
    public void RegisteredLoader_WithNoMatchingFile_IsNotCalled_AndTheAssetIsMissing()
    {
        var loader = new SpriteLoader();
        Resources.RegisterLoader(loader);
        _f.Write("UI/icon.txt", "not an image");

        Assert.Null(Resources.Load<FakeSprite>("UI/icon"));
        Assert.Equal(0, loader.Calls);
        Assert.Equal("Resource not found: UI/icon", Assert.Single(_f.Errors));
    }

    [Fact]
    public void FuncLoader_GetsTheFullPathWithoutExtension()
    {
        // Null is the function's way to say it has no asset; "Prefab/Other" takes that branch and
        // causes the single error.
        Resources.RegisterLoader(full => full.EndsWith("Prefab/Tile") ? new FakeTemplate(full) : null);

        Assert.Equal(Path.Combine(_f.Content, "Prefab", "Tile"), Resources.Load<FakeTemplate>("Prefab/Tile")!.FullPath);
        Assert.Null(Resources.Load<FakeTemplate>("Prefab/Other"));
        Assert.Single(_f.Errors);
    }

    [Fact]
    public void ThrowingLoader_IsLoggedAsAnError_AndGivesNull()
    {
        Resources.RegisterLoader<FakeTemplate>(_ => throw new InvalidOperationException("decoder broke"));

        Assert.Null(Resources.Load<FakeTemplate>("Prefab/Tile"));
        Assert.Contains("decoder broke", Assert.Single(_f.Errors));
    }
}
