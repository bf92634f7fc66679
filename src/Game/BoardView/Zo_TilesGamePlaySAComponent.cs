using Engine;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>The play screen's form of the target tile widget; it only holds its parts.</summary>
public class Zo_TilesGamePlaySAComponent : Component
{
    public Image? imgFace;
    public UiText? Text_Tiles_Value;
    public SceneObject? Zo_Get;
}
