/*
 * Steps a stack of enumerators with the running one on top. Each MoveNext advances only the top; a
 * yielded enumerator is pushed, and its parent resumes once it has finished.
 */
using System.Collections;

namespace Game.Core.Extensions;

/// <summary>Runs nested routines without the engine's routine runner: a yielded routine runs to its end first.</summary>
public sealed class EditorRoutine : IEnumerator
{
    private readonly Stack<IEnumerator> _executionStack = new();

    public EditorRoutine(IEnumerator routine) => _executionStack.Push(routine);

    public object? Current => _executionStack.Peek().Current;

    public bool MoveNext()
    {
        var top = _executionStack.Peek();
        if (top.MoveNext())
        {
            if (top.Current is IEnumerator inner) _executionStack.Push(inner);
            return true;
        }
        // The first routine stays on the stack, so Current and later calls still have something to
        // peek at.
        if (_executionStack.Count == 1) return false;
        _executionStack.Pop();
        // Popping is a step of its own; the parent advances on the next call.
        return true;
    }

    public void Reset() => throw new NotSupportedException("This Operation Is Not Supported.");

    public bool Find(IEnumerator routine) => _executionStack.Contains(routine);
}
