/*
 * Turns script text into a list of ScriptLine values in file order, or into one error that names
 * the script, the row and the cause. TryLoad reads the file through BoundedFile and passes its
 * text to TryParse, which hands each row that isn't skipped to TryParseLine; TryPoint reads the
 * coordinates of pointer actions. Parsing stops at the first bad row, so a caller gets a complete
 * script or null, never a partial one. Nothing is played here: frame numbers are stored as
 * written, and their order is not checked.
 */
using System.Globalization;
using System.Numerics;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// An input script: lines "FRAME ACTION ARGS" with FRAME a frame number or "+N" (frames after the board first
/// takes touch), ACTION one of click X Y, down X Y, move X Y, up X Y, key escape, shot PATH, dump PATH, quit.
/// X, Y are reference pixels (720 x 1280, top-left origin). Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class InputScript
{
    public const float Width = 720, Height = 1280;

    /// <summary>
    /// Private, so an instance can only come from TryParse, after every row has passed its checks.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptLine> lines) => Lines = lines;

    public IReadOnlyList<ScriptLine> Lines { get; }

    /// <summary>Reads the script file; a missing, special or oversized file or a bad line is an error naming it.</summary>
    public static bool TryLoad(string path, out InputScript? script, out string? error)
    {
        script = null;
        if (!BoundedFile.TryReadAllText(path, DesktopOptions.MaxFileBytes, out var text, out var why))
        {
            error = $"--script '{path}' cannot be read: {why}";
            return false;
        }
        return TryParse(text, path, out script, out error);
    }

    public static bool TryParse(string text, string name, out InputScript? script, out string? error)
    {
        script = null;
        error = null;
        var lines = new List<ScriptLine>();
        var rows = text.Split('\n');
        for (var i = 0; i < rows.Length; i++)
        {
            // The text is split on '\n' alone; trimming also drops the '\r' that Windows line
            // endings leave, which would otherwise stay on the end of a path or action.
            var row = rows[i].Trim();
            if (row.Length == 0 || row[0] == '#') continue;
            // The number passed on is the row's place in the file, with blank and comment rows
            // counted, so it matches what an editor shows.
            if (!TryParseLine(row, i + 1, out var line, out var why))
            {
                error = $"script {name} line {i + 1} '{row}': {why}";
                return false;
            }
            lines.Add(line!);
        }
        // A text with only blank or comment rows still succeeds and gives a script with no lines.
        script = new InputScript(lines);
        return true;
    }

    private static bool TryParseLine(string row, int number, out ScriptLine? line, out string? why)
    {
        line = null;
        why = null;
        // A null separator splits on any white space, and the limit of 3 leaves the rest of the
        // row whole: "12 shot my shots/a.png" gives "12", "shot" and "my shots/a.png", so paths
        // may hold spaces.
        var parts = row.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            why = "a line is FRAME ACTION ARGS.";
            return false;
        }
        var relative = parts[0].StartsWith('+');
        // NumberStyles.None takes digits only, so "-1", "++5", a lone "+" and numbers too large
        // for an int are all refused. "+30" is stored as frame 30 with the relative flag set.
        if (!int.TryParse(relative ? parts[0][1..] : parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            why = $"'{parts[0]}' is not a frame number or +N.";
            return false;
        }
        var args = parts.Length > 2 ? parts[2] : "";
        switch (parts[1])
        {
            case "click" or "down" or "move" or "up":
                if (!TryPoint(args, out var point, out why)) return false;
                // The last arm can only mean "up", because the case label lets in just these four
                // words; a new pointer action needs an arm here as well.
                var action = parts[1] switch { "click" => ScriptAction.Click, "down" => ScriptAction.Down, "move" => ScriptAction.Move, _ => ScriptAction.Up };
                line = new ScriptLine(number, frame, relative, action, point);
                return true;
            case "key":
                if (args != "escape")
                {
                    why = "the only key is escape.";
                    return false;
                }
                line = new ScriptLine(number, frame, relative, ScriptAction.KeyEscape);
                return true;
            case "shot" or "dump":
                if (args.Length == 0)
                {
                    why = $"{parts[1]} needs a file path.";
                    return false;
                }
                line = new ScriptLine(number, frame, relative, parts[1] == "shot" ? ScriptAction.Shot : ScriptAction.Dump, Path: args);
                return true;
            case "quit":
                if (args.Length != 0)
                {
                    why = "quit takes nothing more.";
                    return false;
                }
                line = new ScriptLine(number, frame, relative, ScriptAction.Quit);
                return true;
            default:
                why = $"unknown action '{parts[1]}'.";
                return false;
        }
    }

    private static bool TryPoint(string args, out Vector2 point, out string? why)
    {
        point = default;
        why = null;
        var xy = args.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            why = "needs X Y.";
            return false;
        }
        // The float parser also accepts NaN and infinities. NaN compares false with both bounds,
        // so the range test alone would let it through. The edges count as inside: "720 1280" is
        // accepted, "720.5 0" is not.
        if (!float.IsFinite(x) || !float.IsFinite(y) || x is < 0 or > Width || y is < 0 or > Height)
        {
            why = $"X, Y must lie in the {Width} x {Height} screen.";
            return false;
        }
        point = new Vector2(x, y);
        return true;
    }
}
