using System.Text.Json;
using Engine.Storage;
using Game.UI;

namespace Game.Desktop;

/// <summary>
/// The window names of the shipped window register, read from its file before any window opens, so
/// <c>--open</c> with a name the game cannot open stops the program at once.
/// </summary>
public static class WindowRegisterNames
{
    /// <summary>The register file under the content folder.</summary>
    public static string FilePath => Path.Combine(AppPaths.ContentPath, UI_WindowRegisterData.ResourcePath + ".json");

    /// <summary>True when <paramref name="name"/> is a registered window; otherwise an error naming it.</summary>
    public static bool TryCheck(string name, out string? error)
    {
        error = null;
        if (!TryRead(out var names, out error)) return false;
        if (names.Contains(name)) return true;
        error = $"--open '{name}' is not a registered window (the window register lists {names.Count}).";
        return false;
    }

    /// <summary>Every "registName_" of the register file, in file order.</summary>
    public static bool TryRead(out List<string> names, out string? error)
    {
        names = new List<string>();
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!doc.RootElement.TryGetProperty("dataList_", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = $"The window register '{FilePath}' has no window list.";
                return false;
            }
            foreach (var row in list.EnumerateArray())
                if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty("registName_", out var name)
                    && name.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(name.GetString()))
                    names.Add(name.GetString()!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"The window register '{FilePath}' cannot be read: {e.Message}";
            return false;
        }
    }
}
