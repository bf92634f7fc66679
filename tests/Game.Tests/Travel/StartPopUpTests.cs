using Engine;
using Engine.Rendering;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The season start pop-up over a fake season, clicked as a player would, on a fixed wall clock.</summary>
public sealed class StartPopUpTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    private static readonly DateTime _now = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    private readonly MenuWindowFixture _f;
    private readonly PopUpTravel _travel = new();
    private readonly PopUpTrack _track = new();
    private readonly FixedWallClock _clock = new(_now);

    public StartPopUpTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _f.Game.Use(_travel);
        _f.Game.Use(_track);
        WallClock.Current = _clock;
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English", "Deutsch"],
            mCodes = ["en", "de"],
            mSystemNames = ["English", "German"],
            mTerms = new() { [TravelPopUpTemplates.StartButtonTerm] = ["Let's go", "Los geht's"] },
        };
        LocalizationPackage.Reset();
        _travel.IsShowStartPanel = true;
        _travel.IsEveryDayShowStartPanel = true;
    }

    private UI_MainMenu? _home;

    public void Dispose()
    {
        if (_home != null) _f.Ui.RemoveWindowByObj(_home.SceneObject, true);
        _f.Host.Step();
    }

    private UI_EventStart Open() => _f.Open<UI_EventStart>(UI_EventStart.NAME);

    [Theory]
    [InlineData(PopUpTravel.Season, false, PopUpTravel.EnglishTitle)]
    // Without a season the template's texts stand and the flags wait for one.
    [InlineData("", true, "")]
    public void Opening_ClearsBothFlags_AndSendsOneSeasonShown_OnlyWithASeason(string season, bool flagsLeft, string title)
    {
        _travel.Id = season;
        var picture = new Sprite(new RecordingRenderBackend().CreateTexture("start", 8, 8, ReadOnlySpan<byte>.Empty), new RectF(0, 0, 8, 8), "start");
        _travel.StartPicture = picture;

        var window = Open();
        _f.Host.Step(5);

        Assert.Equal((flagsLeft, flagsLeft), (_travel.IsShowStartPanel, _travel.IsEveryDayShowStartPanel));
        Assert.Equal(season == "" ? [] : [season], _track.SeasonsShown);
        Assert.Equal(title, window.Text_EventName!.text);
        Assert.Equal(season == "" ? null : picture, window.Zo_EventStart!.Sprite);
    }

    [Fact]
    public void ALanguageChange_RetranslatesTheTitle_AndAfterClosingNothingListensAnyMore()
    {
        var window = Open();
        Assert.Equal(PopUpTravel.EnglishTitle, window.Text_EventName!.text);

        LocalizationPackage.SetLanguageAndCode("Deutsch", "de");
        Assert.Equal(PopUpTravel.GermanTitle, window.Text_EventName.text);

        _f.Click(window.Close!);
        _f.Settle();
        Assert.False(_f.IsOpen(UI_EventStart.NAME));
        var asked = _travel.TitleCalls;
        LocalizationPackage.SetLanguageAndCode("English", "en");
        Assert.Equal(asked, _travel.TitleCalls);
    }

    [Theory]
    [InlineData(93_780, 0, "1d 2h 3m")] // 1 d + 2 h + 3 min
    [InlineData(93_780, 1, "1d 2h 2m")] // one second later the minute is no longer whole
    [InlineData(59, 0, "0d 0h 0m")]
    // The season ends while the pop-up is open: the text keeps what it showed last.
    [InlineData(90, 3600, "0d 0h 1m")]
    // Over before the pop-up opened: the template's text stands.
    [InlineData(-10, 0, "0d 0h 0m")]
    public void TheCountdown_ShowsDaysHoursAndMinutesLeft_AndStopsAtTheEnd(int secondsLeft, int laterSeconds, string expected)
    {
        _travel.End = _now.AddSeconds(secondsLeft);
        var window = Open();

        _clock.Advance(TimeSpan.FromSeconds(laterSeconds));
        _f.Host.Step(2);

        Assert.Equal(expected, window.Text_Time!.text);
    }

    [Theory]
    [InlineData(true, 1)]
    // Without the home screen there is no travel button to press; the pop-up still goes.
    [InlineData(false, 0)]
    public void TheStartButton_PressesTheHomeScreensTravelButton_ThenThePopUpGoes(bool homeOpen, int travelPresses)
    {
        var presses = 0;
        if (homeOpen) _home = StubHome.Open(_f.Ui, () => presses++);
        var window = Open();

        _f.Click(window.Btn_Start!);
        _f.Click(window.Btn_Start!);
        _f.Settle();

        Assert.Equal(travelPresses, presses);
        Assert.False(_f.IsOpen(UI_EventStart.NAME));
    }
}
