/*
 * Drives the month reward part of the daily challenge window, reading progress from
 * DailyChallengeManager and writing it to that window's widgets. InitRewardSlider sets the slider,
 * counts, boxes and badge directly; RefreshRewardSlider is the routine that then moves the slider
 * past each reached threshold, opens unclaimed boxes through OpenRewardBox, and ends with the
 * final position and the trophy. The two share _uiGray: only the badge callback in
 * InitRewardSlider fills it, so that method has to run first or the routine waits its full limit.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.Core.Log;
using Game.State;
using Game.UI;
using Game.UI.Components;

namespace Game.Menus;

/// <summary>
/// The calendar's month reward: the slider of completed days, the three boxes opened in turn as their thresholds
/// are passed, the month badge beside the slider and the trophy once every day of the month is won. A box's slot
/// is recorded claimed with the grant, by the reward window's claim action, so a game closed over the reward
/// window offers the box again.
/// </summary>
public sealed class DailyChallengeRewards
{
    public const string RewardWindow = UI_Reward.NAME, TrophyWindow = UI_DailyCollectGet.NAME;

    /// <summary>How long the routine waits for the month badge before going on without its grey look.</summary>
    public const float BadgeWaitSeconds = 3f;

    private readonly UI_DailyChallenge _w;
    private UI_Gray? _uiGray;
    private SceneObject? _itemBox;
    private bool _badgeTimedOut;

    public DailyChallengeRewards(UI_DailyChallenge window) => _w = window;

    private static DailyChallengeManager Dcm => DailyChallengeManager.Instance;
    private DateTime Month => _w.CurSelectDate;
    /// <summary>
    /// A missing config gives an empty list, so Threshold answers 0 for each index instead of
    /// throwing.
    /// </summary>
    private static List<DailyChallengeRewardData> Entries =>
        GlobalGameConfig.GetConfig()?.mDailyChallengeConfig?.mRewardDatas_ ?? new List<DailyChallengeRewardData>();

    public UI_Gray? UiGray => _uiGray;

    public void InitRewardSlider()
    {
        // Held in a local so that the sprite callback still judges the month it was requested for
        // if the window's selection changes before it runs.
        var month = Month;
        var c = Dcm.GetCompleteDaysByMonth(month);
        var r = Dcm.GetCompleteRewardCount(c);
        var u = Dcm.GetUnGetRewardCount(month, c);
        var days = DateTime.DaysInMonth(month.Year, month.Month);
        // The day being animated has not arrived at the slider yet.
        var shown = _w.NeedDoActionDate != DateTime.MinValue && c > 0 && c < days ? c - 1 : c;
        // With nothing unclaimed the slider shows the days: 12 of 30 gives 0.4. With r = 2 and u =
        // 1 it starts at Threshold(1), the first unclaimed box. With two or more boxes reached and
        // none claimed it starts at 0, leaving the routine to run through them.
        float value;
        if (u == 0) value = (float)shown / days;
        else if (r > 1 && u == r) value = 0f;
        else value = Threshold(r - u) / days;
        if (_w.Slider != null) _w.Slider.Value = value;
        SetCounts(shown, days);
        // r - u is the number of claimed boxes, and they are shown as the first ones in the row.
        RefreshRewardBoxStatus(r - u);
        _w.Image_Tick04?.SetActive(Dcm.MonthIsComplete(month));
        Dcm.GetMonthSpriteAsync(month.Month, sprite =>
        {
            if (_w.Image_Reward == null) return;
            _w.Image_Reward.Sprite = sprite as Engine.Rendering.Sprite;
            _w.Image_Reward.SetNativeSize();
            if (_w.Image_Reward.GetComponent<UI_Gray>() is not { } gray) return;
            _uiGray = gray;
            gray.SetGray(!Dcm.MonthIsComplete(month));
        });
    }

    private static float Threshold(int index)
    {
        // Read once, so that the bounds check and the lookup use the same list.
        var entries = Entries;
        return index >= 0 && index < entries.Count && entries[index] is { } e ? e.mDay_ : 0f;
    }

    private void SetCounts(int shown, int days)
    {
        var d = days.ToString(CultureInfo.InvariantCulture);
        if (_w.Text_Count01 != null) _w.Text_Count01.text = shown.ToString(CultureInfo.InvariantCulture) + "/" + d;
        if (_w.Text_Count05 != null) _w.Text_Count05.text = d;
    }

    /// <summary>
    /// Takes a count, not an index: 2 opens the first two boxes and leaves the third closed.
    /// </summary>
    public void RefreshRewardBoxStatus(int opened)
    {
        Set(_w.Image_Bag01, _w.Image_Bag01Get, opened >= 1);
        Set(_w.Image_Bag02, _w.Image_Bag02Get, opened >= 2);
        Set(_w.Image_Bag03, _w.Image_Bag03Get, opened >= 3);
    }

    private static void Set(Button? box, SceneObject? got, bool isOpen)
    {
        got?.SetActive(isOpen);
        box?.SceneObject.SetActive(!isOpen);
    }

    public IEnumerator RefreshRewardSlider()
    {
        var month = Month;
        var c = Dcm.GetCompleteDaysByMonth(month);
        var days = DateTime.DaysInMonth(month.Year, month.Month);
        SetCounts(c, days);
        var r = Dcm.GetCompleteRewardCount(c);
        // A badge that never loads must not hold the boxes and the trophy back for good.
        var waited = 0f;
        while (_uiGray == null && waited < BadgeWaitSeconds)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        // The flag limits the error to once per instance, however often the routine is run.
        if (_uiGray == null && !_badgeTimedOut)
        {
            _badgeTimedOut = true;
            ILog.Error(string.Format(CultureInfo.InvariantCulture, "month badge {0} did not load; the rewards go on without it", month.Month), DailyChallengeManager.Tag);
        }
        for (var i = 0; i < r; i++)
        {
            var p = Threshold(i) / days;
            if (Dcm.CheckRewardIsGetByIndex(month, i))
            {
                // A claimed box only ever moves the slider forward, so a slider already beyond
                // this threshold stays where it is.
                if (_w.Slider != null && _w.Slider.Value < p) _w.Slider.Value = p;
                RefreshRewardBoxStatus(i + 1);
                continue;
            }
            // A for loop has one variable for all its passes, and the claim action can run after
            // the loop has moved on. Without this copy it would record the wrong slot.
            var index = i;
            yield return OpenRewardBox(p, i, () =>
            {
                Dcm.AddIsGetRewardByIndex(month, index);
                RefreshRewardBoxStatus(index + 1);
            });
        }
        while (RewardShows) yield return null;
        var done = false;
        // The tween ends at the real share of days, which includes the day InitRewardSlider may
        // have held back: 12 of 30 ends at 0.4.
        var end = (float)c / days;
        if (_w.Slider is { } slider) Tweens.To(() => slider.Value, v => slider.Value = v, end, c == days ? 0f : 0.1f).OnComplete(() => done = true);
        else done = true;
        while (!done) yield return null;
        var tick = c == days;
        _w.Image_Tick04?.SetActive(tick);
        if (!tick) _uiGray?.SetGray(true);
        if (Dcm.CheckCompleteMonth(month) && !Dcm.MonthIsComplete(month))
        {
            (PlayWindows.Open(TrophyWindow, UILayers.PopUp) as UI_DailyCollectGet)?.InitWithData(month.Month);
            // Recorded before RefreshMonthIcon, which takes its grey look from MonthIsComplete.
            // The record also keeps the trophy from opening again on the next run.
            Dcm.AddCompleteMonth(month);
            RefreshMonthIcon();
        }
    }

    private static bool RewardShows => UI_Manager.Instance?.IsWindowExist(RewardWindow) == true;

    /// <summary>
    /// Moves the slider to the box's threshold and opens its reward window, with the start button
    /// disabled meanwhile. It ends once the window is opened, not when the reward is claimed; the
    /// caller's next step waits for the window to go.
    /// </summary>
    public IEnumerator OpenRewardBox(float progress, int index, Action action)
    {
        if (_w.Btn_Start != null) _w.Btn_Start.Interactable = false;
        while (RewardShows) yield return null;
        if (_w.Slider is { } slider)
        {
            Tweens.To(() => slider.Value, v => slider.Value = v, progress, 0.1f);
            while (!Approximately(slider.Value, progress)) yield return null;
        }
        // Another run of this routine may have opened or claimed the box meanwhile: one window per slot.
        if (!RewardShows && !Dcm.CheckRewardIsGetByIndex(Month, index))
        {
            var reward = MainMenuPages.Open(RewardWindow) as UI_Reward;
            reward?.InitWithData(RewardBoxType.eDailyChallenge, index, action);
        }
        if (_w.Btn_Start != null) _w.Btn_Start.Interactable = true;
    }

    /// <summary>
    /// The tolerance is a millionth of the larger value, about 4e-7 at 0.4. The tiny floor matters
    /// when both are 0: the strict comparison would otherwise be 0 &lt; 0, and the wait for the
    /// slider would not end.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// The box goes by reference because a preview destroys itself on the next press, and Place
    /// then has to store a new one in the field.
    /// </summary>
    public void CreateItemBox(Transform? parent, int index) =>
        ItemBoxPreview.Place(ref _itemBox, parent, Dcm.GetRewardBoxData(index));

    public void RefreshMonthIcon()
    {
        var month = Month;
        Dcm.GetMonthSpriteAsync(month.Month, sprite =>
        {
            if (_w.Collect_Item == null) return;
            _w.Collect_Item.Sprite = sprite as Engine.Rendering.Sprite;
            _w.Collect_Item.SetNativeSize();
            if (_w.Collect_Item.GetComponent<UI_Gray>() is not { } gray) return;
            var grey = !Dcm.MonthIsComplete(month);
            gray.SetGray(grey);
            _w.Zo_Collect?.SetGray(grey);
        });
    }
}
