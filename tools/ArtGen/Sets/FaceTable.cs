/*
 * Turns the face table's JSON into a row list that has passed its checks, or throws
 * ArtGenException at the first check that fails, so no partial table comes back.
 */
using System.Text.Json;

namespace ArtGen.Sets;

/// <summary>Reads the face table source ("BlockSpriteConfig": a map from row id to row) in its row order.</summary>
public static class FaceTable
{
    public const int GroupCount = 25;

    public static IReadOnlyList<FaceRow> Load(string path)
    {
        if (!File.Exists(path)) throw new ArtGenException($"Face table {path} not found.");
        Dictionary<string, FaceRow>? map;
        try { map = JsonSerializer.Deserialize<Dictionary<string, FaceRow>>(File.ReadAllText(path)); }
        catch (JsonException e) { throw new ArtGenException($"Face table {path} is not valid JSON: {e.Message}"); }
        if (map == null || map.Count == 0) throw new ArtGenException($"Face table {path} has no rows.");
        var rows = map.Values.ToList();
        foreach (var r in rows)
        {
            if (string.IsNullOrWhiteSpace(r.CardFace)) throw new ArtGenException($"Face table row {r.ID} names no sprite.");
            // Both ends pass: 0 and 25 load, -1 and 26 are refused. GroupAtlas.Plan looks up its
            // pictures at group - 1, so this limit has to fit that list.
            if (r.IsNewCard is < 0 or > GroupCount)
                throw new ArtGenException($"Face table row {r.ID} has face group {r.IsNewCard}; groups run 0..{GroupCount}.");
        }
        return rows;
    }
}
