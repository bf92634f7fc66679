/*
 * Looks up an element's enter and out actions by description in GameActionManager at each run and
 * plays them from the position recorded in Awake. RunAction picks between this element alone and
 * its active subtree. The single form keeps the running tween in one handle per direction, which
 * decides whether a new run may start; the subtree form stores no handle, so IsEnterActionRunning
 * and IsOutActionRunning don't report its actions.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.UI.Actions;

namespace Game.UI;

/// <summary>
/// An element of a window with an enter and an out action, each a game action named by its description and
/// played from the position the element had when it woke. It leaves its refresh-event groups when destroyed.
/// </summary>
public class UI_Base : Component
{
    public enum UIActionType
    {
        eEnter = 0,
        eOut = 1,
        eEnumCount = 2,
    }

    /// <summary>
    /// Shared by all instances, so its content may be relied on only between a fill and the copy
    /// that follows.
    /// </summary>
    private static readonly List<UI_Base> _scratch = new();

    public Action? OnDestroyCallBack;
    // Editor data for the window code generator; nothing reads it at run time.
    public bool generateMember_;
    public string componentName_ = string.Empty;
    public bool generateStandaloneComponent_;
    public string componentDescription_ = string.Empty;
    public bool notActive_;
    private TweenHandle _enterAction;
    private TweenHandle _outAction;
    private Action? _enterActionPreCallBack;
    private Action? _enterActionEndCallBack;
    private Action? _outActionPreCallBack;
    private Action? _outActionEndCallBack;
    public string enterActionDescription_ = string.Empty;
    public bool mIsEnterActionOverridable_;
    public string outActionDescription_ = string.Empty;
    public bool mIsOutActionOverridable_;
    private Vector3 _initPosition;
    private Vector3 _initLocalPosition;
    private Vector3 _initAnchoredPosition3D;

    public Vector3 InitPosition => _initPosition;
    public Vector3 InitLocalPosition => _initLocalPosition;

    /// <summary>The enter action is running.</summary>
    public bool IsEnterActionRunning => IsRunning(_enterAction);

    public bool IsOutActionRunning => IsRunning(_outAction);

    /// <summary>
    /// The four callbacks stay set across runs until replaced, and null clears one. Calling
    /// RunAction directly uses the callbacks passed to it instead.
    /// </summary>
    public void SetEnterActionPreCallBack(Action? action) => _enterActionPreCallBack = action;
    public void SetEnterActionEndCallBack(Action? action) => _enterActionEndCallBack = action;
    public void SetOutActionPreCallBack(Action? action) => _outActionPreCallBack = action;
    public void SetOutActionEndCallBack(Action? action) => _outActionEndCallBack = action;

    public void RunEnterAction(bool recursionChildren) =>
        RunAction(UIActionType.eEnter, recursionChildren, _enterActionPreCallBack, _enterActionEndCallBack);

    public void RunOutAction(bool recursionChildren) =>
        RunAction(UIActionType.eOut, recursionChildren, _outActionPreCallBack, _outActionEndCallBack);

    public void RunAction(UIActionType type, bool recursionChildren, Action? preCallBack, Action? endCallBack)
    {
        if (recursionChildren) RunOnSubtree(type, preCallBack, endCallBack);
        else RunOnSelf(type, preCallBack, endCallBack);
    }

    private void RunOnSelf(UIActionType type, Action? pre, Action? end)
    {
        if (type is UIActionType.eEnter or UIActionType.eOut)
        {
            var enter = type == UIActionType.eEnter;
            var overridable = enter ? mIsEnterActionOverridable_ : mIsOutActionOverridable_;
            // A refused run calls neither callback. Only the same direction blocks: an enter may
            // start while the out action plays, and stops it below.
            if (!overridable && IsRunning(enter ? _enterAction : _outAction)) return;
            var sequence = SequenceFor(type);
            if (sequence != null && sequence.getActionCount() > 0)
            {
                // A stopped action ends at its end state, and its end callback runs.
                if (enter)
                {
                    StopAtEnd(_enterAction);
                    StopAtEnd(_outAction);
                }
                else
                {
                    StopAtEnd(_outAction);
                    StopAtEnd(_enterAction);
                }
                // Must follow the stops, which leave the element at an end state; the new action
                // would otherwise start from there.
                ResetToInitPosition();
                // The end callback is not passed to Run, because OnComplete below calls it and
                // also clears the handle.
                var tween = sequence.Run(SceneObject, null, pre, null);
                if (tween != null)
                {
                    var handle = tween.Handle;
                    if (enter) _enterAction = handle;
                    else _outAction = handle;
                    tween.OnComplete(() =>
                    {
                        end?.Invoke();
                        if (enter) _enterAction = default;
                        else _outAction = default;
                    });
                }
                return;
            }
        }
        // Reached with no action, an empty one, or a type that is neither enter nor out. Both
        // callbacks run at once, so a caller that waits for the end still goes on.
        pre?.Invoke();
        end?.Invoke();
    }

    // Every active element below, this one included: the same callbacks run once per element, and neither the
    // overridable flags nor the running actions are looked at.
    private void RunOnSubtree(UIActionType type, Action? pre, Action? end)
    {
        _scratch.Clear();
        SceneObject.GetComponentsInChildren(_scratch);
        // Copied and cleared before any callback runs, since a callback may start another subtree
        // run that refills the shared list.
        var elements = _scratch.ToArray();
        _scratch.Clear();
        foreach (var element in elements)
        {
            // Checked at each turn, because a callback of an earlier element may have destroyed or
            // disabled this one.
            if (!Exists(element) || !element.IsActiveAndEnabled) continue;
            var sequence = type is UIActionType.eEnter or UIActionType.eOut ? element.SequenceFor(type) : null;
            if (sequence != null && sequence.getActionCount() > 0)
            {
                element.ResetToInitPosition();
                sequence.Run(element.SceneObject, null, pre, end);
                continue;
            }
            // Elements without an action report at once: with three active elements of which one
            // has an action, the end callback runs twice within this loop and is handed to the
            // action for the third.
            pre?.Invoke();
            end?.Invoke();
        }
    }

    /// <summary>
    /// An empty or unregistered description gives null, which both callers treat as no action. Any
    /// type but eEnter reads the out description, so callers filter other values first.
    /// </summary>
    private ActionSequence? SequenceFor(UIActionType type)
    {
        var description = type == UIActionType.eEnter ? enterActionDescription_ : outActionDescription_;
        if (string.IsNullOrEmpty(description)) return null;
        return GameActionManager.GetInstance().GetActionByDescription(description)?.m_Action;
    }

    private static bool IsRunning(TweenHandle handle) => handle.Tween is { IsPlaying: true, IsComplete: false };

    private static void StopAtEnd(TweenHandle handle)
    {
        if (IsRunning(handle)) handle.Kill(true);
    }

    /// <summary>
    /// Restores position only, not scale or rotation. X and Y come back through the anchored
    /// position, and the local position is read after that so that only its Z is replaced. Without
    /// a RectTransform nothing moves.
    /// </summary>
    public void ResetToInitPosition()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        rect.AnchoredPosition = new Vector2(_initAnchoredPosition3D.X, _initAnchoredPosition3D.Y);
        var local = rect.LocalPosition;
        rect.LocalPosition = local with { Z = _initAnchoredPosition3D.Z };
    }

    protected override void Awake()
    {
        // Recorded once and not updated, so an element moved later jumps back here when its next
        // action starts.
        _initPosition = Transform.Position;
        _initLocalPosition = Transform.LocalPosition;
        _initAnchoredPosition3D = SceneObject.RectTransform is { } rect
            ? new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z)
            : _initPosition;
        // An element hidden this way is skipped by subtree runs until something activates it.
        if (notActive_) SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Tested first so that tearing down does not reach for a manager that isn't there.
        if (UI_Manager.IsInstantiated) UI_Manager.Instance?.UnRegisterRefreshEvent(SceneObject);
        OnDestroyCallBack?.Invoke();
    }

    public bool IsShowSelectComponent() => generateMember_;

    public bool IsShowGenerateStandaloneComponent() => GetComponent<UI_Window>() == null && generateMember_;

    public List<string> GetAllComponentsName()
    {
        // The scene object is no component, so its type name is added by hand, ahead of the
        // component names.
        var names = new List<string> { typeof(SceneObject).FullName! };
        foreach (var c in SceneObject.GetComponents<Component>()) names.Add(c.GetType().FullName!);
        return names;
    }

    /// <summary>
    /// True when a description is set but not registered. An empty one is not reported, as it
    /// simply means no action.
    /// </summary>
    public bool isEnterActionInvaild() =>
        !string.IsNullOrEmpty(enterActionDescription_) && GameActionManager.GetInstance().IsActionDescriptionNotRegisted(enterActionDescription_);

    /// <summary>
    /// Has the same sense as isEnterActionInvaild: true means the out description is set but not
    /// registered.
    /// </summary>
    public bool isOutActionVaild() =>
        !string.IsNullOrEmpty(outActionDescription_) && GameActionManager.GetInstance().IsActionDescriptionNotRegisted(outActionDescription_);

    public static List<string> GetActionsDescription() => GameActionManager.GetInstance().GetAllActionsDescription();
}
