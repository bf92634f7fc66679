/*
 * Holds the player's title record and answers questions about it against the configured ladder.
 * Init should run first: it fills SaveData, which the getters read with start values as a
 * fallback, while setters such as SelectTitle go through Record. Lookups by level use
 * GetPlayerTitleInfo, so its treatment of levels past the end shapes the title texts, the
 * newest-title search and the sex choice. TempTileData is a detached copy for trying out steps.
 */
using System.Text.Json;
using Game.Core.IO;
using Game.Core.Log;
using Game.Menus;
using Game.UI;

namespace Game.State;

/// <summary>
/// The title ladder: level, experience, sex, the shown title and titles not yet seen, kept in one record
/// (<see cref="PlayerTitleSaveData"/>) that exists once <see cref="Init"/> has run.
/// </summary>
public partial class PlayerTitleManager
{
    public const string Tag = "PlayerTitle";
    public const string RedDotEvent = "UPDATE_RED_PLAYERINFO";

    public static PlayerTitleManager Instance { get; set; } = new();

    public PlayerTitleSaveData? SaveData { get; private set; }
    public PlayerTitleSaveData? TempTileData { get; private set; }

    /// <summary>
    /// Read from the configuration at each use; with none loaded the list is empty, so level
    /// lookups give null and the top level counts as 0.
    /// </summary>
    private static List<PlayerTitleInfo> TitleInfos =>
        GlobalGameConfig.GetConfig()?.PlayerTitleConfig?.titleInfos ?? [];

    public void Init(string? strSaveData)
    {
        if (string.IsNullOrEmpty(strSaveData) || strSaveData == "null")
        {
            SaveData = new PlayerTitleSaveData();
            return;
        }
        SaveData = OutsideJson.Read(() => JsonSerializer.Deserialize(strSaveData, GameRecordJson.Default.PlayerTitleSaveData), "title record", Tag)
                   ?? new PlayerTitleSaveData();
        // A stored text may hold an explicit null for the list, which overrides the initializer.
        SaveData.NewGetTitleIds ??= new();
    }

    public string GetPlayerTitleSaveData()
    {
        // Asking for the text before Init creates a fresh record, so there is something to write.
        SaveData ??= new PlayerTitleSaveData();
        return JsonSerializer.Serialize(SaveData, GameRecordJson.Default.PlayerTitleSaveData);
    }

    public int GetCurPlayerTitleLevel() => SaveData?.Curlevel ?? 1;

    public int GetCurExpValue() => SaveData?.curExpValue ?? 0;

    public int GetSelectTitle() => SaveData?.SelectTitleLevel ?? 1;

    public void SelectTitle(int titleLevel)
    {
        if (Record() is { } data) data.SelectTitleLevel = titleLevel;
    }

    public void SetPlayerSex(EPlayerSex sex)
    {
        if (Record() is { } data) data.sex = sex;
    }

    public void UpdateActiveSelectTitleState()
    {
        if (Record() is { } data) data.isActiveSelectTitle = true;
    }

    public EPlayerSex GetPlayerSex()
    {
        var sex = SaveData?.sex ?? EPlayerSex.None;
        // An unset sex reads as Woman here, though the record keeps None.
        return sex == EPlayerSex.None ? EPlayerSex.Woman : sex;
    }

    public void ResetTempTitleData()
    {
        if (Record() is { } data) TempTileData = data.CopyWithoutNewTitles();
    }

    public PlayerTitleInfo? GetPlayerTitleInfo(int level)
    {
        var infos = TitleInfos;
        if (infos.Count == 0) return null;
        // Relies on the ladder running from level 1 without gaps: with 10 entries, level 10 and
        // level 12 both give the tenth, and level 0 gives null.
        if (level >= infos.Count) return infos[^1];
        foreach (var info in infos)
            if (info is not null && info.level == level) return info;
        return null;
    }

    public string GetTitleTextId(int level, EPlayerSex sex)
    {
        if (sex == EPlayerSex.None) sex = GetPlayerSex();
        var items = GetPlayerTitleInfo(level)?.TitleItemInfos;
        if (items is null || items.Count == 0)
        {
            ILog.Log(string.Format("配置没有称为 level== {0}", level));
            return string.Empty;
        }
        // Two entries are the man's title, then the woman's; with any other count the first serves
        // both.
        var item = items.Count == 2 && sex == EPlayerSex.Woman ? items[1] : items[0];
        return item?.titleTextId ?? string.Empty;
    }

