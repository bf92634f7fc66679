/*
 * Loads atlases, sprites, textures and clips by path through Resources and checks what is shared
 * and when it is released. The constructor points the content path at a temporary folder, installs
 * the recording back ends on a headless host and writes tiny files for the tests to load. The
 * content path and console logging are static settings, so Dispose puts them back before the
 * folder is deleted.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Tests.Rendering;

/// <summary>Sprites, atlases, textures and clips through Resources, with the headless back ends.</summary>
public sealed class ContentLoaderTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderBackend _render = new();
    private readonly RecordingAudioBackend _audio = new() { AcceptMissingFiles = true };
    private readonly MemoryLogSink _log = new();

    public ContentLoaderTests()
    {
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = _content.Path;
        RenderPipeline.Install(_host, _render);
        AudioUpdater.Install(_host, _audio);
        Directory.CreateDirectory(_content.File("UI"));
        Directory.CreateDirectory(_content.File("Music"));
        Directory.CreateDirectory(_content.File("Sound"));
        // The image and the atlas description share the base name "digits", so the one path
        // "UI/digits" can be loaded as three types.
        TestPng.Write(_content.File("UI/digits.png"), 20, 10);
        File.WriteAllText(_content.File("UI/digits.json"),
            """{"texture":"digits.png","sprites":[{"name":"digit_0","x":0,"y":0,"w":10,"h":10}]}""");
        // One byte will do, since the tests look at a clip's kind and loaded state and not at its
        // sound.
        File.WriteAllBytes(_content.File("Music/theme.ogg"), [0]);
        File.WriteAllBytes(_content.File("Sound/click.wav"), [0]);
    }

    public void Dispose()
    {
        AppPaths.ContentPath = null;
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void AtlasSpriteAndTexture_OfOnePng_ShareItsTexture_UntilAllAreUnloaded()
    {
        var atlas = Resources.Load<SpriteAtlas>("UI/digits");
        var sprite = Resources.Load<Sprite>("UI/digits");
        var texture = Resources.Load<Texture>("UI/digits");

        Assert.NotNull(atlas?.GetSprite("digit_0"));
        // The sprite spans the whole 20 x 10 image, not the 10 x 10 "digit_0" cell of the atlas.
        Assert.Equal((20f, 10f), (sprite!.Width, sprite.Height));
        Assert.Same(atlas!.Texture, sprite.Texture);
        Assert.Same(texture, sprite.Texture);
        // One reference each for the atlas, the sprite and the texture itself.
        Assert.Equal(3, texture!.RefCount);

        // A single call by path has to give back all three references, or the texture would stay
        // loaded.
        Resources.Unload("UI/digits");

        Assert.False(texture.IsLoaded);
        Assert.Equal(0, _render.LoadedTextureCount);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Theory]
    [InlineData("Music/theme", AudioClipKind.Music)]
    [InlineData("Sound/click", AudioClipKind.Sound)]
    public void Clips_UnderMusicStream_OthersAreSounds(string path, AudioClipKind kind)
    {
        var clip = Resources.Load<AudioClip>(path);
        Assert.Equal(kind, clip!.Kind);
        Resources.Unload(path);
        Assert.False(clip.IsLoaded);
    }

    [Fact]
    public void MissingSprite_IsNullWithOneError()
    {
        Assert.Null(Resources.Load<Sprite>("UI/nothing"));
        Assert.Single(_log.Of(LogType.Error));
    }
}
