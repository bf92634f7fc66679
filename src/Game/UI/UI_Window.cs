using Engine;
using Engine.Diagnostics;
using Engine.Timeline;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The window component every window template carries: the layer it joins when it starts, sorting, camera,
/// enter and out animations, and what the back key does while it is open.
/// </summary>
public class UI_Window : Component
{
    /// <summary>What the back key does while the window (or a back-key register) is on top.</summary>
    public enum UIWindowBackKeyEventType
    {
        eDoNoThing = 0,
        eCloseDirect = 1,
        eCloseWithOutAction = 2,
        eCreateOtherWindow = 3,
        eCallCustomFunction = 4,
    }

    private static readonly List<UI_Base> _scratch = new();

    public bool autoRegister_ = true;
    public string registerLayerName_ = string.Empty;
    public bool autoSortingOrder_ = true;
    public bool canvasRenderModeUseCamera_;
    public TimelineAsset? mEnterSceneTimelineAsset_;
    public TimelineAsset? mOutSceneTimelineAsset_;
    public bool mRegisterBackKeyEvent_;
    public UIWindowBackKeyEventType mUIWindowBackKeyEventType_;
    public string mUIWindowBackKeyEventCreateOtherWindowName_ = string.Empty;
    public UiEvent<object?> mCustomCallback = new();

    public List<string> GetAllRegisterLayerName() => UI_Manager.Instance?.GetRegisterLayerNames() ?? new List<string>();

    protected override void Start()
    {
        if (mRegisterBackKeyEvent_ && BackKeyActionFor() is { } action)
            GameBackKeyManager.Instance?.PushBackKeyAction(SceneObject, action);
        RunEnterAction();
        if (!autoRegister_) return;
        if (string.IsNullOrEmpty(registerLayerName_))
        {
            EngineLog.Error(string.Format("窗体 {0} 未选择将注册的UI层级", Name));
            return;
        }
        UI_Manager.Instance?.AddWindowToLayer(SceneObject, registerLayerName_, UIAddType.eSuperposition, autoSortingOrder_);
    }

    private Action? BackKeyActionFor() => mUIWindowBackKeyEventType_ switch
    {
        UIWindowBackKeyEventType.eDoNoThing => static () => { }
        ,
        UIWindowBackKeyEventType.eCloseDirect => () => GetComponent<UI_WindowBase>()?.Close(true),
        UIWindowBackKeyEventType.eCloseWithOutAction => RunOutAction,
        UIWindowBackKeyEventType.eCreateOtherWindow => () =>
        {
            // The game has no "PopUp" layer; the window's other window opens where pop-ups live.
            if (!string.IsNullOrEmpty(mUIWindowBackKeyEventCreateOtherWindowName_))
                UI_Manager.Instance?.CreateAndAddWindowByName<SceneObject>(mUIWindowBackKeyEventCreateOtherWindowName_, UILayers.PopUp, UIAddType.eSuperposition, null);
        }
        ,
        UIWindowBackKeyEventType.eCallCustomFunction => () => mCustomCallback.Invoke(null),
        _ => null,
    };

    // Only this window's own entry goes: one closed out of order leaves the others' entries in place.
    protected override void OnDestroy()
    {
        if (mRegisterBackKeyEvent_ && GameBackKeyManager.IsInstantiated) GameBackKeyManager.Instance?.RemoveBackKeyAction(SceneObject);
    }

    public void RunEnterAction() => RunAction(mEnterSceneTimelineAsset_, UI_Base.UIActionType.eEnter);

    public void RunOutAction() => RunAction(mOutSceneTimelineAsset_, UI_Base.UIActionType.eOut);

    private void RunAction(TimelineAsset? timeline, UI_Base.UIActionType type)
    {
        if (timeline != null)
        {
            var director = GetComponent<PlayableDirector>() ?? SceneObject.AddComponent<PlayableDirector>();
            director.Play(timeline);
            return;
        }
        _scratch.Clear();
        SceneObject.GetComponentsInChildren(_scratch);
        // A running action may open or close things; walk a copy of this pass's elements.
        var elements = _scratch.ToArray();
        _scratch.Clear();
        foreach (var element in elements)
        {
            if (!Exists(element) || !element.IsActiveAndEnabled) continue;
            if (type == UI_Base.UIActionType.eEnter) element.RunEnterAction(false);
            else element.RunOutAction(false);
        }
    }
}
