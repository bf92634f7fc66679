using Engine.Storage;
using Game.Core.Extensions;
using Game.Core.IO;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.UI.Localization;

namespace Game.Tests.UI.Localization;

/// <summary>A host, a content folder with small split tables (English and AR) and a data folder of its own.</summary>
public sealed class LocalizerFixture : IDisposable
{
    // Made first: its reset would take back the content folder the temporary content sets.
    public readonly GameTestHost GameHost = new();
    private readonly string _data = Path.Combine(Path.GetTempPath(), "localizer-" + Guid.NewGuid().ToString("N"));
    public readonly TempContent Content = new();
    public readonly LogCapture Log = new();
    public Engine.Hosting.HeadlessHost Host => GameHost.Host;

    public LocalizerFixture(string? savedLanguage = null)
    {
        AppPaths.Configure(GameStatics.TestAppFolder, null, Path.Combine(_data, "data"));
        FileUtility.DataFolder = Path.Combine(_data, "app");
        Content.Write("Localizations/Splitted/Header.txt", "English\nAR\n");
        Content.Write("Localizations/Splitted/Key.txt", "hello\nlines\napple-plural-one\napple-plural-many\n");
        Content.Write("Localizations/Splitted/English.txt", "Hello\nfirst</n>second\none apple\nmany apples\n");
        Content.Write("Localizations/Splitted/AR.txt", "one two three\nar</n>lines\n\n\n");
        if (savedLanguage != null) FileCache.SaveString("lg.locale", savedLanguage);
    }

    public void Dispose()
    {
        Content.Dispose();
        Log.Dispose();
        GameHost.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }
}
