/*
 * Checks the pop-up that offers a prop for watching an ad, opened as a player does it: by pressing
 * a prop button while owning none of that prop. The constructor swaps in a recording tracker, and
 * Open picks the ad SDK, starts a small board and clicks through to the window. Each test then
 * presses one of the window's buttons, steps frames and reads the outcome from the fixture: prop
 * count, toast, sent messages and whether the window is still there.
 */
using Game.BoardView;
using Game.Sdk;
using Game.State;
using Game.Tests.Sdk;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class GetItemTests : IDisposable
{
    /// <summary>
    /// Keeps each ad report as "state tag" text, such as "ShowVideo Shuffle", so tests can compare
    /// whole sequences as strings.
    /// </summary>
    private sealed class RecordingTrack : TrackEventDataManager
    {
        public readonly List<string> Events = new();

        public override void TrackRewardADLogic(VideoState state, AdManager.ADTag tag) => Events.Add(state + " " + tag);
    }

    private readonly HudFixture _f = new();
    private readonly RecordingTrack _track = new();
    private readonly RewardedAdSdk _ads = new();

    public GetItemTests() => _f.Board.GameHost.Use(_track);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The SDK has to be in place before the click, because the window picks its button on opening.
    /// The count is set to 0 so that the press leads to this offer, and three frames are stepped
    /// before the window is looked up.
    /// </summary>
    private UI_GetItem Open(GamePropType type, bool adReady)
    {
        // The offline SDK grants ads at once: "no ad ready" is a facade of its own.
        _f.Board.GameHost.Use(adReady ? _ads : new RewardedAdSdk { Ready = false });
        _f.Start("000,2.20,2:AABB");
        _f.Own(type, 0);
        (type == GamePropType.eMatchShuffleProp ? _f.Bar.Btn_Shuffle : _f.Bar.Btn_Recycle)!.Click();
        _f.Step(3);
        return _f.GetItem!;
    }

    /// <summary>
    /// Without an ad nothing may be reported, hence the empty string. The recycle prop is reported
    /// under the tag "Hint".
    /// </summary>
    [Theory]
    [InlineData(GamePropType.eMatchShuffleProp, true, "ShowVideo Shuffle")]
    [InlineData(GamePropType.eMatchRecycleProp, true, "ShowVideo Hint")]
    [InlineData(GamePropType.eMatchShuffleProp, false, "")]
    public void Opening_ShowsTheAdButtonOnlyWithAnAd_AndReportsTheShow(GamePropType type, bool adReady, string reported)
    {
        var window = Open(type, adReady);

        Assert.Equal(adReady, window.Btn_AD!.SceneObject.ActiveSelf);
        Assert.Equal(!adReady, window.Btn_NoAD!.SceneObject.ActiveSelf);
        Assert.Equal(reported, string.Join(",", _track.Events));
    }

    [Theory]
    [InlineData(GamePropType.eMatchShuffleProp, "Shuffle")]
    [InlineData(GamePropType.eMatchRecycleProp, "Hint")]
    public void CompletedAd_AddsOnePropOnALaterFrame_ClosesThePopUp_AndUsesNothing(GamePropType type, string tag)
    {
        var window = Open(type, true);

        window.Btn_AD!.Click();
        Assert.Equal(0, _f.Count(type)); // the answer arrives inside a later frame
        _f.Step(3);

        Assert.Equal(1, _f.Count(type));
        Assert.Null(_f.GetItem);
        // The bar would send UseShuffle or UseHint if the prop were spent, so an empty list proves
        // that it was only added.
        Assert.Empty(_f.Sent);
        Assert.Equal([tag], _ads.Shown);
        Assert.Equal("ClickVideo " + tag, _track.Events[^1]);
        var badge = type == GamePropType.eMatchShuffleProp ? _f.Bar.Text_ShufflePoint! : _f.Bar.Text_RecyclePoint!;
        Assert.Equal("1", badge.text);
    }

    /// <summary>
    /// The network is cut after opening, so the window still has its ad button and the check has to
    /// happen at the press.
    /// </summary>
    [Fact]
    public void AdButtonWithoutNetwork_OnlyShowsTheNetworkToast()
    {
        var window = Open(GamePropType.eMatchShuffleProp, true);
        GameManager.IsNetworkReachable = static () => false;

        window.Btn_AD!.Click();
        _f.Step(3);

        Assert.Equal(TextString.Localize("Text_Network_Off"), _f.Toast);
        Assert.Empty(_ads.Shown);
        Assert.NotNull(_f.GetItem);
        Assert.Equal(0, _f.Count(GamePropType.eMatchShuffleProp));
    }

    /// <summary>
    /// Replacing the SDK while the window is open shows that readiness is asked again on the press,
    /// not remembered from the opening.
    /// </summary>
    [Fact]
    public void AdGoneBeforeThePress_ShowsTheLoadingToast_AndKeepsThePopUp()
    {
        var window = Open(GamePropType.eMatchRecycleProp, true);
        _f.Board.GameHost.Use(new RewardedAdSdk { Ready = false });

        window.Btn_AD!.Click();
        _f.Step(3);

        Assert.Equal(TextString.Localize("Text_Network_Load"), _f.Toast);
        Assert.NotNull(_f.GetItem);
    }

    [Fact]
    public void NoAdButton_ShowsTheLoadingToast_AndCloses()
    {
        var window = Open(GamePropType.eMatchShuffleProp, false);

        window.Btn_NoAD!.Click();
        _f.Step(2);

        Assert.Equal(TextString.Localize("Desc_loading"), _f.Toast);
        Assert.Null(_f.GetItem);
    }

    /// <summary>
    /// The count stays 0 after the first close, so the same bar button opens the offer again for
    /// the Escape half.
    /// </summary>
    [Fact]
    public void CloseButtonAndBackKey_CloseThePopUp()
    {
        var input = Engine.Platform.InputState.Current ?? Engine.Platform.InputState.Install(_f.Board.Host);
        Open(GamePropType.eMatchShuffleProp, false).CloseButton!.Click();
        _f.Board.Seconds(1f);
        Assert.Null(_f.GetItem);

        _f.Bar.Btn_Shuffle!.Click();
        _f.Step(3);
        Assert.NotNull(_f.GetItem);
        input.PressKey(Engine.Platform.Key.Escape);
        _f.Step(1);
        input.ReleaseKey(Engine.Platform.Key.Escape);
        _f.Board.Seconds(1f);
        Assert.Null(_f.GetItem);
        Assert.Equal(0, _f.Count(GamePropType.eMatchShuffleProp));
    }
}
