/*
 * Vibration levels whose values run on from 0 without gaps, so Level7 is 5.
 */
namespace Game.Core.Haptics;

public enum VibrateLevel
{
    Level1 = 0,
    Level2 = 1,
    Level3 = 2,
    Level4 = 3,
    Level5 = 4,
    Level7 = 5,
    Level10 = 6,
}
