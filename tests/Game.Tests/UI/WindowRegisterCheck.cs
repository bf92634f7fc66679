namespace Game.Tests.UI;

/// <summary>A window template and the layer its window joins when it starts ("" when it joins none by itself).</summary>
public readonly record struct TemplateFact(string Name, string Layer);

/// <summary>A row of the window register: its name and the template path it points at, or a template by reference.</summary>
public readonly record struct RowFact(string Name, string? TemplatePath, bool ByReference = false);

/// <summary>A row of the layer register.</summary>
public readonly record struct LayerFact(string Name, string SortingLayer);

/// <summary>A row elsewhere (a scene's windows, a tutorial step) that puts a window in a layer.</summary>
public readonly record struct PlacementFact(string Where, string Layer, string Window);

/// <summary>What the window check compares; the layer lists are the ones code names.</summary>
public sealed record WindowRegisterFacts(
    IReadOnlyList<string> WindowClasses,
    IReadOnlyList<TemplateFact> Templates,
    IReadOnlyList<RowFact> Rows,
    IReadOnlyList<LayerFact> Layers,
    IReadOnlyList<PlacementFact> Placements,
    IReadOnlyList<string> CodeLayers,
    IReadOnlyList<string> SortingLayers);

/// <summary>
/// Every way the window classes, their templates and the registration rows can disagree, each one line naming the
/// window or layer; a mismatch the game would only meet as a logged null when the window is opened.
/// </summary>
public static class WindowRegisterCheck
{
    public static List<string> Problems(WindowRegisterFacts f)
    {
        var problems = new List<string>();
        var templates = new Dictionary<string, string>();
        foreach (var t in f.Templates)
        {
            if (!templates.TryAdd(t.Name, t.Layer)) problems.Add($"{t.Name}: two templates of this name");
        }
        var rows = new Dictionary<string, RowFact>();
        foreach (var row in f.Rows)
        {
            if (!rows.TryAdd(row.Name, row)) problems.Add($"{row.Name}: two rows of this name");
        }
        var layers = new HashSet<string>();
        foreach (var layer in f.Layers)
        {
            layers.Add(layer.Name);
            if (!f.SortingLayers.Contains(layer.SortingLayer)) problems.Add($"{layer.Name}: draws in sorting layer \"{layer.SortingLayer}\", which does not exist");
        }

        var classes = new HashSet<string>();
        foreach (var name in f.WindowClasses)
        {
            if (!classes.Add(name)) problems.Add($"{name}: two window classes of this name");
            var byReference = rows.TryGetValue(name, out var row) && row.ByReference;
            if (!templates.ContainsKey(name) && !byReference) problems.Add($"{name}: window class without a template");
            if (!rows.ContainsKey(name)) problems.Add($"{name}: window class without a row");
        }
        foreach (var (name, layer) in templates)
        {
            if (!rows.ContainsKey(name)) problems.Add($"{name}: template without a row");
            if (layer.Length > 0 && !layers.Contains(layer)) problems.Add($"{name}: template joins layer \"{layer}\", which is not registered");
        }
        foreach (var row in rows.Values)
        {
            if (row.ByReference) continue;
            var expected = Game.UI.WindowTemplate.PathOf(row.Name);
            if (row.TemplatePath is null || !templates.ContainsKey(row.Name)) problems.Add($"{row.Name}: row without a template");
            else if (row.TemplatePath != expected) problems.Add($"{row.Name}: row points at \"{row.TemplatePath}\", not \"{expected}\"");
        }

        foreach (var layer in f.CodeLayers)
        {
            if (!layers.Contains(layer)) problems.Add($"{layer}: layer the code opens windows into is not registered");
        }
        foreach (var p in f.Placements)
        {
            if (!layers.Contains(p.Layer)) problems.Add($"{p.Where}: names layer \"{p.Layer}\", which is not registered");
            if (!rows.ContainsKey(p.Window)) problems.Add($"{p.Where}: names window {p.Window}, which has no row");
            else if (templates.TryGetValue(p.Window, out var joins) && joins.Length > 0 && joins != p.Layer)
                problems.Add($"{p.Where}: puts {p.Window} in \"{p.Layer}\", but its template joins \"{joins}\"");
        }
        return problems;
    }
}
