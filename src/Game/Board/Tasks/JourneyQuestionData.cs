using Game.Board.Model;

namespace Game.Board.Tasks;

/// <summary>The task request used while a level is created.</summary>
public sealed class JourneyQuestionData
{
    public LevelTaskType TaskType;
    public bool IsHard;
    public bool IsShowHard;
    public bool IsGift;
    public int MatchBackMin = 3;
    public int MatchBackMax = 4;
    public bool IsOnlyTopTwoLayers;
    public int JourneyBottomCardProbability = 50;
}
