/*
 * Assigns the player a group and a strategy inside it, and keeps the result in Prefs so later runs
 * find it. Init fills the item lists first; CheckStrategy then uses them, through
 * CheckCurStrategyUseful and Draw, to keep the stored strategy or draw a usable one. Each item
 * answers through its CanUse, which calls back into CheckUseful here. ChangeStrategy skips the
 * draw, writes the given values and has StrategyManager load again. The saved properties cache
 * nothing: their gets and sets go straight to Prefs.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Config;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.Core.Singletons;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The player's A/B group ("m1" or "m3") and, within it, the strategy id and its level version. The group names
/// the folder of the group tables; everything lives in player preferences.
/// </summary>
public class StrategyGroupManager : Singleton<StrategyGroupManager>
{
    /// <summary>
    /// Draw takes its fallback id from StrategyManager.DefaultRowId, not from these two constants,
    /// so changing them here does not change what a player is given.
    /// </summary>
    public const int DefaultStrategyID_M1 = 1300001;
    public const int DefaultStrategyID_M3 = 3300001;
    public const string GroupConfigName = "Group_Config";

    /// <summary>
    /// These keys name values already saved on devices. Renaming k_GroupID, for example, makes the
    /// stored group read as empty, and CheckStrategy would then draw the player a group again.
    /// </summary>
    public const string k_GroupID = "SGM_GroupID";
    public const string k_StrategyID = "SGM_StrategyID";
    public const string k_OldStrategyID = "SGM_OldStrategyID";
    public const string k_StrategyLvVersion = "SGM_StrategyLvVersion";
    public const string k_CountryISOCode = "SGM_CountryISOCode";
    public const string k_AppVersion = "SGM_AppVersion";

    /// <summary>
    /// The groups a new player is drawn from. DefineGroupList is the wider gate: it decides which
    /// groups Init loads and ChangeStrategy accepts, so a group removed only here gets no new
    /// players but still works for those who have it.
    /// </summary>
    public List<string> curGroups = new() { "m1", "m3" };
    public List<StrategyItemData> AllStrategyData_M1 = new();
    public List<StrategyItemData> AllStrategyData_M3 = new();
    public List<string> DefineGroupList = new() { "m1", "m3" };

    /// <summary>A uniform integer in [min, max); tests pin it.</summary>
    public Func<int, int, int> RandomRange { get; set; } = static (min, max) => ListExtension.CreateRandom().Next(min, max);

    /// <summary>The manager when a host runs (null otherwise, and while the host quits).</summary>
    public static StrategyGroupManager? Current => EngineHost.Current is null ? null : GetInstance();

    public string mGroupID { get => GetSaveData(k_GroupID); set => SetSaveData(k_GroupID, value); }

    public string mStrategyID
    {
        get => GetSaveData(k_StrategyID);
        set
        {
            // The previous id is kept for the A/B header.
            var old = GetSaveData(k_StrategyID);
            // Clearing moves the id to the old slot, and the draw that follows finds an empty id
            // and leaves that slot alone: "1300001", then "", then "1300005" keeps "1300001" as
            // the previous id.
            if (!string.IsNullOrEmpty(old) && old != value) SetSaveData(k_OldStrategyID, old);
            SetSaveData(k_StrategyID, value);
        }
    }

    public string mPreStrategyID { get => GetSaveData(k_OldStrategyID); set => SetSaveData(k_OldStrategyID, value); }

    public LvVersion mStrategyLvVersion
    {
        // The enum member's name is what gets stored, so renaming a member would make saved
        // versions read as v1. Nothing stored reads as v1 too.
        get => StrategyItemData.ParseVersion(GetSaveData(k_StrategyLvVersion));
        set => SetSaveData(k_StrategyLvVersion, value.ToString());
    }

    public string CountryCode { get => GetSaveData(k_CountryISOCode); set => SetSaveData(k_CountryISOCode, value); }
    public string LastVersion { get => GetSaveData(k_AppVersion); set => SetSaveData(k_AppVersion, value); }

    /// <summary>
    /// Only v3 also needs an id, because there the id names a row of the StrategyConfig table. With
    /// nothing saved at all, UseV1Game is the one that holds.
    /// </summary>
    public bool UseV3Game => !string.IsNullOrEmpty(mStrategyID) && mStrategyLvVersion == LvVersion.v3;
    public bool UseV2Game => mStrategyLvVersion == LvVersion.v2;
    public bool UseV1Game => mStrategyLvVersion == LvVersion.v1;

    public string GetSaveData(string key) => Prefs.GetString(key, string.Empty) ?? string.Empty;

    public void SetSaveData(string key, string value) => Prefs.SetString(key, value ?? string.Empty);

    /// <summary>Reads the item lists of both groups; a missing file adds nothing.</summary>
    public void Init()
    {
        foreach (var group in DefineGroupList)
        {
            var list = ItemsOf(group);
            if (list is null) continue;
            var path = ConfigDataUtil.GetFilePath(GroupConfigName, "/" + group, false);
            // Reading the elements raw lets each item parse itself, so one of an unexpected shape
            // keeps its defaults instead of failing the whole list.
            var items = ResourceManager.LoadConfig<List<JsonElement>>(path, true);
            if (items is null) continue;
            foreach (var element in items)
            {
                var item = new StrategyItemData();
                item.Init(element.GetRawText());
                // Items are appended and the lists are not emptied first, so a second Init would
                // add them again.
                list.Add(item);
            }
        }
    }

    /// <summary>Assigns or re-checks the group, the strategy id and its level version.</summary>
    public void CheckStrategy()
    {
        // A group is drawn only while none is stored, so it stays the same from then on. It has to
        // be settled first, since the id check and the draw below both depend on it. With two
        // groups, RandomRange(0, 2) gives index 0 or 1.
        if (string.IsNullOrEmpty(mGroupID) && curGroups.Count > 0) mGroupID = curGroups[RandomRange(0, curGroups.Count)];

        var newDraw = false;
        // Only v3 ids are rows of the StrategyConfig table; v1 and v2 ids are left to the item
        // checks below.
        if (mStrategyLvVersion == LvVersion.v3 && !StrategyManager.CheckStrategyID(mStrategyID))
        {
            ILog.Log("Strategy ID :" + mStrategyID + " is not valid.");
            mStrategyID = string.Empty;
        }

        var countryChanged = false;
        var country = VonzaSDKManager.Instance.GetCountry() ?? string.Empty;
        var oldCountry = CountryCode;
        if (string.IsNullOrEmpty(oldCountry) || oldCountry != country)
        {
            ILog.Log("Country ISO Change " + oldCountry + " to " + country + ".");
            CountryCode = country;
            countryChanged = true;
            // A new country alone does not replace the strategy: it stays if its item's conditions
            // still hold. An empty id counts as not useful, so a first run asks for a draw here.
            if (!CheckCurStrategyUseful()) newDraw = true;
        }

        var appVersion = VonzaSDKManager.Instance.GetConfigVersionName() ?? string.Empty;
        if (LastVersion != appVersion)
        {
            LastVersion = appVersion;
            if (!CheckCurStrategyUseful())
            {
                ILog.Log("Version Change strategyID.");
                mStrategyID = string.Empty;
                newDraw = true;
            }
        }

        // Both checks only set the flag, so a country and a version change in the same call lead
        // to one draw.
        if (string.IsNullOrEmpty(mStrategyID) || newDraw) Draw();

        // A country change is reported even when the strategy was kept. A draw caused only by an
        // invalid v3 id is not reported.
        if (newDraw || countryChanged)
            TrackEventDataManager.Instance.AddStrategyGroupData(string.Format(CultureInfo.InvariantCulture,
                "Date:{0}_ CountryCode:{1}_ mStrategyID:{2}", WallClock.LocalNow, CountryCode, mStrategyID));
    }

    /// <summary>
    /// Id and level version must both match an item of the player's group, and the first match
    /// decides. A fallback id set by Draw may have no item, in which case this returns false.
    /// </summary>
    public bool CheckCurStrategyUseful()
    {
        var id = mStrategyID;
        if (string.IsNullOrEmpty(id)) return false;
        var version = mStrategyLvVersion;
        foreach (var item in ItemsOf(mGroupID) ?? new List<StrategyItemData>())
            if (item.version == version && item.sid == id) return item.CanUse();
        return false;
    }

    /// <summary>The tester's switch: group and strategy id (or level version "v1"/"v2"), then the strategies again.</summary>
    public bool ChangeStrategy(string gid, string sid)
    {
        var group = (gid ?? string.Empty).ToLowerInvariant();
        if (!DefineGroupList.Contains(group)) return false;
        // Stored before sid is checked, because CheckStrategyID reads the table of the current
        // group. A false result after this point therefore still leaves the group switched.
        mGroupID = group;
        if (string.IsNullOrEmpty(sid)) return false;
        if (sid == "v1" || sid == "v2") mStrategyLvVersion = StrategyItemData.ParseVersion(sid);
        else
        {
            if (!StrategyManager.CheckStrategyID(sid)) return false;
            mStrategyID = sid;
        }
        // Must follow the writes above, since Init loads its rows from the stored group and id.
        GameModuleManager.Instance?.StrategyManager?.Init();
        LocalAbManager.Instance.mAllStrategyData = null;
        return true;
    }

    /// <summary>and: all hold; or: one holds; not: none holds; none (or any other): true unseen.</summary>
    public static bool CheckUseful(conditionType kind, List<RuleStruct>? members)
    {
        members ??= new List<RuleStruct>();
        switch (kind)
        {
            case conditionType.and:
                foreach (var m in members)
                    if (!m.IsUseful()) return false;
                return true;
            case conditionType.or:
                foreach (var m in members)
                    if (m.IsUseful()) return true;
                return false;
            case conditionType.not:
                foreach (var m in members)
                    if (m.IsUseful()) return false;
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Each sid gets one place however often it is listed, and its first usable item sets the
    /// version. With usable items a (v2), a (v3) and b (v1), the order is a, b: each has one chance
    /// in two, and a comes with v2.
    /// </summary>
    private void Draw()
    {
        var usable = new Dictionary<string, LvVersion>();
        var order = new List<string>();
        foreach (var item in ItemsOf(mGroupID) ?? new List<StrategyItemData>())
        {
            // An item without "sid" cannot be handed out.
            if (item.sid is null || usable.ContainsKey(item.sid) || !item.CanUse()) continue;
            usable[item.sid] = item.version;
            order.Add(item.sid);
        }
        if (order.Count == 0)
        {
            // The fallback id is a row of the StrategyConfig table, so the version must be v3 for
            // UseV3Game to hold. For "m1" the id is "1300001".
            mStrategyLvVersion = LvVersion.v3;
            mStrategyID = StrategyManager.DefaultRowId(mGroupID).ToString(CultureInfo.InvariantCulture);
            return;
        }
        var sid = order[RandomRange(0, order.Count)];
        mStrategyID = sid;
        mStrategyLvVersion = usable[sid];
    }

    /// <summary>
    /// Hands out the list itself, which Init relies on to fill it. The match is case-sensitive, and
    /// an empty or unknown group gives null.
    /// </summary>
    private List<StrategyItemData>? ItemsOf(string? group) => group switch
    {
        "m1" => AllStrategyData_M1,
        "m3" => AllStrategyData_M3,
        _ => null,
    };
}
