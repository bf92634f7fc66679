namespace Engine.Tweening;

public enum PathType
{
    /// <summary>Straight lines between waypoints.</summary>
    Linear = 0,
    /// <summary>A Catmull-Rom spline through every waypoint.</summary>
    CatmullRom = 1,
}
