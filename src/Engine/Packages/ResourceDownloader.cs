namespace Engine.Packages;

/// <summary>
/// Fetches the files a manifest lacks locally into the cache, at most so many at a time, each under a temporary
/// name, checked for size and SHA-256, then moved in one step; a failed file is tried again up to the retry count.
/// Progress and errors are reported on the main thread. Files that arrived stay cached when others fail.
/// </summary>
public sealed class ResourceDownloader : PackageOperation, IBackgroundWork
{
    private readonly AssetPackage _package;
    private readonly PackageService _service;
    private readonly List<PackageFile> _queue;
    private readonly int _maxConcurrent;
    private readonly int _retries;
    private readonly TimeSpan _timeout;
    private readonly List<(PackageFile File, int Attempt, Task Task)> _inFlight = [];
    private readonly CancellationTokenSource _cancel = new();
    private string? _firstError;
    private int _next;

    internal ResourceDownloader(AssetPackage package, PackageService service, List<PackageFile> files, int maxConcurrent,
        int retries, TimeSpan timeout)
    {
        _package = package;
        _service = service;
        _queue = files;
        _maxConcurrent = Math.Max(1, maxConcurrent);
        _retries = Math.Max(0, retries);
        _timeout = timeout;
        TotalDownloadCount = files.Count;
        foreach (var f in files) TotalDownloadBytes += f.Size;
    }

    public int TotalDownloadCount { get; }
    public long TotalDownloadBytes { get; }
    public int CurrentDownloadCount { get; private set; }
    public long CurrentDownloadBytes { get; private set; }

    /// <summary>The names of the files to fetch, in manifest order.</summary>
    public IEnumerable<string> FileNames => _queue.Select(f => f.Name);

    /// <summary>A file that failed after its last try: its name and why.</summary>
    public Action<DownloadErrorData>? DownloadErrorCallback { get; set; }

    /// <summary>After every file that arrived.</summary>
    public Action<DownloadUpdateData>? DownloadUpdateCallback { get; set; }

    /// <summary>Starts the downloads; the manager advances them every frame.</summary>
    public void BeginDownload() => _service.StartOperation(this);

    Task? IBackgroundWork.PendingTask
    {
        get
        {
            var pending = _inFlight.Where(f => !f.Task.IsCompleted).Select(f => f.Task).ToArray();
            return pending.Length == 0 ? null : Task.WhenAny(pending);
        }
    }

    protected override void OnStart() => Fill();

    protected override void OnAbort() => _cancel.Cancel();

    protected override void OnUpdate()
    {
        for (var i = 0; i < _inFlight.Count; i++)
        {
            var (file, attempt, task) = _inFlight[i];
            if (!task.IsCompleted) continue;
            _inFlight.RemoveAt(i--);
            if (task.IsCompletedSuccessfully)
            {
                _package.MarkVerified(file.Name);
                CurrentDownloadCount++;
                CurrentDownloadBytes += file.Size;
                DownloadUpdateCallback?.Invoke(new DownloadUpdateData(TotalDownloadCount, CurrentDownloadCount,
                    TotalDownloadBytes, CurrentDownloadBytes));
            }
            else if (attempt < _retries) _inFlight.Add((file, attempt + 1, Fetch(file)));
            else
            {
                var error = PackageErrors.Describe(task.Exception?.InnerException ?? new RemoteFetchException("cancelled"));
                _firstError ??= file.Name + ": " + error;
                DownloadErrorCallback?.Invoke(new DownloadErrorData(file.Name, error));
            }
        }
        Fill();
        if (_inFlight.Count > 0 || _next < _queue.Count) return;
        _cancel.Dispose();
        if (_firstError == null) SetSucceeded();
        else SetFailed($"{TotalDownloadCount - CurrentDownloadCount} of {TotalDownloadCount} files failed; first {_firstError}");
    }

    private void Fill()
    {
        while (_inFlight.Count < _maxConcurrent && _next < _queue.Count)
        {
            var file = _queue[_next++];
            _inFlight.Add((file, 0, Fetch(file)));
        }
    }

    private Task Fetch(PackageFile file)
    {
        if (_package.Remote is not { } remote) return Task.FromException(new RemoteFetchException(_package.RemoteError));
        if (_package.CacheRoot is not { } cache) return Task.FromException(new RemoteFetchException("no cache"));
        try { return FetchAsync(remote, cache, file); }
        catch (Exception e) { return Task.FromException(e); }
    }

    private async Task FetchAsync(RemoteSource remote, string cache, PackageFile file)
    {
        var final = Path.Combine(cache, file.Name);
        var temp = final + "." + Guid.NewGuid().ToString("N")[..8] + AssetPackage.TempSuffix;
        try
        {
            // Plain blocking file calls: a folder's fetch then ends inside this call, a web fetch on its own thread.
            using (var output = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                await remote.CopyToAsync(file.Name, null, output, file.Size, _timeout, _cancel.Token).ConfigureAwait(false);
            if (!AssetPackage.Matches(temp, file))
                throw new RemoteFetchException(new FileInfo(temp).Length != file.Size
                    ? $"size {new FileInfo(temp).Length}, expected {file.Size}"
                    : "SHA-256 mismatch");
            File.Move(temp, final, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) AssetPackage.TryDelete(temp);
        }
    }
}

/// <summary>Progress of a download, after a file arrived.</summary>
public readonly record struct DownloadUpdateData(int TotalDownloadCount, int CurrentDownloadCount, long TotalDownloadBytes,
    long CurrentDownloadBytes);

/// <summary>A file that could not be fetched.</summary>
public readonly record struct DownloadErrorData(string FileName, string ErrorInfo);
