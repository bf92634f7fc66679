/*
 * Covers the values that LocalAbManager draws at random from a configured list and may keep in
 * Prefs. List installs one list of "a", "b" and "c", a test sets what the random source returns
 * and what is already stored, and then reads or sets the value. The order tested is stored value,
 * then the older key, then a new draw.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

public sealed class LocalRandomABTests : IDisposable
{
    /// <summary>
    /// Made of the list's name and its saveVersion, so it must change together with the 2 set in
    /// List.
    /// </summary>
    private const string Key = "k_LocalRandom_eBxid_2";
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    private readonly FixedRandom _random = new(0);

    /// <summary>
    /// The constructor body runs after the field initialisers, so this source replaces whatever the
    /// host has set up. Tests then change _random.Value to choose the index drawn.
    /// </summary>
    public LocalRandomABTests() => StateRandom.Global = _random;

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    private static LocalAbManager Ab => LocalAbManager.Instance;

    private static void List(bool needSave, bool isLimit = false, string oldSaveKey = "") => LocalAbAsset.Install(tables: c => c.mLocalRandomAB.Add(
        new LocalRandomAB { mID = LocalRandomABType.eBxid, randomList = ["a", "b", "c"], needSave = needSave, isLimit = isLimit, saveVersion = 2, oldSaveKey = oldSaveKey }));

    /// <summary>
    /// Index 0 gives "a" and index 2 gives "c": the second call draws again and does not remember
    /// the first.
    /// </summary>
    [Fact]
    public void Unsaved_DrawsOnEveryCall_AndStoresNothing()
    {
        List(needSave: false);

        var first = Ab.GetRandomABValue(LocalRandomABType.eBxid);
        _random.Value = 2;
        var second = Ab.GetRandomABValue(LocalRandomABType.eBxid);

        Assert.Equal(("a", "c"), (first, second));
        Assert.False(Prefs.HasKey(Key));
    }

    [Theory]
    [InlineData(false, null, "b")] // nothing stored: the draw is stored under the versioned key
    [InlineData(false, "c", "c")] // stored: kept
    [InlineData(false, "z", "z")] // not limited: a stored value outside the list still counts
    [InlineData(true, "c", "c")]
    [InlineData(true, "z", "b")] // limited: drawn, and the stored text stays
    public void Saved_AnswersTheStoredValue_UnlessTheLimitedListDroppedIt(bool isLimit, string? stored, string answered)
    {
        List(needSave: true, isLimit);
        if (stored is not null) Prefs.SetString(Key, stored);
        _random.Value = 1;

        Assert.Equal(answered, Ab.GetRandomABValue(LocalRandomABType.eBxid));
        // A stored text is never overwritten, not even when the limited list rejects it: "z" stays
        // in Prefs while "b" is answered.
        Assert.Equal(stored ?? answered, Prefs.GetString(Key));
    }

    /// <summary>
    /// The versioned key is empty here, so whatever is answered is also stored under it, be it the
    /// old value or a draw.
    /// </summary>
    [Theory]
    [InlineData(false, "c", "c")] // the earlier version's value is taken over
    [InlineData(true, "c", "c")]
    [InlineData(false, "z", "z")]
    [InlineData(true, "z", "b")] // limited and outside the list: a draw is stored instead
    public void OldKey_IsTakenOverOnce_WhenTheListAllowsIt(bool isLimit, string old, string stored)
    {
        List(needSave: true, isLimit, oldSaveKey: "k_bxid_old");
        Prefs.SetString("k_bxid_old", old);
        _random.Value = 1;

        Assert.Equal(stored, Ab.LocalRandomBxid);
        Assert.Equal(stored, Prefs.GetString(Key));
    }

    [Fact]
    public void NoList_AnswersEmpty()
    {
        LocalAbAsset.Install();
        Assert.Equal(string.Empty, Ab.GetRandomABValue(LocalRandomABType.eBxid));
    }

    /// <summary>
    /// A refused value leaves Prefs untouched and is reported as an error, without an exception.
    /// </summary>
    [Theory]
    [InlineData(true, "b", "b", null)]
    [InlineData(true, "z", null, "z is not a Preset Value in eBxid!!")]
    [InlineData(false, "b", null, "eBxid is a UnSave Key!!")]
    public void Set_StoresOnlyAPresetValueOfASavedList(bool needSave, string value, string? stored, string? error)
    {
        List(needSave);

        Ab.LocalRandomBxid = value;

        Assert.Equal(stored, Prefs.HasKey(Key) ? Prefs.GetString(Key) : null);
        if (error is null) Assert.DoesNotContain(_log.Lines, l => l.Type == LogType.Error);
        else Assert.Contains(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains(error, StringComparison.Ordinal));
    }
}
