/*
 * Checks how a TravelManager takes in its saved text and how it hooks resource updates. Each test
 * loads a manager through LoadSaveData, then reads StoreData, the serialized text or the log lines
 * gathered by the inherited fixture.
 */
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class TravelManagerStoreTests : TravelFixture
{
    [Fact]
    public void LoadSaveData_ReadsTheRecordAndWritesItBack()
    {
        var manager = new TravelManager();
        manager.LoadSaveData("""{"CurTourType":"S1","MaxLvIndex":"4","CurLvIndex":"3","CollectionItemStr":"S1_1|20270302,","MaxLv":"30"}""");
        Assert.Equal(("S1", 4, 3), (manager.StoreData!.curTourType_, manager.StoreData.maxLvIndex_, manager.StoreData.curLvIndex_));
        Assert.NotNull(manager.TravelDataHelper);
        var copy = new TravelManager();
        copy.LoadSaveData(manager.SerializeTourActivityData());
        // Comparing whole texts also covers keys that are not asserted by name, so a value lost on
        // the second load shows up here.
        Assert.Equal(manager.SerializeTourActivityData(), copy.SerializeTourActivityData());
        Assert.Equal("S1_1|20270302,", copy.StoreData!.SerializeCollectionItemStr());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"season\":3")] // unreadable: a new record, with the error
    public void LoadSaveData_WithoutReadableTextStartsANewRecord(string? json)
    {
        var manager = new TravelManager();
        manager.LoadSaveData(json);
        Assert.Equal(("", 1, 0), (manager.StoreData!.curTourType_, manager.StoreData.maxLvIndex_, manager.StoreData.maxLv));
        // The pattern is false for null and for "", so those two must log no "[Travel]" error,
        // while the broken text must log one.
        Assert.Equal(json is { Length: > 0 }, Errors.Any(l => l.Contains("[Travel]")));
    }

    [Fact]
    public void PackageUpdate_ReachesTheSeasonDataOnce()
    {
        var manager = new TravelManager();
        manager.LoadSaveData(null);
        manager.LoadSaveData(null); // a second load subscribes once, not twice
        Loader.RaiseUpdated();
        Assert.Single(Log.Lines, l => l.Message.Contains("OnResourceUpdated"));
    }
}
