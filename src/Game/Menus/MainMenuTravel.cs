/*
 * Keeps the travel button in step with the travel manager. RefreshTravelBtnEnable decides between
 * open, locked and download-failed looks and stores the result in the window's isTravelOpenLevel;
 * Tick relies on that stored flag and does not work it out again, so a refresh has to follow a
 * change of level. While open, Tick swaps between the countdown layout and the download text.
 * Border and logo sprites arrive through callbacks.
 */
using System.Numerics;
using Engine;
using Game.Core.Time;
using Game.UI.Components;

namespace Game.Menus;

/// <summary>The travel button: open, locked or waiting for its package, its season countdown, logo and cover effect.</summary>
public sealed class MainMenuTravel
{
    private readonly UI_MainMenu _w;
    /// <summary>
    /// The second last written to the label; -1 means nothing yet and -2 means the text was cleared
    /// after the season's end. Neither can equal a real countdown value, so a new season's time is
    /// written again.
    /// </summary>
    private long _shownSecond = -1;

    public MainMenuTravel(UI_MainMenu window) => _w = window;

    public void RefreshTravelBtnEnable()
    {
        var atm = _w.Atm;
        var open = atm.IsOpenLevel();
        _w.isTravelOpenLevel = open;
        _w.Btn_Event?.SceneObject.SetActive(open);
        if (_w.Btn_Event != null) _w.Btn_Event.Interactable = open;
        _w.Btn_EventCollect?.SceneObject.SetActive(open);
        // A journey entry, when there is one, decides alone whether the lock may show; the general
        // setting counts only without it.
        var showLock = _w.Lam.GetJourneyOpenByJson() is { } journey ? journey.unlockButton_ : _w.Lam.GetIsShowUnlockTravelLevel();
        if (!open && showLock)
        {
            _w.Zo_Event_Border?.SceneObject.SetActive(false);
            if (atm.IsShowDownloadFailed())
            {
                _w.Btn_Event?.SceneObject.SetActive(true);
                _w.Btn_Event_Lock?.SceneObject.SetActive(false);
                _w.LayoutGroup?.SetActive(false);
                _w.Text_EventDownload?.SetActive(true);
            }
            else if (_w.Btn_Event_Lock != null)
            {
                _w.Btn_Event_Lock.SceneObject.SetActive(true);
                // An existing gray component is reused, so repeated refreshes do not add another
                // each time.
                var gray = _w.Btn_Event_Lock.GetComponent<UI_Gray>() ?? _w.Btn_Event_Lock.SceneObject.AddComponent<UI_Gray>();
                gray.SetGray(true, true);
            }
        }
        else
        {
            _w.Btn_Event_Lock?.SceneObject.SetActive(false);
            _w.LayoutGroup?.SetActive(true);
            _w.Text_EventDownload?.SetActive(false);
        }
        if (open)
        {
            // Hidden until the sprite arrives, so an earlier border is not left on show; a null
            // sprite keeps it hidden.
            _w.Zo_Event_Border?.SceneObject.SetActive(false);
            if (atm.IsDownloadSuccess)
            {
                var border = _w.Zo_Event_Border;
                atm.GetTravelButtonDecoSprite(sprite =>
                {
                    if (sprite == null || border == null) return;
                    border.Sprite = sprite;
                    border.SetNativeSize();
                    border.SceneObject.SetActive(true);
                });
                RefreshLogo();
            }
        }
        UI_MainMenu.ShowLog(string.Format("set Btn_Event ： {0}", _w.Btn_Event?.SceneObject.ActiveSelf ?? false));
    }

    public void RefreshLogo()
    {
        var logo = _w.Logo;
        if (logo == null) return;
        // The original logo fills an empty image first, and is also the fallback when the theme's
        // logo comes back null.
        if (logo.Sprite == null) logo.Sprite = _w.originLogoSprite;
        if (!_w.Atm.IsTravelOpening()) return;
        _w.Atm.GetCurrentTravelThemeLogoSpriteAsync(sprite => logo.Sprite = sprite ?? _w.originLogoSprite);
        ShowCoverFx(true);
    }

    public void ShowCoverFx(bool isShow)
    {
        var name = _w.Atm.GetMainMenuEffName();
        // At most the effects whose name matches the current one are on; passing false turns off
        // the whole list.
        foreach (var fx in _w.effList) fx?.SetActive(isShow && fx.Name == name);
    }

    /// <summary>The level and travel buttons sit lower when no banner takes the bottom of the screen.</summary>
    public void PlaceButtons(float offset)
    {
        foreach (var b in new Component?[] { _w.Btn_Level, _w.Btn_Event, _w.Btn_Event_Lock })
        {
            // The move is relative, so calls add up: with an offset of 100, a button at y 300 goes
            // to 200 and, on a second call, to 100.
            if (b?.SceneObject.RectTransform is { } rect) rect.AnchoredPosition -= new Vector2(0f, offset);
        }
    }

    public void Tick()
    {
        if (!_w.isTravelOpenLevel)
        {
            _w.Btn_Event?.SceneObject.SetActive(false);
            return;
        }
        _w.Btn_Event?.SceneObject.SetActive(true);
        var left = _w.Atm.GetCurrentTravelEndTime() - WallClock.LocalNow;
        if (left > TimeSpan.Zero)
        {
            _w.Text_EventDownload?.SetActive(false);
            _w.LayoutGroup?.SetActive(true);
            // Until the package is downloaded the time counts as 0, so with 3600 seconds left the
            // label still gets the text for 0.
            var second = _w.Atm.IsDownloadSuccess ? (long)left.TotalSeconds : 0;
            if (second == _shownSecond || _w.Text_EventTime == null) return;
            _shownSecond = second;
            _w.Text_EventTime.text = Core.Time.Tools.ConvertSecondsToDHM((int)second);
            return;
        }
        _w.LayoutGroup?.SetActive(false);
        // The -2 mark makes the clearing happen once rather than on each Tick after the end.
        if (_w.Text_EventTime != null && _shownSecond != -2)
        {
            _shownSecond = -2;
            _w.Text_EventTime.text = string.Empty;
        }
        _w.Text_EventDownload?.SetActive(true);
    }
}
