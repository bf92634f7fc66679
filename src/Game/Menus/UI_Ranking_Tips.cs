/*
 * Shows the running ranking's theme, rules and countdown until the player confirms or the ranking
 * ends. Init sets the title and icon once, while Update reads the end time anew each frame. The OK
 * button leaves with the out action, whereas an expired ranking closes the window directly.
 */
using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The ranking's rules with its theme, icon and time left; it goes at once when the ranking ends.</summary>
[UIWindow]
public class UI_Ranking_Tips : UI_WindowBase
{
    public const string NAME = "UI_Ranking_Tips";

    /// <summary>
    /// Kept between frames for the countdown; -1 matches no positive time left in whole seconds.
    /// </summary>
    private long _shownSecond = -1;

    public UiText? Text_ChallageName, Text_Time, Text_RankingTips, Text_Ok;
    public Image? Zo_Icon;
    public Button? Btn_Ok;

    public static SceneObject BuildTemplate() => RankingPopUpTemplates.BuildTips();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        var rm = RankingManager.Instance;
        if (Text_ChallageName != null) Text_ChallageName.text = RankingPopUpTemplates.ThemeTitle(rm);
        RankingIcons.Theme(Zo_Icon, rm.CurRankingType);
    }

    protected override void Update()
    {
        var left = RankingManager.Instance.EndTime - WallClock.LocalNow;
        // Only a time left above zero is shown, so the countdown never receives a zero or negative
        // span.
        if (left > TimeSpan.Zero) RankingCountdown.Show(Text_Time, left, ref _shownSecond);
        else Close(true);
    }

    private void InitBtnEventListener() => UI_Savedata.Bind(Btn_Ok, () => SmallWindowParts.RunOut(this));

    public override void ClearUIComponents()
    {
        Text_ChallageName = Text_Time = Text_RankingTips = Text_Ok = null;
        Zo_Icon = null;
        Btn_Ok = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
