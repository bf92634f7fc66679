/*
 * Checks how gathered experience turns into player title levels, and what follows from a new
 * level: the selected title, the new-title markers, the red dot and the question about sex. Most
 * tests build the four-step ladder, load a saved record as JSON through Init, add experience and
 * read the result back from the title manager. The manager is reached through its static instance,
 * and the quest fixture supplies the configuration, windows and error log around it.
 */
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Tests.State;

public sealed class TitleTests : IDisposable
{
    private readonly QuestFixture _f = new();
    private PlayerTitleManager Titles => PlayerTitleManager.Instance;
    private int _redDots;

    public TitleTests()
    {
        // Counts refreshes of the red dot, so tests can tell a level that brought a title from one
        // that did not.
        _f.Ui.RegisterRefreshEvent(Game.Tests.UI.UiStart.Owner(), _ => _redDots++, PlayerTitleManager.RedDotEvent);
    }

    public void Dispose() => _f.Dispose();

    // Levels: 1 (0 exp, title), 2 (100, none), 3 (150, man and woman), 4 (200, title).
    private void Ladder(int lastNeed = 200)
    {
        _f.Config.PlayerTitleConfig = new PlayerTitleConfig
        {
            titleInfos =
            [
                new() { level = 1, needExps = 0, TitleItemInfos = [new() { titleTextId = "t1" }] },
                new() { level = 2, needExps = 100 },
                new() { level = 3, needExps = 150, TitleItemInfos = [new() { titleTextId = "t3m" }, new() { titleTextId = "t3w" }] },
                new() { level = 4, needExps = lastNeed, TitleItemInfos = [new() { titleTextId = "t4" }] },
            ],
        };
    }

    [Fact]
    public void AddingExperience_CanGainSeveralLevelsAtOnce()
    {
        Ladder();
        Titles.Init("");

        Titles.CheckPlayerTitleData(300);

        // 300 pays 100 for level 2 and 150 for level 3. The 50 left over is short of the 200 for
        // level 4.
        Assert.Equal((3, 50), (Titles.GetCurPlayerTitleLevel(), Titles.GetCurExpValue()));
        Assert.Equal(3, Titles.GetSelectTitle());
        // Level 2 is passed on the way but has no title, so only 3 is marked and the red dot is
        // refreshed once.
        Assert.Equal([3], Titles.SaveData!.NewGetTitleIds!);
        Assert.Equal(1, _redDots);
    }

    [Fact]
    public void LevelsPastTheLadder_UseTheLastEntry()
    {
        Ladder();
        Titles.Init("{\"Curlevel\":4,\"curExpValue\":0,\"SelectTitleLevel\":4}");

        Titles.CheckPlayerTitleData(450);

        // Past level 4 each further level costs the last entry's 200: 450 - 200 - 200 leaves 50 at
        // level 6.
        Assert.Equal((6, 50), (Titles.GetCurPlayerTitleLevel(), Titles.GetCurExpValue()));
        Assert.True(Titles.IsNewTitle(5) && Titles.IsNewTitle(6));
        Assert.Equal(4, Titles.GetSelectTitle()); // the last entry's level
    }

    /// <summary>
    /// Rows one and two end alike: 500 + 10 - 450 = 60 from level 1, and 400 + 10 - 350 = 60 from
    /// level 2. Row three starts at level 4 with 900 already past the 200, so it does not climb
    /// beyond the ladder, keeps 900 + 20 and logs an error.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 10, 4, 60, false)] // stored past the needs: steps up without spending, then adds
    [InlineData(2, 400, 10, 4, 60, false)]
    [InlineData(4, 900, 20, 4, 920, true)] // at the top title the rest is kept as gathered experience
    public void StoredExperiencePastTheNeed_StopsAtTheTopTitle(int level, int stored, int add, int endLevel, int endExp, bool logs)
    {
        Ladder();
        Titles.Init($"{{\"Curlevel\":{level},\"curExpValue\":{stored}}}");

        Titles.CheckPlayerTitleData(add);

        Assert.Equal((endLevel, endExp), (Titles.GetCurPlayerTitleLevel(), Titles.GetCurExpValue()));
        Assert.Equal(logs, _f.Errors.Any());
    }

    [Fact]
    public void ALastEntryNeedingNothing_DoesNotClimbForEver()
    {
        Ladder(lastNeed: 0);
        Titles.Init("{\"Curlevel\":4}");

        // With a cost of 0 every step would be affordable and leave the experience unchanged, so a
        // climb that only compares and subtracts would not end. Both stepping methods are tried.
        Titles.CheckPlayerTitleData(30);
        Titles.CheckPlayerTitleData2(30, 0, 4);

        Assert.Equal(4, Titles.GetCurPlayerTitleLevel());
    }

    [Fact]
    public void ALevelWithoutTitle_ChangesNeitherSelectionNorMarkers()
    {
        Ladder();
        Titles.Init("");

        // Exactly 100 is enough for level 2: the need is met at equality.
        Assert.True(Titles.TryUpdatePlayerTitle(100));

        Assert.Equal((2, 1), (Titles.GetCurPlayerTitleLevel(), Titles.GetSelectTitle()));
        Assert.False(Titles.IsHaveNewTitle());
        Assert.Equal(0, _redDots);
    }

