using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Board.Control;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

// The template's named elements and sub-views that the HUD binds, and the HUD's designed entries.
public partial class UI_GamePlay : IRankingCollectTarget
{
    public const string GoldCoinIn = "GoldCoinIn";
    public const string GoldCoinOut = "GoldCoinOut";

    public Button? Btn_Back;
    public Button? Btn_Option;
    public Button? Btn_Shuffle;
    public Button? Btn_Recycle;
    public Button? Btn_Rollback;
    public SceneObject? Bottombar;
    public SceneObject? Img_Info;
    public SceneObject? UI_GamePlayTypesInfoView;
    public UiText? Text_Level;
    public UiText? Text_Level_Value;
    public UiText? Text_Date;
    public UiText? Text_Level_date;
    public UiText? Text_Score;
    public UiText? Text_Matches;

    public UI_GamePlayScoreView? scoreView;
    public UI_GamePlayMatchView? matchView;
    public UI_GamePlayPropView? propView;
    public UI_GamePlayTypesInfoView? levelInfoView;
    public ComboEffSAComponent? ComboEff;
    public ScreenEffectSAComponent? ScreenEffect;

    /// <summary>The ranking collect counter: its clips, icon and number.</summary>
    public ClipPlayer? GoldCoin;
    public Image? RankIcon;
    public UiText? Text_Num;

    /// <summary>Draws the level of the five-combo screen effect (3 or 4); tests seed it.</summary>
    public Random ComboEffectRandom
    {
        get => _hud.ComboEffectRandom;
        set => _hud.ComboEffectRandom = value;
    }

    private void ClearHudComponents()
    {
        Btn_Back = Btn_Option = Btn_Shuffle = Btn_Recycle = Btn_Rollback = null;
        Bottombar = Img_Info = UI_GamePlayTypesInfoView = null;
        GoldCoin = null;
        Text_Level = Text_Level_Value = Text_Date = Text_Level_date = Text_Score = Text_Matches = Text_Num = null;
        RankIcon = null;
    }

    public virtual IReadOnlyList<SceneObject> GetTargetList() =>
        levelInfoView is not null ? levelInfoView.GetTargetList() : Array.Empty<SceneObject>();

    public void RefreshTextColorByTheme(int index) => _hud.RefreshTextColorByTheme(index);

    public void RefreshBtnState(bool interactable) => _hud.RefreshBtnState(interactable);

    /// <summary>Every match's combo: the display shows it, each fifth combo adds the full-screen effect.</summary>
    public virtual void ShowCombo(MatchEvent matchEvent) => _hud.ShowCombo(matchEvent);

    /// <summary>Where collected ranking items fly to: the counter's first child.</summary>
    public virtual Transform? GetRankingCollectItemTrans() => _hud.GetRankingCollectItemTrans();

    public virtual void ShowRankingCollectItem() => _hud.ShowRankingCollectItem();

    public virtual void HideRankingCollectItem() => _hud.HideRankingCollectItem();

    /// <summary>While items fly (isStart) the number leaves out the two on their way.</summary>
    public virtual void RefreshRankingCollectItem(bool isStart) => _hud.RefreshRankingCollectItem(isStart);

    /// <summary>The <c>UseShuffle</c> handler.</summary>
    public virtual void DoShuffle(bool isFree, bool isFromDie) => propView?.DoShuffle(isFree, isFromDie);

    /// <summary>The <c>UseHint</c> handler.</summary>
    public virtual void DoHint() => propView?.DoHint();

    /// <summary>The <c>UseUndo</c> handler.</summary>
    public virtual void DoUndo() =>
        propView?.DoUndo(propView.PlayControl?.GameBoardView as PlayBoardView);

    /// <inheritdoc cref="PlayScreenHud.BuildRankingCollectCounter"/>
    public static ClipPlayer BuildRankingCollectCounter(UI_GamePlay window, Transform parent) =>
        PlayScreenHud.BuildRankingCollectCounter(window, parent);
}
