namespace Game.Sdk;

public sealed partial class TrackEvent_AG
{
    /// <summary>
    /// The event's row in the analytics table. The milestones are not in numeric order: 500, 600 and 1000 sit at
    /// 19 to 21, and 200 to 450 and 700 to 900 follow from 22.
    /// </summary>
    public enum TrackEventTypes
    {
        eappStart = 0,
        etask_click = 1,
        eleaderboard_click = 2,
        evideo = 3,
        etask_completed = 4,
        eleaderboard_result = 5,
        egameException = 6,
        einter_show = 7,
        eoption_set = 8,
        estgame_5 = 9,
        estgame_10 = 10,
        estgame_15 = 11,
        estgame_20 = 12,
        estgame_30 = 13,
        estgame_40 = 14,
        estgame_50 = 15,
        estgame_70 = 16,
        estgame_100 = 17,
        estgame_150 = 18,
        estgame_500 = 19,
        estgame_600 = 20,
        estgame_1000 = 21,
        estgame_200 = 22,
        estgame_250 = 23,
        estgame_300 = 24,
        estgame_350 = 25,
        estgame_400 = 26,
        estgame_450 = 27,
        estgame_700 = 28,
        estgame_800 = 29,
        estgame_900 = 30,
        enormalStart = 31,
        enormalOver = 32,
        ejourneyStart = 33,
        ejourneyOver = 34,
        edailyStart = 35,
        edailyOver = 36,
        enormalReward = 37,
        ejourneyOpen = 38,
        estrategyChangeInfo = 39,
        eage = 40,
        enormalRevive = 41,
    }
}
