/*
 * Fixed-number enums for the board; LevelPlayData saves GameMode, GameType and LevelTaskType
 * values, so existing members need to keep their meaning.
 */
namespace Game.Board.Model;

public enum GameMode
{
    Normal = 0,
    Dc = 1,
    Journey = 2,
    Guide = 3,
}

public enum GameType
{
    Normal = 0,
    Journey = 1,
    Back = 3,
    Mistake = 7,
    Pair = 9,
}

/// <summary>
/// Each kind is its own bit, so several fit in one value: Back | IceCard is 33.
/// </summary>
[Flags]
public enum SpecialCardType
{
    None = 0,
    Back = 1,
    AutoMatch = 2,
    GoldCollect = 4,
    TravelTheme = 8,
    Firecrackers = 16,
    IceCard = 32,
    MagicCube = 64,
    Score = 128,
}

public enum LockState
{
    NotLock = 0,
    BetweenLock = 1,
    UpLock = 2,
}

public enum LevelTaskType
{
    None = 0,
    WinGame = 1,
    MatchBackBlock = 2,
    MatchTargetBlock = 3,
    UnlockTargetBlock = 4,
    MatchTargetBlockGroup = 5,
    MultiStepBlock = 6,
}
