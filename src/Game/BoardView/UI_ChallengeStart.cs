namespace Game.BoardView;

/// <summary>The one-pair-left banner window.</summary>
public class UI_ChallengeStart
{
}
