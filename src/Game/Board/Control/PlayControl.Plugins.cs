/*
 * Rebuilds the plugin list for a game and forwards light, score and combo events to the board
 * view. RefreshPlugin empties the old list, adds plugins chosen by game type, game mode and
 * feature state, connects their events, and only then initialises them. The three handlers at the
 * end do nothing when there is no board view.
 */
using Game.Board.Model;
using Game.Board.Plugins;
using Game.RemoteConfig;
using Game.State;

namespace Game.Board.Control;

public partial class PlayControl
{
    /// <summary>The previous game's plugins are cleared and dropped; the new list's order is the broadcast order.</summary>
    public void RefreshPlugin(LevelPlayData playData)
    {
        // Clear has to run while the plugins are still listed, because the next line drops the
        // references this loop works from.
        foreach (var p in Plugins) p.Clear();
        Plugins.Clear();
        _timePlugin = null;

        if (playData.GameType == GameType.Normal) Plugins.Add(new ErrorPlugin());
        _timePlugin = new TimePlugin(playData);
        Plugins.Add(_timePlugin);
        if (AbTestMgr.Instance.CoreFeedbackObserve > 0) Plugins.Add(new ObservantPlugin());
        var light = new LightPlugin();
        light.LightStatusChangeEvent.AddListener(OnLightStatusChange);
        Plugins.Add(light);
        Plugins.Add(new UndoPlugin());
        Plugins.Add(new RecordPlugin());
        if (!DailyQuestManager.Instance.IsAllComplete()) Plugins.Add(new DailyTaskPlugin());
        var score = new ScorePlugin(MahjongManager?.GetLevel() ?? 1, playData.GameType == GameType.Mistake);
        score.OnExtraScoreChangeEvent.AddListener(OnExtraScoreChange);
        score.OnComboChangeEvent.AddListener(OnComboCountChange);
        Plugins.Add(score);
        if (playData.GameMode == GameMode.Guide) Plugins.Add(new GuidePlugin());
        if (RankingManager.Instance.RankingIsOpen()) Plugins.Add(new RankPlugin());
        if (playData.GameType == GameType.Journey) Plugins.Add(new JourneyPlugin());
        if (playData.GameMode == GameMode.Normal)
        {
            var praise = new GoodTipPlugin();
            // The praise plugin is fed by the light plugin's match event, so light has to exist
            // before this block.
            light.OnMatchChangeEvent.AddListener(praise.RefreshCanMatchCount);
            Plugins.Add(praise);
        }

        // Init is a separate last pass, so each plugin already finds the full list and the
        // listeners attached above.
        foreach (var p in Plugins) p.Init(this);
    }

    private void OnLightStatusChange(bool isOperateCard)
    {
        if (isOperateCard) GameBoardView?.ApplyLightStatusAnim(true);
    }

    private void OnExtraScoreChange(bool isInit) => GameBoardView?.OnExtraScoreChange(isInit);

    private void OnComboCountChange(int combo) => GameBoardView?.OnComboCountChange(combo);
}
