/*
 * Converts engine colours to Raylib's, passing each channel through Color.Byte.
 */
namespace Engine.RaylibBackend;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A));
}
