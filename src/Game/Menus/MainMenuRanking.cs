/*
 * Drives the ranking button from the ranking manager's end time and flags. Tick is the centre:
 * while time is left it shows the countdown, and afterwards it checks about once a second whether
 * to show the reward look or the locked look. The reward look leads through SwitchRankAni to
 * RankingAutoClaimReward, which waits for a free screen and then invokes the button's click.
 * OnClick reads the window's isAutoShowRanking flag to tell that automatic click from a player's.
 */
using System.Collections;
using Engine;
using Game.BoardView;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The ranking button: its countdown every frame, its locked, running and ended looks, the reward box of the
/// player's final place and the automatic claim of that reward.
/// </summary>
public sealed class MainMenuRanking
{
    public const string TimeFormat = "{0:D2}:{1:D2}:{2:D2}", TimeUp = "00:00:00";
    public const float EndCheckSeconds = 1f;

    private readonly UI_MainMenu _w;
    /// <summary>
    /// Latched by Tick when it handles the end, so the relocking step there happens just once.
    /// </summary>
    private bool _rankOver;
    /// <summary>
    /// Starts at a value no countdown can have, so the first ShowTime writes its text even for
    /// zero.
    /// </summary>
    private long _shownSecond = -1;
    /// <summary>
    /// Starts at zero, so the first Tick after the end checks at once; later checks wait
    /// EndCheckSeconds of unscaled time.
    /// </summary>
    private float _endCheckWait;

    public MainMenuRanking(UI_MainMenu window) => _w = window;

    /// <summary>The end of the current ranking has been handled on this screen.</summary>
    public bool RankOver => _rankOver;

    internal bool Over => _w.Rm.RankingOver;

    public void RefreshRankingBtnEnable()
    {
        var rm = _w.Rm;
        _w.Btn_Ranking?.SceneObject.SetActive(true);
        _w.Icon_Event?.SetActive(rm.RankingIsOpen());
        var icon = _w.Icon_1;
        rm.GetRankingIconAsyncByType(rm.CurRankingType, o =>
        {
            if (o is Engine.Rendering.Sprite s && icon != null) icon.Sprite = s;
        });
        RefreshRankBtnShow();
    }

    public void RefreshRankBtnShow()
    {
        var rm = _w.Rm;
        var icon = _w.RankIcon;
        rm.GetRankingIconAsyncByType(rm.CurRankingType, o =>
        {
            if (o is Engine.Rendering.Sprite s && icon != null) icon.Sprite = s;
        });
        rm.GetPlayerRankingDatas();
        if (_w.Ranking_Text_Lv != null) _w.Ranking_Text_Lv.text = "Lv." + (AbTestManager.Instance?.RankingOpenLevel ?? 0);
        if (rm.GetSelfRankingData() is not { } self) return;
        // Places 1 to 10 with a positive score are shown: place 3 with 50 points gives "No.3",
        // while place 11 or a score of 0 clears the text.
        if (_w.Text_Ranking != null) _w.Text_Ranking.text = self.rank_ is > 0 and <= 10 && self.score_ > 0 ? "No." + self.rank_ : string.Empty;
    }

    public void SetRankingBtnActive(bool isActive)
    {
        _w.Text_Ranking?.SceneObject.SetActive(isActive);
        _w.Text_Time?.SceneObject.SetActive(isActive);
        _w.Ranking_Text_Lv?.SceneObject.SetActive(!isActive);
        _w.Ranking_Lock?.SetActive(!isActive);
    }

    /// <summary>
    /// True swaps the ranking icon for the reward mark. The four boxes are cleared in both cases,
    /// and SwitchRankAni turns on the one for the player's place afterwards.
    /// </summary>
    public void SetRankedBtnActive(bool isActive)
    {
        _w.RankIcon?.SceneObject.SetActive(!isActive);
        _w.RankGetReward?.SetActive(isActive);
        _w.RankBox01?.SceneObject.SetActive(false);
        _w.RankBox02?.SceneObject.SetActive(false);
        _w.RankBox03?.SceneObject.SetActive(false);
        _w.RankBox04?.SceneObject.SetActive(false);
        SetRankingBtnActive(isActive);
    }

    public void SwitchRankAni()
    {
        if (_w.Rm.GetSelfRankingData() is not { } self) return;
        var icon = _w.Skeleton_Icon_Ranking;
        if (icon?.SkeletonDataAsset?.FindAnimation(UI_MainMenu.Loop2) != null)
        {
            // The graphic is initialized before its animation state is used; if there is still no
            // state, the loop is skipped.
            if (!icon.IsValid) icon.Initialize(false);
            icon.AnimationState?.SetAnimation(0, UI_MainMenu.Loop2, true);
        }
        var rank = self.rank_;
        _w.RankBox01?.SceneObject.SetActive(rank == 1);
        _w.RankBox02?.SceneObject.SetActive(rank == 2);
        _w.RankBox03?.SceneObject.SetActive(rank == 3);
        // Places 4 to 6 share the fourth box; from place 7 on no box is shown and no claim is
        // started.
        _w.RankBox04?.SceneObject.SetActive(rank is >= 4 and <= 6);
        if (rank <= 6) MetaRoutines.Run(RankingAutoClaimReward());
    }

