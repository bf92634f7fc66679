/*
 * Names seven animation kinds by explicit numbers, so reordering the members changes no value.
 */
namespace Game.RemoteConfig;

/// <summary>The board's start-up animation kinds.</summary>
public enum ShowMahjongType
{
    eTopToBottom = 0,
    eLeftToRight = 1,
    eBubbleLayer = 2,
    eAllScale = 3,
    eBubbleTopToBottom = 4,
    eTopToBottomNew = 5,
    eFireworks = 6,
}
