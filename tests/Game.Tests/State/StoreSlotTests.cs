using Game.Board.Model;
using Game.State;

namespace Game.Tests.State;

public sealed class StoreSlotTests
{
    [Fact]
    public void FreshInstall_WritesP1ThenP2_AndARestartReadsTheSlotWrittenLast()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        Assert.False(File.Exists(f.Slot1));
        manager.StoreDataControl.GamePlayData.Level = 7;

        Assert.True(manager.Save());
        Assert.True(File.Exists(f.Slot1));
        Assert.False(File.Exists(f.Slot2));
        Assert.Equal(1, f.SaveFlag);

        f.Restart();
        Assert.Equal(7, f.Load().StoreDataControl.GamePlayData.Level);

        manager.StoreDataControl.GamePlayData.Level = 8;
        Assert.True(manager.Save());
        Assert.True(File.Exists(f.Slot2));
        Assert.Equal(0, f.SaveFlag);

        f.Restart();
        var reloaded = f.Load();
        Assert.Equal(8, reloaded.StoreDataControl.GamePlayData.Level);
        reloaded.Save();
        Assert.Equal(1, f.SaveFlag);
        Assert.Equal(8, StoreJson.Deserialize(f.ReadSlot(f.Slot1))!.GamePlayData.Level);
    }

    [Fact]
    public void NoSlots_GiveANewStoreAtItsDefaults()
    {
        using var f = new StoreFixture();
        var store = f.Load().StoreDataControl;

        Assert.True(store.ProfileData is { IsMusicOn: true, IsSoundOn: true, IsAutoCompleteOn: true, IsAutoMatchOn: true, IsVibrateOn: false });
        Assert.Equal((-1, -1), (store.ProfileData.AvatarID, store.ProfileData.AvatarFrameID));
        Assert.Equal(3, store.PropData.PropOwnedCount[(int)GamePropType.eMatchShuffleProp]);
        Assert.Equal(3, store.PropData.PropOwnedCount[(int)GamePropType.eMatchRecycleProp]);
        Assert.Equal(1, store.GamePlayData.Level);
        Assert.Equal((-1, -1), (store.ThemeData.BlockId, store.ThemeData.BackgroundId));
        Assert.Equal(-1, store.StrategyStoreData.LastBlockMaterial1Index);
        Assert.True(store.CommonStoreData.IsFirstOpen);
        Assert.Equal(Game.Core.Time.WallClock.LocalNow, store.CommonStoreData.InstallTime);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void LastSlotMissing_ReadsTheOtherSlot_AndKeepsIt()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.GamePlayData.Level = 3;
        manager.Save();
        manager.StoreDataControl.GamePlayData.Level = 4;
        manager.Save();
        File.Delete(f.Slot2);

        f.Restart();
        var reloaded = f.Load();
        Assert.Equal(3, reloaded.StoreDataControl.GamePlayData.Level);
        reloaded.Save();
        Assert.True(File.Exists(f.Slot2));
        Assert.Equal(3, StoreJson.Deserialize(f.ReadSlot(f.Slot1))!.GamePlayData.Level);
    }

    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { "not JSON", "\u0001\u0002 garbage" },
        { "truncated", "{\"Version\":1,\"GamePlayData\":{\"Level\":9" },
        { "wrong shape", "[1,2,3]" },
        { "wrong member type", "{\"GamePlayData\":{\"Level\":\"nine\"}}" },
        { "empty", "" },
        { "literal null", "null" },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void UnreadableLastSlot_LoadsTheOtherSlot_SetsItAside_AndNeverOverwritesTheGoodSlot(string why, string text)
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.GamePlayData.Level = 12;
        manager.Save();
        manager.Save();
        f.WriteSlot(f.Slot2, text);
        var good = File.ReadAllBytes(f.Slot1);

        f.Restart();
        var reloaded = f.Load();
        Assert.Equal(12, reloaded.StoreDataControl.GamePlayData.Level);
        Assert.True(File.Exists(f.Slot2 + ".corrupt"), why);
        Assert.Contains(f.Errors, e => e.Contains("p2"));

        reloaded.StoreDataControl.GamePlayData.Level = 13;
        Assert.True(reloaded.Save());
        Assert.Equal(good, File.ReadAllBytes(f.Slot1));
        f.Restart();
        Assert.Equal(13, f.Load().StoreDataControl.GamePlayData.Level);
    }

    [Theory]
    [InlineData("{\"GamePlayData\":", "{\"GamePlayData\":{\"Level\":")]
    [InlineData("garbage", "")]
    public void NoSlotHoldsAStore_StartsANewStore_WithOneErrorPerBadSlot(string text1, string text2)
    {
        using var f = new StoreFixture();
        f.WriteSlot(f.Slot1, text1);
        f.WriteSlot(f.Slot2, text2);

        var store = f.Load().StoreDataControl;
        Assert.Equal(1, store.GamePlayData.Level);
        Assert.True(File.Exists(f.Slot1 + ".corrupt"));
        Assert.NotEmpty(f.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void OnlySlotEmptyOrNull_IsANewStore(string text)
    {
        using var f = new StoreFixture();
        f.WriteSlot(f.Slot1, text);
        Assert.Equal(1, f.Load().StoreDataControl.GamePlayData.Level);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void DataFolderNotWritable_SaveFailsWithAnError_FlagUnchanged_AndTheGameGoesOn()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.Save();
        // A file where the slot folder should be blocks every write, whoever runs the tests.
        Directory.Delete(f.SaveFolder, recursive: true);
        File.WriteAllText(f.SaveFolder, "in the way");

        Assert.False(manager.Save());
        Assert.Equal(1, f.SaveFlag);
        Assert.Contains(f.Errors, e => e.Contains("Save failed"));

        File.Delete(f.SaveFolder);
        Assert.True(manager.Save());
        Assert.Equal(0, f.SaveFlag);
    }

    [Fact]
    public void EmptyText_IsNotWritten()
    {
        using var f = new StoreFixture();
        var file = new SaveFile("store", StoreSettings.StoreKey);
        Assert.False(file.Save(""));
        Assert.Contains(f.Errors, e => e.Contains("Write data error, text is empty"));
        Assert.False(Directory.Exists(f.SaveFolder) && Directory.EnumerateFiles(f.SaveFolder).Any());
    }

    [Fact]
    public void SavedSlot_IsScrambledUtf8WithoutByteOrderMark()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        manager.StoreDataControl.ProfileData.PlayerName = "玩家😀";
        manager.Save();

        var bytes = File.ReadAllBytes(f.Slot1);
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..]);
        Assert.DoesNotContain("PlayerName", File.ReadAllText(f.Slot1));
        f.Restart();
        Assert.Equal("玩家😀", f.Load().StoreDataControl.ProfileData.PlayerName);
    }

    [Fact]
    public void UnfinishedGames_RoundTripThroughTheSlots()
    {
        using var f = new StoreFixture();
        var manager = f.Load();
        var game = new LevelPlayData
        {
            GameMode = GameMode.Journey, Level = 41, Score = 1200, GameTime = 93.5f, IsPuzzle = true,
            BlockDataList = [new BlockData(10203, 5) { ResourceId = 77, IsMatch = true }, new BlockData(0, 5)],
        };
        manager.StoreDataControl.LevelStoreData.JourneyPlayData = game;
        manager.Save();

        f.Restart();
        var levels = f.Load().StoreDataControl.LevelStoreData;
        Assert.Null(levels.NormalPlayData);
        var back = levels.JourneyPlayData!;
        Assert.Equal((GameMode.Journey, 41, 1200, 93.5f, true), (back.GameMode, back.Level, back.Score, back.GameTime, back.IsPuzzle));
        Assert.Equal([10203, 0], back.BlockDataList!.Select(b => b.PositionId));
        Assert.True(back.BlockDataList![0] is { ResourceId: 77, IsMatch: true, CardId: 5 });
    }
}
