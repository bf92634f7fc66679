/*
 * Drives the profile pop-up, which shows either the avatar and frame picker or the statistics,
 * with the title panel on top when asked for. Init fills both grids from the common config, opens
 * the picker and then attaches the button handlers. A picked cell reports to OnSelectItem, which
 * reads the stored id back from PlayerDataManager and redraws the icon and the marks. Leaving by
 * Save or the cross goes through OnSave, which runs the caller's callback and sends
 * RefreshInfoEvent before the window closes.
 */
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Game.Sdk;
using Game.State;
using Game.UI;
using Game.UI.Components;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The player's profile: avatar and frame pickers, the name, the copyable user id, statistics and the title panel.
/// Every choice is stored in its manager the moment it is made; Save only refreshes the ranking row and the home screen.
/// </summary>
[UIWindow]
public class UI_Info : UI_WindowBase
{
    public const string NAME = "UI_Info";
    public const string RefreshInfoEvent = "OPTION_REFRESH_INFO";
    public const int NameLimit = 16;

    /// <summary>
    /// The template adds the titles button here; Init shows or hides the whole list by the victory
    /// type.
    /// </summary>
    public readonly List<SceneObject> titleObjs = [];
    /// <summary>
    /// A cell's position in this list is its avatar id, so the order must stay that of the config
    /// entries. The frame list follows the same rule.
    /// </summary>
    public readonly List<InfoAvatarItemSAComponent> _avatarItemList = [];
    public readonly List<InfoAvatarItemSAComponent> _avatarFrameItemList = [];
    public Action? mCallback;
    /// <summary>
    /// True while the picker is being scaled. SetPlayerHeadRootState drops requests during that
    /// time.
    /// </summary>
    public bool _PlayingHeadRootAnim;

    public Button? Btn_Save, Btn_CloseHeadTips;
    public Image? Zo_Avatar, Zo_Frame;
    public Button? Btn_Head;
    public SceneObject? Img_ChangeAvatar, Img_ChangeTrophy;
    public InputField? IF_ChangeName;
    public UiText? Text_FirestLoginTime, Text_LevelCount, Text_Score, Text_Time, Text_Combo, Text_Perfect, Text_Daily;
    public SceneObject? PlayerDetailInfo, PlayerHeadRoot;
    public UI_CheckBox? Btn_Avatar, Btn_Frame;
    public ScrollRect? ScrollView_Avatar, ScrollView_Frame;
    public InfoAvatarItemSAComponent? InfoAvatarItem, InfoFrameItem;
    public UiText? Text_RedCount;
    public Button? Btn_Title;
    public UI_PlayerTitleSAComponent? UI_PlayerTitle;
    public Button? SSID;
    public UiText? Text_ssid;

    public static SceneObject BuildTemplate() => UI_InfoTemplate.Build();

    public override string GetWindowName() => NAME;

    /// <summary>
    /// Handlers are added without removing earlier ones and Fill appends to its lists, so this is
    /// meant to run once for a built window.
    /// </summary>
    public override void Init()
    {
        var common = UI_MainMenu.CommonConfigOf();
        Fill(InfoAvatarItem, common?.GetPlayerAvatarConfigData(), EPlayerInfoType.Avatar, "avatar_", _avatarItemList);
        Fill(InfoFrameItem, common?.GetPlayerAvatarFrameConfigData(), EPlayerInfoType.AvatarFrame, "avatarFrame_", _avatarFrameItemList);
        SetPlayerHeadRootState(true, false);
        SetPlayerTitleState(false);

        Btn_Save?.OnClick.AddListener(OnSave);
        if (IF_ChangeName != null)
        {
            IF_ChangeName.CharacterLimit = NameLimit;
            // The name is put in without notifying and before the listener exists, so opening the
            // window does not write it back to the player data.
            IF_ChangeName.SetTextWithoutNotify(PlayerDataManager.Instance.PlayerName);
            // The name is the player's as typed, even when the window is left without saving.
            IF_ChangeName.OnValueChanged.AddListener(text => PlayerDataManager.Instance.PlayerName = text);
        }
        RefreshHeadIcon();
        RefreshFrameIcon();
        InitSsid();

        // The cross takes the same path as Save. Name, avatar and frame are stored as they change,
        // so there is no pending edit that closing could cancel.
        Btn_CloseHeadTips?.OnClick.AddListener(OnSave);
        // A picker that is missing or inactive asks for the open state, an active one for the
        // closed state.
        Btn_Head?.OnClick.AddListener(() => SetPlayerHeadRootState(PlayerHeadRoot is not { ActiveSelf: true }, false));
        Btn_Title?.OnClick.AddListener(() =>
        {
            // The panel is set up on each press, before it becomes visible.
            UI_PlayerTitle?.Init(this);
            SetPlayerTitleState(true);
        });
        // Only the tab being switched on picks a grid; a tab that reports going off is ignored.
        Btn_Avatar?.onValueChanged.AddListener(on => { if (on) ShowGrid(true); });
        Btn_Frame?.onValueChanged.AddListener(on => { if (on) ShowGrid(false); });

        UI_PlayerTitle?.SceneObject.SetActive(false);
        // With no config the comparison is null == 1, which is false, so the titles button stays
        // hidden.
        var victory = common?.mVictoryType == 1;
        foreach (var obj in titleObjs) obj.SetActive(victory);
        RefreshPlayerDetailInfo();
        UpdateRedInfo();
    }

