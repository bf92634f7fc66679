using Engine.Native;
using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>A native class that records its calls and answers from <see cref="Answers"/> (by method name).</summary>
public sealed class FakeNativeClass : INativeClass
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];
    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new() { ["onCreate"] = _ => true };

    public bool TryCallStatic(string method, object?[] args, out object? result)
    {
        Calls.Add((method, args));
        result = Answers.TryGetValue(method, out var answer) ? answer(args) : null;
        return true;
    }

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    /// <summary>Registers it under the bridge's name on the current host and opens the bridge over it.</summary>
    public FakeNativeClass Open()
    {
        NativeClasses.Register(VonzaSdk.NativeClassName, this);
        VonzaSdk.Instance.Init();
        return this;
    }
}
