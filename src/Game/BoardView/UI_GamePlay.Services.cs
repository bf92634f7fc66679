using Game.Board.Model;

namespace Game.BoardView;

// HOLE: the ad policy and analytics members come with the level-end work; these forward to them then.
public partial class UI_GamePlay
{
    public enum Entrance
    {
        eEnterLevel = 1,
        eEnterChallengeLevel = 2,
        eEnterTravelLevel = 3,
        eRestartLevel = 4,
        eSuccessLevel = 6,
        eFailLevel = 7,
    }

    private static void RequestInterstitial(GameMode mode, Entrance entrance, int level)
    {
    }

    private static void TrackLevel(LevelPlayData playData, bool victory, bool failed)
    {
    }

    private static void CloseBannerAd()
    {
    }
}
