/*
 * Pins down the data side of the board: the character code of card ids, position ids, lead-in
 * times, tile flags, the saved form of a game and the parsing of layout strings. BoardModelTests
 * works on plain values and on games from the static BoardFixture.Layout, without starting play.
 * BoardLayoutTests also calls LevelPlayData.Create directly for bad layouts, because Layout throws
 * where Create returns null.
 */
using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Levels;

namespace Game.Tests.Board;

public class BoardModelTests
{
    /// <summary>
    /// Digits give 0 to 9, capitals 10 to 35 and small letters 36 to 61. '_' lies between 'Z' and
    /// 'a' in character order and gives -1, whereas a blank, which lies below '0', throws.
    /// </summary>
    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData('A', 10)]
    [InlineData('Z', 35)]
    [InlineData('a', 36)]
    [InlineData('z', 61)]
    [InlineData('_', -1)] // above '9' but not a letter
    public void TransformId_ReadsBase62(char c, int expected) => Assert.Equal(expected, PlayBoardDefine.TransformId(c));

    [Fact]
    public void TransformId_BelowZero_IsAFormatError() => Assert.Throws<FormatException>(() => PlayBoardDefine.TransformId(' '));

    /// <summary>
    /// Writing covers less than reading: 51 is 36 + 15 and gives 'p', but 'q' reads as 52 and 52 is
    /// written as '0', so that card does not survive a round trip.
    /// </summary>
    [Theory]
    [InlineData(5, '5')]
    [InlineData(35, 'Z')]
    [InlineData(51, 'p')]
    [InlineData(52, '0')] // 'q'-'z' are never produced
    public void TransformCardIdIntToChar_WritesBack(int value, char expected) =>
        Assert.Equal(expected, PlayBoardDefine.TransformCardIdIntToChar(value));

    [Fact]
    public void PositionId_RoundTrips()
    {
        var id = PlayBoardDefine.GetPositionId(3, 4, 2);
        // 2 * 10000 + 4 * 100 + 3: x and y take two decimal digits each, with the layer above
        // them.
        Assert.Equal(20403, id);
        Assert.Equal((3, 4, 2), (PlayBoardDefine.GetX(id), PlayBoardDefine.GetY(id), PlayBoardDefine.GetZ(id)));
        // Index 9 gives 9 * 14 and 9 * 20, while x index 10 and y index 12 give 0 instead of a
        // larger offset.
        Assert.Equal((126f, 180f, 0f, 0f), (PlayBoardDefine.GetXOffset(9), PlayBoardDefine.GetYOffset(9),
            PlayBoardDefine.GetXOffset(10), PlayBoardDefine.GetYOffset(12)));
    }

    /// <summary>
    /// The wait depends on all three inputs: AllCombo waits 1.5 s after HammerMatch but 0.8 s after
    /// Normal, and dragging cuts MatchQuestion from 3.2 s to 1 s. The timed tests in
    /// AutoCompleteTests count on these values.
    /// </summary>
    [Theory]
    [InlineData(MatchType.HammerMatch, false, AutoCompleteType.AllCombo, 1.5f)]
    [InlineData(MatchType.FireClear, false, AutoCompleteType.Unknown, 1.1f)]
    [InlineData(MatchType.Normal, false, AutoCompleteType.AllCombo, 0.8f)]
    [InlineData(MatchType.Normal, false, AutoCompleteType.BreakPuzzle, 1.4f)]
    [InlineData(MatchType.Normal, true, AutoCompleteType.MatchQuestion, 1.0f)]
    [InlineData(MatchType.Normal, false, AutoCompleteType.MatchQuestion, 3.2f)]
    [InlineData(MatchType.Normal, false, AutoCompleteType.JourneyLevelComplete, 0.2f)]
    [InlineData(MatchType.Normal, false, AutoCompleteType.LastStack, 0f)]
    public void AutoCompleteLeadIn_FollowsTheTable(MatchType match, bool drag, AutoCompleteType type, float seconds) =>
        Assert.Equal(seconds, PlayBoardDefine.GetMatchTypeAutoCompleteDelayTime(match, drag, type));

    [Fact]
    public void Tile_OriginAccessors_FallBackToCurrentValues()
    {
        var t = new BlockData(0, 9) { ResourceId = 44 };
        Assert.Equal((44, 9), (t.OriginResourceId, t.OriginCardId));
        t.OriginCardId = 7;
        // Once set, the origin no longer follows the card: it stays 7 when CardId becomes 12.
        t.CardId = 12;
        Assert.Equal(7, t.OriginCardId);
    }

    [Fact]
    public void Tile_FlagsTouchOnlyTheirOwnBit()
    {
        var t = new BlockData { SpecialType = (int)(SpecialCardType.AutoMatch | SpecialCardType.Firecrackers) };
        // SpecialType is a set of bits, so clearing the fire flag has to leave AutoMatch standing.
        t.IsFireCard = false;
        Assert.Equal((int)SpecialCardType.AutoMatch, t.SpecialType);
        // Back, TravelTheme and Score together still leave a tile normal; ice does not.
        Assert.True(new BlockData { SpecialType = (int)(SpecialCardType.Back | SpecialCardType.TravelTheme | SpecialCardType.Score) }.IsNormalCard);
        Assert.False(new BlockData { IsIceCard = true }.IsNormalCard);
    }

    [Fact]
    public void SavedRecord_UsesItsKeysAndReadsBackWithDefaults()
    {
        var data = BoardFixture.Layout("000,2:AA");
        data.ComboCount = 3;
        data.IsPuzzle = true;
        // Differs from the default of 1, so reading back 1 shows that the step was not saved.
        data.CurrentStep = 2;
        data.BlockDataList![0].ExtraScore = 2;
        var json = SaveJson.Serialize(data);
        // Some fields are saved under short keys, such as CC for ComboCount; after a key change,
        // existing saves would no longer supply that value. 1010 is the resource Layout gave the
        // first A, written as its origin although no origin was set.
        foreach (var key in new[] { "\"CC\":3", "\"IPZL\":true", "\"es\":2", "\"sType\":0", "\"OriginResourceId\":1010", "\"lbdl\":null" })
            Assert.Contains(key, json);
        Assert.DoesNotContain("CurrentStep", json);
        Assert.DoesNotContain("MatchList", json);

        // A null where a number belongs has to be read without an error.
        var back = SaveJson.Deserialize<LevelPlayData>(json.Replace("\"Score\":0", "\"Score\":null"), out var error);
        Assert.Null(error);
        Assert.NotNull(back);
        Assert.Equal((1, 1, 3, 2), (back!.CurrentStep, back.MaxStep, back.ComboCount, back.BlockDataList!.Count));
        Assert.Empty(back.MatchList);
        Assert.Equal(1010, back.BlockDataList[0].OriginResourceId);
        Assert.False(back.BlockDataList[0].CanMove); // until the free-tile pass runs
    }

    /// <summary>
    /// The pairs are the matched tiles halved and rounded down, and the combo has to reach that
    /// number: 8 tiles need 4, so 3 is too short.
    /// </summary>
    [Theory]
    [InlineData(8, 4, true)]
    [InlineData(8, 3, false)]
    [InlineData(7, 3, true)] // 7 matched tiles are 3 pairs
    [InlineData(0, 0, true)]
    public void IsAllCombo_LongestComboCoversTheMatchedPairs(int matched, int combo, bool expected)
    {
        var data = BoardFixture.Layout("000,2,4,6,8,A,C,E,G,I:AABBCCDDEE");
        for (var i = 0; i < matched; i++) data.BlockDataList![i].IsMatch = true;
        Assert.Equal(expected, data.IsAllCombo(combo));
    }

    [Fact]
    public void IsAllCombo_IgnoresUnlockTargets_AndAnEmptyBoardIsNever()
    {
        var data = BoardFixture.Layout("000,2,4,6:AABB");
        foreach (var t in data.BlockDataList!) t.IsMatch = true;
        data.BlockDataList[2].TaskType = LevelTaskType.UnlockTargetBlock;
        data.BlockDataList[3].TaskType = LevelTaskType.UnlockTargetBlock;
        // Four tiles are matched, but the two unlock targets do not count, which leaves one pair
        // for a combo of 1.
        Assert.True(data.IsAllCombo(1));
        Assert.False(new LevelPlayData { BlockDataList = new List<BlockData>() }.IsAllCombo(5));
    }
}

