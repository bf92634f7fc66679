/*
 * Checks strategies that pick a question folder by weight or take a fixed one, by starting each
 * through a shared QuestionFixture with a folder tag and a parameter string and reading the
 * QuestionInfo it returns. The fixture holds the play level and the layer values the strategies
 * read, so a test sets those first and queries afterwards. xUnit creates a new class instance for
 * each test case, so no level or layer set by one case reaches another.
 */
using Game.Board.Model;
using Game.Levels;
using Game.Strategies;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The weighted-folder and default-based strategies.</summary>
public class FolderQuestionStrategyTests : IDisposable
{
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The query takes only the game type, so the level has to reach the strategy through the
    /// fixture's play data before the call.
    /// </summary>
    private QuestionInfo At(IQuestionInfoStrategy strategy, int level)
    {
        _f.Play.Level = level;
        return strategy.GetNextQuestionInfo(GameType.Normal);
    }

    [Fact]
    public void Strategy27_FoldersByWeightWithTheirOwnTileLayers()
    {
        // Weights pair with folders by position: A gets 30 and B gets 70. A carries its own tile
        // layer 3, while B has none and falls back to the fixture's 6, which is set after the
        // start and so must be read at query time.
        var strategy = _f.Start(new QuestionStrategy27(), "A_3;B", "10;30:70");
        _f.Layers.Tile = 6;
        var answers = Enumerable.Range(0, 1000).Select(_ => At(strategy, 7)).ToList();
        // 300 of 1000 draws are expected for A; the band is about four standard deviations wide on
        // each side, so chance rarely fails it.
        Assert.InRange(answers.Count(i => i.QuestionDir == "A"), 240, 360);
        Assert.All(answers, i => Assert.Equal(i.QuestionDir == "A" ? 3 : 6, i.Layer1));
        Assert.True(At(strategy, 20).IsHard);
        Assert.False(At(strategy, 25).IsHard);
    }

    [Fact]
    public void Strategy27_AllWeightsZeroTakeTheFirstFolder()
    {
        var strategy = _f.Start(new QuestionStrategy27(), "A;B", "10;0:0");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("A", At(strategy, 1).QuestionDir));
    }

    [Fact]
    public void Strategy27_RowErrors()
    {
        // A repeated folder is refused at the start, but a surplus weight shows only on a query:
        // 0:5 puts all the weight on a second position that the one-folder list lacks.
        Assert.Throws<ArgumentException>(() => _f.Start(new QuestionStrategy27(), "A_1;A_2", "10;1:1"));
        var tooManyWeights = _f.Start(new QuestionStrategy27(), "A", "10;0:5");
        Assert.Throws<ArgumentOutOfRangeException>(() => At(tooManyWeights, 1));
        // Folders beyond the weights are never chosen.
        var fewWeights = _f.Start(new QuestionStrategy27(), "A;B", "10;5");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("A", At(fewWeights, 1).QuestionDir));
    }

    [Fact]
    public void Strategy54_SeededOrderBank()
    {
        var info = At(_f.Start(new QuestionStrategy54(), "A", "10;1"), 1);
        Assert.True(info.IsForceNotRandom && info.IsDynamicRandomType2);
        Assert.False(info.IsRandom());
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(35, true)]
    [InlineData(50, true)]
    [InlineData(5, false)]
    [InlineData(21, false)]
    public void Strategy56_SuperHardEveryNthLevelFromTheStart(int level, bool superHard)
    {
        // Super-hard levels begin at 20 and recur every 15, giving 20, 35 and 50. Level 5 fits the
        // step but lies before the start.
        var strategy = _f.Start(new QuestionStrategy56(), "A", "10;1;15;20;Levels/Hard/sh");
        _f.Play.Level = level;
        Assert.Equal(superHard, strategy.IsNextSuperHard());
        Assert.Equal("Levels/Hard/sh", strategy.GetNextQuestionInfo(GameType.Normal).SuperHardQuestionPath);
    }

    [Fact]
    public void Strategy68_HardBankOfTheDrawnFolder()
    {
        var info = At(_f.Start(new QuestionStrategy68(), "A_2", "10;1"), 10);
        Assert.Equal((true, "A", 2, 2, "A"), (info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.Layer1, info.QuestionDir));
    }

    [Fact]
    public void Strategy55And40_FolderListsWithWeights()
    {
        // The zero weight on A makes the single draw certain to give B, so one query is enough.
        var info = At(_f.Start(new QuestionStrategy55(), "A:0,B:1", "10;4"), 10);
        Assert.Equal(("B", true, "B", 4, -1, true), (info.QuestionDir, info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer, info.IsHard));
        var forty = At(_f.Start(new QuestionStrategy40(), "A:1,B:0", "10"), 10);
        Assert.Equal(("A", true, true), (forty.QuestionDir, forty.IsForceNotRandom, forty.IsHard));
        Assert.ThrowsAny<Exception>(() => _f.Start(new QuestionStrategy40(), "", "10"));
    }

    [Fact]
    public void Strategy64_HardLevelsFromTheLayeredBankOfTheirOwnFolderAndLayers()
    {
        (_f.Layers.Tile, _f.Layers.Rate) = (4, 2);
        var info = At(_f.Start(new QuestionStrategy64(), "F", "10"), 10);
        Assert.Equal((true, true, "F", 4, 2), (info.IsHard, info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void Strategy39_ThirdLayerFromTheQuestionLayerStrategy(int layer3)
    {
        _f.QuestionLayers.Layer3 = layer3;
        var info = At(_f.Start(new QuestionStrategy39(), "F", "10"), 3);
        Assert.Equal((layer3, "F"), (info.Layer3, info.QuestionDir));
    }
}
