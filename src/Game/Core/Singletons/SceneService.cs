using Engine;

namespace Game.Core.Singletons;

/// <summary>A service that lives on a scene object; a second instance destroys itself at once.</summary>
public abstract class SceneService<T> : Component where T : SceneService<T>
{
    protected override void Awake()
    {
        if (Service<T>.IsRegistered)
        {
            DestroyImmediate(this);
            return;
        }
        Service<T>.Register((T)this);
        OnCreateService();
    }

    protected override void OnDestroy()
    {
        if (!Service<T>.IsRegistered) return;
        OnDestroyService();
        Service<T>.Unregister((T)this, false);
    }

    protected virtual void OnCreateService() { }
    protected virtual void OnDestroyService() { }
}
