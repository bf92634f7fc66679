using Engine;

namespace Game.Core.Pool;

/// <summary>Gives its object back to its pool a fixed time after it was enabled.</summary>
public sealed class RecycleAfterTime : Component
{
    public float _timeout = 1f;
    private float _endTime;

    protected override void OnEnable() => _endTime = Engine.Time.TimeSinceStartup + _timeout;

    protected override void LateUpdate()
    {
        if (Engine.Time.TimeSinceStartup >= _endTime) OnRecycle();
    }

    public void OnRecycle()
    {
        var poolObject = SceneObject.GetComponent<IPoolObject>();
        if (poolObject is not null) poolObject.PoolRecycle(true);
        else SceneObject.SetActive(false);
    }
}
