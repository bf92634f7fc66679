using Engine;

namespace Game.UI.Components;

/// <summary>How a check box's skeleton plays in one state.</summary>
[Serializable]
public sealed class SkeletonOptions
{
    public Color m_Color = Color.White;
    public bool m_Loop = true;
    public float m_TimeScale = 1f;
    /// <summary>Off: the animation follows the game's time scale.</summary>
    public bool m_UnScaleTime;
    public bool m_Freeze;
}
