/*
 * Writes one damaged or extreme file, starts the game hub through the real loaders, then plays a
 * one-pair level twice and counts the logged errors. Each case names the kind of file, its raw
 * text and a fragment of the expected error. The file, the ranking configuration and the term
 * source must all be in place before the hub starts, because loading happens there and in the term
 * table reset just before it.
 */
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Config;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Core;

namespace Game.Tests.State;

/// <summary>
/// Bad outside files through the real loaders and the hub's start-up: each start ends with the hub ready, the one
/// logged line, and a level that starts and can be won.
/// </summary>
public sealed class OutsideFileTests
{
    /// <summary>
    /// Decides where the text goes: a save slot, the plain term table in the content folder, or an
    /// encrypted guide level file.
    /// </summary>
    public enum FileKind { Save, Terms, GuideBank }

    public static TheoryData<string, FileKind, string, string?> Cases() => new()
    {
        {
            "saved ranking with a repeated member", FileKind.Save,
            """{"GamePlayData":{"Level":57,"GCRPD":"{\"r1\":{\"name_\":\"a\",\"name_\":\"b\"}}"}}""", "saved ranking"
        },
        {
            "saved ranking with a lone surrogate escape", FileKind.Save,
            """{"GamePlayData":{"Level":57,"GCRPD":"{\"r1\":{\"name_\":\"\\ud800\"}}"}}""", "saved ranking"
        },
        {
            "saved ranking with a repeated turn member", FileKind.Save,
            """{"GamePlayData":{"Level":57,"GCRPD":"{\"Score\":\"1\",\"Score\":\"2\"}"}}""", "saved ranking"
        },
        {
            // Caught up one 600 s step at a time up to now, this took seconds at every level start; RankingTests pins the count.
            "ranking turn left in 2000", FileKind.Save,
            """{"GamePlayData":{"Level":57,"GCRPD":"{\"r1\":{\"guid_\":\"r1\",\"score_\":2},\"StartTime\":\"20000101000000\",\"EndTime\":\"20000103000000\",\"ExitTime\":\"20000101000000\"}"}}""",
            null
        },
        { "term table without terms", FileKind.Terms, """{"mLanguages":["English"],"mCodes":["en"],"mTerms":null}""", "mTerms" },
        { "term table without languages", FileKind.Terms, """{"mLanguages":null,"mTerms":{"Hello":["Hello"]}}""", "mLanguages" },
        { "guide bank with a repeated member", FileKind.GuideBank, """[{"id":"t1","id":"t2","level":0,"question":"006,A:11"}]""", "question list" },
        { "guide bank with a lone surrogate escape", FileKind.GuideBank, """[{"id":"\udc00","level":0,"question":"006,A:11"}]""", "question list" },
        { "guide level with a position given twice", FileKind.GuideBank, """[{"id":"g1","level":0,"question":"000,0:11"}]""", "000,0:11" },
        { "guide level with a card id that is no digit", FileKind.GuideBank, """[{"id":"g1","level":0,"question":"000,2:1_"}]""", "000,2:1_" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadOutsideFile_LogsOneLine_AndTheGameStartsAndPlays(string why, FileKind kind, string text, string? logged)
    {
        // Against this date, a ranking last left on 1 January 2000 lies more than 1.2 million
        // steps of 600 s behind.
        using var f = new StoreFixture(new DateTime(2024, 4, 10, 10, 0, 0, DateTimeKind.Utc));
        // Save cases need no content folder and leave this null; the content writes below run only
        // for the other kinds.
        using var content = kind == FileKind.Save ? null : new TempContent();
        GlobalGameConfig.SetConfig(RankingConfig());
        if (kind == FileKind.Save) f.WriteSlot(f.Slot1, text);
        if (kind == FileKind.Terms) content!.Write("Data/" + LocalizationTable.AssetName + ".json", text);
        if (kind == FileKind.GuideBank) WriteLevel(content!, NewGameData.GuideLevelPath, text);
        // Selects the real content loader, and the reset follows so that the table is taken from
        // it.
        LocalizationPackage.Source = LocalizationPackage.LoadFromContent;
        LocalizationPackage.Reset();
        var hub = StartHub(f);

        Assert.True(hub.isInited, why);
        // A damaged guide bank must give no level, not an exception.
        var guide = hub.MahjongGameManager!.CreateLevelPlayData(NewGameData.CreateMatchGuide(), 0);
        if (kind == FileKind.GuideBank) Assert.Null(guide);
        Assert.Null(LocalizationPackage.GetTranslation("Hello")); // a lookup answers: no text for the current language
        // The second start matters for the count below: an error repeated at each level start
        // would break the single match.
        for (var start = 0; start < 2; start++) PlayOneLevel(hub);

        // Only lines with the given fragment are counted, so unrelated errors do not fail a case.
        if (logged is null) Assert.DoesNotContain(f.Errors, e => e.Contains("[Ranking]"));
        else Assert.Single(f.Errors, e => e.Contains(logged));
    }

    /// <summary>
    /// Installs fresh managers before the hub is created, then runs the store routine ahead of the
    /// module routine. The routines advance only when the host steps, hence the frames after each.
    /// </summary>
    private static GameModuleManager StartHub(StoreFixture f)
    {
        f.GameHost.Use(new RankingManager());
        f.GameHost.Use(new PlayerDataManager());
        f.GameHost.Use(new DailyQuestManager());
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(2);
        return hub;
    }

    // A level start runs the ranking check twice (target tiles, plug-ins); both used to throw on a bad saved ranking.
    private static void PlayOneLevel(GameModuleManager hub)
    {
        // The board holds a single pair, so one match is enough to win.
        var game = hub.MahjongGameManager!.NewQuestionGame("""{"id":"p1","level":57,"question":"000,2:AA"}""", GameMode.Normal);
        Assert.NotNull(game);
        var control = new PlayControl();
        control.Init(new RecordingBoardView());
        control.RefreshData(game, true);
        control.StartNewGame();
        // Throws, and so fails the test, when the board offers no free pair.
        var (a, b) = BoardFixture.FindFreePair(control.CellDataList)!.Value;
        control.DoLogic(GameBoardAction.BlockMatch, OnCardMatchParams.Get(a, b, false, MatchType.Normal, 0));
        Assert.True(control.IsWin);
    }

    private static void WriteLevel(TempContent content, string levelPath, string text)
    {
        // The loader's own name mapping gives the path, so the file lands where the game will look
        // for it. The text is encrypted with the resource key, unlike the term table.
        Assert.True(ResourceManager.TryLevelFileName(levelPath, out _, out var resourcePath));
        content.Write(resourcePath + ".txt", EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey));
    }

    /// <summary>
    /// Equal ends in every range leave the random draws no choice. The 48 of each entry matches the
    /// saved turn of 1 to 3 January 2000, which is 48 hours, and the 600 is the step its case
    /// speaks of. All seven entries share one rules object.
    /// </summary>
    private static GlobalGameConfig RankingConfig()
    {
        var config = new GlobalGameConfig();
        var rules = new RankingRules
        {
            mPlayerCountChangeTime_ = 100000, mPlayerCountChangeRange_ = new(2, 2), mMaxPlayerCount_ = 5,
            mScoreChangeTime_ = 600, mScoreChangeRange_ = new(4, 4), mMaxScore_ = 100000,
            mOnlineScoreChangeTime_ = 100000, mOnlineScoreChangeRange_ = new(2, 2), mOnlineMaxScore_ = 100000,
            mMaxScorePlayerCount_ = 10, mInitAddPlayerCount_ = new(1, 1),
        };
        for (var i = 0; i < 7; i++) config.mRankingConfig.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)i, mDuration_ = 48, mRules_ = [rules] });
        return config;
    }
}
