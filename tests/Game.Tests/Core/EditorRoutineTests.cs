/*
 * Drives a routine by hand to show that a yielded enumerator runs to its end before its parent
 * resumes.
 */
using System.Collections;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class EditorRoutineTests
{
    private readonly List<string> _steps = [];

    private IEnumerator Inner()
    {
        _steps.Add("inner1");
        yield return null;
        _steps.Add("inner2");
    }

    private IEnumerator Outer()
    {
        _steps.Add("outer1");
        yield return Inner();
        _steps.Add("outer2");
    }

    [Fact]
    public void NestedRoutine_RunsToItsEndBeforeTheOuterContinues()
    {
        var routine = new EditorRoutine(Outer());
        // The fourth MoveNext runs outer2 and returns false, so it is not counted.
        var advances = 0;
        while (routine.MoveNext()) advances++;
        Assert.Equal(["outer1", "inner1", "inner2", "outer2"], _steps);
        Assert.Equal(3, advances); // outer1, inner1, then the step that finds the inner done and pops it
        Assert.Throws<NotSupportedException>(() => routine.Reset());
    }
}
