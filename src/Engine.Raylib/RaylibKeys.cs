/*
 * Builds one table, when the class is initialised, that pairs engine keys with their Raylib
 * counterparts: nine named keys, then letters, digits and function keys by offset.
 */
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

internal static class RaylibKeys
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Map = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        // Pairs by offset, so both enums must number these keys consecutively and in the same
        // order; i = 25 reaches KeyboardKey.Z.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // The top-row digits, not the keypad: i = 3 gives KeyboardKey.Three.
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