    [Fact]
    public void AnOlderTitleChosenByHand_IsKept_AndTheNewOneIsMarked()
    {
        Ladder();
        // At level 3 the newest title is 3, so a selection of 1 means the player picked it. Only
        // then does a new title leave the selection alone; in the first test the selection moves
        // along.
        Titles.Init("{\"Curlevel\":3,\"curExpValue\":0,\"SelectTitleLevel\":1}");

        Titles.CheckPlayerTitleData(200);

        Assert.Equal(1, Titles.GetSelectTitle());
        Assert.True(Titles.IsNewTitle(4));
    }

    [Fact]
    public void PlainStepping_StoresOnlyLevelAndExperience()
    {
        Ladder();
        Titles.Init("");

        // Same gain and same result as the first test, 300 to level 3 with 50 over, but the
        // markers and the selection stay untouched.
        Titles.CheckPlayerTitleData2(300, 0, 1);

        Assert.Equal((3, 50), (Titles.GetCurPlayerTitleLevel(), Titles.GetCurExpValue()));
        Assert.False(Titles.IsHaveNewTitle());
        Assert.Equal(1, Titles.GetSelectTitle());
    }

    /// <summary>
    /// Normal and daily wins give score / 100, rounded to nearest with halves to even: 3.5 becomes
    /// 4 and 249 becomes 2. The activity win gives 100 for a score of 5, so it is not derived that
    /// way, and the undefined mode gives nothing.
    /// </summary>
    [Theory]
    [InlineData(GameManager.MatchGameMode.eNormal, 1250, 12)] // 12.5 goes to the even neighbour
    [InlineData(GameManager.MatchGameMode.eNormal, 350, 4)]
    [InlineData(GameManager.MatchGameMode.eDaily, 249, 2)]
    [InlineData(GameManager.MatchGameMode.eActivity, 5, 100)]
    [InlineData(GameManager.MatchGameMode.eUnDefine, 5000, 0)]
    public void ExperienceOfAWin_BeforeTheMultiplier(GameManager.MatchGameMode mode, int score, int exp)
    {
        // The multiplier is read from the game manager instead of assumed to be 1, and the product
        // is cut to an integer.
        Assert.Equal((int)(exp * GameManager.Instance.GetExpMultiply()), Titles.GetExp(mode, score));
    }

    /// <summary>
    /// With two titles the first is the man's and the second the woman's; a single title serves
    /// both. A level without titles answers an empty text, not null.
    /// </summary>
    [Theory]
    [InlineData(3, EPlayerSex.Man, "t3m")]
    [InlineData(3, EPlayerSex.Woman, "t3w")]
    [InlineData(3, EPlayerSex.None, "t3w")] // no saved sex reads as woman
    [InlineData(1, EPlayerSex.Man, "t1")]
    [InlineData(1, EPlayerSex.Woman, "t1")]
    [InlineData(2, EPlayerSex.Man, "")]
    public void TitleText_ByLevelAndSex(int level, EPlayerSex sex, string text)
    {
        Ladder();
        Titles.Init("null");

        Assert.Equal(text, Titles.GetTitleTextId(level, sex));
    }

    [Fact]
    public void WithoutARecord_AnswersDefaultsAndDoesNotThrow()
    {
        // Init is left out on purpose, so the manager holds no record. Each call must give its
        // default or do nothing.
        Ladder();

        Assert.Equal(1, Titles.GetCurPlayerTitleLevel());
        Assert.False(Titles.IsHaveNewTitle());
        Assert.False(Titles.CheckIsUpdatePlayerTitleLevel(1000));
        Titles.CheckPlayerTitleData(100);
        Assert.False(Titles.TryShowTitleSexSelectUI(null));
    }

    [Fact]
    public void SexQuestion_IsAskedOnceAtALevelWithTwoTitles()
    {
        Ladder();
        Titles.Init("{\"Curlevel\":3}");
        var closed = 0;

        Assert.True(Titles.CheckIsShowTitleSexSelectUI());
        Assert.True(Titles.TryShowTitleSexSelectUI(() => closed++));
        // Invokes the window's close action by hand, as closing it would. This runs the callback,
        // and afterwards the question is not offered again.
        _f.Ui.GetWindow<UI_PlayerTitleSelect>()!.closeAction!();
        Assert.False(Titles.TryShowTitleSexSelectUI(null));

        Assert.Equal(1, closed);
        // The answer has to be in the saved text, otherwise the question would return after a
        // restart.
        Assert.Contains("\"isShowTitleSelectUI\":true", Titles.GetPlayerTitleSaveData());
    }

    [Fact]
    public void Lookups_OfTheLadder()
    {
        Ladder();
        Titles.Init("{\"Curlevel\":3}");

        // Level 2 has no title, so it is missing from the owned list, and the newest title at
        // level 2 is still 1. The next one from level 3 is 4, which costs 200.
        Assert.Equal([1, 3], Titles.GetPlayerHaveTitles());
        Assert.Equal(4, Titles.GetNextTitleLevel());
        Assert.Equal(1, Titles.GetNewestTitleLevel(2));
        Assert.Equal(200, Titles.GetNextLevelExpValue(3));
        Assert.False(Titles.IsGainAllTitle());
    }
}
