namespace Game.BoardView;

/// <summary>What the end-of-level celebration shows; nothing shows when all three are false.</summary>
public readonly record struct Celebration(bool IsAllCombo, bool IsBestScore, bool IsTopPlayer)
{
    public bool Any => IsAllCombo || IsBestScore || IsTopPlayer;
}
