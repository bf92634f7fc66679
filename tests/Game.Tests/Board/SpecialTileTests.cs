/*
 * Checks the tiles and plugins that alter a plain game: question mark and auto-merge selection,
 * the picks for auto-match and fireworks, the effects attached to a match, and the plugin list of
 * a mode. Selection tests call the utility classes on a bare layout and read the marks or the
 * returned tiles. Effect tests ask CardEffectFactory for its list, or play a match and read the
 * effects from the history entry. Plugin tests start a game with the needed managers and settings
 * in place, then inspect the control and the view.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Utils;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Board;

public class SpecialTileTests
{
    [Fact]
    public void QuestionMark_GoesOnTheNearestPairTileOfTheCentre()
    {
        using var f = new BoardFixture();
        // 5 x 1 row from x0 to x8: centre x4. B has two tiles (x2, x6) at equal distance: the smaller x wins.
        var data = BoardFixture.Layout("000,2,4,6,8:ABCBA");
        data.BlockDataList![2].CardId = 30; // a single C
        data.HasQuestionMark = true;
        MissionCardUtils.RandomMissionCard(data);
        Assert.Equal(new[] { 2 }, data.BlockDataList.Where(t => t.IsMagicCubeCard).Select(t => t.X));
        // Runs again on a board that already has its mark, to show that the count stays at one.
        MissionCardUtils.RandomMissionCard(data);
        Assert.Single(data.BlockDataList, t => t.IsMagicCubeCard);
    }

    [Fact]
    public void QuestionMark_WithoutAPairNearTheCentre_IsDropped()
    {
        using var f = new BoardFixture();
        // Twelve faces, each present once, so no tile has a partner to be marked with; the method
        // then clears the flag it was given.
        var data = BoardFixture.Layout("000,2,4,6,8,A,C,E,G,I,K,M:ABCDEFGHIJKL");
        data.HasQuestionMark = true;
        MissionCardUtils.RandomMissionCard(data);
        Assert.False(data.HasQuestionMark);
    }

    [Theory]
    [InlineData(9, true, 0)]
    [InlineData(10, true, 2)] // every tile of one eligible card id
    [InlineData(10, false, 0)] // the player's auto-match is off
    public void RandomAutoMerge_FromLevelTenWithTheSetting(int level, bool autoMatch, int expected)
    {
        using var f = new BoardFixture();
        f.Settings.IsAutoMatch = autoMatch;
        var data = BoardFixture.Layout("000,2,4,6:AABB");
        // A and B have two tiles each, so the count is 2 whichever id is picked. Level 9 and the
        // disabled setting both give 0.
        AutoMatchCardUtils.RandomAutoMergeCard(data, level);
        Assert.Equal(expected, data.GetBlockCountByID("40"));
    }

    [Fact]
    public void DesignedAutoMerge_CardId40_OnlyThoseTiles()
    {
        using var f = new BoardFixture();
        var data = BoardFixture.Layout("000,2,4,6:eeBB"); // 'e' is card id 40
        // Level 20 is high enough for the random pick, but tiles designed with card id 40 set
        // DisableAutoMergeCard instead, and the B pair stays plain.
        AutoMatchCardUtils.RandomAutoMergeCard(data, 20);
        Assert.Equal(2, data.GetBlockCountByID("40"));
        Assert.True(data.DisableAutoMergeCard);
        Assert.All(data.BlockDataList!.Where(t => t.CardId != 40), t => Assert.False(t.IsAutoMatchCard));
    }

    [Fact]
    public void AutoMatchPick_PrefersPlainGroups_ThenBonusTiles()
    {
        // Row 0 holds two A, row 4 four B and row 8 two C. Index 2 is the first B and index 7 the
        // second C.
        var data = BoardFixture.Layout("000,4.40,4,8,C.80,4:AABBBBCC");
        data.BlockDataList![2].TaskType = LevelTaskType.MatchBackBlock;
        data.BlockDataList[7].ExtraScore = 1;
        var grid = new PlayBoardData<BlockData>();
        foreach (var t in data.BlockDataList) grid.Set(t.PositionId, t, 2, 2);
        // B is the largest group but has a task tile, so it falls behind. A and C are both plain,
        // and the bonus point on C decides between them.
        var pick = AutoMatchCardUtils.GetCanAutoMatchBlocks(data, data.BlockDataList, grid, null);
        Assert.All(pick, t => Assert.Equal(12, t.CardId)); // C: plain, with a bonus tile
    }

    [Fact]
    public void FireworkPick_AddsACoveredPartnerToAnOddFreeGroup()
    {
        var data = BoardFixture.Layout("000,4,8,G;1G0:3333A");
        var grid = new PlayBoardData<BlockData>();
        foreach (var t in data.BlockDataList!) grid.Set(t.PositionId, t, 2, 2);
        var pick = FireWorksCardUtils.GetCanBoomBlocks(data, data.BlockDataList, grid, null);
        // The board has five tiles, four 3s and one A, and the pick returns them all. The A has no
        // partner, so a pick need not consist of pairs only.
        Assert.Equal(5, pick.Count); // three free 3s, the covered 3, and the free A
        Assert.Equal(4, pick.Count(t => t.CardId == 3));
    }

    [Fact]
    public void TravelFaces_NeedTheActivityOpen()
    {
        using var f = new BoardFixture();
        var data = BoardFixture.Layout("000,2,4,6:AABB");
        TravelThemeCardUtils.RandomTravelThemeBlock(data);
        // -1 is the value of a tile with no travel target; while the activity is closed, no tile
        // may receive one.
        Assert.All(data.BlockDataList!, t => Assert.Equal(-1, t.JourneyTarget));
    }
}

public class CardEffectTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)] // the fifth match of a combo
    public void ComboAutoCombine_EveryFifthMatch(int combo, bool expected)
    {
        using var f = new BoardFixture();
        LocalAbAsset.ComboEffect(ShowComboEffectType.eShowComboAutoCombine);
        var data = BoardFixture.Layout("000,2:AA");
        // The combo argument is the count before this match, so 4 means the fifth match and earns
        // the effect, while 3 means the fourth and does not.
        var effects = CardEffectFactory.CreateCardEffect(data, false, false, data.BlockDataList!, combo, MatchType.Normal);
        Assert.Equal(expected, effects.Any(e => e is AutoMatchEffect));
    }

    [Fact]
    public void BackGame_GetsTheAutoMatchEffect_ButNoQuestionOrUnlock()
    {
        var data = BoardFixture.Layout("000,2:AA", type: GameType.Back);
        data.LevelTaskType = LevelTaskType.UnlockTargetBlock;
        data.BlockDataList![0].IsAutoMatchCard = true;
        data.BlockDataList[1].IsMagicCubeCard = true;
        var effects = CardEffectFactory.CreateCardEffect(data, false, false, data.BlockDataList, 0, MatchType.Normal);
        // The level task, the auto-match tile and the question mark tile are all set up, yet a
        // game of type Back lets only the auto-match effect through.
        Assert.IsType<AutoMatchEffect>(Assert.Single(effects));
    }

    [Fact]
    public void AutoCompleteMatchOfAMultiStepTile_GetsNoElfEffect()
    {
        var data = BoardFixture.Layout("000,2:AA");
        data.BlockDataList![0].TaskType = LevelTaskType.MultiStepBlock;
        Assert.Empty(CardEffectFactory.CreateCardEffect(data, false, false, data.BlockDataList, 0, MatchType.AutoComplete));
    }

    [Fact]
    public void Unlock_CollectsAChainOfFreedTargets_UndoRestoresThem()
    {
        using var f = new BoardFixture();
        // Targets B and C sit between the A tiles: taking A frees B, and taking B frees C. E E keeps the game open.
        var data = f.Start("000,2,4,6.40,2:ABCAEE", prepare: d =>
        {
            d.LevelTaskType = LevelTaskType.UnlockTargetBlock;
            d.BlockDataList![1].TaskType = d.BlockDataList[2].TaskType = LevelTaskType.UnlockTargetBlock;
        });
        f.Match(f.At(0, 0), f.At(6, 0));
        var unlock = data.MatchList[0].CardEffectList!.OfType<UnlockEffect>().Single();
        // One match collects two further tiles, at x 2 and then x 4, although neither has a
        // partner on the board.
        Assert.Equal(new[] { 2, 4 }, unlock.GetAnimList()!.Select(t => t.X));
        Assert.False(f.Control.IsWin);
        // A single undo brings back the matched pair's collected targets as well, since the effect
        // belongs to that history entry.
        f.Control.Undo();
        Assert.False(f.At(2, 0).IsMatch || f.At(4, 0).IsMatch);
    }

    [Fact]
    public void AutoMatchTile_DelaysTheFailTestToThreeSeconds()
    {
        using var f = new BoardFixture();
        f.Start("000,2,4,6.40,2.80,2:ABABCCDD", prepare: d => d.BlockDataList![4].IsAutoMatchCard = true);
        f.Match(f.At(0, 4), f.At(2, 4)); // the auto-match effect picks D D for the board
        Assert.True(f.Control.PlayData!.MatchList[0].CanAnim(BlockFeatureType.AutoMatch));
        // 1.5 s lies before the three-second delay and 1.5 + 2 = 3.5 s after it, so the second
        // check sees the outcome of the fail test itself.
        f.Seconds(1.5f);
        Assert.Empty(f.Fails);
        f.Seconds(2f);
        Assert.Empty(f.Fails); // D D is still free: not dead
    }
}

public class PluginSetupTests
{
    [Fact]
    public void NormalGame_WithRankingAndQuestsOpen_GetsItsPluginsInOrder()
    {
        using var f = new BoardFixture();
        // Both managers go in before Start, so they already report open when the plugin list is
        // built.
        f.GameHost.Use(new OpenQuests());
        f.GameHost.Use(new OpenRanking());
        f.Start("000,2:AA");
        // Names are compared as a sequence, so a plugin in the wrong place fails the test just as
        // a missing one does.
        Assert.Equal(new[] { "ErrorPlugin", "TimePlugin", "LightPlugin", "UndoPlugin", "RecordPlugin", "DailyTaskPlugin", "ScorePlugin", "RankPlugin", "GoodTipPlugin" },
            f.Control.Plugins.Select(p => p.GetType().Name));
    }

    [Fact]
    public void TravelGame_HasNoErrorOrPraisePlugin()
    {
        using var f = new BoardFixture();
        f.Start("000,2:AA", GameMode.Journey, GameType.Journey, d => d.LevelTaskType = LevelTaskType.WinGame);
        Assert.Equal(new[] { "TimePlugin", "LightPlugin", "UndoPlugin", "RecordPlugin", "ScorePlugin", "JourneyPlugin" },
            f.Control.Plugins.Select(p => p.GetType().Name));
        Assert.Null(f.Control.GetPlugin<ErrorPlugin>());
    }

    [Fact]
    public void ErrorPlugin_TakesTheFirstTileOfTheFirstOddFace()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2,4,6,8,A,C,E,G:33555889A");
        // After matching 9 and A nothing pairs; with 9 tiles the first 5 is taken out.
        data.BlockDataList!.Single(t => t.CardId == 10).CardId = 9;
        f.Control.OnCardMatch(f.At(14, 0), f.At(16, 0), false, MatchType.Normal, false, true, 0, true);
        var e = data.MatchList[0];
        // Besides the matched 9s there are two 3s, three 5s and two 8s. 5 is the only face with an
        // odd count, and its first tile sits at x 4. It is marked as matched too, which leaves an
        // even number of each face.
        Assert.Same(f.At(4, 0), e.ErrorData);
        Assert.True(f.At(4, 0).IsMatch);
    }

    [Fact]
    public void Praise_BannerOnTheLastPair_ThenGoodJobOnTheNextMatch()
    {
        using var f = new BoardFixture();
        LocalAbAsset.Install(r => r.mIsShowExpMatchEffect = true);
        f.View.OneMatchContinue = true;
        var opened = 0;
        // Looks at the top window of the layer just added to and counts it only if it is
        // UI_ChallengeStart, so other windows do not disturb the count.
        f.Ui.OnWindowAdded += (layer, _) => opened += f.Ui.GetTopWindowByLayerName(layer)?.Name == "UI_ChallengeStart" ? 1 : 0;
        f.Start("000,2.40,2.80,2:AABBCC");
        f.Match(f.At(0, 0), f.At(2, 0)); // two pairs left
        Assert.Equal(0, opened);
        f.Match(f.At(0, 4), f.At(2, 4)); // one pair left: banner
        Assert.Equal(1, opened);
        f.Match(f.At(0, 8), f.At(2, 8));
        // Gives the praise time to arrive. It is shown at the middle of the last pair, x 0 and 2
        // in row 8, hence 1,8.
        f.Seconds(0.6f);
        Assert.Contains("ShowGoodJob 1,8", f.View.Calls);
    }

    /// <summary>
    /// Keeps the daily quests unfinished, so that DailyTaskPlugin joins the game.
    /// </summary>
    private sealed class OpenQuests : DailyQuestManager
    {
        public override bool IsAllComplete() => false;
    }

    /// <summary>
    /// Reports the ranking as open, so that RankPlugin joins the game.
    /// </summary>
    private sealed class OpenRanking : RankingManager
    {
        public override bool RankingIsOpen() => true;
    }
}
