using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;
using Game.Board.Control;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

// The play screen's counters, combo display, screen effect and prop handlers.
public partial class UI_GamePlay : IRankingCollectTarget
{
    public const string GoldCoinIn = "GoldCoinIn";
    public const string GoldCoinOut = "GoldCoinOut";

    public UI_GamePlayScoreView? scoreView;
    public UI_GamePlayMatchView? matchView;
    public UI_GamePlayPropView? propView;
    public ComboEffSAComponent? ComboEff;
    public ScreenEffectSAComponent? ScreenEffect;

    /// <summary>The ranking collect counter: its clips, icon and number.</summary>
    public ClipPlayer? GoldCoin;
    public Image? RankIcon;
    public UiText? Text_Num;

    /// <summary>Draws the level of the five-combo screen effect (3 or 4); tests seed it.</summary>
    public Random ComboEffectRandom { get; set; } = StateRandom.Global;

    /// <summary>Every match's combo: the display shows it, each fifth combo adds the full-screen effect.</summary>
    public virtual void ShowCombo(MatchEvent matchEvent)
    {
        if (!SceneObject.ActiveSelf) return;
        ComboEff?.ShowCombo(matchEvent);
        if (matchEvent.Combo != 0 && matchEvent.Combo % 5 == 0)
            ScreenEffect?.ShowFiveComboEffect(ComboEffectRandom.Next(3, 5));
    }

    /// <summary>Where collected ranking items fly to: the counter's first child.</summary>
    public virtual Transform? GetRankingCollectItemTrans() =>
        GoldCoin != null && GoldCoin.Transform.ChildCount > 0 ? GoldCoin.Transform.GetChild(0) : null;

    public virtual void ShowRankingCollectItem()
    {
        if (GoldCoin == null) return;
        GoldCoin.SceneObject.SetActive(true);
        GoldCoin.Play(GoldCoinIn);
    }

    public virtual void HideRankingCollectItem() => GoldCoin?.Play(GoldCoinOut);

    /// <summary>While items fly (isStart) the number leaves out the two on their way.</summary>
    public virtual void RefreshRankingCollectItem(bool isStart)
    {
        if (Text_Num == null) return;
        var collected = GameModuleManager.Instance?.MahjongGameManager?.PlayControl?.PlayData?.RankCollectCount ?? 0;
        var shown = RankingManager.Instance.Score + collected - (isStart ? 2 : 0);
        Text_Num.text = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The <c>UseShuffle</c> handler.</summary>
    public virtual void DoShuffle(bool isFree, bool isFromDie) => propView?.DoShuffle(isFree, isFromDie);

    /// <summary>The <c>UseHint</c> handler.</summary>
    public virtual void DoHint() => propView?.DoHint();

    /// <summary>The <c>UseUndo</c> handler.</summary>
    public virtual void DoUndo() =>
        propView?.DoUndo(propView.PlayControl?.GameBoardView as PlayBoardView);

    /// <summary>
    /// The ranking collect counter "GoldCoin" under <paramref name="parent"/> (hidden): its first child "Target" is
    /// where items fly to, with "RankIcon" and "Text_Num"; it plays "GoldCoinIn" and "GoldCoinOut".
    /// </summary>
    public static ClipPlayer BuildRankingCollectCounter(UI_GamePlay window, Transform parent)
    {
        var size = new Vector2(170, 70);
        var plate = PlayScreenParts.Image("GoldCoin", parent, size, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.CollectPlate), Color.FromBytes(0x3A, 0x2A, 0x12));
        var coin = plate.SceneObject.AddComponent<CanvasGroup>();
        coin.BlocksRaycasts = false;
        var target = PlayScreenParts.Rect("Target", plate.Transform, new Vector2(56, 56));
        target.AnchoredPosition = new Vector2(-50, 0);
        target.SetAsFirstSibling();
        window.RankIcon = PlayScreenParts.Image("RankIcon", target, new Vector2(56, 56), null, Color.White);
        window.RankIcon.PreserveAspect = true;
        window.Text_Num = PlayScreenParts.Label("Text_Num", plate.Transform, "", 34, Vector2.Zero, new Vector2(100, 60), PlayScreenParts.Ivory, rich: true);
        window.Text_Num.RectTransform!.AnchoredPosition = new Vector2(30, 0);
        var player = plate.SceneObject.AddComponent<ClipPlayer>();
        AddClip(player, HudArt.GoldCoinInClip, GoldCoinIn);
        AddClip(player, HudArt.GoldCoinOutClip, GoldCoinOut);
        plate.SceneObject.SetActive(false);
        window.GoldCoin = player;
        return player;
    }

    private static void AddClip(ClipPlayer player, string path, string name)
    {
        if (Resources.Load<AnimationClip>(path) is { } clip) player.AddClip(clip, name);
    }
}
