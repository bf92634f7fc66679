using Engine.Diagnostics;
using Game.State;

namespace Game.Tests.State;

/// <summary>
/// Slot paths that are not readable files (made before a start or while the game runs). Every row starts from
/// the same history: p1 holds level 5, p2 level 6 and was written last. No row relies on file modes: the tests
/// may run as root.
/// </summary>
public sealed class StoreSlotFaultTests
{
    private const int OldLevel1 = 5;
    private const int OldLevel2 = 6;

    private sealed record Shape(int LevelHeld, bool DuringRun, bool Writable, Action<StoreFixture> Fault);

    private static void MakeDirectory(string path, string? keep)
    {
        File.Delete(path);
        Directory.CreateDirectory(path);
        if (keep is not null) File.WriteAllText(Path.Combine(path, "keep.txt"), keep);
    }

    private static void MakeLink(string path, string target)
    {
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }

    private static readonly Dictionary<string, Shape> _shapes = new()
    {
        ["last slot an empty directory"] = new(OldLevel1, false, true, f => MakeDirectory(f.Slot2, null)),
        ["other slot a directory holding a file"] = new(OldLevel2, false, true, f => MakeDirectory(f.Slot1, "keep:dir p1")),
        ["last slot a link whose target's parent is a regular file"] = new(OldLevel1, false, true,
            f => MakeLink(f.Slot2, Path.Combine(f.Slot1, "p2"))),
        ["save folder a regular file"] = new(1, false, true, f =>
        {
            Directory.Delete(f.SaveFolder, recursive: true);
            File.WriteAllText(f.SaveFolder, "keep:folder file");
        }),
        ["last slot a symlink loop"] = new(OldLevel1, false, true, f => MakeLink(f.Slot2, f.Slot2)),
        ["both slots directories"] = new(1, false, true, f =>
        {
            MakeDirectory(f.Slot1, "keep:both p1");
            MakeDirectory(f.Slot2, "keep:both p2");
        }),
        ["both slots bad: a directory and a symlink loop"] = new(1, false, true, f =>
        {
            MakeDirectory(f.Slot1, "keep:mixed p1");
            MakeLink(f.Slot2, f.Slot2);
        }),
        ["next slot turns into a directory while running"] = new(OldLevel2, true, true, f => MakeDirectory(f.Slot1, "keep:run p1")),
        ["next slot turns into a symlink loop while running"] = new(OldLevel2, true, true, f => MakeLink(f.Slot1, f.Slot1)),
        // The good slots stay; only their temp files are blocked, so neither slot can take a write.
        ["both temp paths turn into directories while running"] = new(OldLevel2, true, false, f =>
        {
            MakeDirectory(f.Slot1 + ".tmp", "keep:tmp p1");
            MakeDirectory(f.Slot2 + ".tmp", "keep:tmp p2");
        }),
    };

    public static TheoryData<string> ShapeNames => new(_shapes.Keys);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void SlotFault_ASaveOfAHigherLevelIsReloaded_WheneverASlotCanBeWritten_AndNothingIsDeleted(string name)
    {
        var shape = _shapes[name];
        using var f = new StoreFixture();
        var history = f.Load();
        history.StoreDataControl.GamePlayData.Level = OldLevel1;
        Assert.True(history.Save());
        history.StoreDataControl.GamePlayData.Level = OldLevel2;
        Assert.True(history.Save());
        // Copies set aside by earlier starts must survive every later set-aside.
        File.WriteAllText(f.Slot1 + SaveFile.CorruptSuffix, "keep:earlier aside p1");
        File.WriteAllText(f.Slot2 + SaveFile.CorruptSuffix, "keep:earlier aside p2");
        File.WriteAllText(f.SaveFolder + SaveFile.CorruptSuffix, "keep:earlier aside folder");
        var keep = new List<string> { "keep:earlier aside folder" };
        if (name != "save folder a regular file") keep.AddRange(["keep:earlier aside p1", "keep:earlier aside p2"]);

        if (!shape.DuringRun) shape.Fault(f);
        f.Restart();
        var manager = f.Load();
        Assert.Equal(shape.LevelHeld, manager.StoreDataControl.GamePlayData.Level);
        if (shape.DuringRun) shape.Fault(f);
        keep.AddRange(AllTexts(f.Root).Where(t => t.StartsWith("keep:", StringComparison.Ordinal)));

        var errorsBefore = f.Errors.Count();
        manager.StoreDataControl.GamePlayData.Level = shape.LevelHeld + 10;
        var saved = manager.Save();
        var saveErrors = f.Errors.Skip(errorsBefore).ToList();
        f.Restart();
        var reloaded = f.Load().StoreDataControl.GamePlayData.Level;

        if (shape.Writable)
        {
            Assert.True(saved);
            Assert.Empty(saveErrors);
            Assert.Equal(shape.LevelHeld + 10, reloaded);
            // The flag names the slot that holds the newest save.
            var flagged = f.SaveFlag == 1 ? f.Slot1 : f.Slot2;
            Assert.Equal(shape.LevelHeld + 10, StoreJson.Deserialize(f.ReadSlot(flagged))!.GamePlayData.Level);
        }
        else
        {
            Assert.False(saved);
            var error = Assert.Single(saveErrors);
            Assert.Contains(f.Slot1, error);
            Assert.Contains(f.Slot2, error);
            Assert.Equal(shape.LevelHeld, reloaded);
        }
        var left = AllTexts(f.Root).ToHashSet();
        Assert.All(keep, k => Assert.Contains(k, left));
    }

    [Fact]
    public void SecondFaultOfTheSameSlot_IsSetAsideBesideTheFirst()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.GamePlayData.Level = 4;
        manager.Save();
        manager.Save();
        for (var run = 1; run <= 2; run++)
        {
            var last = f.SaveFlag == 1 ? f.Slot1 : f.Slot2;
            MakeDirectory(last, "keep:run " + run);
            f.Restart();
            manager = f.Load();
            Assert.Equal(4, manager.StoreDataControl.GamePlayData.Level);
            Assert.True(manager.Save());
        }
        var left = AllTexts(f.Root).ToHashSet();
        Assert.Contains("keep:run 1", left);
        Assert.Contains("keep:run 2", left);
        Assert.Equal(2, Directory.EnumerateDirectories(f.SaveFolder, "*.corrupt").Count());
    }

    [Fact]
    public void BlockedSlot_ThatIsNotReadFirst_IsStillSetAside_SoSavesAlternateAgain()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.GamePlayData.Level = 4;
        manager.Save();
        MakeDirectory(f.Slot2, "keep:p2");

        f.Restart();
        manager = f.Load();
        Assert.True(Directory.Exists(f.Slot2 + SaveFile.CorruptSuffix));
        Assert.Contains(f.Errors, e => e.Contains(f.Slot2));
        var warnings = f.Log.Sink.Of(LogType.Warning).Count();
        Assert.True(manager.Save());
        Assert.True(manager.Save());
        Assert.Equal(warnings, f.Log.Sink.Of(LogType.Warning).Count());
        Assert.True(File.Exists(f.Slot2));
    }

    /// <summary>The text of every regular file below <paramref name="root"/>; links are not followed.</summary>
    private static IEnumerable<string> AllTexts(string root)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var path in Directory.EnumerateFiles(root, "*", options))
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (IOException)
            {
                continue;
            }
            yield return text;
        }
    }
}
