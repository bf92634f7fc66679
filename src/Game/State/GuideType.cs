/*
 * Names the guides whose completion GamePlayData records in its saved list.
 */
namespace Game.State;

public enum GuideType
{
    None = 0,
    MatchGuide = 1,
}
