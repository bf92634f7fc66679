/*
 * Checks the lookup methods of the configuration classes on small objects built in memory, mainly
 * for duplicates, missing rows and indices out of range. The rule for duplicates differs by class:
 * for props and quests the later row wins, for block materials the first one. Most lookups answer
 * null when nothing matches, while the quotes by group answer an empty sequence. One test
 * publishes its configuration through GlobalGameConfig.SetConfig, because GamePropData holds only
 * an index and finds its row through the shared configuration.
 */
using Engine.Assets;
using Game.Strategies;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.State;

public class ConfigLookupTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TwoPropConfigsOfOneType_BothLookupsAnswerTheLaterOne()
    {
        var config = new GlobalGameConfig();
        var early = new GamePropConfig { mPropType_ = GamePropType.eMatchShuffleProp, mName_ = "early" };
        var late = new GamePropConfig { mPropType_ = GamePropType.eMatchShuffleProp, mName_ = "late" };
        // A row of another type stands between the two, so the result does not depend on the
        // duplicates being neighbours.
        config.mGamePropsConfig_.mDatas_.AddRange([early, new GamePropConfig { mPropType_ = GamePropType.eMatchRecycleProp }, late]);

        config.Init();

        // Same compares references, so both the run-time dictionary and the method must hand out
        // the later row itself, not an equal copy.
        Assert.Same(late, config.mGamePropConfigFindDicInRunTime_[GamePropType.eMatchShuffleProp]);
        Assert.Same(late, config.mGamePropsConfig_.GetGamePropConfigBy(GamePropType.eMatchShuffleProp));
        Assert.Null(config.mGamePropsConfig_.GetGamePropConfigBy(GamePropType.eGoldProp));
    }

    /// <summary>
    /// The flag picks the list: two tile themes or one background. Index 2 equals the tile count
    /// and -1 lies before the start, and both give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "t0")]
    [InlineData(true, 1, "t1")]
    [InlineData(true, 2, null)] // the count itself is past the end
    [InlineData(false, -1, null)]
    [InlineData(false, 0, "b0")]
    public void ThemeItem_AnswersNullOutsideTheList(bool isTiles, int index, string? expected)
    {
        var common = new CommonConfig();
        common.mThemeTilesConfigData.AddRange([new ThemeItemConfigData { icon = "t0" }, new ThemeItemConfigData { icon = "t1" }]);
        common.mThemeBGsConfigData.Add(new ThemeItemConfigData { icon = "b0" });
        Assert.Equal(expected, common.GetThemeItemConfigData(isTiles, index)?.icon);
    }

    /// <summary>
    /// The type picks the list before the index is applied: index 1 finds "a1" among the avatars
    /// but is past the end of the single frame. The value 5 selects neither list and gives null.
    /// </summary>
    [Theory]
    [InlineData(EPlayerInfoType.Avatar, 1, "a1")]
    [InlineData(EPlayerInfoType.AvatarFrame, 0, "f0")]
    [InlineData(EPlayerInfoType.AvatarFrame, 1, null)]
    [InlineData((EPlayerInfoType)5, 0, null)]
    public void AvatarEntry_ByTypeAndIndex(EPlayerInfoType type, int index, string? expected)
    {
        var common = new CommonConfig();
        common.mPlayerAvatarConfigDatas_.AddRange([new PlayerAvatarConfigData { icon_ = "a0" }, new PlayerAvatarConfigData { icon_ = "a1" }]);
        common.mPlayerAvatarFrameConfigData.Add(new PlayerAvatarConfigData { icon_ = "f0" });
        Assert.Equal(expected, common.GetPlayerAvatarConfigData(type, index)?.icon_);
        // The icon list holds the avatars only, in the order of their rows; the frame "f0" stays
        // out of it.
        Assert.Equal(["a0", "a1"], common.GetPlayerAvatarIconList);
    }

    [Theory]
    [InlineData(RankingType.eRank_Carp, "carp")]
    [InlineData(RankingType.eRank_Rose, "panda")] // no entry: the first entry's effect
    public void RankComboEffect_FallsBackToTheFirstEntry(RankingType type, string expected)
    {
        var common = new CommonConfig();
        // Has to be asked before the rows are added: with an empty list there is no first entry to
        // fall back to, so the answer is null.
        Assert.Null(common.GetRankComboEffect(type));
        // Panda stands first and Carp second, so "carp" proves a match by type and "panda" for
        // Rose proves the fallback.
        common.mRankingCombineEffect_.AddRange([
            new RankEffectData { mRankingType = RankingType.eRank_Panda, mRankEffect_ = "panda" },
            new RankEffectData { mRankingType = RankingType.eRank_Carp, mRankEffect_ = "carp" }]);
        Assert.Equal(expected, common.GetRankComboEffect(type));
    }

    [Fact]
    public void MissingValuesInTheAsset_TakeTheConstructorDefaults()
    {
        // The text names one nested value only. Its siblings must keep what their constructor gave
        // them, so a partly filled section does not reset the rest to zero.
        var config = DataAssetJson.Deserialize<GlobalGameConfig>("""{"mCommonConfig_": {"mScaleInTime_": 0.3}}""")!;

        Assert.Equal(0.3f, config.mCommonConfig_.mScaleInTime_);
        Assert.Equal(0.92f, config.mCommonConfig_.mOneColliderScale_);
        Assert.Equal(4, config.mCommonConfig_.mLockItemShakeCycleNum_);
        Assert.Equal(Engine.Tweening.Ease.InQuad, config.mCommonConfig_.mMergeAnimEase);
        Assert.Equal(new System.Numerics.Vector3(0.7f), config.mCommonConfig_.mMahjongFinalScale_);
        Assert.NotNull(config.mRankingConfig);
        Assert.Null(config.PlayerTitleConfig); // only the asset supplies the title ladder
    }

    [Fact]
    public void RankingData_FestivalEntriesReplaceWeekdayEntriesOfTheSameType()
    {
        // The same type is put in both lists to show which one wins; a type found in neither gives
        // null.
        var ranking = new RankingConfig();
        ranking.mNormalDatas_.Add(new RankingData { mType_ = RankingType.eRank_Fu, mTitle_ = "weekday" });
        ranking.mFestivalDatas_.Add(new RankingData { mType_ = RankingType.eRank_Fu, mTitle_ = "festival" });
        Assert.Equal("festival", ranking.GetRankingData(RankingType.eRank_Fu)!.mTitle_);
        Assert.Null(ranking.GetRankingData(RankingType.eRank_Nian));
    }

    [Fact]
    public void QuestLookupAndPropEntry_AnswerNothingOutsideTheirLists()
    {
        var config = new GlobalGameConfig();
        // Two rows share a type and differ only in their target, so the "2" read below shows that
        // the later one is used.
        config.mDaiyQuestConfig.mDatas_2.Add(new DailyQuestData { mType_ = DailyQuestType.eWinLevel, mTargetNum_ = "1" });
        config.mDaiyQuestConfig.mDatas_2.Add(new DailyQuestData { mType_ = DailyQuestType.eWinLevel, mTargetNum_ = "2" });
        config.mGamePropsConfig_.mDatas_.Add(new GamePropConfig { mPropType_ = GamePropType.ePowerUnlimitTimeProp });
        // GetPropConfig takes no configuration argument, so this one has to be made the shared one
        // before the GamePropData checks.
        GlobalGameConfig.SetConfig(config);

        Assert.Equal("2", config.mDaiyQuestConfig.GetDailyQuestDataByType(DailyQuestType.eWinLevel)!.mTargetNum_);
        Assert.Null(config.mDaiyQuestConfig.GetDailyQuestDataByType(DailyQuestType.eCollection));
        // The prop list has a single row, so 0 is the only valid index; both 1 and -1 give null.
        Assert.NotNull(new GamePropData { mPropIndex_ = 0 }.GetPropConfig());
        Assert.Null(new GamePropData { mPropIndex_ = 1 }.GetPropConfig());
        Assert.Null(new GamePropData { mPropIndex_ = -1 }.GetPropConfig());
        // The count text does not depend on a prop row: index 3 has none, yet the count of 5 is
        // shown.
        Assert.Equal("5", new GamePropData { mPropIndex_ = 3, mCount_ = 5 }.GetPropCountShowInfo());
    }

    [Fact]
    public void ExactTimeQuotes_ByGroupInOrder()
    {
        var cover = new CoverTextConfig();
        // Group 1 surrounds group 2 in the list, so the filter has to skip "b" and still keep "a"
        // before "c".
        cover.mExactTimeDatas_.AddRange([
            new CoverTextData { mText_ = "a", mGroupId_ = 1 }, new CoverTextData { mText_ = "b", mGroupId_ = 2 },
            new CoverTextData { mText_ = "c", mGroupId_ = 1 }]);
        Assert.Equal(["a", "c"], cover.GetExctTimeDatasByGroupId(1).Select(d => d.mText_));
        Assert.Empty(cover.GetExctTimeDatasByGroupId(9));
    }

    [Fact]
    public void MaterialAndBackRows_FirstMatchOrNothing()
    {
        // Two rows share ID 2, and here the first one is returned.
        var materials = new BlockMaterialConfig { Materials = [new BlockMaterialData { ID = 2, AtlasName = "first" }, new BlockMaterialData { ID = 2, AtlasName = "second" }] };
        Assert.Equal("first", materials.GetBlockMaterialData(2)!.AtlasName);
        Assert.Null(materials.GetBlockMaterialData(3));
        Assert.Null(materials.GetThemeColorData(1));
        // Backs and patterns are looked up separately: ID 4 exists as a pattern and is not found
        // among the backs.
        var backs = new BlockBackConfig { Backs = [new BlockBackData { ID = 1 }], Patterns = [new BlockBackPatternData { ID = 4 }] };
        Assert.NotNull(backs.GetBlockBackData(1));
        Assert.Null(backs.GetBlockBackData(4));
        Assert.NotNull(backs.GetBlockBackPatternData(4));
    }
}
