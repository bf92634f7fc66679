namespace Game.Core.Messaging.Activities;

/// <summary>The seasonal activities' bus, separate from the game bus; all its members are static.</summary>
public sealed class MessageHandler : MessageHandler<MessageType>
{
    private MessageHandler() { }
}
