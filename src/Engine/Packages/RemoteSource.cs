namespace Engine.Packages;

/// <summary>
/// Where newer package versions come from: an http(s) address or a local folder. Names are plain file names the
/// layer has checked; a fetch never follows a redirect, stops at its byte bound and ends within its time-out.
/// </summary>
public abstract class RemoteSource
{
    /// <summary>The address or folder, as given.</summary>
    public abstract string Address { get; }

    /// <summary>
    /// Copies the file <paramref name="name"/> into <paramref name="destination"/>; more than
    /// <paramref name="maxBytes"/> bytes is refused. <paramref name="query"/> is appended to a web address only.
    /// </summary>
    public abstract Task CopyToAsync(string name, string? query, Stream destination, long maxBytes, TimeSpan timeout,
        CancellationToken cancel);

    /// <summary>
    /// An address is http:// or https:// with a host; anything else must be an existing folder. Empty: no remote,
    /// with the reason.
    /// </summary>
    public static bool TryCreate(string? address, out RemoteSource? source, out string error)
    {
        source = null;
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(address))
        {
            error = "no remote address";
            return false;
        }
        if (IsWebAddress(address, out var uri, out error))
        {
            source = new HttpRemoteSource(uri!);
            return true;
        }
        if (error.Length > 0) return false;
        if (Directory.Exists(address))
        {
            source = new FolderRemoteSource(address);
            return true;
        }
        error = "not an http(s) address nor a folder: " + address;
        return false;
    }

    /// <summary>True for an absolute http(s) address with a host; a web scheme with a bad rest sets the reason.</summary>
    public static bool IsWebAddress(string address, out Uri? uri, out string error)
    {
        uri = null;
        error = string.Empty;
        var web = address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
                  || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!web) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || string.IsNullOrEmpty(parsed.Host)
            || !string.IsNullOrEmpty(parsed.UserInfo) || !string.IsNullOrEmpty(parsed.Query) || !string.IsNullOrEmpty(parsed.Fragment))
        {
            error = "not a usable web address: " + address;
            return false;
        }
        uri = parsed;
        return true;
    }

    /// <summary>The source for a sub-folder of this one ("PC/v1").</summary>
    public abstract RemoteSource Child(string relative);

    /// <summary>The same copy on the calling thread, so a folder's fetch has ended when the call returns.</summary>
    internal static void CopyBounded(Stream source, Stream destination, long maxBytes, CancellationToken cancel)
    {
        var buffer = new byte[81920];
        long total = 0;
        int read;
        while ((read = source.Read(buffer)) > 0)
        {
            cancel.ThrowIfCancellationRequested();
            total += read;
            if (total > maxBytes) throw new RemoteFetchException($"more than {maxBytes} bytes");
            destination.Write(buffer, 0, read);
        }
    }

    internal static async Task CopyBoundedAsync(Stream source, Stream destination, long maxBytes, CancellationToken cancel)
    {
        var buffer = new byte[81920];
        long total = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > maxBytes) throw new RemoteFetchException($"more than {maxBytes} bytes");
            await destination.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
        }
    }
}
