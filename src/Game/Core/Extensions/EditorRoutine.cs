using System.Collections;

namespace Game.Core.Extensions;

/// <summary>Runs nested routines without the engine's routine runner: a yielded routine runs to its end first.</summary>
public sealed class EditorRoutine : IEnumerator
{
    private readonly Stack<IEnumerator> executionStack = new();

    public EditorRoutine(IEnumerator routine) => executionStack.Push(routine);

    public object? Current => executionStack.Peek().Current;

    public bool MoveNext()
    {
        var top = executionStack.Peek();
        if (top.MoveNext())
        {
            if (top.Current is IEnumerator inner) executionStack.Push(inner);
            return true;
        }
        if (executionStack.Count == 1) return false;
        executionStack.Pop();
        return true;
    }

    public void Reset() => throw new NotSupportedException("This Operation Is Not Supported.");

    public bool Find(IEnumerator routine) => executionStack.Contains(routine);
}
