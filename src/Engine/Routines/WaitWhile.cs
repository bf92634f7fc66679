namespace Engine.Routines;

/// <summary>Resumes once the condition is false (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => _condition();
}
