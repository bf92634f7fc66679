using Game.Board.Model;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.UI;

namespace Game.Tests.State;

public sealed class SurpriseBoxTests : IDisposable
{
    private readonly QuestFixture _f = new();

    public void Dispose() => _f.Dispose();

    private SurpriseBoxManager Box(SurpriseBoxConfig? config)
    {
        var box = SurpriseBoxManager.Create(_f.Store);
        box.ConfigSource = () => new FixedRemote(config);
        box.RefreshConfig();
        return box;
    }

    private static LevelPlayData Won(int level, LevelTaskType task = LevelTaskType.None) =>
        new() { GameMode = GameMode.Normal, Level = level, LevelTaskType = task };

    private List<int> OpenLevels(SurpriseBoxManager box, int from, int to)
    {
        var opened = new List<int>();
        for (var level = from; level <= to; level++)
        {
            _f.Ui.CloseWindowByName(nameof(UI_SurpriseBox), true, 0f);
            if (box.TryPopSurpriseBox(Won(level))) opened.Add(level);
        }
        return opened;
    }

    [Fact]
    public void FixedInterval_OpensEveryFifthLevelFromAFreshStore()
    {
        var box = Box(new SurpriseBoxConfig(0, "2,1", "", 0, 4));

        Assert.Equal([5, 10, 15], OpenLevels(box, 1, 15));
        Assert.Equal(15, _f.Store.SurpriseBoxStoreData.lastOpenLevel);
    }

    [Fact]
    public void GrowingChance_ReachesCertaintyByTheTenthTry_AndResetsOnASuccess()
    {
        StateRandom.Global = new AlwaysHigh();
        var box = Box(new SurpriseBoxConfig(1, "", "", 10, 0));

        var opened = OpenLevels(box, 1, 10);

        Assert.Equal([10], opened);
        Assert.Equal(0f, _f.Store.SurpriseBoxStoreData.curProbability);
        Assert.False(box.TryPopSurpriseBox(Won(11)));
        Assert.Equal(0.1f, _f.Store.SurpriseBoxStoreData.curProbability, 5);
    }

    [Fact]
    public void NoProbability_NeverAddsChance()
    {
        StateRandom.Global = new AlwaysHigh();
        var box = Box(new SurpriseBoxConfig(1, "", "", 0, 0));

        Assert.Empty(OpenLevels(box, 1, 30));
        Assert.Equal(0f, _f.Store.SurpriseBoxStoreData.curProbability);
    }

    [Fact]
    public void StepCardRule_OpensOnMultiStepLevelsOnly_AndStoresNothing()
    {
        var box = Box(new SurpriseBoxConfig(2, "1,2", "", 0, 0));

        Assert.False(box.TryPopSurpriseBox(Won(4)));
        Assert.True(box.TryPopSurpriseBox(Won(5, LevelTaskType.MultiStepBlock)));
        Assert.Equal(0, _f.Store.SurpriseBoxStoreData.lastOpenLevel);
        var window = _f.Ui.GetWindow<UI_SurpriseBox>()!;
        Assert.Equal(GamePropType.eMatchRecycleProp, window.propDatas!.Single().Type);
    }

    [Theory]
    [InlineData("3,20", 2, false)]
    [InlineData("3,20", 3, true)]
    [InlineData("3,20", 20, true)]
    [InlineData("3,20", 21, false)]
    [InlineData("3", 500, true)] // no end
    [InlineData(",20", 19, false)] // empty parts dropped: 20 is the start
    [InlineData(",20", 20, true)]
    public void Range_LimitsTheLevels(string range, int level, bool allowed)
    {
        var box = Box(new SurpriseBoxConfig(0, "", range, 0, -1));

        Assert.Equal(allowed, box.TryPopSurpriseBox(Won(level)));
    }

    [Fact]
    public void Reward_KeepsWellFormedPairs_KindTwoIsTheShuffle()
    {
        var config = new SurpriseBoxConfig(0, "2,1;1,2;x,3;4", "", 0, 0);

        Assert.Equal(
            [(GamePropType.eMatchShuffleProp, 1), (GamePropType.eMatchRecycleProp, 2)],
            config.propData!.Select(p => (p.Type, p.Count)));
        Assert.Null(new SurpriseBoxConfig(0, "", "", 0, 0).propData);
    }

    [Fact]
    public void NoRemoteRule_NeverOpens()
    {
        var box = Box(null);

        Assert.False(box.TryPopSurpriseBox(Won(50)));
        Assert.False(box.TryPopSurpriseBox(null));
    }

    private sealed class FixedRemote(SurpriseBoxConfig? config) : SDKConfigManager
    {
        public override SurpriseBoxConfig? GetSurpriseBoxConfig() => config;
    }

    /// <summary>Draws just under 1, so only a chance of 1 opens the box.</summary>
    private sealed class AlwaysHigh : Random
    {
        public override int Next() => int.MaxValue - 3;
    }
}
