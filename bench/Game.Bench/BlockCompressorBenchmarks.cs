using BenchmarkDotNet.Attributes;
using Engine.RaylibBackend;
using Raylib_cs;

namespace Game.Bench;

/// <summary>
/// A 1500 x 1600 piece of the shipped main-menu atlas (UI art, text in art, soft edges) encoded to BC3 blocks, as the
/// window back end stores big pictures at load: on the calling thread alone and split over the thread pool.
/// Goal: well under 100 ms on one core.
/// </summary>
[MemoryDiagnoser]
public class BlockCompressorBenchmarks
{
    private const int Width = 1500, Height = 1600;
    private byte[] _rgba = null!;
    private byte[] _blocks = null!;

    [GlobalSetup]
    public unsafe void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(Path.Combine(BoardViewScene.RepoRoot(), "content", "Atlas", "UI", "MainMenu.png"));
        if (!Raylib.IsImageValid(image) || image.Width < Width || image.Height < Height)
            throw new InvalidOperationException("The main-menu atlas is missing or smaller than the benchmark's picture.");
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, Width, Height));
        _rgba = new ReadOnlySpan<byte>(image.Data, Width * Height * 4).ToArray();
        Raylib.UnloadImage(image);
        _blocks = new byte[BlockCompressor.EncodedSize(Width, Height)];
    }

    [Benchmark(Description = "BC3: 1500 x 1600 picture, one thread")]
    public void OneThread() => BlockCompressor.Encode(_rgba, Width, Height, _blocks, parallel: false);

    [Benchmark(Description = "BC3: 1500 x 1600 picture, thread pool")]
    public void ThreadPool() => BlockCompressor.Encode(_rgba, Width, Height, _blocks);
}