public class BoardLayoutTests
{
    [Fact]
    public void Example_GivesFiveTiles()
    {
        // "111" reads as layer 1, row 1, column 1 and gives 10101. That tile overlaps the four
        // below it, yet CanMove is true for all five, because parsing does not work out which
        // tiles are free.
        var data = BoardFixture.Layout("000,2.20,2;111:AAbb1");
        var tiles = data.BlockDataList!;
        Assert.Equal(new[] { 0, 2, 200, 202, 10101 }, tiles.Select(t => t.PositionId));
        Assert.Equal(new[] { 10, 10, 37, 37, 1 }, tiles.Select(t => t.CardId));
        Assert.All(tiles, t => Assert.True(t.XLength == 2 && t.YLength == 2 && t.JourneyTarget == -1 && t.CanMove));
    }

    [Theory]
    [InlineData("000:AB", 1)] // extra card ids are ignored
    [InlineData("020,12:AB", 2)] // only the first character of an x item counts
    [InlineData("000,2:ABC", 2)]
    [InlineData("000,2:AB:xyz", 2)] // a third part is ignored
    public void WellFormed_Parses(string layout, int tiles) => Assert.Equal(tiles, BoardFixture.Layout(layout).BlockDataList!.Count);

    [Theory]
    [InlineData("00:A")] // a row without an x item
    [InlineData("000,2:A")] // fewer card ids than tiles
    [InlineData("000,2")] // no card-id part
    [InlineData("000:#")] // card id below '0'
    [InlineData("000:_")] // card id above '9' that is no letter (-1): no tile could ever pair with it
    [InlineData("000,2:A{")] // card id past 'z'
    [InlineData("000,0:AA")] // the same position twice in a row
    [InlineData("000.00:AA")] // the same position from two rows of one layer
    [InlineData("000;000:AA")] // the same position from two layers both numbered 0
    [InlineData("00 :A")] // coordinate below '0'
    [InlineData("0_0:A")] // coordinate that is no digit
    [InlineData("000;;100:AB")] // an empty layer
    [InlineData("")]
    public void Malformed_LogsOneErrorAndGivesNoGame(string layout)
    {
        // Create reports a bad layout through the log and returns null, so the sink has to be
        // listening before the call.
        using var log = new MemoryLogSink();
        var data = LevelPlayData.Create(new Question { question = layout, id = "bad" }, GameMode.Normal, GameType.Normal, false);
        Assert.Null(data);
        var error = Assert.Single(log.Of(LogType.Error));
        Assert.Contains("bad", error);
        Assert.Contains("\"" + layout + "\"", error); // names the layout itself
    }
}
