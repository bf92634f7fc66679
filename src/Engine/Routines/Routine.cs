/*
 * Holds what the scheduler needs to resume a routine: its nested enumerators, its current wait and
 * its list slot. The scheduler steps the top enumerator, pops it when it runs out and ends the
 * routine when none is left.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>Handle of a running routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(2);

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }
    public bool IsRunning => !IsDone;

    internal WaitKind Wait;
    internal double WaitEnd;
    internal object? WaitOn;
    internal int LastStepFrame = -1;
    internal bool InStep;
    /// <summary>
    /// Index in the scheduler's list, rewritten when that list is compacted; -1 when not listed.
    /// </summary>
    internal int Slot = -1;
    internal List<Routine>? Waiters;

    internal IEnumerator? Top => _stack.Count > 0 ? _stack[^1] : null;
    internal void Push(IEnumerator e) => _stack.Add(e);
    internal void Pop() => _stack.RemoveAt(_stack.Count - 1);
    internal void ClearStack() => _stack.Clear();
}
