using Engine;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>The root of the tutorial layer: the full-screen dimming mask with its touch filter; steps add their objects here.</summary>
public sealed class UI_TutorLayer : Component
{
    public Image? MaskLayer_;

    private UI_RayIgnore? _rayIgnore;

    /// <summary>The touch filter on the mask's object; none without a mask.</summary>
    public UI_RayIgnore? UI_RayIgnore_ => _rayIgnore ??= MaskLayer_?.GetComponent<UI_RayIgnore>();

    /// <summary>The alpha of the mask's own material colour, which the Start and End steps fade.</summary>
    public float MaskAlpha
    {
        get => MaskMaterial?.Color.A ?? 0f;
        set
        {
            if (MaskMaterial is { } m) m.Color = m.Color with { A = value };
        }
    }

    // The mask's material is its own copy, so a fade never touches a shared one.
    private Material? MaskMaterial
    {
        get
        {
            if (MaskLayer_ is null) return null;
            if (MaskLayer_.Material is not { IsBuiltIn: false } m)
            {
                m = MaskLayer_.Material is { } shared ? new Material(shared) : new Material("TutorMask");
                MaskLayer_.Material = m;
            }
            return m;
        }
    }
}
