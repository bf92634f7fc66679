using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.BoardView;

/// <summary>A tile card drawn as a background image with an optional face image on top.</summary>
public class CardView : Component
{
    public Image? bgImage;
    public Image? faceImage;

    private float _faceAlpha = 1f;

    public float FaceAlpha => _faceAlpha;

    /// <summary>A face that is missing or the background itself is not drawn twice: the face image hides.</summary>
    public void UpdateCard(Sprite? bg, Sprite? face)
    {
        if (bgImage is not null) bgImage.Sprite = bg;
        if (faceImage is null) return;
        if (face is null || ReferenceEquals(face, bg))
        {
            faceImage.Sprite = null;
            faceImage.SceneObject.SetActive(false);
            return;
        }

        faceImage.Sprite = face;
        faceImage.SceneObject.SetActive(true);
        faceImage.SetNativeSize();
    }

    /// <summary>A pair as the tile face queries return it.</summary>
    public void UpdateCard((Sprite? Face, Sprite? Background) pair) => UpdateCard(pair.Background, pair.Face);

    /// <summary>One sprite: it goes to the background and the face hides.</summary>
    public void UpdateCard(Sprite? face) => UpdateCard(face, null);
}
