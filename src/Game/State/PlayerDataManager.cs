/*
 * Serves the player's identity from a ProfileData record that Init supplies, and a few statistics
 * straight from the preferences. Init has to run before identity is read or set, because until
 * then the calls work on a private blank record that Init replaces without copying. GUID and name
 * are made on first read and stored in the record, while avatar and frame are drawn only when the
 * Random methods are called. Icons are looked up by id in the game configuration, loaded in a
 * routine on MetaRoutines and cached.
 */
using System.Collections;
using System.Text;
using Engine.Storage;
using Game.Core.Config;
using Game.Sdk;

namespace Game.State;

/// <summary>
/// The player's identity: GUID (the own ranking row), generated name, avatar and frame, consent flags, and a few
/// lifetime statistics kept in the preferences.
/// </summary>
public class PlayerDataManager
{
    private const string NameChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static PlayerDataManager Instance { get; set; } = new();

    private ProfileData _profileData = new();
    private readonly Dictionary<string, object> _icons = new();

    /// <summary>
    /// Keeps the reference, so later setters write directly into the caller's record.
    /// </summary>
    public void Init(ProfileData profileData) => _profileData = profileData;

    public string PlayerGUID
    {
        get
        {
            // Reading has a side effect: an empty GUID is created and stored, so later reads
            // return the same one.
            if (string.IsNullOrEmpty(_profileData.PlayerGUID)) _profileData.PlayerGUID = CreatePlayerGuid();
            return _profileData.PlayerGUID;
        }
        set => _profileData.PlayerGUID = value;
    }

    /// <summary>
    /// Only returns a new GUID; storing it is up to the caller, as LegacySaveConverter does.
    /// </summary>
    public string CreatePlayerGuid() => NewGuid().ToString("D");

    /// <summary>GUIDs come from the global generator so tests can fix them.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        StateRandom.Global.NextBytes(bytes);
        // The Guid constructor reads its third group low byte first, so the version digit sits in
        // byte 7, not 6. 0xAB becomes 0x4B, and the group's text starts with 4.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        // Sets the top two bits to 10, the standard variant: 0xFF becomes 0xBF, so the fourth
        // group starts with 8, 9, a or b.
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    public string PlayerName
    {
        get
        {
            if (string.IsNullOrEmpty(_profileData.PlayerName)) _profileData.PlayerName = CreatePlayerName();
            return _profileData.PlayerName;
        }
        set => _profileData.PlayerName = value;
    }

    public string CreatePlayerName()
    {
        var random = StateRandom.Fresh();
        var name = new StringBuilder(6);
        // NameChars has 36 characters, giving 36^6, about 2.2 billion names; nothing here checks
        // that a name is unique.
        for (var i = 0; i < 6; i++) name.Append(NameChars[random.Next(NameChars.Length)]);
        return name.ToString();
    }

    /// <summary>
    /// Reads the record directly, so a comparison does not create a GUID; text that does not parse
    /// gives false. Letter case is ignored here but matters in the string overload.
    /// </summary>
    public bool IsSelfPlayer(Guid guid) => Guid.TryParse(_profileData.PlayerGUID, out var own) && own == guid;

    public bool IsSelfPlayer(string guid) => string.Equals(guid, _profileData.PlayerGUID, StringComparison.Ordinal);

    public int PlayerAvatarId => _profileData.AvatarID;
    public int PlayerAvatarFrameId => _profileData.AvatarFrameID;

    /// <summary>
    /// An undrawn id of -1 is returned as 0, usable as a list index, while PlayerAvatarId returns
    /// the raw -1.
    /// </summary>
    public int GetPlayerAvatarId() => Math.Max(0, _profileData.AvatarID);
    public int GetPlayerAvatarFrameId() => Math.Max(0, _profileData.AvatarFrameID);

    public void SetPlayerAvatarId(int avatarId) => _profileData.AvatarID = avatarId;
    public void SetPlayerAvatarFrameId(int frameId) => _profileData.AvatarFrameID = frameId;

