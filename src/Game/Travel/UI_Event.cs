using Game.UI;
using Engine.UI;

namespace Game.Travel;

/// <summary>The travel map: stage cells from level 1 up to the end of the revealed stretch. Still to be built (abstract until then, so no window of it opens).</summary>
public abstract class UI_Event : UI_WindowBase
{
    public const string NAME = "UI_Event";

    /// <summary>Opened from the main menu; set by the main menu before the window starts.</summary>
    public bool _isMainMenu;

    public Button? Btn_Start;
    public Button? Btn_EventCollect;

    public override string GetWindowName() => NAME;
}
