namespace Game.UI;

public sealed partial class UI_Manager
{
    /// <summary>One owner's listeners in one group, in the order added; a listener added twice runs twice.</summary>
    public sealed class UIElementRefreshEvent
    {
        // Copied on add, so a pass runs the listeners it started with and raising allocates nothing.
        private Action<string>[] _listeners = [];

        public int Count => _listeners.Length;

        public void Add(Action<string> listener)
        {
            var next = new Action<string>[_listeners.Length + 1];
            _listeners.CopyTo(next, 0);
            next[^1] = listener;
            _listeners = next;
        }

        /// <summary>Stops at the first listener that throws; the exception goes to the caller.</summary>
        public void Invoke(string argument)
        {
            var listeners = _listeners;
            for (var i = 0; i < listeners.Length; i++) listeners[i](argument);
        }
    }
}
