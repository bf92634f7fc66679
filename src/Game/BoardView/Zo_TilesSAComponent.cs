/*
 * Fills a target tile widget in one of three ways: a tinted face over a background, a face that
 * leaves the colour alone, or a special card that may keep the face already there. All three end
 * in the same step, which hides the collected mark and writes the count. Parts that are not
 * assigned are skipped.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Config;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>A target tile widget: face on its background, the count to collect, a "collected" mark.</summary>
public class Zo_TilesSAComponent : Component
{
    public Image? imgFace;
    public Image? imgBg;
    public UiText? Text_Tiles_Value;
    public SceneObject? Zo_Get;

    public void InitFaceType(Sprite? face, Sprite? background, int count)
    {
        if (imgFace is not null)
        {
            imgFace.SceneObject.SetActive(true);
            imgFace.Sprite = face;
            imgFace.SetNativeSize();
            imgFace.Color = Consts.TravelCollectItemColor;
        }

        if (imgBg is not null) imgBg.Sprite = background;
        ShowCount(count);
    }

    public void InitCardFlip(Sprite? sprite, int count)
    {
        if (imgFace is not null)
        {
            imgFace.SceneObject.SetActive(true);
            imgFace.Sprite = sprite;
            imgFace.SetNativeSize();
        }

        ShowCount(count);
    }

    public void InitSpecialCard(Sprite? sprite, int count)
    {
        // A null sprite keeps the current face; unlike the other two ways, this one neither
        // activates the image nor resizes it.
        if (imgFace is not null && sprite is not null) imgFace.Sprite = sprite;
        ShowCount(count);
    }

    private void ShowCount(int count)
    {
        Zo_Get?.SetActive(false);
        if (Text_Tiles_Value is null) return;
        Text_Tiles_Value.SceneObject.SetActive(true);
        Text_Tiles_Value.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