    /// <summary>
    /// Makes one cell per config entry and appends it to cells. The template argument is hidden and
    /// only lends its parent as the container; the copies come from
    /// InfoAvatarItemSAComponent.Template. Without entries the grid stays empty, with the template
    /// hidden all the same.
    /// </summary>
    private void Fill(InfoAvatarItemSAComponent? template, List<PlayerAvatarConfigData>? entries, EPlayerInfoType kind, string prefix,
        List<InfoAvatarItemSAComponent> cells)
    {
        if (template == null) return;
        template.SceneObject.SetActive(false);
        if (entries is null) return;
        for (var i = 0; i < entries.Count; i++)
        {
            var cell = MetaWindowParts.Copy<InfoAvatarItemSAComponent>(InfoAvatarItemSAComponent.Template(kind), template.Transform.Parent);
            cell.SceneObject.Name = prefix + i.ToString(CultureInfo.InvariantCulture);
            // The index goes in as the cell's id, the same number SelectAvatar and
            // SelectAvatarFrame compare with the stored one.
            cell.InitWithData(i, kind, OnSelectItem);
            cells.Add(cell);
        }
    }

    /// <summary>
    /// The row is built hidden and is shown only when the SDK returns an id.
    /// </summary>
    private void InitSsid()
    {
        var id = VonzaSDKManager.Instance.GetSSID();
        if (string.IsNullOrEmpty(id) || SSID == null || Text_ssid == null) return;
        SSID.SceneObject.SetActive(true);
        Text_ssid.text = SafeFormat(Text_ssid.text, "SSID:" + id);
        // Copies the label as it reads at the moment of the press, so the "SSID:" prefix goes to
        // the clipboard too.
        SSID.OnClick.AddListener(() => Clipboard.SetText(Text_ssid?.text));
    }

