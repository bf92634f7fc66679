/*
 * Checks that the row types of the mode, tile-back, material, card-back and normal strategies read
 * JSON strictly by field name. Most cases pass a bare value object to ReadRemoteValue and compare
 * the row with the given fields and the defaults. The fixture is needed for its log capture, since
 * a rejected value is reported there and returned as null.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Each row type reads a remote entry's "value" object by field name, strictly, with its defaults kept.</summary>
public class StrategyRowTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The document is left undisposed because the returned element still reads from it.
    /// </summary>
    private static JsonElement Value(string json) => JsonDocument.Parse(json).RootElement;

    [Fact]
    public void RemoteValues_ReadByFieldName_AbsentFieldsKeepTheirDefaults()
    {
        // Param is given as null and still reads "0": null counts as absent.
        var mode = NormalModeStrategyData.ReadRemoteValue(Value("{\"ID\":3,\"StrategyId\":8,\"Param\":null}"))!;
        Assert.Equal((3, 8, 3, true, 1f, "0"), (mode.ID, mode.StrategyId, mode.SkipTimes, mode.HasLockRate, mode.Random, mode.Param));

        var back = NormalBackStrategyData.ReadRemoteValue(Value("{\"StrategyId\":4,\"DynamicLayer\":\"1,2;3,4\",\"Random\":0.5}"))!;
        Assert.Equal((4, "1,2;3,4", 0.5f, ""), (back.StrategyId, back.DynamicLayer, back.Random, back.Params));

        var material = BlockMaterialStrategyData.ReadRemoteValue(Value("{\"StrategyId\":1,\"StartLevel\":9,\"Params\":\"7_1;0\"}"))!;
        Assert.Equal((1, 9, "7_1;0"), (material.StrategyId, material.StartLevel, material.Params));

        var cardBack = BlockBackStrategyData.ReadRemoteValue(Value("{\"StrategyId\":1,\"Params2\":\"9_1;1\"}"))!;
        Assert.Equal((1, "", "9_1;1"), (cardBack.StrategyId, cardBack.Params, cardBack.Params2));

        var normal = NormalStrategyData.ReadRemoteValue(Value("{\"SuperHardStageType\":3,\"IsAACanMove\":true}"))!;
        Assert.Equal((3, true, ""), (normal.SuperHardStageType, normal.IsAACanMove, normal.MinGridArea));
    }

    /// <summary>
    /// The cases are a number written as text, a value one above int.MaxValue, and a number where
    /// text belongs. One bad field rejects the whole row.
    /// </summary>
    [Theory]
    [InlineData("{\"StrategyId\":\"1\"}")]
    [InlineData("{\"StartLevel\":2147483648}")]
    [InlineData("{\"Params\":5}")]
    public void RemoteValues_WithNumbersOfTheWrongKind_AreLoggedAndGiveNothing(string json)
    {
        Assert.Null(BlockMaterialStrategyData.ReadRemoteValue(Value(json)));
        Assert.True(_f.Logged(LogType.Error, "BlockMaterialStrategy remote value is unreadable"));
    }

    [Fact]
    public void Tables_RoundTripThroughTheirOwnJson()
    {
        var row = new NormalBackStrategyData { ID = 2, StrategyId = 100, Params = "1_3", IsAddHard = true, Random = 0.25f };
        var table = NormalBackStrategyData.ReadTable("{\"2\":" + row.ToJson() + "}")!;
        // Comparing the JSON of both rows covers every field that ToJson writes, without listing
        // them.
        Assert.Equal(row.ToJson(), table[2].ToJson());
    }
}
