using Game.BoardView;
using Game.UI;

namespace Game.Menus;

/// <summary>Runs one door transition for the home screen; without a door both actions run at once, in order.</summary>
public static class MainMenuDoor
{
    public static UI_Loading? Run(Action close, Action open)
    {
        var door = UI_Manager.Instance?.CreateAndAddWindowByName<UI_Loading>(UILayers.TopMost, UIAddType.eSuperposition, null);
        if (door == null)
        {
            PlayWindows.LogMissing(UI_Loading.NAME);
            close();
            open();
            return null;
        }
        door._closeDoorCallBack = close;
        door._openDoorCallBack = open;
        door.CutTo();
        return door;
    }
}
