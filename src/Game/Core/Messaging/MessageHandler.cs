namespace Game.Core.Messaging;

/// <summary>The game's process-wide bus, keyed by <see cref="MessageType"/>; all its members are static.</summary>
public sealed class MessageHandler : MessageHandler<MessageType>
{
    private MessageHandler() { }
}
