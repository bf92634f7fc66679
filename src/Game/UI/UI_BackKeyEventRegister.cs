/*
 * Pushes a back-key action for its scene object when enabled and removes it when disabled. Handles
 * gates both sides, so it must give the same answer in each for the push and the removal to pair
 * up.
 */
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>Lets any object handle the back key while it is enabled.</summary>
public sealed class UI_BackKeyEventRegister : Component
{
    public enum TriggerType
    {
        eNone = 0,
        eEnableAndDisable = 1,
    }

    public bool mRegisterBackKeyEvent_;
    public TriggerType mTriggerType_;
    public UI_Window.UIWindowBackKeyEventType mUIWindowBackKeyEventType_;
    public UI_Base? mRunOutActionNode_;
    public string mUIWindowBackKeyEventCreateOtherWindowName_ = string.Empty;
    public UiEvent<object?> mCustomCallback = new();

    private bool Handles => mRegisterBackKeyEvent_ && mTriggerType_ == TriggerType.eEnableAndDisable;

    protected override void OnEnable()
    {
        if (!Handles || ActionFor() is not { } action) return;
        GameBackKeyManager.Instance?.PushBackKeyAction(SceneObject, action);
    }

    protected override void OnDisable()
    {
        if (Handles && GameBackKeyManager.IsInstantiated) GameBackKeyManager.Instance?.RemoveBackKeyAction(SceneObject);
    }

    /// <summary>
    /// The event type is read when the component is enabled, but the window name, node and callback
    /// only when the key is pressed. eDoNoThing gives an empty action, which is still pushed; an
    /// unknown value gives null and nothing is pushed.
    /// </summary>
    private Action? ActionFor() => mUIWindowBackKeyEventType_ switch
    {
        UI_Window.UIWindowBackKeyEventType.eDoNoThing => static () => { }
        ,
        UI_Window.UIWindowBackKeyEventType.eCloseDirect => () => GetComponent<UI_WindowBase>()?.Close(true),
        UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction => () =>
        {
            // An unset or destroyed node falls back to the UI_Base on this object, and with
            // neither the key does nothing.
            var element = Exists(mRunOutActionNode_) ? mRunOutActionNode_ : GetComponent<UI_Base>();
            element?.RunOutAction(false);
        }
        ,
        UI_Window.UIWindowBackKeyEventType.eCreateOtherWindow => () =>
        {
            if (!string.IsNullOrEmpty(mUIWindowBackKeyEventCreateOtherWindowName_))
                UI_Manager.Instance?.CreateAndAddWindowByName<SceneObject>(mUIWindowBackKeyEventCreateOtherWindowName_, UILayers.PopUp, UIAddType.eSuperposition, null);
        }
        ,
        UI_Window.UIWindowBackKeyEventType.eCallCustomFunction => () => mCustomCallback.Invoke(null),
        _ => null,
    };
}
