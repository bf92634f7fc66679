/*
 * Drives an effect from its playback clock to its disposal. Start finds the ParticleEffect and
 * prepares its stop callback, Update passes the clock and positions to each PSE_EventBase, and
 * OnParticleEffectStopped notifies the subscriber before disposing of the object. String-trigger
 * events come back through TriggerAtion to actions registered by name. The events keep their own
 * fired flags, so ResetEvents must run before the object plays again.
 */
using Engine;
using Engine.Effects;
using Game.Core.Pool;

namespace Game.Core.Effects;

/// <summary>
/// Sits on a particle-effect template: runs timed events along the effect's playback clock and, when the effect
/// stops, gives it back to the pool (the default), hides it or destroys it.
/// </summary>
public sealed class ParticleEffectExtend : Component, IParticleStopHandler
{
    /// <summary>Draws the random sound of sound events; tests seed their own.</summary>
    public static Random Rand { get; set; } = new();

    public bool isDestoryWhenStop_;
    public bool isInvisibleWhenStop_;
    public bool isUsePoolMode_ = true;
    public bool isForceUseCallBackStopActionMode_ = true;
    public SceneObject? mPoolObject_;
    public ParticleEffect? mMainPS_;
    public List<PSE_EventBase> mEventList_ = [];
    private Dictionary<string, Action>? _triggerActionSaver;
    public Action? OnParticleEffectStoppedCallback;

    protected override void Start()
    {
        mMainPS_ = SceneObject.GetComponent<ParticleEffect>();
        if (mMainPS_ is null || !isForceUseCallBackStopActionMode_) return;
        mMainPS_.StopAction = ParticleStopAction.Callback;
        // A looping effect would not end on its own, so its stop callback would not come.
        mMainPS_.Loop = false;
    }

    protected override void Update()
    {
        if (mMainPS_ is null || mEventList_.Count == 0) return;
        var local = Transform.LocalPosition;
        var world = Transform.Position;
        var time = mMainPS_.Time;
        for (var i = 0; i < mEventList_.Count; i++) mEventList_[i].DoEvent(this, time, world, local);
    }

    public void OnParticleEffectStopped(ParticleEffect effect)
    {
        OnParticleEffectStoppedCallback?.Invoke();
        // ParticleEffectExtendLoader sets mPoolObject_ to its own object, so the wrapper goes away
        // together with the effect inside it.
        var target = Exists(mPoolObject_) ? mPoolObject_! : SceneObject;
        // Pool mode wins over hiding, and hiding over destroying; with no flag set only the
        // callback runs.
        if (isUsePoolMode_)
        {
            PoolManager.GetInstance()?.StoreObject(target, true);
            ResetEvents();
        }
        else if (isInvisibleWhenStop_)
        {
            if (mMainPS_ is not null) mMainPS_.Time = 0f;
            target.SetActive(false);
            ResetEvents();
        }
        else if (isDestoryWhenStop_)
        {
            Destroy(target);
        }
    }

    /// <summary>
    /// Registering a name again replaces its action.
    /// </summary>
    public void AddTriggerAction(string name, Action action) => (_triggerActionSaver ??= new Dictionary<string, Action>())[name] = action;

    public void TriggerAtion(string name)
    {
        if (_triggerActionSaver is not null && name is not null && _triggerActionSaver.TryGetValue(name, out var action)) action?.Invoke();
    }

    public void RemoveTriggerAction(string name)
    {
        if (name is not null) _triggerActionSaver?.Remove(name);
    }

    public void RemoveAllTriggerAction() => _triggerActionSaver?.Clear();

    /// <summary>
    /// Rewinds the clock along with the flags; at the old time, events already due would fire again
    /// on the next Update.
    /// </summary>
    public void ResetEvents()
    {
        if (mMainPS_ is null) return;
        mMainPS_.Time = 0f;
        for (var i = 0; i < mEventList_.Count; i++) mEventList_[i].Reset();
    }

    /// <summary>
    /// Leaves destroying as the only mode. isUsePoolMode_ starts true and is tested first, so
    /// setting isDestoryWhenStop_ alone still ends in the pool.
    /// </summary>
    public void CheckDestoryMode()
    {
        if (!isDestoryWhenStop_) return;
        isInvisibleWhenStop_ = false;
        isUsePoolMode_ = false;
    }

    public void CheckPoolMode()
    {
        if (!isUsePoolMode_) return;
        isDestoryWhenStop_ = false;
        isInvisibleWhenStop_ = false;
    }

    public void CheckInvisibleMode()
    {
        if (!isInvisibleWhenStop_) return;
        isDestoryWhenStop_ = false;
        isUsePoolMode_ = false;
    }
}
