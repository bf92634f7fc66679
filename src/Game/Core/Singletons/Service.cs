using Engine;

namespace Game.Core.Singletons;

/// <summary>One registered instance per type for the engine-library helpers.</summary>
public static class Service<T> where T : class
{
    private static T? _instance;

    public static bool IsRegistered => _instance is not null && (_instance is not EngineObject o || EngineObject.Exists(o));

    public static void Register(T instance)
    {
        if (IsRegistered) throw new InvalidOperationException("Cant register \"" + typeof(T).Name + "\" as service - type already registered");
        _instance = instance ?? throw new ArgumentNullException(nameof(instance), "Cant register null instance as service");
    }

    public static void Unregister(T instance, bool force)
    {
        if (force || ReferenceEquals(instance, _instance)) _instance = null;
    }

    /// <summary>Creates the service on first use: a scene service on a new scene object, anything else with its default constructor.</summary>
    public static T Get()
    {
        if (IsRegistered) return _instance!;
        if (typeof(Component).IsAssignableFrom(typeof(T)))
        {
            // Scene services register themselves as they wake.
            var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(typeof(T));
            add.Invoke(new SceneObject(), null);
            return _instance ?? throw new InvalidOperationException("Service<" + typeof(T).Name + ">.Get() could not create the service");
        }
        Register(Activator.CreateInstance<T>());
        return _instance!;
    }
}
