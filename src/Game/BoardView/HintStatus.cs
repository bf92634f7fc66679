/*
 * Two-state hint flag whose default value, zero, means no hint.
 */
namespace Game.BoardView;

public enum HintStatus
{
    None = 0,
    Hint = 1,
}
