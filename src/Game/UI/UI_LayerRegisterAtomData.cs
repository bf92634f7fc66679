namespace Game.UI;

/// <summary>One layer of the window manager; its place in the register is its index and draw order among layers.</summary>
public class UI_LayerRegisterAtomData
{
    public string registName_ = string.Empty;
    public string sortingLayer_ = string.Empty;
    public string description_ = string.Empty;

    /// <summary>Editor hook; the run time has no list to offer.</summary>
    public List<string>? GetSortingLayer() => null;
}
