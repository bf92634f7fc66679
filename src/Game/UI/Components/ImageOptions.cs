/*
 * Keeps one set of image settings and copies them all onto an Image in a single call. A later
 * change to a field reaches the image only when SynchronousToImage runs again.
 */
using Engine;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>How a check box's image looks in one state.</summary>
[Serializable]
public sealed class ImageOptions
{
    public Color m_Color = Color.White;
    public Material? m_Material;
    public ImageType m_ImageType = ImageType.Sliced;
    public bool m_PreserveAspect;
    public FillMethod m_FillMethod = FillMethod.Horizontal;
    public int m_FillOrigin;
    public float m_FillAmount = 0.5f;
    public bool m_Clockwise = true;

    public void SynchronousToImage(Image image)
    {
        // Refuses a null image before anything is written; a null material is passed on as it is.
        ArgumentNullException.ThrowIfNull(image);
        image.Color = m_Color;
        image.Material = m_Material;
        image.Type = m_ImageType;
        image.PreserveAspect = m_PreserveAspect;
        image.FillMethod = m_FillMethod;
        image.FillOrigin = m_FillOrigin;
        image.FillClockwise = m_Clockwise;
        image.FillAmount = m_FillAmount;
    }
}
