/*
 * Checks Resources for text assets, data objects and registered loaders: finding a file from a
 * path without extension, caching by identity, refusing paths that leave the content folder or
 * hold control characters, and loading across frames. Tests write files through the fixture and
 * read its captured errors. The asynchronous ones also step the headless host, because a request
 * completes during a later Step and not inside the LoadAsync call.
 */
using System.Collections;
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
        // The multi-byte characters would expose a wrong decoding that plain ASCII text would
        // hide.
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
        // The files are written as asset, json, zzz and json must win, so neither the order of
        // writing nor the alphabet decides.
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
        // With the cache entry gone, the next load builds a new object although the file has not
        // changed.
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

        // The variable is used again below, which keeps the asset reachable during this call.
        Resources.UnloadUnused();

        Assert.Same(held, Resources.Load<TextAsset>("kept"));
    }

    [Fact]
    public void MissingAsset_IsNull_AndLogsOneErrorNamingThePath()
    {
        Assert.Null(Resources.Load<TextAsset>("Nope/none"));
        // The second miss must stay quiet, as the single error below has to cover both calls.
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
    [InlineData("Levels/a\0b")] // NUL broke the path API outside the loader's catch
    [InlineData("\0")]
    [InlineData("Levels/\u0001x")]
    [InlineData("Levels/a\nb")] // a line break inside, not around, the path
    [InlineData("x\u007f")]
    [InlineData("Levels/\u0085x")]
    [InlineData("..")]
    [InlineData("Levels\\..\\..\\secret")] // backslashes count as slashes
    [InlineData("/etc/passwd")]
    public void PathsLeavingTheContentFolder_AreRefusedWithALoggedError(string path)
    {
        // Puts a real file just outside the content folder, so "../secret" would find something if
        // the path were followed.
        _f.Root.Write("secret.txt", "outside");

        Assert.Null(Resources.Load<TextAsset>(path));

        Assert.Contains("Resource path refused", Assert.Single(_f.Errors));
    }

    /// <summary>
    /// No loader is registered for this type, so loading it reads JSON data.
    /// </summary>
    private sealed class Holder
    {
        public string name = "";
    }

    private sealed class Blob(string file)
    {
        public string File { get; } = file;
    }

    /// <summary>
    /// The first value picks the load call in the test below, where "async" falls to the default
    /// branch. The path "../content/Data/holder" leads back to a file that exists, so it has to be
    /// refused for its form and not for where it ends.
    /// </summary>
    public static TheoryData<string, string> RefusedPathsByKind => new()
    {
        { "text", "Texts/a\0b" },
        { "data", "Data/a\0b" },
        { "loader", "Blobs/a\0b" },
        { "async", "Texts/a\0b" },
        { "text", "Texts/\u001bx" },
        { "data", "../content/Data/holder" },
        { "loader", "/Blobs/one" },
        { "async", "Texts/../../secret" },
    };

    [Theory]
    [MemberData(nameof(RefusedPathsByKind))]
    public void RefusedPath_ReadsAsMissing_WithOneError_ForEveryKindOfLoad(string kind, string path)
    {
        // This file would be found if the NUL in "Texts/a\0b" were simply dropped, so a null
        // result shows that the path was refused as a whole.
        _f.Write("Texts/ab.txt", "text");
        _f.Write("Data/holder.json", """{"name": "x"}""");
        _f.Write("Blobs/one.bin", "blob");
        Resources.RegisterLoader(new BlobLoader());
        try
        {
            object? asset = kind switch
            {
                "text" => Resources.Load<TextAsset>(path),
                "data" => Resources.Load<Holder>(path),
                "loader" => Resources.Load<Blob>(path),
                _ => LoadAsync(path),
            };
            // Unloading a refused path must not log again; the single error checked below covers
            // both calls.
            Resources.Unload(path);

            Assert.Null(asset);
            Assert.Contains("Resource path refused", Assert.Single(_f.Errors));
        }
        finally
        {
            // The registration is static, so it has to go even when an assertion above fails.
            Resources.UnregisterLoader<Blob>();
        }
    }

    private TextAsset? LoadAsync(string path)
    {
        var request = Resources.LoadAsync<TextAsset>(path);
        _f.Host.Step(2);
        // A refused path still completes its request, so whoever waits for it does not wait for
        // ever.
        Assert.True(request.IsDone);
        return request.Asset;
    }

    private sealed class BlobLoader : IAssetLoader<Blob>
    {
        public IReadOnlyList<string> Extensions { get; } = [".bin"];

        public Blob? Load(string resourcePath, string fullPath) => new(fullPath);
    }

    [Fact]
    public void LoadAsync_CompletesOnALaterFrame_WithTheCachedAsset()
    {
        _f.Write("Levels/one.txt", "level");
        var request = Resources.LoadAsync<TextAsset>("Levels/one");
        var fired = 0;
        request.Completed += _ => fired++;

        // The file is there and could be read at once, but the request must not be done when
        // LoadAsync returns.
        Assert.False(request.IsDone);
        _f.Host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Same(Resources.Load<TextAsset>("Levels/one"), request.Asset);
        Assert.Equal(1, fired);

        // Subscribing to a finished request calls the handler straight away, which takes the count
        // from 1 to 2.
        request.Completed += _ => fired++;
        Assert.Equal(2, fired);
    }

    private sealed class Loader : Component
    {
        public TextAsset? Loaded;
        /// <summary>
        /// Stays at -1 until the routine gets past its yield, which keeps "not resumed" apart from
        /// frame 0.
        /// </summary>
        public int FrameLoaded = -1;

        public IEnumerator Run(string path)
        {
            var request = Resources.LoadAsync<TextAsset>(path);
            yield return request;
            Loaded = request.Asset;
            FrameLoaded = Time.FrameCount;
        }
    }

    [Fact]
    public void Routine_YieldingTheRequest_ResumesWithTheAssetOnALaterFrame()
    {
        _f.Write("Levels/two.txt", "level two");
        var loader = new SceneObject("loader").AddComponent<Loader>();
        loader.StartRoutine(loader.Run("Levels/two"));
        Assert.Null(loader.Loaded);

        _f.Host.Step(3);

        Assert.Equal("level two", loader.Loaded?.Text);
        // Frame 0 would mean that the routine did not wait. The upper bound leaves one extra frame
        // between the request completing and the routine resuming.
        Assert.InRange(loader.FrameLoaded, 1, 2);
    }

    [Fact]
    public void LoadAsync_MadeDuringAFrame_WaitsForTheNextFrame()
    {
        _f.Write("x.txt", "x");
        ResourceRequest<TextAsset>? inner = null;
        var outer = Resources.LoadAsync<TextAsset>("x");
        // Completed fires inside Step, so the inner request is made while the host is working
        // through a frame.
        outer.Completed += _ => inner = Resources.LoadAsync<TextAsset>("x");

        _f.Host.Step();
        Assert.True(outer.IsDone);
        // A request handled in the same frame that made it would already be done here.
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
