using Game.State;

namespace Game.Menus;

/// <summary>The surprise box window; it grants the props it is given.</summary>
public class UI_SurpriseBox
{
    public List<PropData>? propDatas;
}
