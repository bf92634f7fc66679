using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>The term tables tell their listeners when another language becomes current.</summary>
public sealed class LanguageChangeEventTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Deutsch", "de", false, 1)]
    [InlineData("English", "en", false, 0)] // already current: nothing changed, nobody is told
    [InlineData("English", "en", true, 1)] // forced, as the start-up's choice is
    [InlineData("English", "en-GB", false, 1)] // the code alone changed
    public void SettingALanguage_RaisesTheEventOnce_WhenItChangesOrIsForced(string name, string code, bool force, int raised)
    {
        var seen = new List<string>();
        LocalizationPackage.OnLocalizeEvent += () => seen.Add(LocalizationPackage.CurrentLanguage);

        LocalizationPackage.SetLanguageAndCode(name, code, force);

        Assert.Equal(Enumerable.Repeat(name, raised), seen);
    }
}
