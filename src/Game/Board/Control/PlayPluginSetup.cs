/*
 * Fills the play control's own plugin list for a game and keeps hold of the clock plugin, which
 * the control's StartGameTime and EndGameTime use. Refresh clears the old plugins, adds the new
 * ones with their listeners, then initialises them with the control. Events from the light and
 * score plugins come back to the handlers here, which pass them to the board view if there is one.
 */
using Game.Board.Model;
using Game.Board.Plugins;
using Game.RemoteConfig;
using Game.State;

namespace Game.Board.Control;

/// <summary>Which plugins a game of one play control gets, in broadcast order, and the game clock among them.</summary>
internal sealed class PlayPluginSetup(PlayControl control)
{
    /// <summary>The game clock plugin of the current list, or none.</summary>
    public TimePlugin? TimePlugin { get; private set; }

    /// <summary>The previous game's plugins are cleared and dropped; the new list's order is the broadcast order.</summary>
    public void Refresh(LevelPlayData playData)
    {
        var plugins = control.Plugins;
        foreach (var p in plugins) p.Clear();
        plugins.Clear();
        TimePlugin = null;

        // GameType and GameMode are tested separately. With both Normal, the observe test off, the
        // daily quests complete and ranking closed, the list is Error, Time, Light, Undo, Record,
        // Score, GoodTip.
        if (playData.GameType == GameType.Normal) plugins.Add(new ErrorPlugin());
        TimePlugin = new TimePlugin(playData);
        plugins.Add(TimePlugin);
        if (AbTestMgr.Instance.CoreFeedbackObserve > 0) plugins.Add(new ObservantPlugin());
        var light = new LightPlugin();
        light.LightStatusChangeEvent.AddListener(OnLightStatusChange);
        plugins.Add(light);
        plugins.Add(new UndoPlugin());
        plugins.Add(new RecordPlugin());
        if (!DailyQuestManager.Instance.IsAllComplete()) plugins.Add(new DailyTaskPlugin());
        // Without a mahjong manager the score plugin is built for level 1.
        var score = new ScorePlugin(control.MahjongManager?.GetLevel() ?? 1, playData.GameType == GameType.Mistake);
        score.OnExtraScoreChangeEvent.AddListener(OnExtraScoreChange);
        score.OnComboChangeEvent.AddListener(OnComboCountChange);
        plugins.Add(score);
        if (playData.GameMode == GameMode.Guide) plugins.Add(new GuidePlugin());
        if (RankingManager.Instance.RankingIsOpen()) plugins.Add(new RankPlugin());
        if (playData.GameType == GameType.Journey) plugins.Add(new JourneyPlugin());
        if (playData.GameMode == GameMode.Normal)
        {
            var praise = new GoodTipPlugin();
            light.OnMatchChangeEvent.AddListener(praise.RefreshCanMatchCount);
            plugins.Add(praise);
        }

        // When RefreshData calls this, PlayData is already the new game's, but GameRule is created
        // afterwards, so during Init the control still holds the previous rule or none.
        foreach (var p in plugins) p.Init(control);
    }

    private void OnLightStatusChange(bool isOperateCard)
    {
        if (isOperateCard) control.GameBoardView?.ApplyLightStatusAnim(true);
    }

    private void OnExtraScoreChange(bool isInit) => control.GameBoardView?.OnExtraScoreChange(isInit);

    private void OnComboCountChange(int combo) => control.GameBoardView?.OnComboCountChange(combo);
}
