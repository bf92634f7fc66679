using System.Formats.Nrbf;

namespace Game.State;

/// <summary>
/// The members of the old "system.dat" record that the conversion copies. Read with an NRBF decoder that only
/// parses records and never creates types named in the file; a member the file lacks stays at its default.
/// </summary>
public sealed partial class LegacyGameSaver
{
    public int MatchLvIndex;
    public float AllPlayLevelTime;
    public string? RankingDatasJson;
    public string? TourActivityDataJson;
    public DateTime FirstLoginTime;
    public int MaxContinueRunDay;
    public DateTime LastLoginTime;
    public int ShuffleCount;
    public int RecycleCount;
    public int RollBackCount;
    public int ThemeCardIndex;
    public int ThemeBgIndex;
    public string? PlayerGuid;
    public string? PlayerName;
    public int PlayerAvatarFrameId;
    public int PlayerAvatarId;
    public bool PlayerIsRate;
    public bool PlayerAuthorization;
    public string? DailyChallengeCompleteStatus;
    public string? DailyChallengeMonthCollection;
    public string? DailyChallengeMonthIsGetReward;

    /// <summary>Reads the record; throws (format, member type) when the stream is not the old record.</summary>
    public static LegacyGameSaver Read(Stream stream)
    {
        if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord r)
            throw new InvalidDataException("the root record is not a class record");
        return new LegacyGameSaver
        {
            MatchLvIndex = ProtectedInt(r, "mMatchLvIndex_"),
            AllPlayLevelTime = r.HasMember("AllPlayLevelTime") ? r.GetSingle("AllPlayLevelTime") : 0f,
            RankingDatasJson = Text(r, "rankingDatasJson_"),
            TourActivityDataJson = Text(r, "tourActivityDataJson_"),
            FirstLoginTime = r.HasMember("FirstLoginTime") ? r.GetDateTime("FirstLoginTime") : default,
            MaxContinueRunDay = Int(r, "MaxContinueRunDay"),
            LastLoginTime = r.HasMember("LastLoginTime") ? r.GetDateTime("LastLoginTime") : default,
            ShuffleCount = ProtectedInt(r, "mTotalMatchProp_Shuffle_Count_"),
            RecycleCount = ProtectedInt(r, "mTotalMatchProp_Recycle_Count_"),
            RollBackCount = ProtectedInt(r, "mTotalMatchProp_RollBack_Count_"),
            ThemeCardIndex = Int(r, "themeCardIndex_"),
            ThemeBgIndex = Int(r, "themeBgIndex_"),
            PlayerGuid = Text(r, "playerGuid_"),
            PlayerName = Text(r, "playerName_"),
            PlayerAvatarFrameId = Int(r, "playerAvatarFrameId_"),
            PlayerAvatarId = Int(r, "playerAvatarID_"),
            PlayerIsRate = r.HasMember("playerIsRate_") && r.GetBoolean("playerIsRate_"),
            PlayerAuthorization = r.HasMember("playerAuthorization_") && r.GetBoolean("playerAuthorization_"),
            DailyChallengeCompleteStatus = Text(r, "dailyChallengeCompleteStatusStr_"),
            DailyChallengeMonthCollection = Text(r, "dailyChallengeMonthCollectionStr_"),
            DailyChallengeMonthIsGetReward = Text(r, "dailyChallengeMonthIsGetRewardStr_"),
        };
    }

    private static int Int(ClassRecord r, string name) => r.HasMember(name) ? r.GetInt32(name) : 0;

    private static string? Text(ClassRecord r, string name) => r.HasMember(name) ? r.GetString(name) : null;

    /// <summary>A protected integer: a nested record whose value is its base minus its offset.</summary>
    private static int ProtectedInt(ClassRecord r, string name)
    {
        if (!r.HasMember(name) || r.GetClassRecord(name) is not { } value) return 0;
        return unchecked(value.GetInt32("mBaseVal_") - value.GetInt32("mRandomVal_"));
    }
}
