namespace Engine.Packages;

internal static class PackageErrors
{
    /// <summary>One short line for a failed fetch or file operation.</summary>
    public static string Describe(Exception e) => e switch
    {
        TaskCanceledException or OperationCanceledException => "timed out",
        RemoteFetchException r => r.Message,
        HttpRequestException h => "request failed: " + h.Message,
        _ => e.GetType().Name + ": " + e.Message,
    };
}
