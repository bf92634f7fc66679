/*
 * Shows the play screen's target cards once more with nothing left to collect. BuildTemplate lays
 * out the backdrop, an empty card row and the caption with helpers of UI_InGameTaskShow. Init then
 * reads the targets from the UI_GamePlay window, copies their cards into that row and schedules
 * the close.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The target-complete pop-up of journey-type levels: the panel's targets shown done while the rest of the board
/// merges away; it closes itself after the designer's settle time.
/// </summary>
[UIWindow]
public class UI_InGameTaskComplate : UI_WindowBase
{
    public const string TitleTerm = "TaskComplete_Title";
    private const string CloseInvoke = "Close";

    public SceneObject? Zo_TaskTaskComplateBG;
    public RectTransform? Zo_TaskComplate;
    public UiText? Text_Target01;

    private readonly List<JourneyTargetCardView> _copies = new();

    public IReadOnlyList<JourneyTargetCardView> Copies => _copies;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameTaskComplate>(UILayers.PopUp);
        var root = window.Transform;
        UI_InGameTaskShow.HoldBackKey(window);
        window.Zo_TaskTaskComplateBG = UI_InGameTaskShow.Backdrop(root, "Zo_TaskTaskComplateBG");
        var complete = SceneObject.CreateUI("Zo_TaskComplate", root).RectTransform!;
        complete.SizeDelta = new Vector2(UI_GamePlayTypesInfoView.PanelSize.X - 40f, JourneyTargetCardView.CardSize.Y);
        window.Zo_TaskComplate = complete;
        window.Text_Target01 = UI_InGameTaskShow.Caption(root, "Text_Target01", TitleTerm);
        // Caption returns its label switched off, because UI_InGameTaskShow picks one of three;
        // the single caption here has to be switched on.
        window.Text_Target01.SceneObject.SetActive(true);
        return window.SceneObject;
    }

    public override string GetWindowName() => nameof(UI_InGameTaskComplate);

    protected override void Awake()
    {
        // IsInstantiated is asked first, so Instance is not touched when there is no manager. A
        // touch shield that is still up is lowered.
        var manager = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        if (manager is not null && manager.IsShieldTouches()) manager.ShieldToushes(false);
    }

    public override void Init()
    {
        var play = UI_Manager.Instance?.GetWindow<UI_GamePlay>();
        if (play is not null)
        {
            var parent = Zo_TaskComplate is not null ? (Transform)Zo_TaskComplate : Transform;
            foreach (var target in play.GetTargetList())
            {
                // Destroyed targets and targets without a card component are skipped, so Copies
                // can be shorter than the target list.
                if (!Exists(target) || target.GetComponent<JourneyTargetCardView>() is not { } card) continue;
                var copy = card.CopyTo(parent);
                copy.Transform.LocalScale = Vector3.One;
                copy.SetLeaveNum(0);
                _copies.Add(copy);
            }
        }

        var config = GlobalGameConfig.GetConfig()?.mCommonConfig_ ?? new CommonConfig();
        // Scheduled outside the play-screen check, so the window also closes when it found no
        // cards to copy. Without a loaded config the delay is the default of a new CommonConfig.
        Invoke(CloseInvoke, () => Close(true), config.mSpecialItemSettleCloseDelayTime_);
    }
}
