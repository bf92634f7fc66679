namespace Game.Core.Singletons;

/// <summary>Plain-object singleton created under a lock on first access.</summary>
public abstract class SingletonHideInHierarchy<T> where T : class, new()
{
    private static T? instance_;
    private static readonly object syslock = new();

    public static T GetInstance()
    {
        if (instance_ is null)
        {
            lock (syslock)
            {
                instance_ ??= new T();
            }
        }
        return instance_;
    }
}
