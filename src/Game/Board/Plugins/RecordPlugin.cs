/*
 * Raises the PlayData counters for props and revives, which other code reads later, such as
 * DailyTaskPlugin when it rewards a win without props.
 */
using Game.Board.Control;

namespace Game.Board.Plugins;

/// <summary>Counts prop uses and revives in the game record.</summary>
public sealed class RecordPlugin : BasePlugin
{
    public override void OnUndo(MatchEvent matchEvent) => PlayData.UndoCount++;

    public override void OnHint() => PlayData.HintCount++;

    public override void OnShuffle(bool isUseProp)
    {
        // A shuffle that did not come from the prop changes neither counter.
        if (!isUseProp) return;
        PlayData.AllShuffleCount++;
        PlayData.ShuffleCount++;
    }

    public override void OnRevive(bool isVedio)
    {
        PlayData.ReviveCount++;
        // A video revive counts in both numbers, so ReviveVedioCount is a part of ReviveCount.
        if (isVedio) PlayData.ReviveVedioCount++;
    }
}
