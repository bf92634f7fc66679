/*
 * Gives plugins a common set of hooks to override and three small listener lists for announcing
 * changes. Init has to run before anything that uses PlayData, since that reads through the
 * Control it stores. Apart from Init, only OnGameWin acts by default: it calls Clear, which is
 * empty here and meant for the plugin's own state.
 */
using Game.Board.Control;
using Game.Board.Model;

namespace Game.Board.Plugins;

/// <summary>Base of every plugin: empty defaults; a win clears the plugin unless it overrides that.</summary>
public class BasePlugin : IGameLogic
{
    /// <summary>
    /// Null until Init has run; the null! only silences the compiler's check.
    /// </summary>
    public BasePlayControl Control = null!;

    /// <summary>Multicast of one bool, listeners called in the order added.</summary>
    public sealed class OnStatusChangeEvent
    {
        /// <summary>
        /// Duplicates are kept, so a listener added twice is called twice.
        /// </summary>
        private readonly List<Action<bool>> _listeners = new();

        public void AddListener(Action<bool> listener) => _listeners.Add(listener);

        public void RemoveAllListeners() => _listeners.Clear();

        public int ListenerCount => _listeners.Count;

        public void Invoke(bool value)
        {
            // Count is read again on each turn, so a listener may add another, which is still
            // called in this round, or remove all, which ends it. An exception from one listener
            // keeps the later ones from being called.
            for (var i = 0; i < _listeners.Count; i++) _listeners[i](value);
        }
    }

    /// <summary>Multicast of one int.</summary>
    public sealed class OnValueChangeEvent
    {
        private readonly List<Action<int>> _listeners = new();

        public void AddListener(Action<int> listener) => _listeners.Add(listener);

        public void RemoveAllListeners() => _listeners.Clear();

        public int ListenerCount => _listeners.Count;

        public void Invoke(int value)
        {
            for (var i = 0; i < _listeners.Count; i++) _listeners[i](value);
        }
    }

    /// <summary>Multicast of (int, bool).</summary>
    public sealed class OnValueAndStatusChangeEvent
    {
        private readonly List<Action<int, bool>> _listeners = new();

        public void AddListener(Action<int, bool> listener) => _listeners.Add(listener);

        public void RemoveAllListeners() => _listeners.Clear();

        public int ListenerCount => _listeners.Count;

        public void Invoke(int value, bool status)
        {
            for (var i = 0; i < _listeners.Count; i++) _listeners[i](value, status);
        }
    }

    /// <summary>
    /// Reads Control each time, so it follows a replaced record; the ! performs no check, and a
    /// null record is passed on as null.
    /// </summary>
    public LevelPlayData PlayData => Control.PlayData!;

    /// <summary>
    /// An override must call this base method or set Control itself.
    /// </summary>
    public virtual void Init(BasePlayControl control) => Control = control;
    public virtual void OnGameStart() { }
    public virtual void OnGameRestart() { }
    public virtual void OnGameContinue() { }
    /// <summary>
    /// An override that still wants the cleanup must call Clear or this base method.
    /// </summary>
    public virtual void OnGameWin() => Clear();
    public virtual void OnGameFail() { }
    public virtual void OnHint() { }
    public virtual void OnMagnet() { }
    public virtual void OnShuffle(bool isUseProp) { }
    public virtual void OnAutoComplete(AutoCompleteType autoComplete) { }
    public virtual void OnUndo(MatchEvent matchEvent) { }
    public virtual void OnBeforeCardMatch() { }
    public virtual void OnCardMatch(MatchEvent matchEvent) { }
    public virtual void OnAfterCardMatch(MatchEvent matchEvent) { }
    public virtual void OnCardClick(BlockData? cellData) { }
    public virtual void OnOpenCard(BlockData? cellData) { }
    public virtual void OnDrag(bool isDrag, BlockData? cellData) { }
    public virtual void OnOperate(BlockData? cellData, LockState lockState, bool isMatch) { }
    public virtual void OnRevive(bool isVedio) { }
    public virtual void OnHammer() { }
    public virtual void OnRemove() { }
    public virtual void Clear() { }
}
