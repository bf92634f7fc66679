/*
 * Keeps the tutorial arrow in step with play: a click hands the clicked tile to the view, a match
 * hands it null, and a win hides the arrow and closes the tutorial tip.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.State;

namespace Game.Board.Plugins;

/// <summary>Moves the tutorial arrow of the match guide.</summary>
public sealed class GuidePlugin : BasePlugin
{
    public override void OnCardClick(BlockData? cellData) => Control.GameBoardView?.RefreshTutorArrowState(cellData);

    public override void OnCardMatch(MatchEvent matchEvent) => Control.GameBoardView?.RefreshTutorArrowState(null);

    public override void OnGameWin()
    {
        Control.GameBoardView?.HideTutorArrow();
        GameManager.Instance.CloseTutorTip();
    }
}
