/*
 * Serves files from a folder through the same interface as a network source. The copy is finished
 * before CopyToAsync returns, so query and timeout have no effect here, and file errors come back
 * as a failed task holding a RemoteFetchException.
 */
namespace Engine.Packages;

/// <summary>A content server that is a local folder (offline use, tests): reads at once on the calling thread.</summary>
public sealed class FolderRemoteSource : RemoteSource
{
    private readonly string _folder;

    public FolderRemoteSource(string folder)
    {
        _folder = folder;
    }

    public override string Address => _folder;

    public override RemoteSource Child(string relative) => new FolderRemoteSource(Path.Combine(_folder, relative));

    public override Task CopyToAsync(string name, string? query, Stream destination, long maxBytes, TimeSpan timeout,
        CancellationToken cancel)
    {
        var path = Path.Combine(_folder, name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Task.FromException(new RemoteFetchException("not found: " + name));
            if (info.Length > maxBytes) return Task.FromException(new RemoteFetchException($"more than {maxBytes} bytes: {name}"));
            using var input = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The length was read before the file was opened, so the copy is bounded too in case
            // the file has grown.
            CopyBounded(input, destination, maxBytes, cancel);
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RemoteFetchException)
        {
            // A RemoteFetchException keeps its own message; other errors are wrapped with the file
            // name in front.
            return Task.FromException(e is RemoteFetchException ? e : new RemoteFetchException(name + ": " + e.Message));
        }
    }
}
