using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The level task shown at the start of a journey-type level: copies of the panel's target cards appear in the middle
/// of the screen, dip and fly up into the panel; the window closes when the last one has arrived.
/// </summary>
[UIWindow]
public class UI_InGameTaskShow : UI_WindowBase
{
    public const float FirstFlightDelay = 1f;
    public const float FlightStagger = 0.1f;
    public const string UnlockTerm = "TaskShow_Unlock";
    public const string MatchTerm = "TaskShow_Match";
    public const string MatchBackTerm = "TaskShow_MatchBack";
    public const string EnterAction = "FadeIn";

    public List<SceneObject> mTarget = new();
    public LevelTaskType taskType;
    public Action? ShowEndCB;

    public SceneObject? Zo_TaskShowBG;
    public RectTransform? Zo_TaskShow;
    public UiText? Text_Target01;
    public UiText? Text_Target02;
    public UiText? Text_Target03;

    private readonly List<SceneObject> _copies = new();
    private readonly List<TweenHandle> _flights = new();
    private int _arrived;
    private bool _closing;

    public IReadOnlyList<SceneObject> Copies => _copies;

    public override string GetWindowName() => nameof(UI_InGameTaskShow);

    /// <summary>Called by the play screen right after opening the window, before it starts.</summary>
    public void InitStartData(IReadOnlyList<SceneObject>? targets, LevelTaskType type, Action? endCB)
    {
        mTarget.Clear();
        if (targets is not null)
            for (var i = 0; i < targets.Count; i++) mTarget.Add(targets[i]);
        taskType = type;
        ShowEndCB = endCB;
    }

    protected override void Awake()
    {
        var manager = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        if (manager is not null && manager.IsShieldTouches()) manager.ShieldToushes(false);
    }

    public override void Init()
    {
        Text_Target01?.SceneObject.SetActive(taskType == LevelTaskType.UnlockTargetBlock);
        Text_Target02?.SceneObject.SetActive(taskType is LevelTaskType.MatchTargetBlock or LevelTaskType.MatchTargetBlockGroup);
        Text_Target03?.SceneObject.SetActive(taskType == LevelTaskType.MatchBackBlock);

        var config = GlobalGameConfig.GetConfig()?.mCommonConfig_ ?? new CommonConfig();
        var parent = Zo_TaskShow is not null ? (Transform)Zo_TaskShow : Transform;
        foreach (var target in mTarget)
        {
            if (!Exists(target) || target.GetComponent<JourneyTargetCardView>() is not { } card) continue;
            var copy = card.CopyTo(parent).SceneObject;
            copy.Transform.LocalScale = Vector3.One;
            _copies.Add(copy);
            Fly(copy, target, _copies.Count - 1, config);
            target.SetActive(false);
        }

        // Nothing to fly: the task has been shown.
        if (_copies.Count == 0) CloseOnce();
    }

    private void Fly(SceneObject copy, SceneObject target, int index, CommonConfig config)
    {
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(index * FlightStagger + FirstFlightDelay);
        sequence.Append(copy.Transform.MoveYTo(copy.Transform.Position.Y - config.mTravelTargetMoveDownValue_,
            config.mTravelTargetMoveDownTime_));
        sequence.Append(copy.Transform.MoveTo(target.Transform.Position, config.mTravelTargetFlyToTopTime_));
        sequence.OnComplete(OnCopyArrived);
        _flights.Add(sequence.Handle);
    }

    private void OnCopyArrived()
    {
        if (++_arrived < _copies.Count) return;
        ShowTargets();
        CloseOnce();
    }

    private void ShowTargets()
    {
        foreach (var target in mTarget)
            if (Exists(target))
                target.SetActive(true);
    }

    private void CloseOnce()
    {
        if (_closing) return;
        _closing = true;
        Close(true);
    }

    protected override void OnDestroy()
    {
        foreach (var flight in _flights) flight.Kill();
        _flights.Clear();
        // Closed before the copies arrived: the panel keeps its cards.
        ShowTargets();
        base.OnDestroy();
        var end = ShowEndCB;
        ShowEndCB = null;
        end?.Invoke();
    }

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameTaskShow>(UILayers.PopUp);
        var root = window.Transform;
        HoldBackKey(window);
        window.Zo_TaskShowBG = Backdrop(root, "Zo_TaskShowBG");
        // As large as the panel's card row, so group cards keep their places in the row.
        var show = SceneObject.CreateUI("Zo_TaskShow", root).RectTransform!;
        show.SizeDelta = new Vector2(UI_GamePlayTypesInfoView.PanelSize.X - 40f, JourneyTargetCardView.CardSize.Y);
        window.Zo_TaskShow = show;
        window.Text_Target01 = Caption(root, "Text_Target01", UnlockTerm);
        window.Text_Target02 = Caption(root, "Text_Target02", MatchTerm);
        window.Text_Target03 = Caption(root, "Text_Target03", MatchBackTerm);
        return window.SceneObject;
    }

    /// <summary>While a task window is up it holds the start or the end of the game: the back key does nothing.</summary>
    internal static void HoldBackKey(UI_WindowBase window)
    {
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eDoNoThing;
    }

    /// <summary>The dimmed screen behind the targets; it fades in as the window opens.</summary>
    internal static SceneObject Backdrop(Transform root, string name)
    {
        var bg = UiBlocks.Panel(name, root, Vector2.Zero, new Color(0f, 0f, 0f, 0.6f),
            ResourceManager.GetSpriteFromSpriteAtlas(UI_GamePlayTypesInfoView.PanelAtlas, "dim_overlay"));
        UiBlocks.Fill(bg.RectTransform!);
        bg.SceneObject.AddComponent<CanvasGroup>();
        bg.SceneObject.AddComponent<UI_Base>().enterActionDescription_ = EnterAction;
        return bg.SceneObject;
    }

    internal static UiText Caption(Transform parent, string name, string term)
    {
        // The game's own term table, as every play-screen caption; the framework localizer has no tables here.
        var label = PlayScreenParts.Caption(name, parent, term, 48, new Vector2(0f, 200f), new Vector2(640f, 120f), Color.White);
        label.Wrap = true;
        label.SceneObject.SetActive(false);
        return label;
    }
}
