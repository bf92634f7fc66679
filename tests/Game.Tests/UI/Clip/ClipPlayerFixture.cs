/*
 * Sets up a playable clip for tests: Make wraps the built bytes in a data asset and puts a
 * ClipAnimation on a new object. Player, Renderer and Mesh have a value only after Make has run,
 * and a second call points them at the newer clip.
 */
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Clip;

namespace Game.Tests.UI.Clip;

/// <summary>A host and a clip player on an object with a mesh holder and renderer; two textures of 256 x 128.</summary>
public sealed class ClipPlayerFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public readonly Material Tex0;
    public readonly Material Tex1;

    public ClipPlayerFixture()
    {
        var cache = new TextureCache(new RecordingRenderBackend());
        Tex0 = new Material("tex0") { MainTexture = cache.Create("tex0", 256, 128, new byte[256 * 128 * 4]) };
        Tex1 = new Material("tex1") { MainTexture = cache.Create("tex1", 256, 128, new byte[256 * 128 * 4]) };
    }

    public ClipAnimation Player { get; private set; } = null!;
    public MeshRenderer Renderer { get; private set; } = null!;
    public Mesh Mesh => Player.MeshFilter_!.Mesh!;

    public ClipAnimation Make(ClipBinWriter bytes, Action<ClipAnimation>? setUp = null, float scale = 0.01f)
    {
        var asset = new ClipAnimationDataAsset
        {
            Name = "test clip",
            ClipAnimationBin_ = new TextAsset(bytes.Build()),
            DefaultScale_ = scale,
            SourceMaterialList_ = [Tex0, Tex1],
        };
        var obj = new SceneObject("Clip");
        // The object stays inactive while it is put together, so the player wakes at
        // SetActive(true) with its asset and the changes made by setUp in place. A setting that is
        // read on waking therefore belongs in setUp, not after Make.
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        Renderer = obj.AddComponent<MeshRenderer>();
        Player = obj.AddComponent<ClipAnimation>();
        Player.SourceClipAnimationDataAsset_ = asset;
        setUp?.Invoke(Player);
        obj.SetActive(true);
        return Player;
    }

    public void Dispose() => Host.Dispose();
}
