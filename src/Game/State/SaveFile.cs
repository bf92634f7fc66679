using System.Text;
using Engine.Storage;

namespace Game.State;

/// <summary>
/// Two scrambled slot files written in turn, and a preference naming the slot written last, so a write that
/// dies half-way never costs the previous save. Writes go through a temp file in the same folder and a rename.
/// </summary>
public sealed class SaveFile
{
    public const string FolderName = "SaveFile";
    public const string Slot1Name = "p1";
    public const string Slot2Name = "p2";
    public const string CorruptSuffix = ".corrupt";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly char[]? secrets;
    private readonly string saveDirectory;
    private readonly string savePath1;
    private readonly string savePath2;
    private readonly string saveFlag;
    private bool isSave1;

    public SaveFile(string fileName, string? secret)
    {
        secrets = string.IsNullOrEmpty(secret) ? null : secret.ToCharArray();
        saveDirectory = Path.Combine(AppPaths.PersistentDataPath, FolderName);
        savePath1 = Path.Combine(saveDirectory, Slot1Name);
        savePath2 = Path.Combine(saveDirectory, Slot2Name);
        saveFlag = "save_flag_" + fileName;
        // 1 = "p1" written last; absent reads as 0, so the first write goes to "p1".
        isSave1 = Prefs.GetInt(saveFlag, 0) == 0;
    }

    public string SaveDirectory => saveDirectory;
    public string SavePath1 => savePath1;
    public string SavePath2 => savePath2;
    public string SaveFlag => saveFlag;

    /// <summary>True when the next write goes to "p1".</summary>
    public bool IsSave1 => isSave1;

    /// <summary>The path of the slot written last.</summary>
    public string LastWrittenPath => isSave1 ? savePath2 : savePath1;

    /// <summary>The path of the other slot.</summary>
    public string OtherPath => isSave1 ? savePath1 : savePath2;

    /// <summary>The unscrambled text of the slot written last, else of the other slot; null when neither exists.</summary>
    public string? Load()
    {
        var path = File.Exists(LastWrittenPath) ? LastWrittenPath : OtherPath;
        return File.Exists(path) ? ReadSlot(path) : null;
    }

    /// <summary>The unscrambled text of one slot file; null when the file does not exist. IO failures throw.</summary>
    public string? ReadSlot(string path)
    {
        if (!File.Exists(path)) return null;
        return CodeText(File.ReadAllText(path, Utf8NoBom));
    }

    /// <summary>The next write goes to the slot other than <paramref name="loadedPath"/>, which then stays intact.</summary>
    public void KeepSlot(string loadedPath) => isSave1 = loadedPath != savePath1;

    /// <summary>Moves an unreadable slot aside as "p1.corrupt" / "p2.corrupt" so it is neither read again nor lost.</summary>
    public void SetAside(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, path + CorruptSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreLog.Error("Could not move the unreadable save " + path + " aside: " + e.Message);
        }
    }

    /// <summary>Writes the scrambled text to the next slot. False, after one logged error, when nothing was written.</summary>
    public bool Save(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            StoreLog.Error("Write data error, text is empty");
            return false;
        }
        var path = isSave1 ? savePath1 : savePath2;
        var tempPath = path + ".tmp";
        try
        {
            Directory.CreateDirectory(saveDirectory);
            var bytes = Utf8NoBom.GetBytes(CodeText(text));
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The flag still names the last complete slot, so the next load reads that one.
            StoreLog.Error("Save failed, could not write " + path + ": " + e.Message);
            TryDelete(tempPath);
            return false;
        }
        Prefs.SetInt(saveFlag, isSave1 ? 1 : 0);
        Prefs.Save();
        isSave1 = !isSave1;
        return true;
    }

    public string Encrypt(string text) => CodeText(text);

    public string Decrypt(string text) => CodeText(text);

    /// <summary>Unit i is XORed with key unit (i + 1) mod key length; its own inverse.</summary>
    public string CodeText(string text) => CodeText(text, secrets);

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

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
