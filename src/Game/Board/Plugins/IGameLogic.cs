/*
 * Lists the callbacks through which a board control reports the course of a game to its plugins,
 * from setup through play to cleanup.
 */
using Game.Board.Control;
using Game.Board.Model;

namespace Game.Board.Plugins;

/// <summary>The game events a plugin hears, in slot order.</summary>
public interface IGameLogic
{
    /// <summary>
    /// Has to come before the other callbacks, since plugins take their control and cached
    /// references in it.
    /// </summary>
    void Init(BasePlayControl control);
    void OnGameStart();
    void OnGameRestart();
    void OnGameContinue();
    void OnGameWin();
    void OnGameFail();
    void OnHint();
    void OnShuffle(bool isUseProp);
    void OnAutoComplete(AutoCompleteType autoCompleteType);
    void OnUndo(MatchEvent matchEvent);
    void OnBeforeCardMatch();
    void OnCardMatch(MatchEvent matchEvent);
    void OnAfterCardMatch(MatchEvent matchEvent);
    /// <summary>
    /// The tile may be null, so an implementation checks it before reading it, as ScorePlugin does.
    /// </summary>
    void OnCardClick(BlockData? cellData);
    void OnOpenCard(BlockData? cellData);
    void OnOperate(BlockData? cellData, LockState lockState, bool isMatch);
    void OnDrag(bool isDrag, BlockData? cellData);
    void OnRevive(bool isVedio);
    void OnRemove();
    void Clear();
}
