namespace Game.State;

/// <summary>A theme the theme window offers: its id, description term and icon reference.</summary>
public sealed class ThemeItemConfigData
{
    public int index;
    public string mDescription_ = "";
    public string icon = "";
}
