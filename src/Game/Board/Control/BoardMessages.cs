/*
 * Wraps the message bus for the board code, fixing each message's payload: a bool for the two
 * button switches, nothing for the next step.
 */
using Game.Core.Messaging;

namespace Game.Board.Control;

/// <summary>The game-bus messages the play control sends.</summary>
public static class BoardMessages
{
    public static void DispatchNextStepGame() => MessageHandler.Dispatch(MessageType.OnNextStepGame);

    public static void DispatchGamePlayBtnEnable(bool enabled) => MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, enabled);

    public static void DispatchGamePlayBottomBtnEnable(bool enabled) =>
        MessageHandler.Dispatch(MessageType.OnGamePlayBottomBtnEnable, enabled);
}
