namespace Game.UI;

public partial class UI_Window
{
    /// <summary>What the back key does while the window (or a back-key register) is on top.</summary>
    public enum UIWindowBackKeyEventType
    {
        eDoNoThing = 0,
        eCloseDirect = 1,
        eCloseWithOutAction = 2,
        eCreateOtherWindow = 3,
        eCallCustomFunction = 4,
    }
}
