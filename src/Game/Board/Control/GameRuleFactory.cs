/*
 * Builds the rule chain from the inside out and initialises it through the outermost rule;
 * JourneyRule passes OnInit inward, so a wrapped NormalRule still gets its strategy manager.
 */
using Game.Board.Model;
using Game.Board.Plugins;

namespace Game.Board.Control;

public static class GameRuleFactory
{
    public static IGameRule Create(LevelPlayData playData, BasePlayControl control)
    {
        IGameRule rule;
        if (playData.GameType == GameType.Journey)
        {
            IGameRule inner = playData.GameMode == GameMode.Normal ? new NormalRule(new DefaultRule()) : new DefaultRule();
            rule = new JourneyRule(inner, control.GetPlugin<JourneyPlugin>());
        }
        else
        {
            rule = new NormalRule(new DefaultRule());
        }
        rule.OnInit();
        return rule;
    }
}
