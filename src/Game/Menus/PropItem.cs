using Engine;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>A prop's icon and count on a template; the window that shows it fills them.</summary>
public sealed class PropItem : Component
{
    public UiText? TextNum;
    public Image? Image_Item;
}
