using Engine.Diagnostics;
using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

/// <summary>
/// The slot flag names the slot written last, but it lives in the preferences, which can fail to be written or be
/// lost while the slots are fine. Whatever the flag says, a start reads the newest save.
/// </summary>
public sealed class StoreSlotFlagTests
{
    /// <param name="BeforeStart">Runs after the old run ended (its host's last flush included), before the new one reads anything.</param>
    private sealed record Case(int LevelLoaded, Action<StoreFixture, StoreManager> History, Action<StoreFixture>? BeforeStart = null);

    private static string PrefsPath(StoreFixture f) => Path.Combine(f.DataPath, PreferencesStore.FileName);

    private static bool Save(StoreManager manager, int level)
    {
        manager.StoreDataControl.GamePlayData.Level = level;
        return manager.Save();
    }

    // A folder in the file's place fails every write, whoever runs the tests; the file with the old flag is kept
    // aside and comes back as it was.
    private static void BlockPrefs(StoreFixture f)
    {
        File.Move(PrefsPath(f), PrefsPath(f) + ".kept");
        Directory.CreateDirectory(PrefsPath(f));
    }

    private static void UnblockPrefs(StoreFixture f)
    {
        Directory.Delete(PrefsPath(f));
        File.Move(PrefsPath(f) + ".kept", PrefsPath(f));
    }

    private static readonly Dictionary<string, Case> _cases = new()
    {
        // The flag on disk still names p1, which holds 11; p2 holds 12. The old run's last flush fails too.
        ["flag unwritable for three saves, then the old flag read back"] = new(12, (f, m) =>
        {
            Assert.True(Save(m, 9));
            BlockPrefs(f);
            foreach (var level in new[] { 10, 11, 12 }) Assert.False(Save(m, level));
        }, UnblockPrefs),
        ["flag unwritable for one save"] = new(10, (f, m) =>
        {
            Assert.True(Save(m, 9));
            BlockPrefs(f);
            Assert.False(Save(m, 10));
        }, UnblockPrefs),
        // A lost flag reads as "p2 last", but p1 holds the newest.
        ["preferences lost after three saves"] = new(11, (f, m) =>
        {
            foreach (var level in new[] { 9, 10, 11 }) Assert.True(Save(m, level));
        }, f => File.WriteAllText(PrefsPath(f), "not preferences")),
        // An older build knows no counter: its slot, named by the flag, wins over ours with a higher counter.
        ["an older build wrote the last slot"] = new(11, (f, m) =>
        {
            Assert.True(Save(m, 9));
            Assert.True(Save(m, 10));
            f.WriteSlot(f.Slot1, "{\"Version\":1,\"GamePlayData\":{\"Level\":11}}");
            Prefs.SetInt("save_flag_store", 1);
            Assert.True(Prefs.Save());
        }),
        // The newest save by its counter breaks off after the counter: the other slot is read, nothing is lost.
        ["newest slot corrupt behind its counter"] = new(9, (f, m) =>
        {
            Assert.True(Save(m, 9));
            BlockPrefs(f);
            Assert.False(Save(m, 10));
            f.WriteSlot(f.Slot2, "{\"SaveCounter\":2,\"Version\":1,\"GamePlayData\":{\"Level\":10");
        }, UnblockPrefs),
    };

    public static TheoryData<string> CaseNames => new(_cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void StaleOrLostSlotFlag_TheNextStartLoadsTheNewestSave_AndTheNextSaveIsNewerStill(string name)
    {
        var c = _cases[name];
        using var f = new StoreFixture();
        c.History(f, f.Load());

        f.Restart();
        c.BeforeStart?.Invoke(f);
        var manager = f.Load();
        Assert.Equal(c.LevelLoaded, manager.StoreDataControl.GamePlayData.Level);
        Assert.Empty(f.Log.Sink.Of(LogType.Exception));

        Assert.True(Save(manager, c.LevelLoaded + 100));
        f.Restart();
        Assert.Equal(c.LevelLoaded + 100, f.Load().StoreDataControl.GamePlayData.Level);
    }

    public static TheoryData<string, long?> CounterTexts => new()
    {
        { "{\"SaveCounter\":7,\"Version\":1}", 7 },
        // Only the root member counts, wherever it stands.
        { "{\"Version\":1,\"GamePlayData\":{\"SaveCounter\":3,\"Level\":2},\"SaveCounter\":5}", 5 },
        { "{\"Version\":1,\"GamePlayData\":{\"SaveCounter\":3}}", null },
        { "{\"SaveCounter\":\"7\"}", null },
        { "{\"SaveCounter\":1.5}", null },
        { "{\"SaveCounter\":null}", null },
        { "[{\"SaveCounter\":7}]", null },
        { "{\"Version\":1,\"GamePlayData\":{\"Le", null },
        { "{\"SaveCounter\":", null },
        { "garbage", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(CounterTexts))]
    public void SaveCounter_IsReadFromTheRootOnly_AndOnlyAsAWholeNumber(string text, long? counter) =>
        Assert.Equal(counter, StoreJson.PeekSaveCounter(text));

    [Theory]
    [InlineData(1)]
    [InlineData(14)] // the last unit scrambled with key unit 14
    [InlineData(15)] // the first unit back on key unit 0
    [InlineData(64)]
    [InlineData(100_000)] // more than the file holds: all of it
    public void SlotHead_UnscramblesToTheStartOfTheWholeText(int length)
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.ProfileData.PlayerName = "玩家😀";
        Save(manager, 3);
        var whole = manager.SaveFile!.ReadSlot(f.Slot1)!;

        var head = manager.SaveFile.ReadSlotHead(f.Slot1, length);

        Assert.Equal(whole[..Math.Min(length, whole.Length)], head);
        Assert.Null(manager.SaveFile.ReadSlotHead(f.Slot2, length));
    }

    [Fact]
    public void EverySave_RaisesTheCounter_AndItIsWrittenFirst()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        Save(manager, 3);
        Save(manager, 4);

        Assert.StartsWith("{\"SaveCounter\":1,", f.ReadSlot(f.Slot1));
        Assert.StartsWith("{\"SaveCounter\":2,", f.ReadSlot(f.Slot2));
        f.Restart();
        var reloaded = f.Load();
        Assert.Equal(2, reloaded.StoreDataControl.SaveCounter);
        Save(reloaded, 5);
        Assert.StartsWith("{\"SaveCounter\":3,", f.ReadSlot(f.Slot1));
    }
}
