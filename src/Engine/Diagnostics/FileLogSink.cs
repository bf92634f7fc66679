using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>
/// Appends every log line, with a UTC timestamp and its level and without rich-text markup, to "log.txt" in the
/// data folder; the previous run's file is kept as "log.prev.txt". Safe from any thread. A file that cannot be
/// opened or written turns the sink off (one line on stderr): the log must never take the game down.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.prev.txt";

    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;

    private readonly object _gate = new();
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    /// <summary>Starts a new log in <paramref name="folder"/>, moving an existing one to "log.prev.txt".</summary>
    public FileLogSink(string folder, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Disable($"could not open {FilePath}: {e.Message}");
        }
    }

    /// <summary>Opens the log in the data folder and adds it to <see cref="EngineLog"/>; dispose it to detach.</summary>
    public static FileLogSink Attach(TimeProvider? time = null)
    {
        var sink = new FileLogSink(AppPaths.PersistentDataPath, time);
        EngineLog.AddSink(sink);
        return sink;
    }

    public string FilePath { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer != null; }
    }

    public void Write(LogType type, string message)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                var line = LogLine.Buffer(StampLength + 1 + LogLine.Overhead(type) + message.Length);
                _time.GetUtcNow().UtcDateTime.TryFormat(line, out var at, StampFormat, CultureInfo.InvariantCulture);
                line[at++] = ' ';
                var length = LogLine.Put(line, at, type, message);
                _writer.WriteLine(line.AsSpan(0, length));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                Disable($"could not write {FilePath}: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        EngineLog.RemoveSink(this);
        lock (_gate)
        {
            try { _writer?.Dispose(); }
            catch (IOException) { }
            _writer = null;
        }
    }

    private void Disable(string reason)
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
        try { Console.Error.WriteLine($"[FileLogSink] {reason}; file logging is off."); }
        catch (IOException) { }
    }
}
