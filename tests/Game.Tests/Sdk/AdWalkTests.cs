using Engine.Native;
using Engine.NativeSdk;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Time;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Sdk;

/// <summary>
/// A returning player at level 20 under the default interstitial rule, the ads served by the simulated native side:
/// the won level shows no interstitial, the next level's start shows one whose marks move only when it closes, and
/// the shuffle pop-up's rewarded ad grants its prop only when watched to the end, once.
/// </summary>
public sealed class AdWalkTests
{
    private const int Level = 20;

    [Fact]
    public void Level20Won_ShowsNoInterstitial_TheNextStartShowsOne_AndOnlyAWatchedRewardedAdGrantsItsProp()
    {
        var native = new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName);
        using var f = new PlayScreenFixture(beforeStart: () =>
        {
            NativeClasses.Register(VonzaSdk.NativeClassName, native);
            SaveReturningPlayer();
        });
        Assert.IsType<VonzaSdkHandler_SDKAB>(VonzaSDKManager.Instance.SDKHandler);
        var rule = AdManager.InterADData[GameMode.Normal];
        var ads = native.Overlay!;
        f.Host.StepSeconds(1f);

        f.Click(f.Home!.Btn_Level!);
        f.Until(() => OnBoard(f, Level), "level 20 on the board");
        Assert.False(ads.IsShowingAd); // no win counted yet in this launch
        var control = f.Play!.playControl!;
        f.PlayPairs();
        f.Until(() => control.IsWin, "the board won");
        var complete = UntilCompleteUnlocked(f);
        Assert.Equal(1, rule.passLv);
        Assert.False(ads.IsShowingAd); // the win that reached skip_first_levels

        f.Click(complete.Btn_Level!);
        f.Until(() => ads.IsShowingAd, "the next start's interstitial");
        Assert.Equal((SimulatedAdOverlay.Interstitial, "eEnterLevel"), (ads.ShowingKind, ads.ShowingPlacement));
        Assert.Equal((DateTime.MinValue, -1), (rule.lastPopTime, rule.lastPopLevel));
        f.Host.StepSeconds(5.5f);
        Assert.True(ads.TryClose());
        f.Host.Step(2);
        Assert.Equal((WallClock.LocalNow, StoreDataControl.Instance!.GamePlayData.NormalModeWinCount), (rule.lastPopTime, rule.lastPopLevel));
        Assert.Equal(DateTime.MinValue, rule.lastRestartTime);

        f.Until(() => OnBoard(f, Level + 1), "level 21 on the board");
        // The ranking turn that opens with this level offers itself over the board first.
        f.Host.StepSeconds(1f);
        if (f.Ui.GetWindow<UI_Ranking_Start>() is { Btn_Close: { } close })
        {
            f.Click(close);
            f.Until(() => !f.Ui.IsWindowExist(nameof(UI_Ranking_Start)) && !f.Ui.IsShieldTouches(), "the ranking offer gone");
        }
        var props = GameModuleManager.Instance!.PropManager!;
        props.SetPropCount(GamePropType.eMatchShuffleProp, 0);
        f.Click(f.Play!.Btn_Shuffle!);
        f.Until(() => f.Ui.GetWindow<UI_GetItem>()?.Btn_AD is { } b && b.SceneObject.ActiveInHierarchy && !f.Ui.IsShieldTouches(), "the shuffle pop-up");
        f.Host.StepSeconds(0.5f);
        var getItem = f.Ui.GetWindow<UI_GetItem>()!;

        f.Click(getItem.Btn_AD!);
        f.Until(() => ads.IsShowingAd, "the rewarded ad");
        f.Host.StepSeconds(4f);
        Assert.True(ads.TryClose());
        f.Host.StepSeconds(1f);
        Assert.Equal(0, props.GetPropCount(GamePropType.eMatchShuffleProp));
        Assert.True(f.Ui.IsWindowExist(nameof(UI_GetItem)));

        f.Click(getItem.Btn_AD!);
        f.Until(() => ads.IsShowingAd, "the rewarded ad again");
        f.Host.StepSeconds(16f);
        Assert.True(ads.TryClose());
        f.Host.StepSeconds(1f);
        Assert.Equal(1, props.GetPropCount(GamePropType.eMatchShuffleProp));
        Assert.False(f.Ui.IsWindowExist(nameof(UI_GetItem)));
        f.Host.StepSeconds(2f);
        Assert.Equal(1, props.GetPropCount(GamePropType.eMatchShuffleProp));
    }

    // Past the ranking climb and the reward box a level may bring, to the level-complete window unlocked for a second.
    private static UI_GameComplete UntilCompleteUnlocked(PlayScreenFixture f)
    {
        var still = 0;
        for (var i = 0; i < PlayScreenFixture.MaxFrames; i++)
        {
            if (f.Ui.GetWindow<UI_Ranking_Show>() is { Arrived: true } show && show.Btn_Start is { } start && !f.Ui.IsShieldTouches())
            {
                f.Host.StepSeconds(1f);
                f.Click(start);
            }
            else if (f.Ui.GetWindow<UI_Reward>()?.Btn_Collect is { } collect && collect.SceneObject.ActiveInHierarchy && !f.Ui.IsShieldTouches())
            {
                f.Host.StepSeconds(0.5f);
                f.Click(collect);
                f.Until(() => !f.Ui.IsWindowExist(UI_Reward.NAME), "the reward window gone");
            }
            else if (f.Ui.GetWindow<UI_GameComplete>() is { IsLock: false } complete && !f.Ui.IsWindowExist(UI_Reward.NAME)
                && !f.Ui.IsShieldTouches())
            {
                if (++still >= 60) return complete;
            }
            else
            {
                still = 0;
            }

            f.Host.Step();
        }

        throw new Xunit.Sdk.XunitException("never reached: the level-complete window unlocked");
    }

    private static bool OnBoard(PlayScreenFixture f, int level) =>
        f.Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is { GameMode: GameMode.Normal } data
        && data.Level == level && p.GameBoardView!.CanTouch() && !f.Ui.IsWindowExist(UI_Loading.NAME)
        && !f.Ui.IsWindowExist(UI_GameComplete.WindowName);

    // Made as the game makes it: the store loaded from the fresh folder, changed, saved to its slot.
    private static void SaveReturningPlayer()
    {
        var manager = new StoreManager();
        var store = manager.Init();
        store.CommonStoreData.IsFirstOpen = false;
        store.CommonStoreData.LiveDays = 3;
        store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
        // The age question was answered on an earlier day; a first return past level 6 would be asked it.
        store.TagQuestionnaireData.tagQuestionnaireSaveStr = "{\"1\":2}";
        store.GamePlayData.Level = Level;
        Assert.True(manager.Save());
    }
}
