using Game.Core.Messaging;

namespace Game.BoardView;

/// <summary>
/// The game-bus messages the play screen listens to: added together, in the order given, and removed together in
/// the same order; adding twice or removing twice does nothing.
/// </summary>
public sealed class PlayScreenMessages
{
    private readonly (MessageType Type, Delegate Handler)[] _handlers;

    public PlayScreenMessages(params (MessageType Type, Delegate Handler)[] handlers) => _handlers = handlers;

    public bool IsListening { get; private set; }

    /// <summary>False when the handlers were already on the bus.</summary>
    public bool Add()
    {
        if (IsListening) return false;
        IsListening = true;
        foreach (var (type, handler) in _handlers) MessageHandler.Add(type, handler);
        return true;
    }

    /// <summary>False when the handlers were not on the bus.</summary>
    public bool Remove()
    {
        if (!IsListening) return false;
        IsListening = false;
        foreach (var (type, handler) in _handlers) MessageHandler.Remove(type, handler);
        return true;
    }
}
