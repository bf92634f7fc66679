/*
 * Fetches named files below a base address and copies them into the caller's stream. CopyToAsync
 * checks the status and declared length before it reads the body, then turns time-outs and
 * transport errors into RemoteFetchException, so callers handle one type of failure.
 */
using System.Net;

namespace Engine.Packages;

/// <summary>A content server over http(s): one shared client, redirects refused, each fetch bounded in time and bytes.</summary>
public sealed class HttpRemoteSource : RemoteSource
{
    private static readonly HttpClient _client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each fetch has its own time-out below.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Uri _base;

    public HttpRemoteSource(Uri baseAddress)
    {
        // Exactly one closing slash is kept, because resolving a relative name replaces whatever
        // follows the last slash: "a.png" against "/content" gives "/a.png", against "/content/"
        // it gives "/content/a.png".
        var text = baseAddress.AbsoluteUri.TrimEnd('/') + "/";
        _base = new Uri(text, UriKind.Absolute);
    }

    public override string Address => _base.AbsoluteUri.TrimEnd('/');

    public override RemoteSource Child(string relative) => new HttpRemoteSource(new Uri(_base, relative.Replace('\\', '/')));

    public override async Task CopyToAsync(string name, string? query, Stream destination, long maxBytes, TimeSpan timeout,
        CancellationToken cancel)
    {
        // Escaping turns a slash in the name into %2F, so the name stays a single path segment.
        var uri = new Uri(_base, Uri.EscapeDataString(name) + (string.IsNullOrEmpty(query) ? string.Empty : "?" + query));
        using var timed = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timed.CancelAfter(timeout);
        try
        {
            // Returns once the headers are in, so an oversized reply can be refused before its
            // body is read.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timed.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code is >= 300 and < 400) throw new RemoteFetchException($"redirect refused ({code}): {name}");
            if (!response.IsSuccessStatusCode) throw new RemoteFetchException($"HTTP {code}: {name}");
            if (response.Content.Headers.ContentLength is { } length && length > maxBytes)
                throw new RemoteFetchException($"more than {maxBytes} bytes: {name}");
            await using var body = await response.Content.ReadAsStreamAsync(timed.Token).ConfigureAwait(false);
            // A reply may carry no length header, so the bytes are also counted while copying.
            await CopyBoundedAsync(body, destination, maxBytes, timed.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached when the timer fired; a cancellation by the caller passes through as it is.
            throw new RemoteFetchException($"timed out after {timeout.TotalSeconds:0.###} s: {name}");
        }
        catch (IOException e)
        {
            throw new RemoteFetchException($"transfer cut: {name}: {e.Message}");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteFetchException($"request failed: {name}: {e.Message}");
        }
    }
}
