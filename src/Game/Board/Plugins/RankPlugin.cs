/*
 * Keeps ranking counters in step with the board: a match of rank cards adds to the collected count
 * and its undo takes the same amount back. A game start may open the ranking pop-up, if the
 * ranking manager asks for it. A win raises the streak number on GameManager by one.
 */
using Game.Board.Control;
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Board.Plugins;

/// <summary>Counts collected ranking tiles, opens the ranking start pop-up and counts wins for the streak.</summary>
public sealed class RankPlugin : BasePlugin
{
    public override void OnGameStart()
    {
        if (RankingManager.Instance.IsPopRankStartPanel())
            UI_Manager.Instance?.CreateAndAddWindowByName<UI_Ranking_Start>(UILayers.PopUp, UIAddType.eSuperposition, null);
    }

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        if (matchEvent.IsRankCard()) PlayData.RankCollectCount += 2;
    }

    public override void OnUndo(MatchEvent matchEvent)
    {
        // Has to mirror the amount in OnCardMatch, or the count would drift: 4 becomes 6 with the
        // match and 4 again here.
        if (matchEvent.IsRankCard()) PlayData.RankCollectCount -= 2;
    }

    public override void OnGameWin() => GameManager.Instance.RankRankStreakNum += 1;
}
