namespace Game.BoardView;

/// <summary>The target-complete pop-up of journey-type levels.</summary>
public class UI_InGameTaskComplate
{
}
