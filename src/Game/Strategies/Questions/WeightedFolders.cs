namespace Game.Strategies.Questions;

/// <summary>The ';' folder lists of 27 and 68: "folder[_tile layer];…" with weights "w:w:…" in field 2 of the parameters.</summary>
public static class WeightedFolders
{
    public static void Parse(QuestionInfoStrategyData data, List<string> folders, List<int> weights,
        Dictionary<string, int> layers, out int hardInterval)
    {
        foreach (var item in QuestionParams.Cut(data.QuestionDir, ';'))
        {
            var parts = item.Split('_');
            folders.Add(parts[0]);
            // A folder given a layer twice is a row error.
            if (parts.Length > 1) layers.Add(parts[0], QuestionParams.Int(parts[1]));
        }
        var param = QuestionParams.Cut(data.QuestionParam, ';');
        hardInterval = QuestionParams.Int(param[0]);
        weights.AddRange(QuestionParams.Ints(param[1], ':'));
    }

    /// <summary>The folder by weight; all weights 0 give the first folder; a position past the folders throws.</summary>
    public static string Draw(List<string> folders, List<int> weights, Random random)
    {
        var index = WeightedPick.Index(weights, random);
        return folders[Math.Max(index, 0)];
    }
}
