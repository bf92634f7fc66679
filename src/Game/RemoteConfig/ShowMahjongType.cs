namespace Game.RemoteConfig;

/// <summary>How the tiles come onto the board when a level starts.</summary>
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
