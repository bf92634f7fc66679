/*
 * Announces a ranking and lets the player join it or dismiss it. Init fills the theme and binds
 * the buttons, then Update counts down to the ranking's end time. The start button, the cross and
 * the expired countdown all leave through ClosePanel, whose _closing latch keeps the out action
 * from starting twice. What the player chose is left as flags on the shared RankingManager.
 */
using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The start of a new ranking: its theme, icon and time left, a button to join by playing and a close cross.</summary>
[UIWindow]
public class UI_Ranking_Start : UI_WindowBase
{
    public const string NAME = "UI_Ranking_Start";
    public const string GamePlayWindow = "UI_GamePlay";

    private RankingManager _rm = RankingManager.Instance;
    /// <summary>
    /// Carried between frames by ref for RankingCountdown.Show. A positive time left cannot give -1
    /// whole seconds, so the start value stands for nothing shown yet.
    /// </summary>
    private long _shownSecond = -1;
    private bool _closing;

    public UiText? Text_ChallenageName, Text_Time, Text_RankingStart, Text_Start;
    public Image? Zo_Icon;
    public Button? Btn_Start, Btn_Close;

    public static SceneObject BuildTemplate() => RankingPopUpTemplates.BuildStart();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        _rm = RankingManager.Instance;
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        var title = RankingPopUpTemplates.ThemeTitle(_rm);
        if (Text_ChallenageName != null) Text_ChallenageName.text = title;
        RankingIcons.Theme(Zo_Icon, _rm.CurRankingType);
        RankingArt.FormatOwnText(Text_RankingStart, title);
    }

    protected override void Update()
    {
        // A time left of exactly zero already counts as over. Update may then ask to close on each
        // further frame, which the latch in ClosePanel absorbs.
        var left = _rm.EndTime - WallClock.LocalNow;
        if (left > TimeSpan.Zero) RankingCountdown.Show(Text_Time, left, ref _shownSecond);
        else ClosePanel();
    }

    /// <summary>Not offered again this ranking; plays the out action (once, however often it is asked).</summary>
    public void ClosePanel()
    {
        if (_closing) return;
        _closing = true;
        _rm.IsPopRankingStartPanel = false;
        SmallWindowParts.RunOut(this);
    }

    private void InitBtnEventListener()
    {
        UI_Savedata.Bind(Btn_Start, OnStart);
        UI_Savedata.Bind(Btn_Close, () =>
        {
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, UI_MainMenu.CheckOpenTourPanelEvent);
            ClosePanel();
        });
    }

    private void OnStart()
    {
        // Once the panel is leaving, by the cross or because time ran out, a late press must not
        // join the ranking.
        if (_closing) return;
        _rm.IsJoin = true;
        var play = UI_Manager.Instance?.GetWindow<UI_WindowBase>(GamePlayWindow);
        // With no active play screen, the main menu's level button is pressed to start play. On an
        // active play screen the info page opens instead, but only if IsPopInfo was still false;
        // otherwise the panel just closes.
        if (play == null || !play.SceneObject.ActiveInHierarchy)
            UI_Manager.Instance?.GetWindow<UI_MainMenu>()?.Btn_Level?.OnClick.Invoke();
        else if (!_rm.IsPopInfo)
        {
            _rm.IsPopInfo = true;
            MainMenuPages.Open(MainMenuPages.Info);
        }
        ClosePanel();
    }

    public override void ClearUIComponents()
    {
        Text_ChallenageName = Text_Time = Text_RankingStart = Text_Start = null;
        Zo_Icon = null;
        Btn_Start = Btn_Close = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
