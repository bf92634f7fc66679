namespace Engine.Tweening;

/// <summary>Something with a tint colour (an image, a text).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
