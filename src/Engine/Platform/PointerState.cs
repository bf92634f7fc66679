using System.Numerics;

namespace Engine.Platform;

/// <summary>
/// One pointer in one frame: position in reference pixels (y down), pressed this frame (Down), released this frame
/// (Up), held at the end of the frame, wheel steps this frame. A click within one frame has Down and Up both set.
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool Down, bool Up, bool Held, float Wheel, bool InWindow);
