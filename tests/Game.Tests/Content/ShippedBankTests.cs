/*
 * Cross-checks three sources: the level count table loaded by GameManager, the question banks as
 * they parse, and the bank paths built from the strategy tables. One test walks the count table
 * and opens each bank; the other goes from the strategy rows to the paths and then to both counts
 * and banks. Each ends by requiring that the shared content logged no error.
 */
using System.Globalization;
using Game.Core.Assets;
using Game.Levels;
using Game.State;
using Game.Strategies;

namespace Game.Tests.Content;

/// <summary>The packed banks against the level counts and against every bank path the shipped strategy rows can name.</summary>
public sealed class ShippedBankTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order before the constructor body, so the shipped content is set
    /// up before the game manager is created and initialised.
    /// </summary>
    private readonly ShippedStrategyContent _c = new();
    private readonly GameManager _game = new();

    public ShippedBankTests() => _game.Init();

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// A bank that parses to null counts as 0 questions, so the assertions report it with its name.
    /// </summary>
    private static int Questions(string path) =>
        QuestionCreator.ParseQuestionConfig(ResourceManager.LoadLevel(path), QuestionCreator.JsonSettings)?.Count ?? 0;

    private Dictionary<string, int> Counts => _game.mGameLevelCountConfig_!.mLevelConfigAllCount;

    [Fact]
    public void EveryLevelCount_EqualsItsPackedBanksQuestions()
    {
        foreach (var (name, count) in Counts)
        {
            // These two keys carry no folder: "dc" is found at "Levels/game/dc", while other keys
            // already contain theirs.
            var path = name is "dc" or "travel" ? "Levels/game/" + name : "Levels/" + name;
            Assert.True(count == Questions(path), $"{name}: counted {count}, packed {Questions(path)}");
        }
        Assert.Empty(_c.Errors);
    }

    public static TheoryData<string> Groups => new(ShippedStrategyContent.Groups);

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryBankPathTheShippedRowsCanName_IsPackedAndCounted(string group)
    {
        // Selected before any table is read, as the GroupTable calls below name no group.
        _c.Group(group, StrategyManager.DefaultRowId(group));
        // A set, because several rows and layers lead to the same bank and the count below is of
        // distinct paths.
        var paths = new SortedSet<string>(StringComparer.Ordinal) { QuestionDefine.HardQuestionConfig, QuestionDefine.SuperHardQuestionConfig };
        var layers = LayerStrategyData.ReadTable(ShippedStrategyContent.GroupTable("LayerStrategy"))!.Values.ToList();
        foreach (var row in QuestionInfoStrategyData.ReadTable(ShippedStrategyContent.GroupTable("QuestionInfoStrategy"))!.Values)
        {
            var dirs = row.QuestionDir.Split(';');
            foreach (var layer in layers)
                for (var t = Low(layer.TileLayer); t <= High(layer.TileLayer); t++)
                    for (var w = Low(layer.WinLayer); w <= High(layer.WinLayer); w++)
                        paths.Add(QuestionDefine.GetDynamicQuestionConfig(dirs[0], t, w, 0));
            // a layered hard bank: "interval;tile layer;win-rate layer" with the second folder
            var param = row.QuestionParam.Split(';');
            if (dirs.Length > 1 && param.Length >= 3)
                paths.Add(QuestionDefine.GetDynamicQuestionConfig(dirs[1], Low(param[1]), Low(param[2]), 0));
        }
        foreach (var row in SpecialLevelStrategyData.ReadTable(ShippedStrategyContent.GroupTable("SpecialLevelStrategy"))!.Values)
            foreach (var pair in row.Params.Split(','))
                paths.Add("Levels/SpecialLevel/special_level_game_" + pair.Split('-')[1]);
        foreach (var row in SpecificLayerLevelStrategyData.ReadTable(ShippedStrategyContent.GroupTable("DesignQuestionStrategy"))!.Values)
            paths.Add(QuestionDefine.GetDesignQuestionConfig(row.QuestionDir, Low(row.Layer, ','), High(row.Layer, ','), 0));
        foreach (var row in RewardLayerLevelStrategyData.ReadTable(ShippedStrategyContent.GroupTable("RewardQuestionStrategy"))!.Values)
            paths.Add(QuestionDefine.GetRewardQuestionConfig(row.QuestionDir, Low(row.Layer, ','), High(row.Layer, ',')));

        // In order: five tile layers by three win-rate layers, the layered hard bank, the two
        // fixed hard banks, four special types, one design bank and one reward bank, 24 in all. A
        // table change that adds or drops a bank has to change this sum.
        Assert.Equal(15 + 1 + 2 + 4 + 1 + 1, paths.Count);
        foreach (var path in paths)
        {
            var name = path["Levels/".Length..].ToLowerInvariant();
            Assert.True(Counts.TryGetValue(name, out var count), name + " is not counted");
            // The check for more than 0 matters because a bank that parses to null also gives 0
            // and would match a count of 0.
            Assert.True(count > 0 && Questions(path) == count, $"{path}: counted {count}, packed {Questions(path)}");
        }
        Assert.Empty(_c.Errors);
    }

    /// <summary>
    /// First number of a range: "1-5" gives 1 here and 5 from High, and a plain "3" gives 3 from
    /// both, so single values need no special case.
    /// </summary>
    private static int Low(string range, char separator = '-') => int.Parse(range.Split(separator)[0], CultureInfo.InvariantCulture);

    private static int High(string range, char separator = '-') => int.Parse(range.Split(separator)[^1], CultureInfo.InvariantCulture);
}
