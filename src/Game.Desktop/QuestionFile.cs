using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Storage;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.IO;
using Game.Levels;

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

    /// <summary>
    /// The level object of entry <paramref name="index"/> as JSON text, or an error naming the file. The entry is read
    /// as the game reads a level and its layout checked by the board's parser, so a level the game would refuse stops
    /// the program here instead of opening a window with no game.
    /// </summary>
    public static bool TryRead(string file, int index, out string? question, out string? error)
    {
        question = null;
        if (!BoundedFile.TryReadAllText(file, DesktopOptions.MaxFileBytes, out var text, out var why))
            return Fail(out error, $"--question '{file}' cannot be read: {why}");
        JsonElement entry;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                return Fail(out error, $"--question '{file}' is not a level file in array form.");
            var count = doc.RootElement.GetArrayLength();
            if (index >= count)
                return Fail(out error, $"--question '{file}' has {count} levels; there is no #{index}.");
            entry = doc.RootElement[index].Clone();
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("question", out var layout)
                || layout.ValueKind != JsonValueKind.String)
                return Fail(out error, $"--question '{file}' level #{index} has no \"question\" layout.");
        }
        catch (Exception e) when (OutsideJson.IsReadFailure(e))
        {
            return Fail(out error, $"--question '{file}' is not valid JSON: {e.Message}");
        }
        // Written out again, so comments and trailing commas the file may hold do not reach the game's stricter reader.
        if (!OutsideJson.TryRead(() => Rewrite(entry), out var raw, out why)
            || !OutsideJson.TryRead(() => JsonSerializer.Deserialize<Question>(SaveJson.StripNulls(raw!), QuestionCreator.JsonSettings), out var level, out why))
            return Fail(out error, $"--question '{file}' level #{index} cannot be read as a level: {why}");
        if (string.IsNullOrWhiteSpace(level?.question))
            return Fail(out error, $"--question '{file}' level #{index} has no \"question\" layout.");
        if (!BoardLayout.TryParse(level.question, out _, out why))
            return Fail(out error, $"--question '{file}' level #{index} has a layout the board refuses: {why}.");
        question = raw;
        error = null;
        return true;
    }

    private static string Rewrite(JsonElement entry)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) entry.WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static bool Fail(out string? error, string message)
    {
        error = message;
        return false;
    }
}
