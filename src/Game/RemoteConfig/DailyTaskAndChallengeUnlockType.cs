/*
 * Names the unlock rules; an id without a row gets eNextDay.
 */
namespace Game.RemoteConfig;

public enum DailyTaskAndChallengeUnlockType
{
    eNextDay = 0,
    eLv17 = 1,
}
