/*
 * Holds rival growth settings that RankingTurn reads one at a time, each from a fresh random draw
 * among the type's rule sets.
 */
namespace Game.State;

/// <summary>One rule set of a ranking type; times in seconds.</summary>
public sealed class RankingRules
{
    public int mPlayerCountChangeTime_;
    public RankingRange mPlayerCountChangeRange_;
    public int mMaxPlayerCount_;
    public int mScoreChangeTime_;
    public RankingRange mScoreChangeRange_;
    public int mMaxScore_;
    public int mOnlineScoreChangeTime_;
    public RankingRange mOnlineScoreChangeRange_;
    public int mOnlineMaxScore_;
    public int mMaxScorePlayerCount_;
    /// <summary>
    /// Counts extra arrival steps, not players: a draw of 3.7 adds 3 steps.
    /// </summary>
    public RankingRange mInitAddPlayerCount_;
}
