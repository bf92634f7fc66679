namespace Game.UI;

/// <summary>Where a registration asset loads from: its editor folder without "Resources/", then its file name without ".asset".</summary>
internal static class RegisterDataPath
{
    public static string Of(string dataFilePath, string dataFileName)
    {
        var folder = dataFilePath.StartsWith("Resources/", StringComparison.Ordinal) ? dataFilePath["Resources/".Length..] : dataFilePath;
        var file = dataFileName.EndsWith(".asset", StringComparison.Ordinal) ? dataFileName[..^".asset".Length] : dataFileName;
        return folder + "/" + file;
    }
}
