/*
 * Holds the references through which the home screen's logic reaches its views. The template's
 * Build fills them, the other half of the class and its helper parts read them, and ClearViews
 * drops them when the window clears its components. They are nullable, so code that runs before
 * the template has set them or after the clearing must test for null.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

// The home screen's view references, set by its template.
public partial class UI_MainMenu
{
    public SceneObject? Cover_B;
    public SkeletonGraphic? SkeletonBG_B;
    public SceneObject? Cover2;
    public Button? Btn_Ranking;
    public SkeletonGraphic? Skeleton_Icon_Ranking;
    /// <summary>
    /// The four boxes are built at the same place in different tints and start inactive.
    /// </summary>
    public Image? RankBox01;
    public Image? RankBox02;
    public Image? RankBox03;
    public Image? RankBox04;
    public UiText? Text_Ranking;
    /// <summary>
    /// Shares its place and plate with Ranking_Text_Lv, so one of the two should show at a time.
    /// </summary>
    public UiText? Text_Time;
    public Image? RankIcon;
    public UiText? Ranking_Text_Lv;
    public SceneObject? Ranking_Lock;
    public SceneObject? RankGetReward;
    public Button? Btn_Daily;
    public SkeletonGraphic? Skeleton_Icon_Daily;
    public UiText? Text_Daily;
    public UiText? Daily_Text_Lv;
    public Button? Btn_Task;
    public SkeletonGraphic? Skeleton_Icon_Task;
    /// <summary>
    /// Being active is not enough to be seen: its CanvasGroup starts at alpha 0, like those of the
    /// other red dots.
    /// </summary>
    public SceneObject? Obj_DailyTaskRed;
    public UiText? Task_Text_Lv;
    public SceneObject? FadeObj;
    public Button? Btn_Level;
    public SceneObject? Hard;
    public SceneObject? SuperHard;
    public SceneObject? Zen;
    public SceneObject? Icon_Event;
    public Image? Icon_1;
    /// <summary>
    /// Also the object that the VictoryRefreshMatchLv event is registered on.
    /// </summary>
    public UiText? Text_Level;
    public UiText? Text_Hard;
    public UiText? Text_SuperHard;
    public UiText? Text_Zen;
    /// <summary>
    /// Switched by the idle timer in Update.
    /// </summary>
    public SceneObject? FX_MainMenu_button;
    public Button? Btn_Event;
    public UiText? Text_Event;
    public Image? Zo_Event_Border;
    public SceneObject? LayoutGroup;
    public Image? Icon_EventTime;
    public UiText? Text_EventTime;
    public SceneObject? Text_EventDownload;
    public Button? Btn_Event_Lock;
    public UiText? Text_Countdown;
    public Button? Btn_Theme;
    public SceneObject? Zo_ThemePoint;
    public Button? Btn_EventCollect;
    public SceneObject? Zo_EventCollectPoint;
    public Button? Btn_Options;
    public UiText? Text_PlayerName;
    public UiText? Text_PlayerLevel;
    public Button? Btn_Avatar;
    public Image? Zo_Options;
    public Image? Zo_Frame;
    public SceneObject? DebugTest;
    public Button? btn_Strategy;
    public SceneObject? Obj_PlayerInfoRed;

    /// <summary>
    /// Each chain holds fields of one type, so a single null can pass through it. A view field
    /// added above belongs here too, or its object stays referenced after the clearing. Logo is
    /// declared in the other half and cleared there.
    /// </summary>
    private void ClearViews()
    {
        Cover_B = Cover2 = FadeObj = Hard = SuperHard = Zen = Icon_Event = FX_MainMenu_button = null;
        SkeletonBG_B = Skeleton_Icon_Ranking = Skeleton_Icon_Daily = Skeleton_Icon_Task = null;
        Btn_Ranking = Btn_Daily = Btn_Task = Btn_Level = Btn_Event = Btn_Event_Lock = Btn_Theme = null;
        Btn_EventCollect = Btn_Options = Btn_Avatar = btn_Strategy = null;
        RankBox01 = RankBox02 = RankBox03 = RankBox04 = RankIcon = Icon_1 = Zo_Event_Border = Icon_EventTime = null;
        Zo_Options = Zo_Frame = null;
        Text_Ranking = Text_Time = Ranking_Text_Lv = Text_Daily = Daily_Text_Lv = Task_Text_Lv = null;
        Text_Level = Text_Hard = Text_SuperHard = Text_Zen = Text_Event = Text_EventTime = Text_Countdown = null;
        Text_PlayerName = Text_PlayerLevel = null;
        Ranking_Lock = RankGetReward = Obj_DailyTaskRed = LayoutGroup = Text_EventDownload = null;
        Zo_ThemePoint = Zo_EventCollectPoint = DebugTest = Obj_PlayerInfoRed = null;
    }
}
