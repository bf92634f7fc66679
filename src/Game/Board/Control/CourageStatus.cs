/*
 * Grades the praise for a match; MatchEvent holds one value for the match and one for a
 * breakthrough, where None means no breakthrough was reached.
 */
namespace Game.Board.Control;

/// <summary>Praise words of a match.</summary>
public enum CourageStatus
{
    None = 0,
    Good = 1,
    Great = 2,
    Awesome = 3,
    Amazing = 4,
    Lucky = 5,
    Fortuitous = 6,
    Astute = 7,
    ThumbsUp = 8,
    EncouragePerfect = 9,
    Perfect = 10,
    Perfect2 = 11,
    Observant = 12,
    GoodStart = 13,
    HalfDone = 14,
    AlmostThere = 15,
    Breakthrough = 16,
    Unbelievable = 17,
    Excellent = 18,
    Amazing2 = 19,
    Bravo = 20,
    GoodEye = 21,
    HawkEye = 22,
    GoodEyeHandLike = 23,
}
