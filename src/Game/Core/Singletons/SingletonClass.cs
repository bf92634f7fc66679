namespace Game.Core.Singletons;

/// <summary>Plain-object singleton created on first access; main thread only, so no lock.</summary>
public abstract class SingletonClass<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
