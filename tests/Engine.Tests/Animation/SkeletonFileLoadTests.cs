/*
 * Writes a small atlas and skeleton into a temporary content folder, then loads the skeleton by
 * path. The constructor prepares the host, render pipeline, texture and atlas that the tests start
 * from; a test adds only its own skeleton file. The content path and console switch are static, so
 * Dispose puts them back for whatever runs next.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

/// <summary>Skeleton files through Resources, with the atlas they name beside them.</summary>
public sealed class SkeletonFileLoadTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();

    public SkeletonFileLoadTests()
    {
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = _content.Path;
        RenderPipeline.Install(_host, new RecordingRenderBackend());
        // The Spine folder must exist before the files are written into it.
        Directory.CreateDirectory(_content.File("Spine"));
        TestPng.Write(_content.File("Spine/switch.png"), 32, 16);
        File.WriteAllText(_content.File("Spine/switch_atlas.json"),
            """{"texture":"switch.png","sprites":[{"name":"knob_off","x":0,"y":0,"w":16,"h":16}]}""");
    }

    /// <summary>
    /// The content path is cleared before the folder behind it is disposed, so the setting does not
    /// outlive the folder.
    /// </summary>
    public void Dispose()
    {
        AppPaths.ContentPath = null;
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void SkeletonFile_LoadsWithItsAtlasSprites()
    {
        File.WriteAllText(_content.File("Spine/switch.json"), """
            {"atlas": "switch_atlas.json", "bones": [{"name": "root"}],
             "slots": [{"name": "knob", "bone": "root", "attachment": "knob"}],
             "skins": [{"name": "default", "attachments": {"knob": {"knob": {"sprite": "knob_off"}}}}]}
            """);

        var data = Resources.Load<SkeletonDataAsset>("Spine/switch");

        Assert.NotNull(data);
        // The JSON gives no name, so the asset takes the file's.
        Assert.Equal("switch", data.Name);
        var knob = new Skeleton(data).FindSlot("knob")!.Attachment!;
        Assert.Equal("knob_off", knob.Sprite!.Name);
        // The attachment states no width; 16 comes from the sprite's own size in the atlas.
        Assert.Equal(16f, knob.Width);
    }

    [Fact]
    public void BrokenSkeletonFile_IsOneErrorAndNoSkeleton()
    {
        File.WriteAllText(_content.File("Spine/broken.json"), """{"bones": [{"name": "a", "parent": "nobody"}]}""");

        Assert.Null(Resources.Load<SkeletonDataAsset>("Spine/broken"));
        // Filtering on the file's name means that unrelated log lines cannot fail the test.
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("broken"));
    }
}