    public void RandomAvatarId()
    {
        // Only -1 counts as undrawn, so an id already chosen, including 0, is kept.
        if (_profileData.AvatarID == -1)
            _profileData.AvatarID = StateRandom.Range(StateRandom.Global, 0, AvatarList().Count);
    }

    public void RandomAvatarFrameId()
    {
        if (_profileData.AvatarFrameID == -1)
            _profileData.AvatarFrameID = StateRandom.Range(StateRandom.Global, 0, FrameList().Count);
    }

    public bool IsRate
    {
        get => _profileData.IsRate;
        set => _profileData.IsRate = value;
    }

    public bool IsAuthorization
    {
        get => _profileData.IsAuthorization;
        set => _profileData.IsAuthorization = value;
    }

    public int MinPassLvTime
    {
        get => Prefs.GetInt(Consts.k_Min_Pass_Lv_Time, 0);
        set => Prefs.SetInt(Consts.k_Min_Pass_Lv_Time, value);
    }

    public int NormalLvMaxScore => Prefs.GetInt(Consts.k_Normal_Lv_Max_Score, 0);

    public int NormalLvTotalScore
    {
        get => Prefs.GetInt(Consts.k_Normal_Lv_Total_Score, 0);
        set => Prefs.SetInt(Consts.k_Normal_Lv_Total_Score, value);
    }

    public int AllLvNum => Prefs.GetInt(Consts.k_All_Lv_Num, 0);
    public int AllComboLvNum => Prefs.GetInt(Consts.k_AlCombo_Lv_Num, 0);
    public int BestComboNum => Prefs.GetInt(Consts.k_BestCombo_Num, 0);

    public void UpdateMinPassLvTime(int time)
    {
        var stored = MinPassLvTime;
        // A stored 0 means no time yet: 95 is accepted first, then 80 replaces it, and 120 is
        // ignored.
        if (stored == 0 || time < stored) MinPassLvTime = time;
    }

    public string FirstInstallVersion
    {
        get
        {
            var version = Prefs.GetString(Consts.k_First_Install_Version, string.Empty);
            // Both an empty text and "_" count as not recorded. Once a real version is stored, it
            // is returned even after the game is updated.
            if (!string.IsNullOrEmpty(version) && version != "_") return version;
            version = VonzaSDKManager.Instance.GetConfigVersionName();
            Prefs.SetString(Consts.k_First_Install_Version, version);
            return version;
        }
    }

    public void GetAvatarIconAsync(int id, Action<object>? callback) => LoadIcon(AvatarList(), "avatar", id, callback);

    public void GetFrameIconAsync(int id, Action<object>? callback) => LoadIcon(FrameList(), "frame", id, callback);

    private void LoadIcon(List<PlayerAvatarConfigData> list, string kind, int id, Action<object>? callback)
    {
        // An id outside the list ends the request without invoking the callback.
        if (id < 0 || id >= list.Count) return;
        var key = kind + id;
        if (_icons.TryGetValue(key, out var loaded))
        {
            // A cached icon reaches the callback before this method returns; otherwise it arrives
            // later from the routine, so callers must handle both orders.
            callback?.Invoke(loaded);
            return;
        }
        MetaRoutines.Run(LoadIconRoutine(key, list[id]?.icon_, callback));
    }

    private IEnumerator LoadIconRoutine(string key, string? reference, Action<object>? callback)
    {
        yield return null;
        var sprite = SpriteReference.Load(reference);
        // A failed load is neither cached nor reported to the callback, so a later request tries
        // again.
        if (sprite is null) yield break;
        _icons[key] = sprite;
        callback?.Invoke(sprite);
    }

    /// <summary>
    /// A configuration missing at any level gives an empty list, which makes LoadIcon reject every
    /// id.
    /// </summary>
    internal static List<PlayerAvatarConfigData> AvatarList() =>
        GlobalGameConfig.GetConfig()?.mCommonConfig_?.mPlayerAvatarConfigDatas_ ?? [];

    internal static List<PlayerAvatarConfigData> FrameList() =>
        GlobalGameConfig.GetConfig()?.mCommonConfig_?.mPlayerAvatarFrameConfigData ?? [];
}
