/*
 * Numbers the choices for a player's sex, with None as the default value.
 */
namespace Game.State;

public enum EPlayerSex
{
    None = 0,
    Man = 1,
    Woman = 2,
}
