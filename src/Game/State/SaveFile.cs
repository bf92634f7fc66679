using System.Text;
using Engine.Storage;

namespace Game.State;

/// <summary>
/// Two scrambled slot files written in turn, and a preference naming the slot written last, so a write that
/// dies half-way never costs the previous save. Writes go through a temp file in the same folder and a rename;
/// a slot that cannot be written is passed over for the other one.
/// </summary>
public sealed class SaveFile
{
    public const string FolderName = "SaveFile";
    public const string Slot1Name = "p1";
    public const string Slot2Name = "p2";
    public const string CorruptSuffix = ".corrupt";
    private const int MaxAsideCopies = 1000;

    private static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly char[]? _secrets;
    private readonly string _saveDirectory;
    private readonly string _savePath1;
    private readonly string _savePath2;
    private readonly string _saveFlag;
    private bool _isSave1;

    public SaveFile(string fileName, string? secret)
    {
        _secrets = string.IsNullOrEmpty(secret) ? null : secret.ToCharArray();
        _saveDirectory = Path.Combine(AppPaths.PersistentDataPath, FolderName);
        _savePath1 = Path.Combine(_saveDirectory, Slot1Name);
        _savePath2 = Path.Combine(_saveDirectory, Slot2Name);
        _saveFlag = "save_flag_" + fileName;
        // 1 = "p1" written last; absent reads as 0, so the first write goes to "p1".
        _isSave1 = Prefs.GetInt(_saveFlag, 0) == 0;
    }

    public string SaveDirectory => _saveDirectory;
    public string SavePath1 => _savePath1;
    public string SavePath2 => _savePath2;
    public string SaveFlag => _saveFlag;

    /// <summary>True when the next write goes to "p1".</summary>
    public bool IsSave1 => _isSave1;

    /// <summary>The path of the slot written last.</summary>
    public string LastWrittenPath => _isSave1 ? _savePath2 : _savePath1;

    /// <summary>The path of the other slot.</summary>
    public string OtherPath => _isSave1 ? _savePath1 : _savePath2;

    /// <summary>The unscrambled text of the slot written last, else of the other slot; null when neither exists.</summary>
    public string? Load()
    {
        var path = File.Exists(LastWrittenPath) ? LastWrittenPath : OtherPath;
        return File.Exists(path) ? ReadSlot(path) : null;
    }

    /// <summary>
    /// The unscrambled text of one slot file; null when nothing is at the path. A path that is not a readable file
    /// (a folder, a broken link, a save folder that is a file) throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>, so the caller can set it aside like a corrupt slot.
    /// </summary>
    public string? ReadSlot(string path)
    {
        if (!HasEntry(path))
        {
            if (IsFolderBlocked) throw new IOException("the save folder " + _saveDirectory + " is not a folder");
            return null;
        }
        if (Directory.Exists(path)) throw new IOException(path + " is a folder, not a save");
        return CodeText(File.ReadAllText(path, _utf8NoBom));
    }

    /// <summary>
    /// The unscrambled first <paramref name="length"/> units of one slot file (all of a shorter one), read without
    /// the rest; null when nothing is at the path. Throws as <see cref="ReadSlot"/> does.
    /// </summary>
    public string? ReadSlotHead(string path, int length)
    {
        if (!HasEntry(path))
        {
            if (IsFolderBlocked) throw new IOException("the save folder " + _saveDirectory + " is not a folder");
            return null;
        }
        if (Directory.Exists(path)) throw new IOException(path + " is a folder, not a save");
        var head = new char[length];
        var read = 0;
        using (var reader = new StreamReader(path, _utf8NoBom, detectEncodingFromByteOrderMarks: true))
        {
            for (int n; read < length && (n = reader.Read(head, read, length - read)) > 0;) read += n;
        }
        // Unit i is scrambled with key unit (i + 1) mod key length: a head unscrambles on its own.
        return CodeText(new string(head, 0, read));
    }

