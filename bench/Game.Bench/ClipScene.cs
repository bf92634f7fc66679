/*
 * Encodes a small clip as bytes in memory and plays it on a headless host. The constructor wraps
 * those bytes and two blank 512 x 512 textures in an asset and hands it to the player, and each
 * call to Frame then steps the host once. The scene owns the host, so disposing the scene ends the
 * player's frames too.
 */
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Clip;

namespace Game.Bench;

/// <summary>
/// A headless host with one clip player whose action shows a new 64-sprite frame every frame: four frames, sprites
/// on two textures in runs of eight, every fourth sprite turned and tinted by a transform.
/// </summary>
public sealed class ClipScene : IDisposable
{
    /// <summary>
    /// Bytes writes this count into a single byte, so it has to stay at 255 or below.
    /// </summary>
    public const int SpritesPerFrame = 64;
    private readonly HeadlessHost _host = new();

    public ClipScene()
    {
        var cache = new TextureCache(new RecordingRenderBackend());
        var materials = new List<Material?>
        {
            new Material("a") { MainTexture = cache.Create("a", 512, 512, new byte[512 * 512 * 4]) },
            new Material("b") { MainTexture = cache.Create("b", 512, 512, new byte[512 * 512 * 4]) },
        };
        var asset = new ClipAnimationDataAsset { Name = "bench", ClipAnimationBin_ = new TextAsset(Bytes()), SourceMaterialList_ = materials };
        var obj = new SceneObject("Clip");
        // Inactive while it is put together, so the player already has its asset and its mesh
        // components when it is activated.
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        Player = obj.AddComponent<ClipAnimation>();
        Player.SourceClipAnimationDataAsset_ = asset;
        obj.SetActive(true);
    }

    public ClipAnimation Player { get; }

    /// <summary>One host frame: the player advances and rebuilds its mesh.</summary>
    public void Frame() => _host.Step();

    public void Dispose() => _host.Dispose();

    private static byte[] Bytes()
    {
        // No field carries a tag, so the order of the writes below is the format.
        var s = new MemoryStream();
        void U8(int v) => s.WriteByte((byte)v);
        // High byte first, and the cast in U8 keeps the low eight bits: 45 becomes 00 2D and -1
        // becomes FF FF.
        void U16(int v) { U8(v >> 8); U8(v); }
        void U32(uint v) { U16((int)(v >> 16)); U16((int)v); }
        void Str(string v) { U16(v.Length); foreach (var c in v) U8(c); }
        const int frames = 4, sprites = frames * SpritesPerFrame;
        U8(0); U8(2); Str("a"); U8(0); Str("b"); U8(0);
        U16(2);
        for (var m = 0; m < 2; m++) { U8(m); U16(m * 32); U16(0); U16(32); U16(48); }
        U16(-1); U16(0);
        U16(frames);
        for (var i = 0; i < 2 * frames; i++) U8(0);
        for (var i = 0; i < frames; i++) U8(SpritesPerFrame);
        // One more offset than there are frames (0, 64, 128, 192, 256), so each frame's end is the
        // next entry.
        for (var i = 0; i <= frames; i++) U16(i * SpritesPerFrame);
        U16(sprites);
        for (var i = 0; i < sprites; i++)
        {
            // The second value flips between 0 and 1 every eight sprites, which makes eight runs
            // in a frame. Sprite 20 writes 4, 0, 80, 30.
            U8(i % 8); U16(i / 8 % 2); U16(i % 16 * 20); U16(i / 16 % 4 * 30);
            U16(0); U16(0); U16(i % 4 == 0 ? 0 : -1); U16(0);
        }
        U16(1); U8(0); U8(frames); U16(0); U16(frames);
        U16(frames);
        for (var q = 0; q < frames; q++)
        {
            for (var k = 0; k < 4; k++) U16(0);
            U8(1); U16(q);
            for (var k = 0; k < 3; k++) U16(0);
            U16(0); U16(0);
        }
        U16(0); U16(0); U16(0);
        U16(1); U16(45); U32(120); U32(80); U32(0xC0FF8040);
        return s.ToArray();
    }
}
