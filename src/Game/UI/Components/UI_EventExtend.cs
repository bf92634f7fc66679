using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Game.UI.Actions;

namespace Game.UI.Components;

/// <summary>
/// Plays game actions and calls delegates on click, enter, leave, press and release, so designers can make a
/// control bounce or glow without code. Enter, leave, press and release share one tween tag: each stops the tween
/// the previous one started, while the click action plays alongside.
/// </summary>
public sealed class UI_EventExtend : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler
{
    public delegate void DragDelegate(PointerEventData eventData);

    public UI_EventExtendLimitBase? mLimitCom_;
    /// <summary>Enter, leave, press and release also play their actions (the click action plays regardless).</summary>
    public bool mUseExMode_;
    public DragDelegate? OnClick;
    public DragDelegate? OnPointerEnterDelegate;
    public DragDelegate? OnPointerExitDelegate;
    public DragDelegate? OnPointerUpDelegate;
    public DragDelegate? OnPointerDownDelegate;
    public string mClickActionDescription_ = string.Empty;
    /// <summary>Seconds after a click during which leaving is ignored.</summary>
    public float mAfterClickActionIgnoreExitActionTime_ = 0.1f;
    public float mAfterClickActionIgnoreExitActionTimer_;
    public string mPointerEnterActionDescription_ = string.Empty;
    public string mPointerExitActionDescription_ = string.Empty;
    public string mPointerUpActionDescription_ = string.Empty;
    public string mPointerDownActionDescription_ = string.Empty;
    public Selectable? mSelectable_;

    public void OnPointerDown(PointerEventData eventData) =>
        Handle(eventData, OnPointerDownDelegate, mPointerDownActionDescription_, isPointerDownActionVaild());

    public void OnPointerUp(PointerEventData eventData) =>
        Handle(eventData, OnPointerUpDelegate, mPointerUpActionDescription_, isPointerUpActionVaild());

    public void OnPointerEnter(PointerEventData eventData) =>
        Handle(eventData, OnPointerEnterDelegate, mPointerEnterActionDescription_, isPointerEnterActionVaild());

    public void OnPointerExit(PointerEventData eventData)
    {
        // A click often moves the control under the pointer; its bounce should not be cut by a leave.
        if (mAfterClickActionIgnoreExitActionTimer_ > 0f) return;
        Handle(eventData, OnPointerExitDelegate, mPointerExitActionDescription_, isPointerExitActionVaild());
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Vetoed()) return;
        if (isEnterActionVaild() && Sequence(mClickActionDescription_) is { } sequence) sequence.Run(SceneObject, null, null, null);
        OnClick?.Invoke(eventData);
        if (mAfterClickActionIgnoreExitActionTime_ > 0f) mAfterClickActionIgnoreExitActionTimer_ = mAfterClickActionIgnoreExitActionTime_;
    }

    /// <summary>The click description is usable (the name is kept from the designers' tools).</summary>
    public bool isEnterActionVaild() => IsValid(mClickActionDescription_);
    public bool isPointerEnterActionVaild() => IsValid(mPointerEnterActionDescription_);
    public bool isPointerExitActionVaild() => IsValid(mPointerExitActionDescription_);
    public bool isPointerDownActionVaild() => IsValid(mPointerDownActionDescription_);
    public bool isPointerUpActionVaild() => IsValid(mPointerUpActionDescription_);

    public static List<string> GetActionsDescription() => GameActionManager.GetInstance().GetAllActionsDescription();

    protected override void Start()
    {
        mSelectable_ = SceneObject.GetComponent<Selectable>();
        mLimitCom_ = SceneObject.GetComponent<UI_EventExtendLimitBase>();
    }

    protected override void Update()
    {
        if (mAfterClickActionIgnoreExitActionTimer_ > 0f) mAfterClickActionIgnoreExitActionTimer_ -= Engine.Time.DeltaTime;
    }

    private void Handle(PointerEventData eventData, DragDelegate? callback, string description, bool valid)
    {
        if (Vetoed()) return;
        callback?.Invoke(eventData);
        if (!mUseExMode_ || !valid || Sequence(description) is not { } sequence) return;
        Tweens.Kill(this);
        sequence.Run(SceneObject, null, null, null)?.SetId(this);
    }

    private bool Vetoed() => mLimitCom_ != null && Exists(mLimitCom_) && !mLimitCom_.IsApply();

    private bool IsValid(string description) =>
        !string.IsNullOrEmpty(description)
        && (mSelectable_ == null || !Exists(mSelectable_) || mSelectable_.IsInteractable())
        && !GameActionManager.GetInstance().IsActionDescriptionNotRegisted(description);

    private static ActionSequence? Sequence(string description) =>
        GameActionManager.GetInstance().GetActionByDescription(description)?.m_Action is { } s && s.getActionCount() > 0 ? s : null;
}
