using Engine.Diagnostics;
using Game.Board.Model;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Strategies;

/// <summary>
/// A face table of 62 ordinary faces in every family (card 5 with two variants) and two new ones, tables in memory,
/// a seeded random source, and a hub holding a strategy manager and the install-day count.
/// </summary>
public sealed class StrategyFixture : IDisposable
{
    public const int OrdinaryFaces = 62;

    // Plain strategy rules: no engine host runs.
    public readonly GameTestHost GameHost = new(engine: false);
    public readonly LogCapture Log = new();
    public readonly FakeTextSource Files = new();
    public readonly StoreDataControl Store = new();
    public readonly StrategyManager Strategies = new();
    public readonly CommonDataManager Common = new() { InstallDays = 30 };
    public readonly Dictionary<int, BlockSpriteConfig> Faces = FaceTable();

    public StrategyFixture(int seed = 11)
    {
        CoreSeams.Install();
        TextResources.Source = Files;
        ConfigDataUtil.CurrentGroupId = static () => "m1";
        var rng = new Random(seed);
        ListExtension.CreateRandom = () => new Random(rng.Next());
        BlockSpriteConfig.TableSource = () => Faces;
        BlockSpriteConfig.Reload();
        GameHost.UseHub(new GameModuleManager { StrategyManager = Strategies, CommonDataManager = Common });
    }

    public void Dispose()
    {
        Log.Dispose();
        GameHost.Dispose();
    }

    /// <summary>Card ids 0-61 in family blocks; image = 1000 + card id; card 5 also shows 2005; new cards 70 and 71.</summary>
    public static Dictionary<int, BlockSpriteConfig> FaceTable()
    {
        var table = new Dictionary<int, BlockSpriteConfig>();
        var id = 1;
        void Add(int card, CardType type, int image, int isNew = 0) =>
            table[id] = new BlockSpriteConfig { ID = id++, CardFace = "f" + image, ResourceId = image, CardId = card, CardType = type, IsNewCard = isNew };
        for (var card = 0; card < OrdinaryFaces; card++) Add(card, TypeOf(card), 1000 + card);
        Add(5, CardType.Bamboos, 2005);
        Add(70, CardType.Fruit, 1070, 1);
        Add(71, CardType.Animal, 1071, 1);
        return table;
    }

    public static CardType TypeOf(int card) => card switch
    {
        < 9 => CardType.Bamboos,
        < 18 => CardType.Characters,
        < 27 => CardType.Dots,
        < 31 => CardType.Wind,
        < 34 => CardType.Wrigley,
        < 38 => CardType.Flower,
        < 42 => CardType.Season,
        < 46 => CardType.Fruit,
        < 52 => CardType.Animal,
        < 58 => CardType.Constellation,
        < 62 => CardType.ExtraFlower,
        70 => CardType.Fruit,
        71 => CardType.Animal,
        _ => CardType.Unknown,
    };

    /// <summary>The family of the face showing this image.</summary>
    public CardType FamilyOf(int image) => Faces.Values.First(r => r.ResourceId == image).CardType;

    public int FaceOf(int image) => Faces.Values.First(r => r.ResourceId == image).CardId;

    /// <summary>A scrambled table in the group folder, as the content packer writes it.</summary>
    public void GroupTable(string name, string json) =>
        Files.Files[ConfigDataUtil.GetFilePath(name, "", true)] = EncryptUtils.Encrypt(json, ContentKeySettings.ResourceTextKey);

    public void PlainTable(string name, string json) =>
        Files.Files[ConfigDataUtil.GetFilePath(name, "", false)] = EncryptUtils.Encrypt(json, ContentKeySettings.ResourceTextKey);

    /// <summary>A board of `distinct` card ids, `copies` tiles each, in shuffled order; card ids start at 100.</summary>
    public static LevelPlayData Board(int distinct, int seed, int level = 20, int copies = 2, int specialType = 0)
    {
        var rng = new Random(seed);
        var tiles = new List<BlockData>();
        for (var c = 0; c < distinct; c++)
            for (var k = 0; k < copies; k++) tiles.Add(new BlockData { CardId = 100 + c });
        tiles.Shuffle(rng);
        return new LevelPlayData
        {
            BlockDataList = tiles, GameMode = GameMode.Normal, GameType = GameType.Normal, Level = level,
            SpecialLevelType = specialType,
        };
    }

    /// <summary>Layout card ids in order of first appearance, with the image each shows.</summary>
    public static List<(int CardId, int Image)> FirstAppearance(LevelPlayData data)
    {
        var seen = new List<(int, int)>();
        foreach (var t in data.BlockDataList!)
            if (!seen.Exists(s => s.Item1 == t.CardId)) seen.Add((t.CardId, t.ResourceId));
        return seen;
    }

    public bool Logged(LogType type, params string[] words) =>
        Log.Lines.Any(l => l.Type == type && words.All(w => l.Message.Contains(w)));
}
