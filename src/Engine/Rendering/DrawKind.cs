/*
 * Tells which back-end call a DrawRecord holds; its ToString formats by it.
 */
namespace Engine.Rendering;

public enum DrawKind
{
    Quad,
    Mesh,
    Text,
    PushClip,
    PopClip,
}
