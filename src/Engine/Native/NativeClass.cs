using Engine.Diagnostics;

namespace Engine.Native;

/// <summary>
/// An opened native class. Arguments cross as texts, booleans, 32- and 64-bit integers and floats (an enumeration as
/// its 32-bit value); anything else is a caller's mistake and throws. A missing method, or an answer of another type
/// than asked for, is "none": one logged warning and the default of the type.
/// </summary>
public sealed class NativeClass
{
    private readonly INativeClass _class;

    internal NativeClass(string name, INativeClass nativeClass)
    {
        Name = name;
        _class = nativeClass;
    }

    public string Name { get; }

    /// <summary>Calls a method that answers nothing.</summary>
    public void CallStatic(string method, params object?[] args) => Call(method, args, out _);

    /// <summary>Calls a method with a result; false (and the default) when it answered none or another type.</summary>
    public bool TryCallStatic<T>(string method, out T result, params object?[] args)
    {
        result = default!;
        if (!Call(method, args, out var answer)) return false;
        if (answer is T typed)
        {
            result = typed;
            return true;
        }
        EngineLog.Warning($"Native {Name}.{method} answered {answer?.GetType().Name ?? "none"}, not {typeof(T).Name}.");
        return false;
    }

    /// <summary>The typed result, or <paramref name="fallback"/> when there is none.</summary>
    public T CallStaticOr<T>(string method, T fallback, params object?[] args) =>
        TryCallStatic<T>(method, out var result, args) ? result : fallback;

    private bool Call(string method, object?[] args, out object? answer)
    {
        var passed = new object?[args.Length];
        for (var i = 0; i < args.Length; i++) passed[i] = Convert(args[i], method, i);
        if (_class.TryCallStatic(method, passed, out answer)) return true;
        EngineLog.Warning($"Native {Name} has no method {method}.");
        return false;
    }

    private static object? Convert(object? value, string method, int index) => value switch
    {
        null or string or bool or int or long or float or double or NativeAppContext => value,
        Enum e => System.Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"Argument {index} of {method} is a {value.GetType().Name}; native calls take texts, bool, int, long, float and double."),
    };
}
