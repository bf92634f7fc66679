/*
 * Tests the switches of the normal strategy and the player share shown on hard levels. Make stores
 * one row under id 3 and creates the strategy from it, and ShareOf turns the displayed text back
 * into a number. GetHardUserInfo also writes to the level data it is given, so repeated calls with
 * the same object are part of what is tested.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>The normal strategy's switches and the hard-level player shares.</summary>
public class NormalStrategyTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The key is always 3, so the row passed in should carry ID 3 as well.
    /// </summary>
    private INormalStrategy Make(string row)
    {
        _f.GroupTable("NormalStrategy", "{\"3\":" + row + "}");
        return NormalStrategyFactory.Create(3, _f.Store.GamePlayData);
    }

    /// <summary>
    /// The anchors demand that the whole text is one coloured percentage with exactly one decimal,
    /// such as 63.4%.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex _share = new(@"^<color=#fdde0f>(\d+\.\d)%</color>$");

    private static float ShareOf(string text)
    {
        var m = _share.Match(text);
        // Passing the text as the message shows what was returned when the pattern fails.
        Assert.True(m.Success, text);
        return float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Switches_AreTheRowsValues_AndAnyStageTypeAboveZeroMakesEveryStageSuperHard()
    {
        // SuperHardStageType 2 is returned unchanged as the question type and also makes
        // IsSuperHardStage true. GetMinGridArea is expected to answer (0, 0) even with "3,4" in
        // the row.
        var s = Make("{\"ID\":3,\"IsAACanMove\":true,\"SuperHardStageType\":2,\"IsExtremeBlurCard\":true,\"QuestionMarkType\":1,\"MinGridArea\":\"3,4\"}");
        Assert.Equal((true, true, 2, true, 1, (0, 0)),
            (s.IsAACanMove(), s.IsSuperHardStage(), s.GetSuperHardQuestionType(), s.IsExtremeBlurCard(), s.QuestionMarkType(), s.GetMinGridArea()));
        Assert.True(_f.Logged(LogType.Log, "NormalStrategyFactory.Create, id=3", "path=NormalStrategy"));
    }

    [Fact]
    public void MissingRowAndSdkAbMode_GiveTheDefaultRow_Logged()
    {
        var s = NormalStrategyFactory.Create(9, _f.Store.GamePlayData);
        Assert.Equal((false, false, 0), (s.IsAACanMove(), s.IsSuperHardStage(), s.QuestionMarkType()));
        Assert.True(_f.Logged(LogType.Log, "没有id=9的配置"));

        // Row 3 would switch super hard on. The flag is set before the second Create, which then
        // ignores that row and uses the default one.
        Make("{\"ID\":3,\"SuperHardStageType\":1}");
        _f.Strategies.useSDKAB = true;
        Assert.False(NormalStrategyFactory.Create(3, _f.Store.GamePlayData).IsSuperHardStage());
    }

    [Fact]
    public void HardLevel_NewShareIs50To70_AndStaysWithTheSavedLevel()
    {
        var s = Make("{\"ID\":3,\"NewHardUserInfo\":true}");
        // The share is drawn on the first call and kept in HardStartPlayerPercent, so the second
        // call repeats it. The stored value already has one decimal, otherwise it would differ
        // from the parsed text.
        var level = new LevelPlayData { Difficult = 1 };
        var first = ShareOf(s.GetHardUserInfo(level));
        Assert.InRange(first, 50f, 69.9f);
        Assert.Equal(first, ShareOf(s.GetHardUserInfo(level)));
        Assert.Equal(first, level.HardStartPlayerPercent);
    }

    [Fact]
    public void HardLevel_RestartShareIs70To90_ShownOnceAndNotAfterASecondRestart()
    {
        var s = Make("{\"ID\":3,\"ReStartHardUserInfo\":true}");
        // One restart shows the share on the first call, and the same object then gives the empty
        // string. Two restarts give it at once, even with new level data.
        var level = new LevelPlayData { Difficult = 1, RestartCount = 1 };
        Assert.InRange(ShareOf(s.GetHardUserInfo(level)), 70f, 89.9f);
        Assert.Equal("", s.GetHardUserInfo(level));
        Assert.Equal("", s.GetHardUserInfo(new LevelPlayData { Difficult = 1, RestartCount = 2 }));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void NotHardLevels_OrSwitchedOffTexts_GiveTheEmptyString(int difficult, int restarts)
    {
        // Both texts are on, so Difficult 0, 2 or 3 is what empties the answer. The second half
        // turns this round: Difficult is 1 and the row has no text switched on.
        var on = Make("{\"ID\":3,\"NewHardUserInfo\":true,\"ReStartHardUserInfo\":true}");
        Assert.Equal("", on.GetHardUserInfo(new LevelPlayData { Difficult = difficult, RestartCount = restarts }));
        var off = Make("{\"ID\":3}");
        Assert.Equal("", off.GetHardUserInfo(new LevelPlayData { Difficult = 1, RestartCount = restarts }));
    }
}
