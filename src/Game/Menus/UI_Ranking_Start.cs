namespace Game.Menus;

/// <summary>The ranking start pop-up.</summary>
public class UI_Ranking_Start
{
}
