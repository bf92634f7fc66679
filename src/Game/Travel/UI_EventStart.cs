using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>
/// The season start pop-up: the season's title, its start picture and the time left, a button that leads to the
/// travel map through the home screen's travel button, and a close cross.
/// </summary>
[UIWindow]
public class UI_EventStart : UI_WindowBase
{
    private TravelManager? _atm;

    public const string NAME = "UI_EventStart";

    public Image? Zo_EventStart;
    public UiText? Text_Journey_01, Text_Journey_02, Text_EventName, Text_Time;
    public Button? Btn_Start;
    public SceneObject? Zo_Start;
    public UiText? Text_AD;
    public new Button? Close;

    private long _shownMinute = -1;
    private bool _closing, _subscribed;

    public static SceneObject BuildTemplate() => TravelPopUpTemplates.BuildStart();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        _atm = TravelManagerFactory.GetInstance;
        InitUI();
        InitBtnEventListener();
        LocalizationPackage.OnLocalizeEvent += OnLocalizeEvent;
        _subscribed = true;
    }

    private void InitUI()
    {
        var atm = _atm!;
        var travelId = atm.CurTravelID;
        if (string.IsNullOrEmpty(travelId)) return;
        if (Text_EventName != null) Text_EventName.text = atm.GetTravelTitle(travelId);
        var picture = Zo_EventStart;
        atm.GetTravelStartPanelBackSprite(travelId, sprite =>
        {
            // The window may have gone before a picture from the package arrives.
            if (sprite == null || !Exists(picture)) return;
            picture!.Sprite = sprite;
            picture.Color = Color.White;
            picture.SetNativeSize();
        });
        atm.IsShowStartPanel = false;
        atm.IsEveryDayShowStartPanel = false;
        TrackEventDataManager.Instance?.TrackJourneyPopStart(travelId);
    }

    private void InitBtnEventListener()
    {
        UI_Savedata.Bind(Btn_Start, OnStart);
        UI_Savedata.Bind(Close, ClosePanel);
    }

    private void OnStart()
    {
        if (_closing) return;
        UI_Manager.Instance?.GetWindow<UI_MainMenu>(UI_MainMenu.NAME)?.Btn_Event?.OnClick.Invoke();
        ClosePanel();
    }

    /// <summary>The title again in the language just chosen.</summary>
    public void OnLocalizeEvent()
    {
        var atm = _atm;
        if (atm == null || string.IsNullOrEmpty(atm.CurTravelID)) return;
        var title = atm.GetTravelTitle(atm.CurTravelID);
        if (Exists(Text_EventName)) Text_EventName!.text = title;
    }

    /// <summary>Plays the out action, whose end removes the window; asked again while it runs, it does nothing.</summary>
    public void ClosePanel()
    {
        if (_closing) return;
        _closing = true;
        SmallWindowParts.RunOut(this);
    }

    // The text shows whole minutes, so it is written only when the minute changes; after the end it stays.
    protected override void Update()
    {
        if (_atm == null) return;
        var left = _atm.GetCurrentTravelEndTime() - WallClock.LocalNow;
        if (left <= TimeSpan.Zero) return;
        var seconds = (int)Math.Min(left.TotalSeconds, int.MaxValue);
        var minute = seconds / 60;
        if (minute == _shownMinute || Text_Time == null) return;
        _shownMinute = minute;
        Text_Time.text = Tools.ConvertSecondsToDHM(seconds);
    }

    public override void ClearUIComponents()
    {
        Zo_EventStart = null;
        Text_Journey_01 = Text_Journey_02 = Text_EventName = Text_Time = Text_AD = null;
        Btn_Start = Close = null;
        Zo_Start = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose()
    {
        base.OnClose();
        Unsubscribe();
    }

    // The out action removes the window without its close handler: the subscription must go with the object too.
    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        LocalizationPackage.OnLocalizeEvent -= OnLocalizeEvent;
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
