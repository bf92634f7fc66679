/*
 * Selects whether ShakeAndLockedDark's feedback is a shake only or darkening.
 */
namespace Game.BoardView;

public enum LockedDarkType
{
    OnlyShake = 0,
    Dark = 1,
}
