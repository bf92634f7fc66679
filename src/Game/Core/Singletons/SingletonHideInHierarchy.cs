namespace Game.Core.Singletons;

/// <summary>Plain-object singleton created under a lock on first access.</summary>
public abstract class SingletonHideInHierarchy<T> where T : class, new()
{
    private static T? _instance;
    private static readonly object _syslock = new();

    public static T GetInstance()
    {
        if (_instance is null)
        {
            lock (_syslock)
            {
                _instance ??= new T();
            }
        }
        return _instance;
    }
}
