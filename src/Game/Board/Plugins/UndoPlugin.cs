/*
 * Publishes the length of PlayData.MatchList as the number of undos left. The handlers send it
 * again after events that can change the list, so the list must already be updated when they run.
 */
using Game.Board.Control;

namespace Game.Board.Plugins;

/// <summary>Tells the prop bar how many matches can be taken back.</summary>
public sealed class UndoPlugin : BasePlugin
{
    public readonly OnValueChangeEvent OnUndoChangeEvent = new();

    public void NotifyUndoCount()
    {
        // Without a control or play data nothing is sent, while a missing match list is reported
        // as 0.
        if (Control?.PlayData == null) return;
        OnUndoChangeEvent.Invoke(Control.PlayData.MatchList?.Count ?? 0);
    }

    public override void OnGameStart() => NotifyUndoCount();

    public override void OnGameRestart() => NotifyUndoCount();

    public override void OnGameContinue() => NotifyUndoCount();

    public override void OnUndo(MatchEvent matchEvent) => NotifyUndoCount();

    public override void OnRevive(bool isVedio) => NotifyUndoCount();

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        // A fire clear ends the undo history, so earlier matches cannot be taken back after it.
        if (matchEvent.CanAnim(BlockFeatureType.FireClear)) ClearUndo();
        NotifyUndoCount();
    }

    /// <summary>
    /// Empties the history itself as well as the displayed number.
    /// </summary>
    public void ClearUndo()
    {
        PlayData.MatchList.Clear();
        OnUndoChangeEvent.Invoke(0);
    }

    public override void Clear() => OnUndoChangeEvent.RemoveAllListeners();
}
