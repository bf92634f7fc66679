using Game.State;

namespace Game.Tests.State;

/// <summary>
/// A save this program cannot read for a fault of its own (the serializer lacks a type's metadata, its set-up
/// fails) is no corrupt file: it stays where it is, untouched, and the run starts from a new store.
/// </summary>
public sealed class StoreProgramFaultTests
{
    public static TheoryData<string, Exception> ProgramFaults => new()
    {
        { "metadata missing", new NotSupportedException("JsonTypeInfo metadata for type 'X' is missing native code") },
        { "serializer set-up", new InvalidOperationException("The converter is not compatible with the type") },
    };

    private static StoreManager Load(Func<string, StoreDataControl?> read)
    {
        var manager = new StoreManager { ReadDocument = read };
        manager.Init();
        return manager;
    }

    private static void WriteTwoSaves(StoreFixture f)
    {
        var manager = f.Load();
        manager.StoreDataControl.GamePlayData.Level = 12;
        manager.Save();
        manager.StoreDataControl.GamePlayData.Level = 13;
        manager.Save();
        f.Restart();
    }

    [Theory]
    [MemberData(nameof(ProgramFaults))]
    public void ReaderFault_LeavesBothSlotsInPlace_StartsFromDefaults_AndWritesNothing(string why, Exception fault)
    {
        using var f = new StoreFixture();
        WriteTwoSaves(f);
        var slot1 = File.ReadAllBytes(f.Slot1);
        var slot2 = File.ReadAllBytes(f.Slot2);

        var manager = Load(_ => throw fault);
        Assert.Equal(1, manager.StoreDataControl.GamePlayData.Level);
        Assert.Contains(f.Errors, e => e.Contains("left in place") && e.Contains(fault.GetType().Name));
        Assert.False(manager.Save(), why);

        Assert.False(File.Exists(f.Slot1 + SaveFile.CorruptSuffix), why);
        Assert.False(File.Exists(f.Slot2 + SaveFile.CorruptSuffix), why);
        Assert.Equal(slot1, File.ReadAllBytes(f.Slot1));
        Assert.Equal(slot2, File.ReadAllBytes(f.Slot2));
        f.Restart();
        Assert.Equal(13, f.Load().StoreDataControl.GamePlayData.Level);
    }

    [Fact]
    public void ReaderFaultOnTheLastSlot_ReadsTheOtherSlot_ButWritesOverNeither()
    {
        using var f = new StoreFixture();
        WriteTwoSaves(f);
        var slot2 = File.ReadAllBytes(f.Slot2);
        var calls = 0;

        // p2 was written last and is read first.
        var manager = Load(text => ++calls == 1 ? throw new NotSupportedException("no metadata") : StoreJson.Deserialize(text));
        Assert.Equal(12, manager.StoreDataControl.GamePlayData.Level);
        Assert.True(manager.WritesHeld);
        Assert.False(manager.Save());
        Assert.Equal(slot2, File.ReadAllBytes(f.Slot2));
        Assert.False(File.Exists(f.Slot2 + SaveFile.CorruptSuffix));
    }

    [Theory]
    [InlineData("not JSON", "\u0001\u0002 garbage")]
    [InlineData("a lone surrogate escape", "{\"ProfileData\":{\"PlayerName\":\"\\ud800\"}}")]
    [InlineData("a null number", "{\"GamePlayData\":{\"Level\":null,\"Index\":\"x\"}}")]
    public void BadText_IsStillSetAside(string why, string text)
    {
        using var f = new StoreFixture();
        WriteTwoSaves(f);
        f.WriteSlot(f.Slot2, text);

        var manager = f.Load();
        Assert.Equal(12, manager.StoreDataControl.GamePlayData.Level);
        Assert.True(File.Exists(f.Slot2 + SaveFile.CorruptSuffix), why);
        Assert.False(manager.WritesHeld);
    }
}
