namespace Game.Board.Control;

/// <summary>Base of the pooled argument records of the board view's commands.</summary>
public class CmdArgs
{
    public string Caller = string.Empty;

    public virtual void Reset() => Caller = string.Empty;

    public void Recycle()
    {
        Reset();
        ArgsPool.Recycle(this);
    }
}
