using Engine.Assets;

namespace Engine.Tests.Assets;

public class ResourcesTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("Texts/notes.txt", "Texts/notes")]
    [InlineData("Config/table.csv", "Config/table")]
    [InlineData("Levels/pack.bytes", "Levels/pack")]
    [InlineData("Data/odd.xyz", "Data/odd")] // an extension outside the list still counts
    [InlineData("top.json", "top")]
    public void TextAsset_LoadsByPathWithoutExtension(string file, string path)
    {
        _f.Write(file, "hello, 世界");

        var asset = Resources.Load<TextAsset>(path);

        Assert.NotNull(asset);
        Assert.Equal("hello, 世界", asset.Text);
        Assert.Equal("hello, 世界"u8.ToArray(), asset.Bytes.ToArray());
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void TextAsset_TakesTheFirstExtensionInTheFixedOrder()
    {
        _f.Write("a/b.asset", "asset");
        _f.Write("a/b.json", "json");
        _f.Write("a/b.zzz", "other");

        Assert.Equal("json", Resources.Load<TextAsset>("a/b")!.Text);
    }

    [Fact]
    public void SecondLoad_ReturnsTheSameObject_UntilUnloaded()
    {
        _f.Write("t.txt", "x");
        var first = Resources.Load<TextAsset>("t");

        Assert.Same(first, Resources.Load<TextAsset>("t"));
        Resources.Unload("t");
        var reloaded = Resources.Load<TextAsset>("t");
        Assert.NotNull(reloaded);
        Assert.NotSame(first, reloaded);
    }

    [Fact]
    public void UnloadUnused_KeepsTheIdentityOfAssetsStillHeld()
    {
        _f.Write("kept.txt", "x");
        var held = Resources.Load<TextAsset>("kept");

        Resources.UnloadUnused();

        Assert.Same(held, Resources.Load<TextAsset>("kept"));
    }

    [Fact]
    public void MissingAsset_IsNull_AndLogsOneErrorNamingThePath()
    {
        Assert.Null(Resources.Load<TextAsset>("Nope/none"));
        Assert.Null(Resources.Load<TextAsset>("Nope/none"));

        Assert.Equal("Resource not found: Nope/none", Assert.Single(_f.Errors));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../secret")]
    [InlineData("/secret")]
    [InlineData("C:/secret")]
    [InlineData("Levels//x")]
    [InlineData("  ")]
    public void PathsLeavingTheContentFolder_AreRefusedWithALoggedError(string path)
    {
        _f.Root.Write("secret.txt", "outside");

        Assert.Null(Resources.Load<TextAsset>(path));

        Assert.Contains("Resource path refused", Assert.Single(_f.Errors));
    }

    [Fact]
    public void LoadAsync_CompletesOnALaterFrame_WithTheCachedAsset()
    {
        _f.Write("Levels/one.txt", "level");
        var request = Resources.LoadAsync<TextAsset>("Levels/one");
        var fired = 0;
        request.Completed += _ => fired++;

        Assert.False(request.IsDone);
        Assert.True(((System.Collections.IEnumerator)request).MoveNext()); // a routine waiting on it keeps waiting
        _f.Host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Same(Resources.Load<TextAsset>("Levels/one"), request.Asset);
        Assert.Equal(1, fired);
        Assert.False(((System.Collections.IEnumerator)request).MoveNext());

        request.Completed += _ => fired++;
        Assert.Equal(2, fired);
    }

    [Fact]
    public void LoadAsync_MadeDuringAFrame_WaitsForTheNextFrame()
    {
        _f.Write("x.txt", "x");
        ResourceRequest<TextAsset>? inner = null;
        var outer = Resources.LoadAsync<TextAsset>("x");
        outer.Completed += _ => inner = Resources.LoadAsync<TextAsset>("x");

        _f.Host.Step();
        Assert.True(outer.IsDone);
        Assert.False(inner!.IsDone);
        _f.Host.Step();
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void LoadAsync_OfAMissingAsset_CompletesWithNull()
    {
        var request = Resources.LoadAsync<TextAsset>("missing");
        _f.Host.Step(2);

        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        Assert.Single(_f.Errors);
    }
}
