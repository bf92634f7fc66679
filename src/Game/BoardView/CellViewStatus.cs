/*
 * Names the two states of a cell view; Normal is 0, so an unset field holds it.
 */
namespace Game.BoardView;

public enum CellViewStatus
{
    Normal = 0,
    Disable = 1,
}
