/*
 * Passes the window's calls on to its sub-views, each through a null check, so a screen without a
 * given view skips that step instead of failing. Calls that return something give a neutral answer
 * in that case: an empty list, -1 or no sprite. Binding hands a sub-view the play data with its
 * plugin or play control, which it then follows by itself.
 */
using Engine;
using Engine.Rendering;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Log;
using Game.State;

namespace Game.BoardView;

// The sub-views of the window (task panel, score, match and combo views, prop bar) and the prop messages.
public partial class UI_GamePlay
{
    public UI_GamePlayTypesInfoView? levelInfoView;

    public virtual IReadOnlyList<SceneObject> GetTargetList() =>
        levelInfoView is not null ? levelInfoView.GetTargetList() : Array.Empty<SceneObject>();

    private void HideJourneyPanel() => levelInfoView?.Hide();

    private void ShowJourneyPanel(bool showInfo) => levelInfoView?.Show(showInfo);

    private void BindJourneyPanel(JourneyPlugin? plugin) => levelInfoView?.Init(plugin);

    private void OnJourneyTilesChange(int themeId) => levelInfoView?.OnTilesChange(themeId);

    /// <summary>
    /// OnInit redraws both prop badges from this manager's counts, and a null manager counts as
    /// zero props.
    /// </summary>
    private void InitPropView() => propView?.OnInit(_propManager);

    private void AddPropViewListeners() => propView?.AddEventListener();

    private void RemovePropViewListeners() => propView?.RemoveListener();

    private void ResetScoreAndMatchViews()
    {
        scoreView?.InitView();
        matchView?.InitView();
    }

    private void BindScoreAndMatchViews(LevelPlayData playData, ScorePlugin? scorePlugin, LightPlugin? lightPlugin)
    {
        scoreView?.OnGameStart(playData, scorePlugin);
        matchView?.OnGameStart(playData, lightPlugin);
    }

    private void BindPropView(LevelPlayData playData, PlayControl control) => propView?.OnGameStart(playData, control);

    /// <summary>
    /// Callers must accept -1, which stands for no score view and hence no colour id.
    /// </summary>
    private int ScoreColorId() => scoreView?.curID ?? -1;

    private void RefreshScoreViewTheme() => scoreView?.RefreshByChangeTheme();

    private void StopComboAnim() => ComboEff?.StopComboAnimation();

    private void HideScreenEffects() => ScreenEffect?.Hide();

    // The current ranking theme's icon, none when the configuration has no row for it.
    private static Sprite? RankIconSprite()
    {
        // A missing configuration ends as null data too, and the atlas is asked only when the row
        // names one.
        var data = GlobalGameConfig.GetConfig()?.mRankingConfig.GetRankingData(RankingManager.Instance.CurRankingType);
        return data is null || string.IsNullOrEmpty(data.atlasName) ? null
            : ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, data.spriteName);
    }
}
