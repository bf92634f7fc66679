namespace Engine.Tweening;

/// <summary>Something with an opacity to fade (a canvas group, an image).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
