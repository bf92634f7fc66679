namespace Engine.Native;

/// <summary>
/// A class of the platform's own code, called by method name. Arguments are texts (or null), <see cref="bool"/>,
/// <see cref="int"/>, <see cref="long"/>, <see cref="float"/>, <see cref="double"/> and, for "onCreate", the
/// <see cref="NativeAppContext"/>.
/// </summary>
public interface INativeClass
{
    /// <summary>Runs a static method; false when the class has no method of that name (the caller gets none).</summary>
    bool TryCallStatic(string method, object?[] args, out object? result);
}
