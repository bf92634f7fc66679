using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The play screen's HUD bound to its template: header texts and buttons, the score, match and prop sub-views, the
/// journey target panel, the combo display and the ranking collect counter.
/// </summary>
public sealed class PlayScreenHud
{
    private readonly UI_GamePlay _window;
    private ThemeManager? _themeManager;
    private MahjongGameManager? _mahjongManager;

    public PlayScreenHud(UI_GamePlay window) => _window = window;

    /// <summary>Draws the level of the five-combo screen effect (3 or 4); tests seed it.</summary>
    public Random ComboEffectRandom { get; set; } = StateRandom.Global;

    public void Bind(GameModuleManager? hub)
    {
        _themeManager = hub?.ThemeManager;
        _mahjongManager = hub?.MahjongGameManager;
    }

    private string LevelText => (_mahjongManager?.GetLevel() ?? 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A new request: empty score and match views, the header plate or the target panel by mode.</summary>
    public void ShowEmpty(GameMode mode)
    {
        var w = _window;
        w.scoreView?.InitView();
        w.matchView?.InitView();
        // A journey game keeps the header's level title too: its panel below names only the targets.
        w.Img_Info?.SetActive(mode is GameMode.Normal or GameMode.Dc or GameMode.Journey);
        w.UI_GamePlayTypesInfoView?.SetActive(mode == GameMode.Journey);
    }

    public void ResetRankCounter()
    {
        var w = _window;
        if (w.Text_Num is not null) w.Text_Num.text = string.Empty;
        if (RankingManager.Instance.RankingIsOpen() && w.RankIcon is not null)
        {
            var icon = RankIconSprite();
            if (icon is not null) w.RankIcon.Sprite = icon;
        }

        w.GoldCoin?.SceneObject.SetActive(false);
    }

    /// <summary>The date of a daily challenge or the level of a normal game; the target panel waits hidden.</summary>
    public void ShowHeader(GameMode mode)
    {
        var w = _window;
        var isDc = mode == GameMode.Dc;
        w.Text_Date?.SceneObject.SetActive(isDc);
        w.Text_Level?.SceneObject.SetActive(!isDc);
        if (isDc && w.Text_Level_date is not null)
            w.Text_Level_date.text = DailyChallengeManager.Instance.CurPlayDate.ToString("MM/dd", CultureInfo.InvariantCulture);
        if (mode is GameMode.Normal or GameMode.Journey && w.Text_Level_Value is not null) w.Text_Level_Value.text = LevelText;
        HideJourneyPanel();
    }

    /// <summary>A started game: the sub-views take its data and plugins; the guide game has no buttons or prop bar.</summary>
    public void BindGame(LevelPlayData playData, PlayControl control)
    {
        var w = _window;
        w.scoreView?.OnGameStart(playData, control.GetPlugin<ScorePlugin>());
        w.matchView?.OnGameStart(playData, control.GetPlugin<LightPlugin>());
        w.propView?.OnGameStart(playData, control);
        if (w.Text_Level_Value is not null) w.Text_Level_Value.text = LevelText;
        if (playData.GameType == GameType.Journey && playData.GameMode != GameMode.Normal)
        {
            w.levelInfoView?.Init(control.GetPlugin<JourneyPlugin>());
            ShowJourneyPanel(false);
        }

        var notGuide = playData.GameMode != GameMode.Guide;
        w.Btn_Back?.SceneObject.SetActive(notGuide);
        w.Btn_Option?.SceneObject.SetActive(notGuide);
        w.Bottombar?.SetActive(notGuide);
        // The guide's tip card lies over the header: score and pairs would peek out beside it.
        w.scoreView?.SceneObject.SetActive(notGuide);
        w.matchView?.SceneObject.SetActive(notGuide);
        if (w.ComboEff?.SceneObject.RectTransform is { } combo)
            combo.AnchoredPosition = new Vector2(combo.AnchoredPosition.X, BoardTopBand.ComboAnchoredY(playData.GameMode));
        RefreshTextColorByTheme(-1);
    }

    public void RefreshTextColorByTheme(int index)
    {
        var w = _window;
        if (index == -1) index = w.scoreView?.curID ?? -1;
        if (index == -1) index = GameManager.Instance.ThemeBgIndex;
        var color = _themeManager?.GetThemeTextColor(index);
        if (color is not { } c) return;
        if (w.Text_Date is not null) w.Text_Date.Color = c;
        if (w.Text_Level is not null) w.Text_Level.Color = c;
        if (w.Text_Score is not null) w.Text_Score.Color = c;
        if (w.Text_Matches is not null) w.Text_Matches.Color = c;
        w.scoreView?.RefreshByChangeTheme();
    }

    public void RefreshBtnState(bool interactable)
    {
        var w = _window;
        if (w.Btn_Back is not null) w.Btn_Back.Interactable = interactable;
        if (w.Btn_Option is not null) w.Btn_Option.Interactable = interactable;
        if (w.Btn_Shuffle is not null) w.Btn_Shuffle.Interactable = interactable;
        if (w.Btn_Recycle is not null) w.Btn_Recycle.Interactable = interactable;
        if (w.Btn_Rollback is not null) w.Btn_Rollback.Interactable = interactable;
    }

    public void SetBottomBarVisible(bool visible) => _window.Bottombar?.SetActive(visible);

    public void ShowJourneyPanel(bool showInfo)
    {
        _window.levelInfoView?.Show(showInfo);
        FitBoardArea();
    }

    public void HideJourneyPanel()
    {
        _window.levelInfoView?.Hide();
        FitBoardArea();
    }

    /// <summary>The board's area starts below the header, and below the target panel while that is up.</summary>
    private void FitBoardArea()
    {
        if (_window.ContentTrans is not { } content) return;
        var top = UI_GamePlayTemplate.HeaderHeight;
        if (_window.levelInfoView is { IsShown: true }) top += UI_GamePlayTypesInfoView.PanelSize.Y;
        if (content.OffsetMax.Y == -top) return;
        content.OffsetMax = new Vector2(0f, -top);
        if (_window.GameBoardView is not { } board) return;
        board.ContentTop = top;
        board.UpdateGridZoomAndPosition(false);
    }

    public void StopComboAnim() => _window.ComboEff?.StopComboAnimation();

    public void HideScreenEffects() => _window.ScreenEffect?.Hide();

    /// <summary>Every match's combo: the display shows it, each fifth combo adds the full-screen effect.</summary>
    public void ShowCombo(MatchEvent matchEvent)
    {
        var w = _window;
        if (!w.SceneObject.ActiveSelf) return;
        w.ComboEff?.ShowCombo(matchEvent);
        if (matchEvent.Combo != 0 && matchEvent.Combo % 5 == 0)
            w.ScreenEffect?.ShowFiveComboEffect(ComboEffectRandom.Next(3, 5));
    }

    /// <summary>Where collected ranking items fly to: the counter's first child.</summary>
    public Transform? GetRankingCollectItemTrans()
    {
        var coin = _window.GoldCoin;
        return coin != null && coin.Transform.ChildCount > 0 ? coin.Transform.GetChild(0) : null;
    }

    public void ShowRankingCollectItem()
    {
        var coin = _window.GoldCoin;
        if (coin == null) return;
        coin.SceneObject.SetActive(true);
        coin.Play(UI_GamePlay.GoldCoinIn);
    }

    public void HideRankingCollectItem() => _window.GoldCoin?.Play(UI_GamePlay.GoldCoinOut);

    /// <summary>While items fly (isStart) the number leaves out the two on their way.</summary>
    public void RefreshRankingCollectItem(bool isStart)
    {
        var text = _window.Text_Num;
        if (text == null) return;
        var collected = GameModuleManager.Instance?.MahjongGameManager?.PlayControl?.PlayData?.RankCollectCount ?? 0;
        var shown = RankingManager.Instance.Score + collected - (isStart ? 2 : 0);
        text.text = shown.ToString(CultureInfo.InvariantCulture);
    }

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
        AddClip(player, HudArt.GoldCoinInClip, UI_GamePlay.GoldCoinIn);
        AddClip(player, HudArt.GoldCoinOutClip, UI_GamePlay.GoldCoinOut);
        plate.SceneObject.SetActive(false);
        window.GoldCoin = player;
        return player;
    }

    private static void AddClip(ClipPlayer player, string path, string name)
    {
        if (Resources.Load<AnimationClip>(path) is { } clip) player.AddClip(clip, name);
    }

    // The current ranking theme's icon, none when the configuration has no row for it.
    private static Sprite? RankIconSprite()
    {
        var data = GlobalGameConfig.GetConfig()?.mRankingConfig.GetRankingData(RankingManager.Instance.CurRankingType);
        return data is null || string.IsNullOrEmpty(data.atlasName) ? null
            : ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, data.spriteName);
    }
}
