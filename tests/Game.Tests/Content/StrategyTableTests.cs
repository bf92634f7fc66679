/*
 * Reads the strategy tables of each shipped group and checks that their rows build, agree with
 * each other and point at data that exists. A test first stores a group through
 * ShippedStrategyContent, because the table lookup takes no group argument, then reads tables as
 * raw JSON or through the game's readers. The family list pairs each table with its reader and
 * factory so that one loop covers them. Factories and managers can report trouble only in the log,
 * so several tests end by checking the captured lines.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Core.Config;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>The shipped strategy tables of both groups, read and built through the game's own loaders and factories.</summary>
public sealed class StrategyTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each starts with its own
    /// fixture. The constructor sets the content path, which must happen before a table is read.
    /// </summary>
    private readonly ShippedStrategyContent _c = new();

    public void Dispose() => _c.Dispose();

    public static TheoryData<string> Groups => new(ShippedStrategyContent.Groups);

    /// <summary>Each family table, its game reader, and its factory building one row.</summary>
    private static readonly (string Table, Func<string, System.Collections.IDictionary?> Read, Func<int, StoreDataControl, StrategyManager, object> Build)[] _families =
    [
        ("LayerStrategy", t => LayerStrategyData.ReadTable(t), (id, s, m) => LayerStrategyFactory.Create(id, s)),
        ("QuestionInfoStrategy", t => QuestionInfoStrategyData.ReadTable(t), (id, s, m) => QuestionInfoStrategyFactory.Create(id, s, "")),
        ("SpecialLevelStrategy", t => SpecialLevelStrategyData.ReadTable(t), (id, s, m) => SpecialLevelStrategyFactory.Create(id, s.GamePlayData)),
        ("DesignQuestionStrategy", t => SpecificLayerLevelStrategyData.ReadTable(t), (id, s, m) => SpecificLayerLevelFactory.Create(id, s.GamePlayData, m)),
        ("RewardQuestionStrategy", t => RewardLayerLevelStrategyData.ReadTable(t), (id, s, m) => RewardLayerLevelFactory.Create(id, s.GamePlayData, m)),
        ("QuestionLayerStrategy", t => QuestionLayerStrategyData.ReadTable(t), (id, s, m) => QuestionLayerStrategyFactory.Create(id, s)),
        ("NormalStrategy", t => NormalStrategyData.ReadTable(t), (id, s, m) => NormalStrategyFactory.Create(id, s.GamePlayData)),
        ("NormalModeStrategy", t => NormalModeStrategyData.ReadTable(t), (id, s, m) => NormalModeStrategyFactory.Create(id, s.GamePlayData, s.TravelStoreData, true)),
        ("NormalBackStrategy", t => NormalBackStrategyData.ReadTable(t), (id, s, m) => NormalBackStrategyFactory.Create(id, s.GamePlayData)),
        ("BlockDisplayStrategy", t => BlockDisplayStrategyData.ReadTable(t), (id, s, m) => BlockDisplayStrategyFactory.Create(id, s)),
        ("BlockMaterialStrategy", t => BlockMaterialStrategyData.ReadTable(t), (id, s, m) => BlockMaterialStrategyFactory.Create(id, s)),
        ("BlockBackStrategy", t => BlockBackStrategyData.ReadTable(t), (id, s, m) => BlockBackStrategyFactory.Create(id, s)),
    ];

    /// <summary>
    /// Stores the group with its default row as the strategy id. Group also clears the config
    /// cache, so configs cached for an earlier group are not reused.
    /// </summary>
    private void UseGroup(string group) => _c.Group(group, StrategyManager.DefaultRowId(group));

    /// <summary>
    /// Call UseGroup first. A missing table arrives as empty text and an unreadable one as null,
    /// and each gets its own failure message.
    /// </summary>
    private static System.Collections.IDictionary Rows(string table, Func<string, System.Collections.IDictionary?> read)
    {
        var text = ShippedStrategyContent.GroupTable(table);
        Assert.False(text.Length == 0, table + " is not packed");
        return read(text) ?? throw new Xunit.Sdk.XunitException(table + " does not read");
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryRowOfEveryFamily_BuildsThroughItsFactory_WithNoErrorLine(string group)
    {
        UseGroup(group);
        var store = new StoreDataControl();
        var manager = new StrategyManager();
        _c.Store.GameHost.UseHub(new GameModuleManager { StrategyManager = manager });
        foreach (var (table, read, build) in _families)
        {
            var rows = Rows(table, read);
            // An empty table would skip the loop below and pass unnoticed.
            Assert.True(rows.Count > 0, table);
            foreach (int id in rows.Keys)
            {
                var row = rows[id]!;
                // The key a row is stored under must equal its own ID. Reflection is used because
                // the row types differ from family to family.
                Assert.Equal(id, (int)row.GetType().GetProperty("ID")!.GetValue(row)!);
                Assert.NotNull(build(id, store, manager));
            }
        }
        Assert.Empty(_c.Errors);
        // Errors holds only error and exception lines, so warnings that contain this text ("no
        // id") need their own check.
        Assert.DoesNotContain(_c.Log.Sink.Of(LogType.Warning), w => w.Contains("没有id", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void RowZero_EqualsRowOne_InEveryFamilyThatHasRowOne(string group)
    {
        UseGroup(group);
        foreach (var (table, _, _) in _families)
        {
            // Parsed as plain JSON rather than through the game reader, so fields the reader might
            // ignore are compared too.
            var rows = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, JsonElement>>>(ShippedStrategyContent.GroupTable(table))!;
            Assert.True(rows.ContainsKey("0"), table + " has no row 0");
            // A table without row 1 is checked only for having row 0.
            if (!rows.TryGetValue("1", out var one)) continue;
            // Joins the raw text of each field except ID, so field order and spelling count: 1 and
            // 1.0 differ.
            string Body(Dictionary<string, JsonElement> r) => string.Join(";", r.Where(p => p.Key != "ID").Select(p => p.Key + "=" + p.Value.GetRawText()));
            Assert.Equal(Body(one), Body(rows["0"]));
        }
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryStrategyConfigCell_ResolvesForEveryBucketOfItsTags_ToARowOfItsTable(string group)
    {
        // Expected LayerStrategy value for each strategy id, indexed by b below. For the default
        // row, b = 1 (bucket "1") gives 2 and b = 3 (bucket "3") gives 1; the second row gives 2
        // whatever the tag.
        var expectedLayer = new Dictionary<int, int[]>
        {
            // unset, then the four buckets fastest first
            [StrategyManager.DefaultRowId(group)] = [1, 2, 2, 1, 1],
            [StrategyManager.DefaultRowId(group) + 1] = [2, 2, 2, 2, 2],
        };
        foreach (var sid in ShippedStrategyContent.RowsOf(group))
        {
            _c.Group(group, sid);
            // Tags is shared by both passes, so without this reset the second strategy id would
            // start with bucket "4" left by the first.
            _c.Tags.Stored = string.Empty;
            var manager = _c.NewManager(new StoreDataControl());
            // Confirms the manager took up the stored id, since the expectations below are looked
            // up by sid.
            Assert.Equal(sid, manager.strategyId);
            string[] states = ["", .. Tag3.Buckets];
            for (var b = 0; b < states.Length; b++)
            {
                // Index 0 is the unset tag, tested as Init left it; later indexes raise the change
                // event on the live manager.
                if (b > 0) _c.Tags.Set(states[b]);
                foreach (var name in StrategyName.TableNames)
                {
                    var value = manager.GetStrategyValue(name);
                    // This name is expected to give 0 and is not looked up in a table.
                    if (name == StrategyName.LocalABStrategy)
                    {
                        Assert.Equal(0, value);
                        continue;
                    }
                    // JSON object keys are strings, so the value is turned into text to find its
                    // row. TableOf covers the names whose table is called something else.
                    var rows = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(ShippedStrategyContent.GroupTable(ShippedStrategyContent.TableOf(name)))!;
                    Assert.True(rows.ContainsKey(value.ToString(System.Globalization.CultureInfo.InvariantCulture)), $"{group} {sid} {name}: no row {value}");
                }
                // For the default row, bucket "2" must give value 2 and LayerStrategy8, then
                // bucket "3" value 1 and LayerStrategy7.
                Assert.Equal(expectedLayer[sid][b], manager.GetStrategyValue(StrategyName.LayerStrategy));
                // a tag change rebuilds the families: the layer class follows the bucket
                Assert.Equal(expectedLayer[sid][b] == 2 ? typeof(LayerStrategy8) : typeof(LayerStrategy7), manager.LayerStrategy!.GetType());
            }
            // The next pass creates another manager on the same Tags, so this one is cleared
            // first.
            manager.Clear();
        }
        Assert.Empty(_c.Errors);
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void GroupItems_AreTwoUsableV3Rows_ThatTheStrategyTableHolds(string group)
    {
        // The path names the group, so this load comes before UseGroup; CheckStrategyID below gets
        // only an id and needs the group stored.
        var items = ResourceManager.LoadConfig<List<JsonElement>>(ConfigDataUtil.GetFilePath(StrategyGroupManager.GroupConfigName, "/" + group, false), true)!;
        var parsed = items.Select(e => { var i = new StrategyItemData(); i.Init(e.GetRawText()); return i; }).ToList();

        // Compared as a sequence, so the default row must come first.
        Assert.Equal(ShippedStrategyContent.RowsOf(group).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), parsed.Select(i => i.sid));
        Assert.All(parsed, i => Assert.Equal(LvVersion.v3, i.version));
        Assert.All(parsed, i => Assert.True(i.CanUse()));
        UseGroup(group);
        Assert.All(parsed, i => Assert.True(StrategyManager.CheckStrategyID(i.sid)));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryNormalRow_HasNoSuperHardStage_AndBothHardShareTextsOn(string group)
    {
        UseGroup(group);
        var rows = NormalStrategyData.ReadTable(ShippedStrategyContent.GroupTable("NormalStrategy"))!;
        // One tuple per row, so a failure shows the three values together.
        Assert.All(rows.Values, r => Assert.Equal((0, true, true), (r.SuperHardStageType, r.NewHardUserInfo, r.ReStartHardUserInfo)));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryMaterialBackAndPattern_ASchedulesNames_HasItsRowInTheShippedGlobalConfig(string group)
    {
        UseGroup(group);
        var manager = new GameManager();
        manager.Init();
        // Available only after Init.
        var config = manager.mGlobalGameConfig_!;
        // Collects each distinct type named in the schedules. Types of 0 or less are dropped and
        // so never looked up.
        var materials = BlockMaterialStrategyData.ReadTable(ShippedStrategyContent.GroupTable("BlockMaterialStrategy"))!.Values
            .SelectMany(r => LevelSchedule.Parse(r.Params, out _)).Select(e => e.Type).Where(t => t > 0).Distinct().ToList();
        var backRows = BlockBackStrategyData.ReadTable(ShippedStrategyContent.GroupTable("BlockBackStrategy"))!.Values.ToList();
        var backs = backRows.SelectMany(r => LevelSchedule.Parse(r.Params, out _)).Select(e => e.Type).Where(t => t > 0).Distinct().ToList();
        // Params2 may be empty, and such rows are left out before parsing.
        var patterns = backRows.Where(r => r.Params2.Length > 0).SelectMany(r => LevelSchedule.Parse(r.Params2, out _))
            .Select(e => e.Type).Where(t => t > 0).Distinct().ToList();

        // Assert.All passes on an empty list, so these three checks keep the lookups below from
        // proving nothing.
        Assert.NotEmpty(materials);
        Assert.NotEmpty(backs);
        Assert.NotEmpty(patterns);
        Assert.All(materials, id => Assert.NotNull(config.BlockMaterialConfig.GetBlockMaterialData(id)));
        // Reads ThemeColor from the material row, so it relies on the line above having shown that
        // the row exists.
        Assert.All(materials, id => Assert.NotNull(config.BlockMaterialConfig.GetThemeColorData(config.BlockMaterialConfig.GetBlockMaterialData(id)!.ThemeColor)));
        Assert.All(backs, id => Assert.NotNull(config.BlockBackConfig.GetBlockBackData(id)));
        Assert.All(patterns, id => Assert.NotNull(config.BlockBackConfig.GetBlockBackPatternData(id)));
    }

    [Fact]
    public void FaceOrderIds_AndTheReserveFaces_AreNonNewFacesOfTheShippedFaceTable()
    {
        var faces = ConfigContainer.GetData<BlockSpriteConfig>()!.Values.Where(r => r.IsNewCard == 0).Select(r => r.CardId).ToHashSet();
        foreach (var sortId in new[] { 0, 1 })
        {
            var order = BlockDisplayStrategy.GetSortDict(sortId);
            Assert.Equal(3, order.Count);
            var ids = order.Values.SelectMany(v => v).ToList();
            // No face may appear twice, neither within one of the three lists nor across them.
            Assert.Equal(ids.Count, ids.Distinct().Count());
            // 35 and 36 are added after the duplicate check, so they only have to be in the face
            // table.
            Assert.All(ids.Concat([35, 36]), id => Assert.Contains(id, faces));
        }
        // Counts distinct card ids, as faces is a set.
        Assert.Equal(62, faces.Count);
        Assert.Empty(_c.Errors);
    }
}
