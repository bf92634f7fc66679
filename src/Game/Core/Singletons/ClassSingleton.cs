namespace Game.Core.Singletons;

/// <summary>The same as <see cref="SingletonClass{T}"/>.</summary>
public abstract class ClassSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
