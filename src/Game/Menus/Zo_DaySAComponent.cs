/*
 * Draws one calendar day and handles its tap. InitWithData sets the dates and RefreshUI then picks
 * the look from DailyChallengeManager, so they must run in that order. A normal day ends in
 * RefreshRing; the day just won goes through PlayJustWon, Fly and Arrive, which asks the reward
 * slider to refresh only once the sparkle has landed. A tap changes the manager's selected date
 * and raises a refresh event rather than redrawing this day directly.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Time;
using Game.State;
using Game.UI;
using Game.UI.Sorting;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// One day of the calendar: its number in the open or the future look, the completed mark, the selection ring, and
/// for the day just won the mark's settle and the sparkle that flies to the window's flower.
/// </summary>
public sealed class Zo_DaySAComponent : Component
{
    public const string RefreshUiEvent = "DAILY_CHALLENGE_REFRESH_UI";
    public const string RefreshSliderEvent = "DAILY_CHALLENGE_REFRESH_REWARD_SLIDER";
    /// <summary>The packaged "Item_get_se" sound.</summary>
    public const string ArriveSound = "Audio/Sfx/item_get";

    private DateTime _curSelectDate;
    private DateTime _date;
    private DateTime _doActionDate = DateTime.MinValue;
    private DailyChallengeManager? _dcm;

    public Button? Btn_Root;
    public UiText? Text_Day;
    public UiText? Text_DayNone;
    public Image? Zo_Day_Complate;
    public SceneObject? FX_DaliyChallengeComplate;
    public Slider? Zo_Selected_Day;

    public DateTime Date => _date;

    /// <summary>
    /// The first argument is both the selected date and the source of year and month; day must
    /// exist in that month or the DateTime constructor throws. The built date is at midnight and is
    /// compared exactly, so the other two dates must carry no time of day: 5 March 10:00 does not
    /// match 5 March.
    /// </summary>
    public void InitWithData(DateTime date, int day, DateTime doActionDate)
    {
        _curSelectDate = date;
        _date = new DateTime(date.Year, date.Month, day);
        _doActionDate = doActionDate;
    }

    public void Show() => Btn_Root?.SceneObject.SetActive(true);

    public void Hide() => Btn_Root?.SceneObject.SetActive(false);

    protected override void Awake()
    {
        if (Btn_Root == null) return;
        // Clearing first leaves OnTap as the only listener, so one tap selects once.
        Btn_Root.OnClick.RemoveAllListeners();
        Btn_Root.OnClick.AddListener(OnTap);
    }

    public void RefreshUI()
    {
        _dcm = DailyChallengeManager.Instance;
        var enable = _dcm.DayIsEnable(_date);
        var complete = _dcm.DayIsComplete(_date);
        var number = _date.Day.ToString(CultureInfo.InvariantCulture);
        Show();
        if (Text_Day != null)
        {
            Text_Day.text = number;
            // An open day shows its normal number until completed, when the mark replaces it. A
            // day that is not enabled shows the future number whether or not it is complete.
            Text_Day.SceneObject.SetActive(enable && !complete);
        }
        if (Text_DayNone != null)
        {
            Text_DayNone.text = number;
            Text_DayNone.SceneObject.SetActive(!enable);
        }
        Zo_Day_Complate?.SceneObject.SetActive(complete);
        FX_DaliyChallengeComplate?.SetActive(false);
        if (_date == _doActionDate) PlayJustWon();
        else RefreshRing();
    }

    private void RefreshRing()
    {
        if (Zo_Selected_Day == null) return;
        // Stops a fill still running from an earlier refresh, which would go on writing the value
        // reset below. The new fill waits 0.3 s and takes 0.5 s, so the ring is full after 0.8 s.
        Tweens.KillTarget(Zo_Selected_Day);
        var selected = _date == _curSelectDate;
        Zo_Selected_Day.SceneObject.SetActive(selected);
        if (!selected) return;
        var ring = Zo_Selected_Day;
        ring.Value = 0f;
        Tweens.To(() => ring.Value, v => ring.Value = v, 1f, 0.5f).SetDelay(0.3f).SetTarget(ring);
    }

    // The mark lands from a larger, faint copy; then the sparkle carries the day to the slider.
    private void PlayJustWon()
    {
        // The ring starts full here instead of filling, and the sequence below hides it when the
        // mark begins to settle.
        if (Zo_Selected_Day != null)
        {
            Tweens.KillTarget(Zo_Selected_Day);
            Zo_Selected_Day.SceneObject.SetActive(true);
            Zo_Selected_Day.Value = 1f;
        }
        var mark = Zo_Day_Complate;
        // Without a mark there is nothing to settle, but the slider still has to be told, so the
        // flight starts at once.
        if (mark == null)
        {
            Fly();
            return;
        }
        mark.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        mark.Color = new Color(1f, 1f, 1f, 0.3f);
        // Timeline: hold for 0.76 s, hide the ring, then shrink and brighten the mark together for
        // 0.3 s. The burst and the flight start at about 1.06 s, and the sparkle arrives a second
        // later.
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(0.76f);
        sequence.AppendCallback(() => Zo_Selected_Day?.SceneObject.SetActive(false));
        sequence.Append(mark.Transform.ScaleTo(1f, 0.3f));
        sequence.Join(mark.ColorTo(Color.White, 0.3f));
        sequence.OnComplete(() =>
        {
            FX_DaliyChallengeComplate?.SetActive(true);
            Fly();
        });
    }

    private void Fly()
    {
        var window = UI_Manager.Instance?.GetWindow<UI_DailyChallenge>(UI_DailyChallenge.NAME);
        var key = GlobalGameConfig.GetConfig()?.mCommonConfig_?.mTravelCollectionEffect_;
        var fx = string.IsNullOrEmpty(key) ? null : AddressableManager.GetInstance()?.InstantiateObject(key);
        // The flight needs both the effect and the window's flower as its goal; a missing config,
        // key, window or flower leads to the direct arrival.
        if (fx == null || window?.Image_Flower == null)
        {
            // Without the sparkle the day still counts: the slider moves on at once.
            if (fx != null) Destroy(fx);
            Arrive();
            return;
        }
        fx.Transform.SetParent(Transform, false);
        if (fx.GetComponent<UI_ParticleRenderOption>() == null) fx.AddComponent<UI_ParticleRenderOption>();
        // The sparkle's template is drawn in UI pixels: it flies at its own size.
        fx.Transform.LocalScale = Vector3.One;
        // The goal is given as a world position because the sparkle is a child of this day and not
        // of the flower.
        fx.Transform.MoveTo(window.Image_Flower.Transform.Position, 1f).OnComplete(() =>
        {
            Destroy(fx);
            Arrive();
        });
    }

    private static void Arrive()
    {
        GameModuleManager.Instance?.SoundManager?.PlayReference(Game.BoardView.SoundRef.Of(ArriveSound));
        UI_Manager.Instance?.InvokeRefreshEvent("true", RefreshSliderEvent);
    }

    private void OnTap()
    {
        // The day's date is its midnight, so today can be tapped from 00:00 on and tomorrow
        // cannot.
        if (_date > WallClock.LocalNow) return;
        // Set before the event is raised, so listeners that read the selected date get the new
        // one.
        DailyChallengeManager.Instance.CurSelectDate = _date;
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RefreshUiEvent);
    }
}