    /// <summary>
    /// True when the slot path holds what a read cannot open: a folder, a broken link, an unopenable file, or a save
    /// folder that is a file. False for a readable file and for nothing at all.
    /// </summary>
    public bool IsBlocked(string path)
    {
        if (!HasEntry(path)) return IsFolderBlocked;
        if (Directory.Exists(path)) return true;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// The next write goes to the slot other than <paramref name="loadedPath"/>, which then stays intact; the flag
    /// names <paramref name="loadedPath"/>, the newest save there is.
    /// </summary>
    public void KeepSlot(string loadedPath)
    {
        var loaded1 = loadedPath == _savePath1;
        _isSave1 = !loaded1;
        Prefs.SetInt(_saveFlag, loaded1 ? 1 : 0);
    }

    /// <summary>
    /// Moves an unreadable slot (file, folder or link) aside as "p1.corrupt", or "p1.2.corrupt" and so on when that
    /// name is taken, so it is neither read again nor lost. A save folder that is a file is moved aside the same way.
    /// Returns the new path; null when there was nothing to move or the move failed (logged).
    /// </summary>
    public string? SetAside(string path)
    {
        var source = path;
        if (!HasEntry(source))
        {
            if (!IsFolderBlocked) return null;
            source = _saveDirectory;
        }
        var aside = FreeAsidePath(source);
        try
        {
            if (aside is null) throw new IOException("every aside name is taken");
            if (Directory.Exists(source)) Directory.Move(source, aside);
            else File.Move(source, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreLog.Error("Could not move the unreadable save " + source + " aside: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Writes the scrambled text to the next slot, or, when that fails, once to the other slot. False when neither
    /// slot took the write (one logged error naming both) or when the slot flag could not be written.
    /// </summary>
    public bool Save(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            StoreLog.Error("Write data error, text is empty");
            return false;
        }
        var bytes = _utf8NoBom.GetBytes(CodeText(text));
        var next = _isSave1 ? _savePath1 : _savePath2;
        var written = next;
        if (!TryWrite(next, bytes, out var nextError))
        {
            // Writes are atomic, so the other slot, which holds the newest save, is replaced only by a complete one.
            written = _isSave1 ? _savePath2 : _savePath1;
            if (!TryWrite(written, bytes, out var otherError))
            {
                StoreLog.Error("Save failed, could not write " + next + " (" + nextError + ") nor " + written + " (" + otherError + ")");
                return false;
            }
            StoreLog.Warning("Could not write " + next + " (" + nextError + "); saved to " + written + " instead");
        }
        var wrote1 = written == _savePath1;
        Prefs.SetInt(_saveFlag, wrote1 ? 1 : 0);
        _isSave1 = !wrote1;
        if (!Prefs.Save())
        {
            // The flag stays pending, so the next save or the host's own flush tries it again.
            StoreLog.Error("Save failed, could not write the slot flag " + _saveFlag + "; until it is written it names the older slot");
            return false;
        }
        return true;
    }

    public string Encrypt(string text) => CodeText(text);

    public string Decrypt(string text) => CodeText(text);

    /// <summary>Unit i is XORed with key unit (i + 1) mod key length; its own inverse.</summary>
    public string CodeText(string text) => CodeText(text, _secrets);

    public static string CodeText(string text, char[]? key)
    {
        if (key is null || key.Length == 0 || string.IsNullOrEmpty(text)) return text;
        return string.Create(text.Length, (text, key), static (span, s) =>
        {
            var k = 1 % s.key.Length;
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = (char)(s.text[i] ^ s.key[k]);
                if (++k == s.key.Length) k = 0;
            }
        });
    }

    private bool TryWrite(string path, byte[] bytes, out string error)
    {
        var tempPath = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_saveDirectory);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            TryDelete(tempPath);
            return false;
        }
    }

    /// <summary>True when the save folder's path is taken by a file or a broken link.</summary>
    private bool IsFolderBlocked => File.Exists(_saveDirectory);

    // File.Exists also holds for a broken link or a link loop; Directory.Exists for a link to a folder.
    private static bool HasEntry(string path) => File.Exists(path) || Directory.Exists(path);

    private static string? FreeAsidePath(string path)
    {
        var aside = path + CorruptSuffix;
        for (var n = 2; HasEntry(aside); n++)
        {
            if (n > MaxAsideCopies) return null;
            aside = path + "." + n + CorruptSuffix;
        }
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Only our own temp file: a folder or link in its place is left as it is.
            if (File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget is null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
