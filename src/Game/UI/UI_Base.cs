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

    private static readonly List<UI_Base> Scratch = new();

    public Action? OnDestroyCallBack;
    // Editor data for the window code generator; nothing reads it at run time.
    public bool generateMember_;
    public string componentName_ = string.Empty;
    public bool generateStandaloneComponent_;
    public string componentDescription_ = string.Empty;
    public bool notActive_;
    private TweenHandle enterAction_;
    private TweenHandle outAction_;
    private Action? mEnterActionPreCallBack_;
    private Action? mEnterActionEndCallBack_;
    private Action? mOutActionPreCallBack_;
    private Action? mOutActionEndCallBack_;
    public string enterActionDescription_ = string.Empty;
    public bool mIsEnterActionOverridable_;
    public string outActionDescription_ = string.Empty;
    public bool mIsOutActionOverridable_;
    private Vector3 m_initPosition;
    private Vector3 m_initLocalPosition;
    private Vector3 m_initAnchoredPosition3D;

    public Vector3 InitPosition => m_initPosition;
    public Vector3 InitLocalPosition => m_initLocalPosition;

    /// <summary>The enter action is running.</summary>
    public bool IsEnterActionRunning => IsRunning(enterAction_);

    public bool IsOutActionRunning => IsRunning(outAction_);

    public void SetEnterActionPreCallBack(Action? action) => mEnterActionPreCallBack_ = action;
    public void SetEnterActionEndCallBack(Action? action) => mEnterActionEndCallBack_ = action;
    public void SetOutActionPreCallBack(Action? action) => mOutActionPreCallBack_ = action;
    public void SetOutActionEndCallBack(Action? action) => mOutActionEndCallBack_ = action;

    public void RunEnterAction(bool recursionChildren) =>
        RunAction(UIActionType.eEnter, recursionChildren, mEnterActionPreCallBack_, mEnterActionEndCallBack_);

    public void RunOutAction(bool recursionChildren) =>
        RunAction(UIActionType.eOut, recursionChildren, mOutActionPreCallBack_, mOutActionEndCallBack_);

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
            if (!overridable && IsRunning(enter ? enterAction_ : outAction_)) return;
            var sequence = SequenceFor(type);
            if (sequence != null && sequence.getActionCount() > 0)
            {
                // A stopped action ends at its end state, and its end callback runs.
                if (enter)
                {
                    StopAtEnd(enterAction_);
                    StopAtEnd(outAction_);
                }
                else
                {
                    StopAtEnd(outAction_);
                    StopAtEnd(enterAction_);
                }
                ResetToInitPosition();
                var tween = sequence.Run(SceneObject, null, pre, null);
                if (tween != null)
                {
                    var handle = tween.Handle;
                    if (enter) enterAction_ = handle;
                    else outAction_ = handle;
                    tween.OnComplete(() =>
                    {
                        end?.Invoke();
                        if (enter) enterAction_ = default;
                        else outAction_ = default;
                    });
                }
                return;
            }
        }
        pre?.Invoke();
        end?.Invoke();
    }

    // Every active element below, this one included: the same callbacks run once per element, and neither the
    // overridable flags nor the running actions are looked at.
    private void RunOnSubtree(UIActionType type, Action? pre, Action? end)
    {
        Scratch.Clear();
        SceneObject.GetComponentsInChildren(Scratch);
        var elements = Scratch.ToArray();
        Scratch.Clear();
        foreach (var element in elements)
        {
            if (!Exists(element) || !element.IsActiveAndEnabled) continue;
            var sequence = type is UIActionType.eEnter or UIActionType.eOut ? element.SequenceFor(type) : null;
            if (sequence != null && sequence.getActionCount() > 0)
            {
                element.ResetToInitPosition();
                sequence.Run(element.SceneObject, null, pre, end);
                continue;
            }
            pre?.Invoke();
            end?.Invoke();
        }
    }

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

    public void ResetToInitPosition()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        rect.AnchoredPosition = new Vector2(m_initAnchoredPosition3D.X, m_initAnchoredPosition3D.Y);
        var local = rect.LocalPosition;
        rect.LocalPosition = local with { Z = m_initAnchoredPosition3D.Z };
    }

    protected override void Awake()
    {
        m_initPosition = Transform.Position;
        m_initLocalPosition = Transform.LocalPosition;
        m_initAnchoredPosition3D = SceneObject.RectTransform is { } rect
            ? new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z)
            : m_initPosition;
        if (notActive_) SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (UI_Manager.IsInstantiated) UI_Manager.Instance?.UnRegisterRefreshEvent(SceneObject);
        OnDestroyCallBack?.Invoke();
    }

    public bool IsShowSelectComponent() => generateMember_;

    public bool IsShowGenerateStandaloneComponent() => GetComponent<UI_Window>() == null && generateMember_;

    public List<string> GetAllComponentsName()
    {
        var names = new List<string> { typeof(SceneObject).FullName! };
        foreach (var c in SceneObject.GetComponents<Component>()) names.Add(c.GetType().FullName!);
        return names;
    }

    public bool isEnterActionInvaild() =>
        !string.IsNullOrEmpty(enterActionDescription_) && GameActionManager.GetInstance().IsActionDescriptionNotRegisted(enterActionDescription_);

    public bool isOutActionVaild() =>
        !string.IsNullOrEmpty(outActionDescription_) && GameActionManager.GetInstance().IsActionDescriptionNotRegisted(outActionDescription_);

    public static List<string> GetActionsDescription() => GameActionManager.GetInstance().GetAllActionsDescription();
}
