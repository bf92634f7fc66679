namespace Engine.Routines;

/// <summary>Resumes once the condition is true (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => !_condition();
}
