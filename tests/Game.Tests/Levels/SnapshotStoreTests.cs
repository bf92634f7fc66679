/*
 * Checks how in-level snapshots travel between the mode stores and a LegacyGameSaver, and that
 * converting an old record pays them no heed. A store test builds a store by mode name, refreshes
 * it from the static managers and the hub, then saves it to a record or loads one. The constructor
 * gives the managers different indices (12, 7 and 9), so a value taken from the wrong mode shows
 * up. The managers are shared state and must be set before the refresh that copies them.
 */
using System.Text.Json;
using Game.Board.Games;
using Game.Levels.Authoring;
using Game.Levels.Snapshots;
using Game.State;
using Game.Tests.Hosting;
using Game.Tests.State;
using Game.Travel;
using static Game.State.GameManager;

namespace Game.Tests.Levels;

/// <summary>The per-mode in-level snapshot stores against the legacy record's fields of their mode.</summary>
public sealed class SnapshotStoreTests : IDisposable
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default. Without this option, state kept in
    /// fields would be missing from both texts and a difference in it would go unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions _members = new() { IncludeFields = true };

    private readonly GameTestHost _game = new(engine: false);

    public SnapshotStoreTests()
    {
        AtLevel(5);
        GameManager.Instance.NormalLevelIndex = 12;
        GameManager.Instance.NormalLevelPathName = "design/designGame2_3";
        DailyChallengeManager.Instance.DailyLevelIndex = 7;
        TravelManagerFactory.GetInstance.TravelLevelConfigIndex = 9;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Replaces the hub's game manager with a new one, so a test can override the level the
    /// constructor set. It has to run before RefreshSaveLoadState, whose result depends on the
    /// level in the normal store.
    /// </summary>
    private void AtLevel(int level)
    {
        var games = new MahjongGameManager();
        games.SetLevel(level);
        _game.Hub.MahjongGameManager = games;
    }

    /// <summary>
    /// "travel" has no arm of its own: it reaches the default, as an unknown name would, and gives
    /// an ActivityStorageData.
    /// </summary>
    private static ILevelStorageData Store(string mode) => mode switch
    {
        "normal" => new NormalStorageData(),
        "daily" => new DailyStorageData(),
        _ => new ActivityStorageData(),
    };

    /// <summary>
    /// Returns the object the store itself works on, not a copy: entries added to it belong to the
    /// snapshot, and later changes by the store show through a reference taken earlier.
    /// </summary>
    private static AbstractLevelStorage State(ILevelStorageData store) => store switch
    {
        INormalStorageData normal => normal.GetStorageData(),
        IDailyStorageData daily => daily.GetStorageData(),
        _ => ((IActivityStorageData)store).GetStorageData(),
    };

    private static (bool Normal, bool Daily, bool Travel) Flags(LegacyGameSaver saver) => (saver.NormalSaveFlag, saver.DailySaveFlag, saver.TravelSaveFlag);

    /// <summary>A started level with something in every collection of the core.</summary>
    private static ILevelStorageData Started(string mode)
    {
        var store = Store(mode);
        // This call empties the collections and copies the travel data, so it must come before the
        // entries added below and after any manager setup.
        store.RefreshFirstStorageData();
        store.RefreshStorageLevelBaseData();
        store.RefreshSaveLoadState(true);
        var state = State(store);
        state.mGroupSaveDataIDs[1] = "g1";
        state.mGroupSaveDataIDs[2] = "g2";
        state.mEliminatedItemData[31] = "bamboo_3";
        state.mEliminatedFacialFaceDataDic[31] = FacialFace.eFacialTwo;
        state.mEliminatedFlowerFaceDataDic[40] = FlowerFace.eFlowerFour;
        state.mFacialFacesData.AddRange([FacialFace.eFacialOne, FacialFace.eFacialThree]);
        state.mFlowerFacesData.Add(FlowerFace.eFlowerTwo);
        return store;
    }

    [Theory]
    [InlineData("normal", 12)]
    [InlineData("daily", 7)]
    [InlineData("travel", 9)]
    public void ASavedSnapshot_LoadsIntoANewStore_WithEqualMembers_AndGivesItsLevelBack(string mode, int levelIndex)
    {
        // The activity store copies the flip-card data during RefreshFirstStorageData, inside
        // Started. Set any later, it would not be in the snapshot.
        if (mode == "travel")
        {
            GameManager.Instance.mCurTravelLevelType = TravelLevelType.eFlipCard;
            GameManager.Instance.mTravelFlipCardFaceDataDic[3] = 2;
            GameManager.Instance.mTravelFlipCardFaceList.Add("dot_5");
        }
        var store = Started(mode);
        var saver = new LegacyGameSaver();

        store.SaveData(saver);
        // The save is done, so zeroing both indices lets the asserts tell a load that restores
        // them from one that leaves them: after a daily load the daily index is 7 again and the
        // travel index is still 0.
        DailyChallengeManager.Instance.DailyLevelIndex = 0;
        TravelManagerFactory.GetInstance.TravelLevelConfigIndex = 0;
        var loaded = Store(mode);
        loaded.LoadData(saver);

        Assert.Equal((mode == "normal", mode == "daily", mode == "travel"), Flags(saver));
        Assert.Equal(levelIndex, State(store).mLevelIndex);
        Assert.True(State(loaded).SaveState);
        store.ResetSecondLoadData(); // the second-load mark is not part of the record
        // The runtime type is passed because State is declared to return AbstractLevelStorage;
        // serializing by that type would drop the members that a mode's own class adds.
        Assert.Equal(JsonSerializer.Serialize(State(store), State(store).GetType(), _members),
            JsonSerializer.Serialize(State(loaded), State(loaded).GetType(), _members));
        Assert.Equal(mode == "daily" ? levelIndex : 0, DailyChallengeManager.Instance.DailyLevelIndex);
        Assert.Equal(mode == "travel" ? levelIndex : 0, TravelManagerFactory.GetInstance.TravelLevelConfigIndex);
    }

    [Fact]
    public void TheNormalSnapshot_CarriesTheLevelPath()
    {
        var saver = new LegacyGameSaver();
        Started("normal").SaveData(saver);
        var loaded = new NormalStorageData();

        loaded.LoadData(saver);

        Assert.Equal("design/designGame2_3", saver.NormalLevelPath);
        Assert.Equal("design/designGame2_3", loaded.GetStorageData().mLevelPath);
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("daily")]
    [InlineData("travel")]
    public void ARecordWithoutThisModesFlag_ClearsSaveState_AndLeavesTheManagersAlone(string mode)
    {
        var store = Started(mode);
        var saver = new LegacyGameSaver();
        Started(mode == "daily" ? "travel" : "daily").SaveData(saver); // another mode's snapshot

        // Zeroed after Started, which reads these indices: the record holds 7 or 9, so a manager
        // touched by the rejected load would no longer be 0.
        DailyChallengeManager.Instance.DailyLevelIndex = 0;
        TravelManagerFactory.GetInstance.TravelLevelConfigIndex = 0;

        store.LoadData(saver);

        Assert.False(State(store).SaveState);
        Assert.Equal((0, 0), (DailyChallengeManager.Instance.DailyLevelIndex, TravelManagerFactory.GetInstance.TravelLevelConfigIndex));
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("daily")]
    [InlineData("travel")]
    public void AStoreWithItsSnapshotReset_SavesNothing(string mode)
    {
        var store = Started(mode);
        var saver = new LegacyGameSaver();

        // Started left two group ids and a raised flag in the store, so the empty collections and
        // false flags below come from the reset, not from a store that had nothing to save.
        store.ResetStorageData();
        store.SaveData(saver);

        Assert.Equal((false, false, false), Flags(saver));
        Assert.Empty(saver.NormalGroupSaveDataIds);
        Assert.Empty(saver.DailyGroupSaveDataIds);
        Assert.Empty(saver.TravelGroupSaveDataIds);
    }

    [Theory]
    [InlineData(1, false)] // match level index 0: the flag is not taken
    [InlineData(2, true)]
    public void TheNormalStore_TakesTheSaveFlagOnlyPastTheFirstLevel(int level, bool saves)
    {
        AtLevel(level);
        var store = new NormalStorageData();

        // RefreshFirstStorageData, which would raise SaveState by itself, is left out, so the
        // state depends on this call and on the level.
        store.RefreshSaveLoadState(true);
        var saver = new LegacyGameSaver();
        store.SaveData(saver);

        Assert.Equal(saves, store.GetStorageData().SaveState);
        Assert.Equal(saves, saver.NormalSaveFlag);
    }

    [Theory]
    [InlineData("daily")]
    [InlineData("travel")]
    public void TheOtherStores_TakeTheSaveFlagOnTheFirstLevel(string mode)
    {
        AtLevel(1);
        var store = Store(mode);

        store.RefreshSaveLoadState(true);

        Assert.True(State(store).SaveState);
    }

    /// <summary>
    /// The text joins the face type and four counts: target faces, flip-card dictionary, flip-card
    /// list and special card ids. For eRelateUnlock, "|0|0|0|2" means no face type, three empty
    /// collections and the two ids 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(TravelLevelType.eNone, "|0|0|0|0")]
    [InlineData(TravelLevelType.eFaceCollect, "wan_7|1|0|0|0")]
    [InlineData(TravelLevelType.eFlipCard, "|0|1|1|0")]
    [InlineData(TravelLevelType.eRelateUnlock, "|0|0|0|2")]
    public void TheTravelRefresh_CopiesWhatItsLevelTypeKeeps(TravelLevelType type, string copied)
    {
        var game = GameManager.Instance;
        game.mCurTravelLevelType = type;
        // The data of the other types is set as well, so an empty field in the result means the
        // store filtered by type, not that there was nothing to copy.
        game.mTravelMahjongFaceType = "wan_7";
        game.mTargetCollectFaceCount["wan_7"] = 6;
        game.mTravelFlipCardFaceDataDic[4] = 1;
        game.mTravelFlipCardFaceList.Add("dot_2");
        game.mTravelSpecialCardUniqueID.AddRange([15, 16]);
        var store = new ActivityStorageData();

        store.RefreshFirstStorageData();

        var s = store.GetStorageData();
        Assert.Equal(type, s.mTravelLevelType);
        Assert.Equal(copied, string.Join("|", s.mMahjongFaceType, s.mTargetCollectFaceCount_.Count, s.mTravelFlipCardFaceDataDic.Count,
            s.mTravelFlipCardFaceList.Count, s.mTravelSpecialCardUniqueID.Count));
        game.mTravelSpecialCardUniqueID.Add(17);
        Assert.NotSame(game.mTravelSpecialCardUniqueID, s.mTravelSpecialCardUniqueID);
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("daily")]
    [InlineData("travel")]
    public void TheFirstRefresh_EmptiesEveryCollection_AndSetsBothStates(string mode)
    {
        var store = Started(mode);
        // The two resets undo what Started raised, so the states found true below come from
        // RefreshFirstStorageData.
        store.ResetStorageData();
        store.ResetSecondLoadData();

        store.RefreshFirstStorageData();

        var s = State(store);
        Assert.True(s is { SaveState: true, SecondLoadState: true });
        Assert.True(s.mGroupSaveDataIDs.Count + s.mEliminatedItemData.Count + s.mEliminatedFacialFaceDataDic.Count
            + s.mEliminatedFlowerFaceDataDic.Count + s.mFacialFacesData.Count + s.mFlowerFacesData.Count == 0);
        store.RefreshSecondLoadState(false);
        Assert.False(s.SecondLoadState);
    }

    [Theory]
    [InlineData("normal", false)] // copying from another normal store does nothing
    [InlineData("daily", true)]
    [InlineData("travel", true)]
    public void TheUnwrittenOverloads_ThrowOrDoNothing(string mode, bool copyThrows)
    {
        var store = Store(mode);
        Action copy = store switch
        {
            INormalStorageData normal => () =>
            {
                normal.SaveData(new NormalStorageData());
                normal.SaveData(new NormalStorageData(), new LegacyGameSaver());
            }
            ,
            IDailyStorageData daily => () => daily.SaveData(new DailyStorageData()),
            _ => () => ((IActivityStorageData)store).SaveData(new ActivityStorageData()),
        };

        Assert.Throws<NotImplementedException>(() => store.LoadData(MatchGameMode.eNormal));
        if (copyThrows) Assert.Throws<NotImplementedException>(copy);
        else copy();
    }
}

