using System.Globalization;
using System.Numerics;
using Engine;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>A labelled tile of the development level loader, placed by its cell: each higher layer a step left and up.</summary>
public class MahjongView : Component
{
    public UiText? CardIDText;
    public UiText? PosText;
    public float gridWidth = 64.13f;
    public float gridHeight = 78f;
    public float xOffset = 12f;
    public float yOffset = 14f;

    public void SetData(MahjongData data)
    {
        if (CardIDText != null) CardIDText.text = data.CardId.ToString(CultureInfo.InvariantCulture);
        if (PosText != null) PosText.text = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", data.x, data.y, data.z);
        if (SceneObject.RectTransform is not { } rect) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(gridWidth * (data.x + 1) - xOffset * data.z, yOffset * data.z - gridHeight * (data.y + 1));
    }
}
