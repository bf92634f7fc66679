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

    public IReadOnlyList<SceneObject> GetTargetList() =>
        levelInfoView is not null ? levelInfoView.GetTargetList() : Array.Empty<SceneObject>();

    private void HideJourneyPanel() => levelInfoView?.Hide();

    private void ShowJourneyPanel(bool showInfo) => levelInfoView?.Show(showInfo);

    private void BindJourneyPanel(JourneyPlugin? plugin) => levelInfoView?.Init(plugin);

    private void OnJourneyTilesChange(int themeId) => levelInfoView?.OnTilesChange(themeId);

    // HOLE: the score, match, combo and prop views arrive with the HUD work; these members forward to them then.
    private void InitPropView()
    {
    }

    private void AddPropViewListeners()
    {
    }

    private void RemovePropViewListeners()
    {
    }

    private void ResetScoreAndMatchViews()
    {
        if (Text_Score is not null) Text_Score.text = "0";
        if (Text_Matches is not null) Text_Matches.text = "0";
    }

    private void BindScoreAndMatchViews(LevelPlayData playData, ScorePlugin? scorePlugin, LightPlugin? lightPlugin)
    {
    }

    private void BindPropView(LevelPlayData playData, PlayControl control)
    {
    }

    private int ScoreColorId() => -1;

    private void RefreshScoreViewTheme()
    {
    }

    private void ShowCombo(MatchEvent matchEvent)
    {
    }

    private void StopComboAnim()
    {
    }

    private void HideScreenEffects()
    {
    }

    private static Sprite? RankIconSprite() => null;

    /// <summary>
    /// The shuffle the prop bar or the fail window paid for. A shuffle that moves nothing gives the prop back; after
    /// the fail window the board is checked again, so the fail flow runs once more.
    /// </summary>
    public void DoShuffle(bool isFree, bool isFromDie)
    {
        var control = playControl;
        if (control?.PlayData is not { } playData) return;
        if (isFromDie) playData.DieShuffleCount++;
        if (control.ShuffleUse(!isFree)) return;
        if (!isFree) _propManager?.AddPropCount(GamePropType.eMatchShuffleProp, 1, string.Empty);
        if (isFromDie) control.CheckGameFail(false);
    }

    public void DoHint()
    {
        if (playControl is null) return;
        if (!playControl.HintUse()) ILog.Warning("ShowToast: 没有可以合成的牌");
    }

    public void DoUndo()
    {
        if (playControl is null || _gameBoardView?.CanTouch() != true) return;
        if (playControl.PlayData is not null && !playControl.Undo())
            GameManager.Instance.ShowHintWindow(LocalizationPackage.GetTranslation("Tips_FinalStep") ?? "Tips_FinalStep");
    }
}
