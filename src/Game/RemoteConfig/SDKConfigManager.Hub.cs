using Game.Board.Model;
using Game.RemoteConfig.SDKABConfig;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The SDK-tag controls and the events the module hub, the title page, the wins and the ad policy forward to them.</summary>
public partial class SDKConfigManager
{
    private readonly List<BaseSDKUseTagControl> _controlOrder = new();

    /// <summary>The 15 SDK-tag controls in creation order.</summary>
    public Dictionary<SDKTagType, BaseSDKUseTagControl> TagControls { get; } = new();

    private void CreateTagControls(UserTagStoreData store)
    {
        Func<int> liveDays = () => _storeData.CommonStoreData?.LiveDays ?? 0;
        Func<int> loginInterval = static () => GameModuleManager.Instance?.CommonDataManager?.LoginIntervalDay ?? 0;
        Func<int> level = () => GameModuleManager.Instance?.MahjongGameManager?.GetLevel() ?? _storeData.GamePlayData?.Level ?? 0;
        Add(new Level10ErrorTagControl(Data(SDKTagType.level_10_error_count), store));
        Add(new FirstLevelTimeTagControl(Data(SDKTagType.first_5_level_time), store, 5));
        Add(new FirstLevelTimeTagControl(Data(SDKTagType.first_9_level_time), store, 9));
        Add(new NormalLevelCompleteTagControl(Data(SDKTagType.normal_level_complete), store));
        Add(new UserAgeTagControl(Data(SDKTagType.user_age_1), store));
        Add(new UserAgeTagControl(Data(SDKTagType.user_age_2), store));
        Add(new UserAgeTagControl(Data(SDKTagType.user_age_3), store));
        Add(new LocalActiveDayTagControl(Data(SDKTagType.local_active_day), store, liveDays));
        Add(new ADViewSucessDay1TagControl(Data(SDKTagType.ad_view_success_1), store, liveDays));
        Add(new ADClickNumDay1TagControl(Data(SDKTagType.ad_click_num_1), store, liveDays));
        Add(new ADClickViewRateDay1TagControl(Data(SDKTagType.ad_click_view_rate_1), store, liveDays, GetTagValue));
        Add(new CountryCodeTagControl(Data(SDKTagType.country_code_tag), store, static () => VonzaSDKManager.Instance.GetCountry()));
        Add(new NormalLevelStartTagControl(Data(SDKTagType.normal_level_start), store, level));
        Add(new ReturnAfterDayTagControl(Data(SDKTagType.return_after_day), store, loginInterval));
        Add(new LastLogindayLevelNumTagControl(Data(SDKTagType.last_loginday_level_num), store, loginInterval));

        static SDKUseTagData Data(SDKTagType tag) => new(tag);
    }

    private void Add(BaseSDKUseTagControl control)
    {
        TagControls[control.Data.tagType] = control;
        _controlOrder.Add(control);
    }

    /// <summary>The current value of an SDK tag; empty for a tag without a control.</summary>
    public string GetTagValue(SDKTagType tagType) => TagControls.TryGetValue(tagType, out var control) ? control.Value : string.Empty;

    /// <summary>Hears every value change of a tag; nothing for a tag without a control.</summary>
    public void AddTagEvent(SDKTagType tagType, Action action)
    {
        if (action is not null && TagControls.TryGetValue(tagType, out var control)) control.AddTagValueChangeEvent(action);
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        foreach (var control in _controlOrder) control.OnGameStart(playData, isNewGame);
    }

    /// <summary>A normal-mode or travel win, told before the normal level number advances.</summary>
    public virtual void OnGameWin(LevelPlayData playData)
    {
        foreach (var control in _controlOrder) control.OnGameWin(playData);
    }

    /// <summary>Once per launch, after the hub's start-up and the new-day bookkeeping.</summary>
    public virtual void OpenGame()
    {
        foreach (var control in _controlOrder) control.OnOpenGame();
    }

    /// <summary>A rewarded ad was asked for (also when none is loaded).</summary>
    public virtual void OnClickAD()
    {
        foreach (var control in _controlOrder) control.OnClickAD();
    }

    /// <summary>A rewarded ad reported its reward.</summary>
    public virtual void OnSuccessAD()
    {
        foreach (var control in _controlOrder) control.OnSuccessAD();
    }
}