    public void Tick()
    {
        var rm = _w.Rm;
        var left = rm.EndTime - WallClock.LocalNow;
        if (left > TimeSpan.Zero && !rm.RankingOver)
        {
            if (_w.RankIcon is { SceneObject.ActiveSelf: false } || _w.Ranking_Lock is { ActiveSelf: true })
            {
                // The order matters: this call brings the icon back but also shows the lock
                // through SetRankingBtnActive(false), which the next call undoes.
                SetRankedBtnActive(false);
                SetRankingBtnActive(true);
            }
            ShowTime(left);
            return;
        }
        ShowTime(TimeSpan.Zero);
        // Reading the own place ranks every row anew: once a second is often enough for a ranking that has ended.
        _endCheckWait -= Time.UnscaledDeltaTime;
        if (_endCheckWait > 0f) return;
        _endCheckWait = EndCheckSeconds;
        if ((!_rankOver && rm.IsCanGetRankOverReward()) || rm.RankingOver)
        {
            rm.RankingOver = true;
            // This shows the lock, which makes the test below true on the first pass.
            // SetRankedBtnActive(true) then hides the lock again, so while the button stays active
            // later passes do not restart the animation or the claim.
            if (!_rankOver) SetRankingBtnActive(false);
            _rankOver = true;
            if (_w.Btn_Ranking is { SceneObject.ActiveSelf: false } || _w.Ranking_Lock is { ActiveSelf: true })
            {
                SetRankedBtnActive(true);
                SwitchRankAni();
            }
            return;
        }
        SetRankingBtnActive(false);
        SetRankedBtnActive(false);
        // Reached when time is up and there is no end reward to handle: players at or past the
        // opening level lose the button, others keep it with its lock.
        if (GameManager.Instance.MatchLvIndex >= (AbTestManager.Instance?.RankingOpenLevel ?? 0)) _w.Btn_Ranking?.SceneObject.SetActive(false);
    }

    // The text changes once a second, so it is written (and allocated) once a second.
    private void ShowTime(TimeSpan left)
    {
        // Fractions are cut off, so 59.9 seconds count as 59 and anything under one second already
        // shows TimeUp.
        var second = left > TimeSpan.Zero ? (long)left.TotalSeconds : 0;
        if (second == _shownSecond || _w.Text_Time == null) return;
        _shownSecond = second;
        _w.Text_Time.text = second == 0 ? TimeUp : string.Format(System.Globalization.CultureInfo.InvariantCulture, TimeFormat, left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>Once the screen is free (no game being resumed, unlocked, shown, no pop-up), claims the end reward.</summary>
    public IEnumerator RankingAutoClaimReward()
    {
        // Allows one waiting claim per window; further calls end here until the first has invoked
        // the click.
        if (_w.isWaitingRanking) yield break;
        _w.isWaitingRanking = true;
        while (GameManager.Instance.IsLastExitInNormalGame || _w.IsLocked) yield return null;
        yield return null;
        // Existence is tested first, so a window destroyed during the wait ends the loop before
        // its other members are read.
        while (EngineObject.Exists(_w) && (!_w.SceneObject.ActiveSelf || (UI_Manager.Instance?.HasWindowByLayerName(UILayers.PopUp) ?? false)))
            yield return null;
        if (!EngineObject.Exists(_w)) yield break;
        // Set before the click is invoked, because OnClick chooses its branch by this flag.
        _w.isAutoShowRanking = true;
        _w.Btn_Ranking?.OnClick.Invoke();
        _w.isWaitingRanking = false;
    }

    /// <summary>The ranking button's action.</summary>
    public void OnClick()
    {
        var rm = _w.Rm;
        if (!rm.RankingIsOpen() && !rm.RankingOver)
        {
            var format = PlayScreenParts.Term("Text_JourneyLock");
            GameManager.Instance.ShowHintWindow(MainMenuPlayerInfo.SafeFormat(format, AbTestManager.Instance?.RankingOpenLevel ?? 0));
            return;
        }
        // The automatic claim goes through the manager's pop-up actions, and the flag is cleared
        // when that action runs. A player's click instead moves the home panel out.
        if (_w.isAutoShowRanking)
        {
            UI_Manager.Instance?.AddPopUiAction(0, () =>
            {
                _w.isAutoShowRanking = false;
                return MainMenuPages.Open(MainMenuPages.Ranking);
            }, 0f, null, "RankComplete", true);
        }
        else
        {
            _w.PanelOut(hide => MainMenuPages.OpenAsync(MainMenuPages.Ranking, true, page =>
            {
                // The hide callback runs only for a page that opened; on failure OpenAsync brings
                // the home screen back.
                if (page != null) hide?.Invoke();
            }), false);
        }
        Sdk.TrackEventDataManager.Instance.TrackLeaderBoardLogic(false);
        _w.TipWaitTime = 0f;
    }
}
