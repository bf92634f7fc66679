/*
 * Fills the result window for a won normal level or daily challenge and runs the steps that follow
 * the bar. InitNormalLevelUI writes the texts and starts the bar, whose end calls
 * TryShowNormalLevelReward. That method goes on to the rating and surprise-box checks or, on a
 * level that closes its ten, opens the reward box with OnNormalRewardClaimed as the callback. The
 * claim resets the row for the next ten and frees _isLock, which such a level holds from Init
 * until then. The daily path has no bar and frees the lock itself.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Log;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

// Normal levels: score, rating, victory title, the bar towards the box of ten; daily challenges: score and date.
public partial class UI_GameComplete
{
    private static bool _loggedShortTitles;

    /// <summary>The game's own rating window was asked for (the in-app review was not shown).</summary>
    public bool AskedForScoreGuide { get; private set; }

    /// <summary>
    /// Must stay in descending order, because the first step reached decides: 0.85 fails 0.9,
    /// passes 0.8 and gives 1. In rising order, rates from 0.5 up would all stop at the first
    /// entry.
    /// </summary>
    private static readonly float[] _titleSteps = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f];

    /// <summary>Entry of the victory-title list for a beat rate (0..1): 0 from 0.9, 1 from 0.8 ... 5 below 0.5.</summary>
    public static int VictoryTitleIndex(float beat)
    {
        for (var i = 0; i < _titleSteps.Length; i++)
            if (beat >= _titleSteps[i]) return i;
        return _titleSteps.Length;
    }

    private void InitNormalLevelUI()
    {
        var data = _mGameData!;
        Result_Normal?.SetActive(true);
        Result_Reward?.SetActive(true);
        Show(Reward_Item, true);
        Result_Level?.SetActive(true);
        var ranking = RankingManager.Instance;
        var rankingOpen = ranking?.RankingIsOpen() ?? false;
        Icon_Event?.SetActive(rankingOpen);
        if (rankingOpen) ranking!.GetRankingIconAsyncByType(ranking.CurRankingType, OnRankingIcon);

        SetText(Text_ScoreValue, data.Score.ToString(CultureInfo.InvariantCulture));
        var beat = data.BeatRate / 100f;
        // The en-US percent (no space before the sign) spelled out: the game carries no culture data.
        SetText(Text_Evaluate, Format(Translate(EvaluateTerm), beat.ToString("#,##0.00%", CultureInfo.InvariantCulture)));
        // A beat rate of 100 or a game of combos throughout swaps the percentage for the full
        // caption. The title still follows the rate alone: an all-combo game at 65 gets the full
        // caption with title entry 3.
        var full = beat >= 1f || data.IsAllCombo();
        Show(Text_Evaluate, !full);
        Show(Text_EvaluateFull, full);
        SetVictoryTitle(beat);

        Show(Reward_Slider, true);
        Show(Reward_Slider_1, false);
        var level = data.Level;
        var nextBox = GetNextRewardBoxLv(level);
        // The next-level row stays hidden on a box level until ResetNormalRewardBoxUI brings it
        // back after the claim.
        if (nextBox == level) Result_Level?.SetActive(false);
        // The bar grows by the level just won. Level 23 runs from 2 to 3 of 10; level 30 has
        // remainder 0 and runs from 9 to 10, where the plain remainder would show an empty bar.
        var r = level % 10;
        PlayBar(Reward_Slider, 10f, r == 0 ? 9 : r - 1, r == 0 ? 10 : r, TryShowNormalLevelReward);

        Show(Text_ReachLevel, true);
        SetText(Text_ReachLevel, Format(_reachLevelText, nextBox));
        Show(Text_Level, true);
        SetText(Text_Level, Format(Translate(LevelTerm), level + 1));
        // Both answer for the next level: the level index moved on with the win.
        var game = GameManager.Instance;
        var hard = game.IsHardLevel;
        level_Hard?.SetActive(hard);
        Show(Text_levelHard, hard);
        var zen = game.IsRewardLevel;
        level_Zen?.SetActive(zen);
        Show(Text_levelZen, zen);
        PlayerDataManager.Instance.UpdateMinPassLvTime((int)data.GameTime);
    }

    private void OnRankingIcon(object icon)
    {
        // The icon arrives through a callback, by which time the window may be gone; anything that
        // is not a sprite leaves the icon as it was.
        if (!Exists(this) || Icon_1 == null || icon is not Engine.Rendering.Sprite sprite) return;
        Icon_1.Sprite = sprite;
        Icon_1.SetNativeSize();
    }

    // A list shorter than the chosen entry uses its last one; an empty list leaves the template's title.
    private void SetVictoryTitle(float beat)
    {
        var titles = Config?.mNormalLevelVictoryTitleConfig_;
        if (titles is null || titles.Count == 0) return;
        var index = VictoryTitleIndex(beat);
        if (index >= titles.Count)
        {
            if (!_loggedShortTitles)
            {
                _loggedShortTitles = true;
                ILog.Warning(LogPrefix + " the victory-title list has " + titles.Count + " entries; the last one stands in");
            }
            index = titles.Count - 1;
        }
        SetText(Text_Victory, Translate(titles[index].mKey_));
    }

    /// <summary>
    /// Moves the bar one stretch and then runs the follow-up step. The step must run even without a
    /// slider, since the reward flow hangs on it; with one it comes after the delay and BarSeconds,
    /// 2.4 + 0.5 = 2.9 seconds by default.
    /// </summary>
    private void PlayBar(Slider? bar, float max, float from, float to, Action then)
    {
        if (bar == null)
        {
            then();
            return;
        }
        bar.MaxValue = max;
        bar.SetValueWithoutNotify(from);
        var target = bar;
        Tweens.To(() => target.Value, v => target.SetValueWithoutNotify(v), to, BarSeconds)
            .SetDelay(sliderPlayDelayTime).SetTarget(target).OnComplete(then);
    }

    private void TryShowNormalLevelReward()
    {
        // An ordinary level is unlocked before the bar ends, so the player may have closed the
        // window by now.
        if (!Exists(this) || _mGameData is not { } data) return;
        if (GetNextRewardBoxLv(data.Level) != data.Level)
        {
            TryShowScoreGuide();
            TryShowSurpriseBox();
            return;
        }
        Show(Reward_Item, false);
        // Picks the box by the level that opens it: 90 still gives 0, 100 and later give 1.
        // CreateItemBox previews the coming box and so switches at 90 already.
        var index = data.Level >= 100 ? 1 : 0;
        if (Reward_ItemOpen == null)
        {
            OpenReward(RewardBoxType.eNormalLevelBox, index, OnNormalRewardClaimed);
            return;
        }
        Reward_ItemOpen.SceneObject.SetActive(true);
        Reward_ItemOpen.Alpha = 1f;
        var fade = Reward_ItemOpen.FadeTo(0f, 1f).SetTarget(Reward_ItemOpen);
        // The box opens to its clip's end; without the clip the fade's end stands for it.
        if (Reward_ItemOpen.GetComponent<ClipPlayer>() is { } player && player.GetClip(PickUpName) is not null)
        {
            player.Finished += (_, _) =>
            {
                if (Exists(this)) OpenReward(RewardBoxType.eNormalLevelBox, index, OnNormalRewardClaimed);
            };
            player.Play(PickUpName);
            return;
        }
        fade.OnComplete(() =>
        {
            if (Exists(this)) OpenReward(RewardBoxType.eNormalLevelBox, index, OnNormalRewardClaimed);
        });
    }

    private void OnNormalRewardClaimed()
    {
        if (Exists(this)) ResetNormalRewardBoxUI();
        // Outside the check on purpose of the flow: the lock is freed whether or not the window
        // still exists.
        _isLock = false;
    }

    private void ResetNormalRewardBoxUI()
    {
        var level = _mGameData?.Level ?? 0;
        // Counts from the level after the box: for level 30, 31 leads to 40, while 30 itself would
        // name the box just claimed.
        SetText(Text_ReachLevel, Format(_reachLevelText, GetNextRewardBoxLv(level + 1)));
        Reward_Slider?.SetValueWithoutNotify(0f);
        Reward_Slider_1?.SetValueWithoutNotify(0f);
        Show(Reward_Item, true);
        Reward_ItemOpen?.SceneObject.SetActive(false);
        Result_Level?.SetActive(true);
        if (Btn_Level?.TargetGraphic is { } face) face.Alpha = 1f;
        SetText(Text_Level, Format(Translate(LevelTerm), level + 1));
        if (Result_Level?.Transform.Parent is { } parent && parent.SceneObject.RectTransform is { } rect)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    private void TryShowScoreGuide()
    {
        if (!Exists(this) || _mGameData is not { } data) return;
        // The pattern covers both levels, 8 and 51, under the same conditions. RateInApp stands
        // last because it is a call with an effect: it runs only when the other tests hold, and
        // the game's own window opens only when it returns false.
        if (Mode == GameMode.Normal && !PlayerDataManager.Instance.IsRate && data.Level is 8 or 51
            && !VonzaSDKManager.Instance.RateInApp())
        {
            AskedForScoreGuide = true;
            PlayWindows.Open(ScoreGuideWindowName, UILayers.PopUp);
        }
        _isLock = false;
        ILog.Log("结算 流程 结束...");
    }

    private void TryShowSurpriseBox()
    {
        if (!Exists(this) || Mode != GameMode.Normal) return;
        GameModuleManager.Instance?.SurpriseBoxManager?.TryPopSurpriseBox(_mGameData);
    }

    private void InitDailyChallengeLevelUI()
    {
        var data = _mGameData!;
        var daily = DailyChallengeManager.Instance;
        // The same test that gives a normal level its full caption counts here as progress for the
        // daily quest.
        if (data.BeatRate / 100f >= 1f || data.IsAllCombo())
            DailyQuestManager.Instance.AddQuestProgress(DailyQuestType.ePrefectWinLevelTimes, 1);
        Result_Daily?.SetActive(true);
        Result_Level?.SetActive(true);
        Result_Reward?.SetActive(false);
        SetText(Text_DailyScoreValue, data.Score.ToString(CultureInfo.InvariantCulture));
        SetText(Text_DailyDate, daily.CurPlayDate.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        Show(Text_Continue, true);
        Show(Text_Level, false);
        SetVictoryTitle(data.BeatRate / 100f);
        daily.AddCompleteDay(daily.CurPlayDate);
        // No reward step follows in this mode, so the buttons may work at once.
        _isLock = false;
    }
}
