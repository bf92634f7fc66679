/*
 * Checks how ScorePlugin turns matches into points and combo counts, on small boards played
 * through BoardFixture. A match in normal play scores 200 plus 40 per combo step up to step ten,
 * and a bonus tile adds 100 per point it carries. Undo and a tap on a locked tile reset the combo.
 * Layout strings give layer, row and column before the colon and one face per tile after it, so
 * 000,2.20,2 is two rows of two tiles.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;

namespace Game.Tests.Board;

public class ScorePluginTests
{
    // Four free pairs, one per row.
    private const string FourRows = "000,2.20,2.40,2.60,2:AABBCCDD";

    [Fact]
    public void Matches_Score200Plus40PerComboStep_AndCountLongCombos()
    {
        using var f = new BoardFixture();
        var data = f.Start(FourRows);
        var scores = new List<int>();
        for (var y = 0; y < 6; y += 2)
        {
            f.Match(f.At(0, y), f.At(2, y));
            scores.Add(data.MatchList[^1].Score);
            // Two matches in a row leave AllComboCount at 0; the third raises it to 1, so shorter
            // runs are not counted.
            if (y == 2) Assert.Equal(0, data.AllComboCount);
        }
        // Combos 1, 2 and 3 give 200 + 40, 200 + 80 and 200 + 120, which sum to the 840 below.
        Assert.Equal(new[] { 240, 280, 320 }, scores);
        Assert.Equal((840, 3, 1, 3), (data.Score, data.ComboCount, data.AllComboCount, data.MaxComboCount));
    }

    [Fact]
    public void ComboAboveTen_ScoresTheCap()
    {
        using var f = new BoardFixture();
        f.Start(FourRows);
        // The match raises 12 to 13. The score stops at 200 + 10 * 40 = 600, while Combo keeps the
        // real 13.
        f.Control.GetPlugin<ScorePlugin>()!.DebugSetComboCount(12);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal((600, 13), (f.Control.PlayData!.MatchList[0].Score, f.Control.PlayData.MatchList[0].Combo));
    }

    [Theory]
    [InlineData(GameMode.Normal, GameType.Mistake, 0, 2)] // combo only
    [InlineData(GameMode.Journey, GameType.Normal, 0, 0)] // no combo, no score
    [InlineData(GameMode.Guide, GameType.Normal, 400, 0)] // guide pairs score at combo 0
    public void ModesAndTypes_ChangeWhatIsCounted(GameMode mode, GameType type, int score, int combo)
    {
        using var f = new BoardFixture();
        var data = f.Start(FourRows, mode, type);
        f.Match(f.At(0, 0), f.At(2, 0));
        f.Match(f.At(0, 2), f.At(2, 2));
        Assert.Equal((score, combo), (data.Score, f.Control.GetPlugin<ScorePlugin>()!.GetComboCount()));
    }

    [Fact]
    public void Undo_TakesBackThePoints_AndBreaksTheCombo()
    {
        using var f = new BoardFixture();
        var data = f.Start(FourRows);
        var combos = new List<int>();
        f.Control.GetPlugin<ScorePlugin>()!.OnComboChangeEvent.AddListener(combos.Add);
        f.Match(f.At(0, 0), f.At(2, 0));
        f.Match(f.At(0, 2), f.At(2, 2));
        Assert.True(f.Control.Undo());
        Assert.Equal(240, data.Score);
        Assert.Equal(new[] { 1, 2, 0 }, combos);
        Assert.True(f.Control.Undo());
        Assert.Equal(new[] { 1, 2, 0 }, combos); // already 0: no event
        Assert.Equal((0, 2), (data.Score, data.UndoCount));
    }

    [Fact]
    public void TapOnALockedTile_BreaksTheCombo_AFreeOneDoesNot()
    {
        using var f = new BoardFixture();
        // Row 0 holds A, B, A at x 0, 2 and 4, so B is locked between its neighbours while the A
        // at x 0 is free.
        f.Start("000,2,4.20,2.40,2:ABACCDD");
        var score = f.Control.GetPlugin<ScorePlugin>()!;
        f.Match(f.At(0, 2), f.At(2, 2));
        f.Control.DoLogic(GameBoardAction.ClickBlock, OnCardClickParams.Get(f.At(0, 0)));
        Assert.Equal(1, score.GetComboCount());
        f.Control.DoLogic(GameBoardAction.ClickBlock, OnCardClickParams.Get(f.At(2, 0)));
        Assert.Equal(0, score.GetComboCount());
    }

    [Fact]
    public void BonusTile_AddsItsPoints_AndAnUntakenFreeOneDecays()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.20,2.40,2.60,2.80:AABBCCDDE", prepare: d =>
        {
            d.BlockDataList![0].ExtraScore = 3;
            // Tile 8 is the lone E in row 8. It has no partner, so it stays free and untaken
            // through all three matches.
            d.BlockDataList[8].ExtraScore = d.BlockDataList[8].OriginExtraScore = 4;
        });
        var bonus = f.At(0, 8);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(300 + 240, data.MatchList[0].Score);
        f.Match(f.At(0, 2), f.At(2, 2));
        f.Match(f.At(0, 4), f.At(2, 4));
        f.Control.Undo();
        // Each of the three matches takes 2 off the free bonus tile and the undo gives back 1, so
        // 4 - 6 + 1 = -1: the value can pass below zero.
        Assert.Equal(4 - 2 - 2 - 2 + 1, bonus.ExtraScore);
    }
}
