using Engine;
using Engine.Assets;
using Engine.Hosting;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Tutor;

/// <summary>
/// Runs one tutorial at a time on the tutorial layer "__UI__/TudorLayer": begins each step when the one before is done.
/// A change of the active scene ends any running tutorial at once.
/// </summary>
public sealed class UI_TutorManager : Singleton<UI_TutorManager>
{
    public const string LayerTemplatePath = "__UI__/TudorLayer";

    private Dictionary<string, Transform> _assignTransformDic = null!;
    private Dictionary<string, Action> _assignCallbackDic = null!;
    private Action? _tutorEndAction;
    private EngineHost? _subscribedHost;

    public UI_TutorData? UI_TutorData_ { get; private set; }
    public UI_TutorLayer? UI_TutorLayer_ { get; private set; }
    public UI_TutorAtomData? CurrentRunningTutorData_ { get; private set; }
    public int CurrentRunningDataIndex_ { get; private set; } = -1;

    /// <summary>Called after every forced end, a tutorial running or not.</summary>
    public Action? ForceEndTutorAppendCallback;

    protected override void Awake()
    {
        SceneManager.ActiveSceneChanged += OnSceneChange;
        _subscribedHost = EngineHost.Current;
        _assignTransformDic = new Dictionary<string, Transform>();
        _assignCallbackDic = new Dictionary<string, Action>();
        if (Templates.Get(LayerTemplatePath) is { } template)
        {
            var layer = Instantiate(template);
            layer.SetActive(false);
            layer.Transform.SetParent(Transform, false);
            UI_TutorLayer_ = layer.GetComponent<UI_TutorLayer>();
        }
        if (UI_TutorLayer_ is null) Debug.LogError("教学层初始化失败,教学模块将无法正常使用");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(EngineHost.Current, _subscribedHost)) SceneManager.ActiveSceneChanged -= OnSceneChange;
        base.OnDestroy();
    }

    public void RunTutorWithName(string name, Action? endCallBack)
    {
        if (CurrentRunningTutorData_ is not null)
        {
            Debug.LogWarning("当前教学未结束,新教学未能正常进行!");
            return;
        }
        UI_TutorData_ ??= UI_TutorData.GetData();
        if (UI_TutorData_ is null)
        {
            Debug.LogError("教学数据初始化失败,教学模块将无法正常使用");
            return;
        }
        var tutor = UI_TutorData_.GetTutorAtomData(name);
        if (tutor is null) return;
        if (tutor.GetDataCount() == 0)
        {
            Debug.LogWarning("当前教学内容为空,新教学未能正常进行!");
            return;
        }
        CurrentRunningDataIndex_ = -1;
        _tutorEndAction = endCallBack;
        CurrentRunningTutorData_ = tutor;
        // The layer is shown here: every step draws into it and the mask blocks touches only while it shows.
        UI_TutorLayer_?.SceneObject.SetActive(true);
        GoNextTutor();
    }

    public void GoNextTutor()
    {
        var tutor = CurrentRunningTutorData_;
        if (tutor is null) return;
        if (CurrentRunningDataIndex_ >= 0 && UI_TutorLayer_ is { } layer) tutor.GetDataByIndex(CurrentRunningDataIndex_)?.OnEndTutor(layer);
        CurrentRunningDataIndex_++;
        if (tutor.GetDataByIndex(CurrentRunningDataIndex_) is { } step)
        {
            if (UI_TutorLayer_ is { } l) step.OnBeginTutor(l);
            return;
        }
        EndCurrentTutor();
    }

    /// <summary>Clears the running tutorial and calls its end callback once; the step is not ended and the layer stays.</summary>
    public void EndCurrentTutor()
    {
        var hadTutor = CurrentRunningTutorData_ is not null;
        CurrentRunningTutorData_ = null;
        CurrentRunningDataIndex_ = -1;
        // Released before the call, so no later end (a scene change) calls it again.
        var end = _tutorEndAction;
        _tutorEndAction = null;
        if (hadTutor) end?.Invoke();
    }

    public void ForceEndTutor()
    {
        if (UI_TutorLayer_ is not { } layer || !Exists(layer)) return;
        var root = layer.Transform;
        var keep = layer.UI_RayIgnore_?.SceneObject;
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).SceneObject;
            if (keep is null || !ReferenceEquals(child, keep)) DestroyImmediate(child);
        }
        layer.SceneObject.SetActive(false);
        EndCurrentTutor();
        ForceEndTutorAppendCallback?.Invoke();
    }

    public void OnSceneChange(Scene s1, Scene s2) => ForceEndTutor();

    public bool IsTutoring() => CurrentRunningTutorData_ is not null;

    public int GetCurrentRunningDataIndex() => CurrentRunningDataIndex_;

    public UI_TutorAtomData? GetCurrentRunningTutorData() => CurrentRunningTutorData_;

    public void ClearData()
    {
        if (UI_TutorData_ is null) return;
        UI_TutorData_.ClearData();
        Resources.Unload(UI_TutorData.ResourcePath);
        UI_TutorData_ = null;
    }

    public bool AddAssignTransform(string name, Transform t)
    {
        _assignTransformDic[name] = t;
        return true;
    }

    public bool AddAssignCallback(string name, Action a)
    {
        _assignCallbackDic[name] = a;
        return true;
    }

    public bool RemoveAssignTransform(string name) => _assignTransformDic.Remove(name);

    public bool RemoveAssignCallback(string name) => _assignCallbackDic.Remove(name);

    public void RemoveAllAssignTransform() => _assignTransformDic.Clear();

    public void RemoveAllAssignCallback() => _assignCallbackDic.Clear();

    public Transform? GetAssignTransform(string name) => _assignTransformDic.GetValueOrDefault(name);

    public Action? GetAssignCallback(string name) => _assignCallbackDic.GetValueOrDefault(name);

    /// <summary>The End step's finish: hide the layer, then end as <see cref="EndCurrentTutor"/> does.</summary>
    internal void FinishFromEndStep()
    {
        UI_TutorLayer_?.SceneObject.SetActive(false);
        EndCurrentTutor();
    }
}