    public string GetPlayerCurSelectTitleTextId() => GetTitleTextId(GetSelectTitle(), EPlayerSex.None);

    public List<int> GetPlayerHaveTitles()
    {
        var list = new List<int>();
        var current = GetCurPlayerTitleLevel();
        foreach (var info in TitleInfos)
            if (info is not null && info.level <= current && HasItems(info)) list.Add(info.level);
        return list;
    }

    public List<PlayerTitleItemInfo>? GetPlayerTitlesByLevel(int level) => GetPlayerTitleInfo(level)?.TitleItemInfos;

    public bool IsHaveTitleCurLevel(int level) => HasItems(GetPlayerTitleInfo(level));

    public int GetNewestTitleLevel(int level)
    {
        // Past the ladder every level reads the last entry.
        if (level >= MaxTitleLevel() && HasItems(GetPlayerTitleInfo(level))) return level;
        // Walks down to the nearest level with a title: with titles at 1, 4 and 7 on a longer
        // ladder, level 6 gives 4. Level 0 skips the loop and gives 1.
        for (var l = Math.Min(level, MaxTitleLevel()); l >= 1; l--)
            if (HasItems(GetPlayerTitleInfo(l))) return l;
        return 1;
    }

    /// <summary>
    /// Compares with the newest title one level below the current one, so the answer fits the
    /// moment just after a level step, which is when Step asks.
    /// </summary>
    public bool IsUseNewestTitle() => SaveData is { } data && data.SelectTitleLevel == GetNewestTitleLevel(data.Curlevel - 1);

    /// <summary>
    /// Returns 0 when no higher level has a title, which IsGainAllTitle relies on.
    /// </summary>
    public int GetNextTitleLevel()
    {
        var current = GetCurPlayerTitleLevel();
        foreach (var info in TitleInfos)
            if (info is not null && info.level > current && HasItems(info)) return info.level;
        return 0;
    }

    public bool IsGainAllTitle() => GetNextTitleLevel() == 0;

    public bool IsMaxLevel(int level) => level >= MaxTitleLevel();

    public int MaxTitleLevel() => TitleInfos.Count;

    public bool IsNewTitle(int level) => SaveData?.NewGetTitleIds?.Contains(level) == true;

    public bool IsHaveNewTitle()
    {
        ILog.Log(string.Format("---lb--- SaveDate is null {0} | NewGetTitleIds is null {1}", SaveData is null, SaveData?.NewGetTitleIds is null));
        return SaveData?.NewGetTitleIds is { Count: > 0 };
    }

    public int GainNewTitleCount() => SaveData?.NewGetTitleIds?.Count ?? 0;

    /// <summary>
    /// Takes one level off the unseen list; a level not on it changes nothing.
    /// </summary>
    public void UpdateNewTitleCount(int level) => SaveData?.NewGetTitleIds?.Remove(level);

    public void CleanNewGetTitleIds() => SaveData?.NewGetTitleIds?.Clear();

    public bool TryShowTitleSexSelectUI(Action? endAction)
    {
        if (Record() is not { } data || data.isShowTitleSelectUI) return false;
        var items = GetPlayerTitleInfo(data.Curlevel)?.TitleItemInfos;
        if (items is null || items.Count < 2) return false;
        // Set before the window opens, so the choice is offered at most once per record. After a
        // false return endAction has not been kept, and the caller has to carry on itself.
        data.isShowTitleSelectUI = true;
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_PlayerTitleSelect>(UILayers.PopUp, UIAddType.eSuperposition, null);
        if (window is not null) window.closeAction = endAction;
        return true;
    }

    public bool CheckIsShowTitleSexSelectUI()
    {
        if (SaveData is not { } data || data.isShowTitleSelectUI) return false;
        return GetPlayerTitleInfo(data.Curlevel)?.TitleItemInfos is { Count: > 1 };
    }

    public bool CheckIsShowTitleSexSelectUIByScore(GameManager.MatchGameMode mode, int score) =>
        CheckIsUpdatePlayerTitleLevel(mode, score) && CheckIsShowTitleSexSelectUI();

    private static bool HasItems(PlayerTitleInfo? info) => info?.TitleItemInfos is { Count: > 0 };

    /// <summary>
    /// For callers that cannot work without a record; a null result has already been logged, so
    /// they just stop.
    /// </summary>
    private PlayerTitleSaveData? Record()
    {
        if (SaveData is null) ILog.Error("titles have no record yet", Tag);
        return SaveData;
    }
}
