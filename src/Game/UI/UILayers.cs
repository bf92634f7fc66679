namespace Game.UI;

/// <summary>
/// The window layers of the layer register and the sorting layers they draw in. Code names a layer only through
/// these; the register asset is the designers' copy of the same names, and a test keeps the two in step.
/// </summary>
public static class UILayers
{
    /// <summary>Main menu, play screen, level complete.</summary>
    public const string Common = "UI_Common";

    /// <summary>Pop-ups.</summary>
    public const string PopUp = "UI_PopUp";

    /// <summary>Above everything: the door transition.</summary>
    public const string TopMost = "UI_TopMost";

    /// <summary>The layers the game opens windows into; the register must hold each.</summary>
    public static readonly string[] WindowLayers = [Common, PopUp, TopMost];

    // Two names the framework tests as fixed text: the pop-up queue holds while "PopUp" has windows and the
    // window counts skip "TopMost". The game registers neither, so with its layers they hold and skip nothing.
    public const string QueueHoldPopUp = "PopUp";
    public const string UncountedTopMost = "TopMost";

    public const string SortingDefault = "Default";
    public const string SortingUI = "UI";
    public const string SortingPopUp = "UI_PopUp";
    public const string SortingTopMost = "UI_TopMost";

    /// <summary>The sorting layers in draw order, back to front.</summary>
    public static readonly string[] SortingLayerNames = [SortingDefault, SortingUI, SortingPopUp, SortingTopMost];
}
