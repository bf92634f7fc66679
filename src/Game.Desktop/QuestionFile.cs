using System.Globalization;
using System.Text.Json;

namespace Game.Desktop;

/// <summary>
/// <c>--question FILE[#I]</c>: entry I (0 by default) of a level file in array form, each entry a level object with
/// its "question" layout. Read before the window opens, so a bad file or index stops the program at once.
/// </summary>
public static class QuestionFile
{
    /// <summary>Splits "FILE#I"; a '#' not followed by digits only belongs to the file name.</summary>
    public static (string File, int Index) Split(string argument)
    {
        var hash = argument.LastIndexOf('#');
        if (hash > 0 && hash < argument.Length - 1
            && int.TryParse(argument.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return (argument[..hash], index);
        return (argument, 0);
    }

    /// <summary>The level object of entry <paramref name="index"/> as JSON text, or an error naming the file.</summary>
    public static bool TryRead(string file, int index, out string? question, out string? error)
    {
        question = null;
        error = null;
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--question '{file}' cannot be read: {e.Message}";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = $"--question '{file}' is not a level file in array form.";
                return false;
            }
            var count = doc.RootElement.GetArrayLength();
            if (index >= count)
            {
                error = $"--question '{file}' has {count} levels; there is no #{index}.";
                return false;
            }
            var entry = doc.RootElement[index];
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("question", out var layout)
                || layout.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(layout.GetString()))
            {
                error = $"--question '{file}' level #{index} has no \"question\" layout.";
                return false;
            }
            question = entry.GetRawText();
            return true;
        }
        catch (JsonException e)
        {
            error = $"--question '{file}' is not valid JSON: {e.Message}";
            return false;
        }
    }
}
