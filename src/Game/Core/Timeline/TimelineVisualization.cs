using Engine;

namespace Game.Core.Timeline;

/// <summary>Names the animated position and rotation channels of a node for an editor view.</summary>
public sealed class TimelineVisualization : Component
{
    public enum DrawColor
    {
        Yellow = 0,
        Red = 1,
    }

    public enum DrawType
    {
        None = 0,
        Position = 1,
        EulerAngle = 2,
        Both = 3,
    }

    public static readonly string[] positionParameters = ["m_LocalPosition.x", "m_LocalPosition.y", "m_LocalPosition.z"];
    public static readonly string[] eulerAngleParameters = ["localEulerAnglesRaw.x", "localEulerAnglesRaw.y", "localEulerAnglesRaw.z"];
}
