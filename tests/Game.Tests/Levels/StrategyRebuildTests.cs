using Game.Core.Messaging;
using Game.Levels;

namespace Game.Tests.Levels;

/// <summary>One change of a tag that one cell listens to rebuilds the families once, however the manager got there.</summary>
public sealed class StrategyRebuildTests : IDisposable
{
    private const int DefaultRow = StrategyManager.DefaultStrategyIdM1;
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    public enum Setup { Init, InitTwice, Reset, ResetByBus, ClearThenInit }

    public static TheoryData<Setup, string, int> Setups()
    {
        var data = new TheoryData<Setup, string, int>();
        foreach (var setup in Enum.GetValues<Setup>())
        {
            // The player's row is the default row itself: that row is read once and its cell listens once.
            data.Add(setup, DefaultRow.ToString(System.Globalization.CultureInfo.InvariantCulture), 4);
            // The player's own row holds the tagged cell; the default row's cell is plain.
            data.Add(setup, "77", 6);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void OneTagChange_RebuildsEveryFamilyOnce_WithTheNewValue(Setup setup, string strategyId, int layer)
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", strategyId, LvVersion.v3);
        var defaultCell = strategyId == "77" ? "1" : "9?;3-4";
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"LayerStrategy\":\"" + defaultCell + "\"},\"77\":{\"LayerStrategy\":\"9?;5-6\"}}");
        var manager = _f.NewManager();
        manager.Init();
        switch (setup)
        {
            case Setup.InitTwice: manager.Init(); break; // the tester switch and the debug manager do this
            case Setup.Reset: manager.Reset(); break;
            case Setup.ResetByBus: MessageHandler.Dispatch(MessageType.OnUserMediaSourceUpdate); break;
            case Setup.ClearThenInit: manager.Clear(); manager.Init(); break;
        }
        var told = 0;
        manager.AddOnStrategyChange(() => told++);
        _f.Builds.Clear();

        _f.Tags.Set("pay", "x");

        Assert.Equal(12, _f.Builds.Count);
        Assert.Equal(12, _f.Builds.Select(b => b.Family).Distinct().Count());
        Assert.Equal(layer, _f.LastId(StrategyName.LayerStrategy));
        Assert.Equal(1, told);
    }

    [Theory]
    [InlineData("9?;3-4")]
    [InlineData("7*9?;1-2-3-4")]
    [InlineData("5")] // a plain reading listens to nothing, so the old listener must go as well
    public void ACellReadAgain_ListensOnlyAsItsLastReadingSays(string secondCell)
    {
        var cell = new StrategyCombineTagData();
        var dispatches = 0;
        MessageHandler.Add(MessageType.OnTagValueUpdate, (string _) => dispatches++);

        cell.ParseSingleData(StrategyName.LayerStrategy, "9?;3-4", _f.Tags);
        cell.ParseSingleData(StrategyName.LayerStrategy, secondCell, _f.Tags);
        _f.Tags.Set("pay", "x");

        Assert.Equal(secondCell.Contains('9') ? 1 : 0, dispatches);
    }
}
