using Game.Sdk;
using Game.State;
using Game.Travel;

namespace Game.Menus;

/// <summary>How one reward box shows: its group, the picture of its index, the ad claim's factor and placement.</summary>
public readonly record struct RewardBoxLook(string Group, string? Picture, int Factor, AdManager.ADTag Tag);

/// <summary>Where each type of reward box takes its props from and how it shows.</summary>
public static class RewardBoxTable
{
    public static List<GamePropData>? Props(RewardBoxType type, int index) => type switch
    {
        RewardBoxType.eNormalLevelBox => GameManager.Instance.GetNormalLevelBoxData(index),
        RewardBoxType.eTourBox => TravelManagerFactory.GetInstance.GetTravelBoxPropsData(index),
        RewardBoxType.eRankingBox => RankingManager.Instance.GetRankBoxData(index),
        RewardBoxType.eDailyBox => DailyQuestManager.Instance.GetDailyBoxData(index),
        RewardBoxType.eDailyChallenge => DailyChallengeManager.Instance.GetRewardBoxData(index),
        _ => null,
    };

    /// <summary>A picture index outside the box's pictures gives none: the group shows empty.</summary>
    public static RewardBoxLook Look(RewardBoxType type, int index, int entryCount) => type switch
    {
        // One entry alone is worth more when doubled by an ad.
        RewardBoxType.eNormalLevelBox => new("BoxShow", "SkeletonBox", entryCount == 1 ? 4 : 2, AdManager.ADTag.NormalDouble),
        RewardBoxType.eTourBox => new("TourBoxShow", "SkeletonBoxTour", 2, AdManager.ADTag.TourDouble),
        RewardBoxType.eRankingBox => new("RankingBoxShow", index switch
        {
            0 or 1 or 2 => "RankingBox" + (index + 1),
            3 or 4 or 5 => "RankingBox4",
            _ => null,
        }, 2, AdManager.ADTag.RankingBox),
        RewardBoxType.eDailyBox => new("DailyTaskBoxShow", index is >= 0 and <= 2 ? "DailyTaskBox" + (index + 1) : null, 2, AdManager.ADTag.DailyTaskDouble),
        RewardBoxType.eDailyChallenge => new("DailyChallengeBoxShow", index is >= 0 and <= 2 ? "DailyChallengeBox" + (index + 1) : null, 2,
            AdManager.ADTag.DailyChallenge),
        _ => new("BoxShow", null, 2, AdManager.ADTag.Default),
    };

    /// <summary>Box entries name props by index: 0 the shuffle, 1 the hint; any other is no prop.</summary>
    public static GamePropType PropType(int propIndex) => propIndex switch
    {
        0 => GamePropType.eMatchShuffleProp,
        1 => GamePropType.eMatchRecycleProp,
        _ => GamePropType.eNone,
    };

    /// <summary>The box names of every group, in the order the template lays them out.</summary>
    public static readonly string[] Groups = ["BoxShow", "TourBoxShow", "RankingBoxShow", "DailyTaskBoxShow", "DailyChallengeBoxShow"];

    public static readonly string[][] Pictures =
    [
        ["SkeletonBox"], ["SkeletonBoxTour"], ["RankingBox1", "RankingBox2", "RankingBox3", "RankingBox4"],
        ["DailyTaskBox1", "DailyTaskBox2", "DailyTaskBox3"], ["DailyChallengeBox1", "DailyChallengeBox2", "DailyChallengeBox3"],
    ];
}