/// <summary>The conversion of an old save never looks at the snapshots the record may hold.</summary>
public sealed class SnapshotConversionTests
{
    /// <summary>
    /// Returns a new record on every call, so both conversions start from equal data and neither
    /// sees changes the other made to its record.
    /// </summary>
    private static LegacyGameSaver Old() => new()
    {
        MatchLvIndex = 41, ShuffleCount = 3, RecycleCount = 2, PlayerGuid = "4c1a7e2b-9d3f-4e58-a1b6-0f2d3c4e5a6b", PlayerName = "OLD",
        DailyChallengeCompleteStatus = "1,2", FirstLoginTime = new DateTime(2026, 1, 2), LastLoginTime = new DateTime(2026, 3, 1),
    };

    [Fact]
    public void ARecordHoldingSnapshots_ConvertsExactlyAsOneWithout_AndKeepsThem()
    {
        using var f = new StoreFixture();
        var plain = new StoreDataControl();
        var withSnapshots = new StoreDataControl();
        var old = Old();
        old.NormalSaveFlag = old.DailySaveFlag = old.TravelSaveFlag = true;
        (old.NormalLevelIndex, old.NormalLevelPath, old.DailyLevelIndex, old.TravelLevelIndex) = (5, "design/game1_1", 6, 7);
        old.NormalGroupSaveDataIds[1] = "g";
        old.TravelTargetCollectFaceCounts["wan_1"] = 4;

        LegacySaveConverter.Apply(plain, Old());
        LegacySaveConverter.Apply(withSnapshots, old);

        // The stores are compared as JSON text, so a snapshot value that reached any serialized
        // part of the second store would make the texts differ.
        Assert.Equal(StoreJson.Serialize(plain, out _), StoreJson.Serialize(withSnapshots, out _));
        Assert.Equal((5, "design/game1_1", 6, 7), (old.NormalLevelIndex, old.NormalLevelPath, old.DailyLevelIndex, old.TravelLevelIndex));
        Assert.Equal("g", old.NormalGroupSaveDataIds[1]);
        Assert.Equal(4, old.TravelTargetCollectFaceCounts["wan_1"]);
    }
}
