using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One pointer in one frame as a source reports it: screen position in pixels (origin bottom-left, y up), pressed
/// and released this frame, held at the end of the frame, and whether it is over the screen at all (a finger only
/// while it touches; the mouse while in the window).
/// </summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, bool Down, bool Up, bool Held, bool Present);
