using ContentPacker;
using Engine.Storage;
using Game.Core.Assets;

namespace Game.Tests.Levels;

/// <summary>
/// Small bank files packed once into a temporary content folder, in both file forms. Questions are named by
/// their file and position ("q150_7"); a test points the game at the folder with <see cref="Use"/>.
/// </summary>
public sealed class BankFiles : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "bankfiles-" + Guid.NewGuid().ToString("N"));

    public BankFiles()
    {
        var source = Path.Combine(_temp, "src");
        Array("test/q150", 150, i => $"\"type3\":{i % 5}");
        Array("test/small", 3);
        Array("test/one", 1, _ => "\"difficult\":3");
        Array("test/plain1", 1);
        Write("test/empty", "[]");
        Write("test/conf_list", "{\"type\":\"list\",\"parameters\":" + Items("list", 2) + "}");
        Write("test/conf_desc", "{\"type\":\"description\",\"parameters\":{\"path\":\"Levels/Test/Q150\",\"list\":[5,2,5]}}");
        Write("test/conf_desc_bad", "{\"type\":\"description\",\"parameters\":{\"path\":\"Levels/test/small\",\"list\":[3,-1]}}");
        Write("test/conf_mix", "{\"type\":\"bank_list\",\"parameters\":[{\"type\":\"list\",\"parameters\":" + Items("mixlist", 2) +
            "},{\"type\":\"mapping\",\"parameters\":{\"path\":\"Levels/Test/Small\"}},{\"type\":\"stack\",\"parameters\":[1,2]}]}");
        Write("test/conf_unknown", "{\"type\":\"stack\",\"parameters\":{}}");
        Write("test/conf_map_self", "{\"type\":\"mapping\",\"parameters\":{\"path\":\"Levels/test/conf_map_self\"}}");
        // the banks the next-level choice names
        Array("game/game", 6);
        Array("game/all_hard_question", 4);
        Array("game/game_super_hard", 4);
        Array("strat/game2_3", 5);
        Array("strat/game2_3_4", 5);
        Array("strat/game2_100", 5);
        Array("strat/game3_1", 5);
        Array("strat/designgame1_2", 5);
        Array("strat/rewardgame1_1", 5);
        Array("other/game2_3", 5);
        Array("specialLevel/special_level_game_7", 4);
        Array("specialLevel/special_level_game_2", 4);
        Array("specialLevelGame1/game1_2", 4);
        Array("hardStageGame/hardgame5", 4);
        Array("strategyGame52/game6_5", 4);
        Array("super/first", 4);
        Array("super/second", 4);
        Assert.True(new Packer().Pack(source, Content));
        // a second folder with nothing but the shared hard bank
        source = Path.Combine(_temp, "src2");
        Array("game/all_hard_question", 4);
        Assert.True(new Packer().Pack(source, HardOnlyContent));

        void Array(string name, int count, Func<int, string>? extra = null) =>
            Write(name, Items(name.Split('/')[1], count, extra));

        void Write(string name, string text)
        {
            var file = Path.Combine(source, "Levels", name.ToLowerInvariant() + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    public string Content => Path.Combine(_temp, "content");
    public string HardOnlyContent => Path.Combine(_temp, "content2");

    /// <summary>A JSON array of count questions with ids "{name}_{i}" and a two-tile board.</summary>
    public static string Items(string name, int count, Func<int, string>? extra = null) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i =>
            $"{{\"id\":\"{name}_{i}\",\"question\":\"000,2:AA\"" + (extra == null ? "" : "," + extra(i)) + "}")) + "]";

    /// <summary>Points the level loader at a packed folder; the game test host's reset takes it back.</summary>
    public static void Point(string content)
    {
        AppPaths.ContentPath = content;
        TextResources.Source = new EngineTextResourceSource();
    }

    public void Dispose() => Directory.Delete(_temp, true);
}
