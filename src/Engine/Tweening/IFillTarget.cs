namespace Engine.Tweening;

/// <summary>Something filled from 0 to 1 (a filled image, a progress bar).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
