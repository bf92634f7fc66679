namespace Game.Menus;

/// <summary>The sex question of the titles; runs its close action when it closes.</summary>
public class UI_PlayerTitleSelect
{
    public Action? closeAction;
}