    /// <summary>
    /// The label's own text serves as the format. Two arguments are supplied, so a text holding
    /// "{2}" throws FormatException, and the plain id is shown instead.
    /// </summary>
    private static string SafeFormat(string format, string id)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, id, string.Empty);
        }
        catch (FormatException)
        {
            return id;
        }
    }

    private void ShowGrid(bool avatars)
    {
        ScrollView_Avatar?.SceneObject.SetActive(avatars);
        ScrollView_Frame?.SceneObject.SetActive(!avatars);
    }

    /// <summary>
    /// Switches between picker (true) and statistics (false), and shows the one hint of the two
    /// that fits. Opening always returns to the avatar tab.
    /// </summary>
    public void SetPlayerHeadRootState(bool state, bool hasAnim)
    {
        if (_PlayingHeadRootAnim) return;
        if (hasAnim) PlayHeadRootAnim(state);
        else
        {
            PlayerHeadRoot?.SetActive(state);
            PlayerDetailInfo?.SetActive(!state);
        }
        Img_ChangeAvatar?.SetActive(!state);
        Img_ChangeTrophy?.SetActive(state);
        if (!state) return;
        Btn_Avatar?.Set(true);
        // Called directly because Init comes through here before the tab listeners are attached.
        ShowGrid(true);
    }

    public void PlayHeadRootAnim(bool isShow)
    {
        // Leaves before the flag is raised; otherwise no tween would run to lower it, and every
        // later switch would be dropped.
        if (PlayerHeadRoot == null) return;
        _PlayingHeadRootAnim = true;
        PlayerHeadRoot.SetActive(true);
        var root = PlayerHeadRoot.Transform;
        root.LocalScale = isShow ? new System.Numerics.Vector3(0f, 0f, 1f) : System.Numerics.Vector3.One;
        var end = isShow ? System.Numerics.Vector3.One : new System.Numerics.Vector3(0f, 0f, 1f);
        // When closing, the picker stays active for the 0.2 seconds of the tween and is hidden
        // only at its end, so the shrinking can be seen.
        Tweens.To(() => root.LocalScale, v => root.LocalScale = v, end, 0.2f).OnComplete(() =>
        {
            if (!isShow) PlayerHeadRoot?.SetActive(false);
            _PlayingHeadRootAnim = false;
        });
    }

    public void SetPlayerTitleState(bool state) => UI_PlayerTitle?.SceneObject.SetActive(state);

    public void RefreshHeadIcon()
    {
        var player = PlayerDataManager.Instance;
        // The icon arrives through a callback, and Zo_Avatar is read at that time, not when the
        // request is made.
        player.GetAvatarIconAsync(player.GetPlayerAvatarId(), icon => MetaWindowParts.SetNative(Zo_Avatar, icon, keepSize: true));
    }

    public void RefreshFrameIcon()
    {
        var player = PlayerDataManager.Instance;
        player.GetFrameIconAsync(player.GetPlayerAvatarFrameId(), icon => MetaWindowParts.SetNative(Zo_Frame, icon, keepSize: true));
    }

    /// <summary>
    /// Each missing store gives a null value, which Write skips, so the label keeps the text the
    /// template gave it.
    /// </summary>
    public void RefreshPlayerDetailInfo()
    {
        var store = StoreDataControl.Instance;
        var play = store?.GamePlayData;
        var inv = CultureInfo.InvariantCulture;
        Write(Text_FirestLoginTime, store?.CommonStoreData?.InstallTime.ToString("dd/MM/yyyy", inv));
        Write(Text_LevelCount, play?.AllModeWinCount.ToString(inv));
        Write(Text_Score, play?.NormalModelMaxScore.ToString(inv));
        Write(Text_Time, play is null ? null : ConvertToHour(play.AllModeGameTime));
        Write(Text_Combo, play?.MaxComboValue.ToString(inv));
        Write(Text_Perfect, play?.AllComboGameCount.ToString(inv));
        Write(Text_Daily, DailyChallengeManager.Instance.AllCompleteDay.ToString(inv));
    }

    private static void Write(UiText? label, string? value)
    {
        if (label != null && value is not null) label.text = value;
    }

    /// <summary>Hours of play, one decimal, ties to even, never below 0.1.</summary>
    public static string ConvertToHour(long seconds)
    {
        // 5400 seconds give "1.5h" and 4500 give 1.25, which rounds to the even digit as "1.2h".
        // Zero seconds are lifted to "0.1h".
        var hours = MathF.Max(seconds / 3600f, 0.1f);
        return string.Format(CultureInfo.InvariantCulture, "{0:F1}h", MathF.Round(hours, 1, MidpointRounding.ToEven));
    }

    public void UpdateRedInfo() => Text_RedCount?.SceneObject.SetActive(false);

    /// <summary>
    /// The index is not used: the icon and the marks follow the id in PlayerDataManager, so the
    /// cell must have stored its choice before calling this.
    /// </summary>
    public void OnSelectItem(EPlayerInfoType type, int index)
    {
        if (type == EPlayerInfoType.AvatarFrame)
        {
            RefreshFrameIcon();
            SelectAvatarFrame();
        }
        else
        {
            RefreshHeadIcon();
            SelectAvatar();
        }
    }

    /// <summary>
    /// Walks all cells, so the old mark goes off as the new one comes on. An id outside the list
    /// leaves no cell marked.
    /// </summary>
    public void SelectAvatar()
    {
        var id = PlayerDataManager.Instance.GetPlayerAvatarId();
        for (var i = 0; i < _avatarItemList.Count; i++) _avatarItemList[i].SelectItem(i == id);
    }

    public void SelectAvatarFrame()
    {
        var id = PlayerDataManager.Instance.GetPlayerAvatarFrameId();
        for (var i = 0; i < _avatarFrameItemList.Count; i++) _avatarFrameItemList[i].SelectItem(i == id);
    }

    public void InitCallback(Action? action) => mCallback = action;

    public void DoActionEvent() => mCallback?.Invoke();

    public void RefreshTitle()
    {
    }

    /// <summary>
    /// The callback and the refresh event run before the window starts to leave.
    /// </summary>
    private void OnSave()
    {
        // Adding nothing rewrites the player's own ranking row with the new name and avatar.
        if (RankingManager.Instance.RankingIsOpen()) RankingManager.Instance.AddRankingScore(0);
        DoActionEvent();
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RefreshInfoEvent);
        SmallWindowParts.RunOut(this);
    }

    public override void ClearUIComponents()
    {
        Btn_Save = Btn_CloseHeadTips = Btn_Head = Btn_Title = SSID = null;
        Zo_Avatar = Zo_Frame = null;
        Img_ChangeAvatar = Img_ChangeTrophy = PlayerDetailInfo = PlayerHeadRoot = null;
        IF_ChangeName = null;
        Text_FirestLoginTime = Text_LevelCount = Text_Score = Text_Time = Text_Combo = Text_Perfect = Text_Daily = null;
        Text_RedCount = Text_ssid = null;
        Btn_Avatar = Btn_Frame = null;
        ScrollView_Avatar = ScrollView_Frame = null;
        InfoAvatarItem = InfoFrameItem = null;
        UI_PlayerTitle = null;
    }
}
