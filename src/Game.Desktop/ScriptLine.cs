using System.Numerics;

namespace Game.Desktop;

/// <summary>
/// One line of an input script. <see cref="Frame"/> counts from the program's first frame, or, when
/// <see cref="Relative"/>, from the first frame in which the board takes touch. <see cref="Point"/> is in
/// reference pixels, top-left origin.
/// </summary>
public sealed record ScriptLine(int LineNumber, int Frame, bool Relative, ScriptAction Action, Vector2 Point = default, string? Path = null);
