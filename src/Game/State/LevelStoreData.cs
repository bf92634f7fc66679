/*
 * Keeps up to three unfinished games, one nullable slot per mode, and puts their numeric fields
 * back in range. CheckRanges hands each slot and its name to CheckGame, which passes the game's
 * counts, times and scores through the StoreRangeCheck and writes the results back. The three
 * slots are handled independently, so an absent game does not stop the others from being checked.
 * Because the records are changed in place, code already holding one of them sees the corrected
 * numbers.
 */
using System.Text.Json.Serialization;
using Game.Board.Model;

namespace Game.State;

/// <summary>Save section of unfinished games, one per mode; null when the mode has none. The slot holds the live record.</summary>
public sealed partial class LevelStoreData : BaseStoreData
{
    /// <summary>
    /// The explicit JSON names fix the keys in the save, so renaming a property alone does not
    /// change its key. It does change the labels CheckRanges builds with nameof.
    /// </summary>
    [JsonPropertyName("DcPlayData")] public LevelPlayData? DcPlayData { get; set; }
    [JsonPropertyName("NormalPlayData")] public LevelPlayData? NormalPlayData { get; set; }
    [JsonPropertyName("JourneyPlayData")] public LevelPlayData? JourneyPlayData { get; set; }

    public override void CheckRanges(StoreRangeCheck check)
    {
        // A new slot needs its own call here, since nothing enumerates the properties.
        CheckGame(check, nameof(DcPlayData), DcPlayData);
        CheckGame(check, nameof(NormalPlayData), NormalPlayData);
        CheckGame(check, nameof(JourneyPlayData), JourneyPlayData);
    }

    // Counts, times and scores only. Level, Index, Difficult, MaterialId, the special types and CurrentStage name
    // things and keep their values; SubScore sums the deductions, so it is 0 or less; a HardStartPlayerPercent of 1
    // or less means "not drawn yet".
    private static void CheckGame(StoreRangeCheck check, string mode, LevelPlayData? game)
    {
        // Null is the normal state of a mode without an unfinished game, so there is nothing to
        // correct or report.
        if (game is null) return;
        // The prefix tells equal fields of different modes apart: for the first slot,
        // MaxComboCount is labelled "DcPlayData.MaxComboCount".
        var p = mode + ".";
        // AtLeast gets the number, not the property, so only the assignment brings its result into
        // the record. Label, argument and target must name the same field on each line, or one
        // field would overwrite another.
        game.MaxComboCount = check.AtLeast(p + nameof(game.MaxComboCount), game.MaxComboCount, 0);
        game.InvalidOperateCount = check.AtLeast(p + nameof(game.InvalidOperateCount), game.InvalidOperateCount, 0);
        game.MaxScore = check.AtLeast(p + nameof(game.MaxScore), game.MaxScore, 0);
        game.InvalidDragNum = check.AtLeast(p + nameof(game.InvalidDragNum), game.InvalidDragNum, 0);
        game.AllComboCount = check.AtLeast(p + nameof(game.AllComboCount), game.AllComboCount, 0);
        game.AllMatchCount = check.AtLeast(p + nameof(game.AllMatchCount), game.AllMatchCount, 0);
        game.DragMatchCount = check.AtLeast(p + nameof(game.DragMatchCount), game.DragMatchCount, 0);
        // Each score is held against 0 alone. The scores are not compared with each other, so a
        // MaxScore of 50 beside a Score of 80 passes unchanged.
        game.Score = check.AtLeast(p + nameof(game.Score), game.Score, 0);
        game.OriginScore = check.AtLeast(p + nameof(game.OriginScore), game.OriginScore, 0);
        game.ReviveCount = check.AtLeast(p + nameof(game.ReviveCount), game.ReviveCount, 0);
        game.ReviveVedioCount = check.AtLeast(p + nameof(game.ReviveVedioCount), game.ReviveVedioCount, 0);
        game.ClickLockCount = check.AtLeast(p + nameof(game.ClickLockCount), game.ClickLockCount, 0);
        game.QuestionMatchLastTileCount = check.AtLeast(p + nameof(game.QuestionMatchLastTileCount), game.QuestionMatchLastTileCount, 0);
        game.RestartCount = check.AtLeast(p + nameof(game.RestartCount), game.RestartCount, 0);
        game.GameDieCount = check.AtLeast(p + nameof(game.GameDieCount), game.GameDieCount, 0);
        game.UndoCount = check.AtLeast(p + nameof(game.UndoCount), game.UndoCount, 0);
        game.HintCount = check.AtLeast(p + nameof(game.HintCount), game.HintCount, 0);
        game.ShuffleCount = check.AtLeast(p + nameof(game.ShuffleCount), game.ShuffleCount, 0);
        // The limit is 0f here because this is a time with fractions, unlike the whole-number
        // counts around it.
        game.GameTime = check.AtLeast(p + nameof(game.GameTime), game.GameTime, 0f);
        game.ComboCount = check.AtLeast(p + nameof(game.ComboCount), game.ComboCount, 0);
        game.MultiTapNum = check.AtLeast(p + nameof(game.MultiTapNum), game.MultiTapNum, 0);
        game.AllShuffleCount = check.AtLeast(p + nameof(game.AllShuffleCount), game.AllShuffleCount, 0);
        game.DieShuffleCount = check.AtLeast(p + nameof(game.DieShuffleCount), game.DieShuffleCount, 0);
        game.NoMatchUndoNum = check.AtLeast(p + nameof(game.NoMatchUndoNum), game.NoMatchUndoNum, 0);
        game.MaxStage = check.AtLeast(p + nameof(game.MaxStage), game.MaxStage, 0);
        game.RankCollectCount = check.AtLeast(p + nameof(game.RankCollectCount), game.RankCollectCount, 0);
        game.EnterCount = check.AtLeast(p + nameof(game.EnterCount), game.EnterCount, 0);
        game.BackCount = check.AtLeast(p + nameof(game.BackCount), game.BackCount, 0);
    }
}
