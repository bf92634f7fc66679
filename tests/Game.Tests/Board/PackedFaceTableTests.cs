/*
 * Packs the content-src folder into a temporary folder with Packer, then reads the result back
 * through the game's own table cache. The text source, content path and table source are all set
 * before BlockSpriteConfig.Reload, so the lookups that follow answer from the packed files.
 * Teardown disposes the host, then removes the folder.
 */
using ContentPacker;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Assets;
using Game.Core.Config;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Board;

public class PackedFaceTableTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "faces-" + Guid.NewGuid().ToString("N"));

    public PackedFaceTableTests() => CoreSeams.Install();

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    [Fact]
    public void ShippedFaceTable_PacksAndLoadsThroughTheTableCache()
    {
        // Climbs from the test binaries until a folder holds Mahjong.slnx, so the run must start
        // somewhere beneath it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Mahjong.slnx"))) root = root.Parent!;
        var packer = new Packer();
        Assert.True(packer.Pack(Path.Combine(root.FullName, "content-src"), _temp), string.Join("\n", packer.Errors));
        TextResources.Source = new EngineTextResourceSource();
        AppPaths.ContentPath = _temp;
        BlockSpriteConfig.TableSource = static () => ConfigContainer.GetData<BlockSpriteConfig>();
        BlockSpriteConfig.Reload();

        Assert.Equal(("cardface_dots_1", 0), BlockDefine.GetBlockFaceSpriteName(301));
        Assert.Equal(4, BlockSpriteConfig.GetBlocksByType(CardType.Flower).Count);
        Assert.Equal(CardType.Characters, BlockSpriteConfig.GetBlockData(18).CardType);
    }
}
