using System.Text;
using Engine.Diagnostics;

namespace Engine.NativeSdk;

/// <summary>
/// An append-only file of one JSON object per line, written whole and flushed. Past <see cref="MaxBytes"/> the file
/// becomes "name.1.jsonl" (replacing the older one) and a new one starts, so at most twice the bound is kept.
/// A failed write is logged once.
/// </summary>
public sealed class JsonLinesLog
{
    public const long DefaultMaxBytes = 10L << 20;

    private readonly string _path;
    private readonly string _older;
    private bool _warned;
    private FileStream? _stream;

    public JsonLinesLog(string path, long maxBytes = DefaultMaxBytes)
    {
        _path = path;
        _older = Path.ChangeExtension(path, null) + ".1" + Path.GetExtension(path);
        MaxBytes = maxBytes;
    }

    public string FilePath => _path;
    public string OlderPath => _older;
    public long MaxBytes { get; }

    public void Append(string line)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            // The file stays open between lines: one write and one flush a line, no open or size query.
            _stream ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            if (_stream.Length > 0 && _stream.Length + bytes.Length > MaxBytes)
            {
                _stream.Dispose();
                _stream = null;
                File.Move(_path, _older, overwrite: true);
                _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            }
            _stream.Write(bytes);
            _stream.Flush(flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stream?.Dispose();
            _stream = null;
            if (_warned) return;
            _warned = true;
            EngineLog.Error($"Cannot write {_path}: {e.Message}");
        }
    }
}
