using Engine;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Sdk;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The window over a dead board: revive with a shuffle, paid with a shuffle prop or, without one, a rewarded ad;
/// or restart the level. It has no other way to close.
/// </summary>
[UIWindow]
public class UI_Failed : UI_WindowBase
{
    public const string WindowName = "UI_Failed";
    public const string LogPrefix = "[ UI_Failed:]";
    public const string UseShuffleTerm = "Desc_Useshuffle";
    public const string OutOfShuffleTerm = "Desc_Outofshuffle";
    public const string LoadingTerm = "Desc_loading";

    private static bool _loggedNoTips;

    private PropManager? _propManager;
    private int _shufflePropCount;

    public SceneObject? Zo_Shuffle;
    public SceneObject? Zo_AD;
    public Button? Btn_AD;
    public Button? Btn_Restart;
    public UiText? Text_Hasshuffle;
    public UiText? Text_NotHasshuffle;
    public UiText? Text_Shuffle_Value;

    /// <summary>The shuffle props owned when the main button was last pressed.</summary>
    public int ShufflePropCount => _shufflePropCount;

    public static SceneObject BuildTemplate() => UI_FailedTemplate.Build();

    public override string GetWindowName() => WindowName;

    public override void Init()
    {
        _propManager = GameModuleManager.Instance?.PropManager;
        InitShuffleOrAd();
        Btn_AD?.OnClick.RemoveAllListeners();
        Btn_AD?.OnClick.AddListener(OnMainButton);
        Btn_Restart?.OnClick.RemoveAllListeners();
        Btn_Restart?.OnClick.AddListener(RestartGame);
        GameModuleManager.Instance?.SoundManager?.PlayFailSound();
    }

    private static PlayControl? PlayControl => GameModuleManager.Instance?.MahjongGameManager?.PlayControl;

    private static LevelPlayData? PlayData => PlayControl?.PlayData;

    private int ShuffleCount() => _propManager?.GetPropCount(GamePropType.eMatchShuffleProp) ?? 0;

    private void InitShuffleOrAd()
    {
        var count = ShuffleCount();
        var owned = count > 0;
        Zo_Shuffle?.SetActive(owned);
        Zo_AD?.SetActive(!owned);
        if (!owned && AdManager.CanShowRewardedAD())
            TrackEventDataManager.Instance?.TrackRewardADLogic(VideoState.ShowVideo, AdManager.ADTag.Shuffle);
        Text_Hasshuffle?.SceneObject.SetActive(owned);
        Text_NotHasshuffle?.SceneObject.SetActive(!owned);
        if (Text_Shuffle_Value != null) Text_Shuffle_Value.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshTextSaying();
    }

    // A hard level shows one tip from the designer list in both captions; an empty list keeps the plain ones.
    private void RefreshTextSaying()
    {
        var tips = GameManager.Instance.mLevelShowContentConfig?.mHardFailTipList;
        var hasTips = tips is { Count: > 0 };
        var index = hasTips ? StateRandom.Range(StateRandom.Global, 0, tips!.Count) : -1;
        if (GameManager.Instance.IsHardLevel)
        {
            if (hasTips)
            {
                var tip = Translate(tips![index]);
                SetText(Text_Hasshuffle, tip);
                SetText(Text_NotHasshuffle, tip);
                return;
            }
            if (!_loggedNoTips)
            {
                _loggedNoTips = true;
                ILog.Warning(LogPrefix + " the hard-fail tip list is empty; the plain captions show");
            }
        }
        SetText(Text_Hasshuffle, Translate(UseShuffleTerm));
        SetText(Text_NotHasshuffle, Translate(OutOfShuffleTerm));
    }

    private void OnMainButton()
    {
        _shufflePropCount = ShuffleCount();
        if (_shufflePropCount > 0)
        {
            var control = PlayControl;
            if (StartShuffle()) control?.OnRevive(false);
            return;
        }
        Event_ClickADBtn();
    }

    /// <summary>
    /// Pays one shuffle prop and asks the play screen for the revive shuffle; true when the board changed. A
    /// shuffle that moves nothing gets its prop back from the play screen, which then runs the fail flow again.
    /// </summary>
    private bool StartShuffle()
    {
        var playData = PlayData;
        if (playData?.GameMode == GameMode.Normal) TrackEventDataManager.Instance?.TrackNormalRevive(playData, _shufflePropCount);
        _propManager?.UsePropCount(GamePropType.eMatchShuffleProp, 1);
        var shufflesBefore = playData?.AllShuffleCount ?? 0;
        // Closed first, so a fail flow that runs again finds no fail window open.
        Close(true);
        MessageHandler.Dispatch(MessageType.UseShuffle, false, true);
        return playData is not null && playData.AllShuffleCount != shufflesBefore;
    }

    private void Event_ClickADBtn()
    {
        if (!GameManager.Instance.ChickCollectInternet()) return;
        if (!AdManager.CanShowRewardedAD())
        {
            GameManager.Instance.ShowHintWindow(Translate(LoadingTerm));
            return;
        }
        TrackEventDataManager.Instance?.TrackRewardADLogic(VideoState.ClickVideo, AdManager.ADTag.Shuffle);
        AdManager.PlayRewardedAD(AdManager.ADTag.Shuffle, OnAdWatched);
    }

    // The watched ad earns the prop even when the player restarted meanwhile; only an open window spends it.
    private void OnAdWatched()
    {
        _propManager?.AddPropCount(GamePropType.eMatchShuffleProp, 1, string.Empty);
        if (!Exists(this)) return;
        var control = PlayControl;
        if (StartShuffle()) control?.OnRevive(true);
        TrackEventDataManager.Instance?.TrackRewardADLogic(VideoState.SuccessVideo, AdManager.ADTag.Shuffle);
    }

    private void RestartGame()
    {
        Close(true);
        if (UI_Manager.Instance?.GetWindow<UI_GamePlay>() is { } play) play.RestartGame(RestartFrom.GameDie);
    }

    private static string Translate(string term) => LocalizationPackage.GetTranslation(term) ?? term;

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.text = text;
    }
}
