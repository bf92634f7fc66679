namespace Game.Desktop;

public enum ScriptAction
{
    /// <summary>Press, released a frame later.</summary>
    Click,
    Down,
    Move,
    Up,
    /// <summary>The back key (Escape).</summary>
    KeyEscape,
    Shot,
    Dump,
    Quit,
}
