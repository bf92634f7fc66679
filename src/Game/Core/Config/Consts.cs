/*
 * Holds shared key strings, format patterns, strategy names, thresholds and one colour, with no
 * logic of its own. The const members are copied into calling assemblies when those are compiled,
 * so a changed value reaches them only after a rebuild; the static readonly ones are read at run
 * time. Key spelling is irregular between modes, so use the constants instead of composing keys
 * from a mode name.
 */
using Engine;

namespace Game.Core.Config;

/// <summary>
/// Names and numbers several subsystems share. The keys are persisted names: renaming one loses what was stored under it.
/// </summary>
public static class Consts
{
    // Score and combo records per mode.
    public const string k_Prefs_Level_Score = "k_Prefs_Level_Score";
    /// <summary>
    /// These two modes are spelled "Level" and "Daily" here, while the camera keys below say
    /// "Normal" for one of theirs.
    /// </summary>
    public const string k_Prefs_Level_Combo = "k_Prefs_Level_Combo";
    public const string k_Prefs_Daily_Score = "k_Prefs_Daily_Score";
    public const string k_Prefs_Daily_Combo = "k_Prefs_Daily_Combo";

    // Camera position and board bounds per mode.
    public const string k_Normal_LastXLeftValue = "k_Normal_LastXLeftValue";
    public const string k_Normal_LastXRightValue = "k_Normal_LastXRightValue";
    public const string k_Normal_LastYTopValue = "k_Normal_LastYTopValue";
    public const string k_Normal_LastYBottomValue = "k_Normal_LastYBottomValue";
    /// <summary>
    /// The camera and bounds keys use the modes Normal, Activity and Daily; the first-load keys and
    /// counters further down use Travel in place of Activity.
    /// </summary>
    public const string k_Activity_LastXLeftValue = "k_Activity_LastXLeftValue";
    public const string k_Activity_LastXRightValue = "k_Activity_LastXRightValue";
    public const string k_Activity_LastYTopValue = "k_Activity_LastYTopValue";
    public const string k_Activity_LastYBottomValue = "k_Activity_LastYBottomValue";
    public const string k_Daily_LastXLeftValue = "k_Daily_LastXLeftValue";
    public const string k_Daily_LastXRightValue = "k_Daily_LastXRightValue";
    public const string k_Daily_LastYTopValue = "k_Daily_LastYTopValue";
    public const string k_Daily_LastYBottomValue = "k_Daily_LastYBottomValue";
    public const string k_Normal_CurCameraPosX = "k_Normal_CurCameraPosX";
    public const string k_Normal_CurCameraPosY = "k_Normal_CurCameraPosY";
    public const string k_Normal_CurCameraPosZ = "k_Normal_CurCameraPosZ";
    public const string k_Activity_CurCameraPosX = "k_Activity_CurCameraPosX";
    public const string k_Activity_CurCameraPosY = "k_Activity_CurCameraPosY";
    public const string k_Activity_CurCameraPosZ = "k_Activity_CurCameraPosZ";
    public const string k_Daily_CurCameraPosX = "k_Daily_CurCameraPosX";
    public const string k_Daily_CurCameraPosY = "k_Daily_CurCameraPosY";
    public const string k_Daily_CurCameraPosZ = "k_Daily_CurCameraPosZ";
    /// <summary>
    /// The size keys have an underscore before "Size", unlike the position keys, which end directly
    /// in PosX, PosY or PosZ.
    /// </summary>
    public const string k_Normal_CurCamera_Size = "k_Normal_CurCamera_Size";
    public const string k_Activity_CurCamera_Size = "k_Activity_CurCamera_Size";
    public const string k_Daily_CurCamera_Size = "k_Daily_CurCamera_Size";
    public const string k_Normal_Last_Item_Size = "k_Normal_Last_Item_Size";
    public const string k_Activity_Last_Item_Size = "k_Activity_Last_Item_Size";
    public const string k_Daily_Last_Item_Size = "k_Daily_Last_Item_Size";

    // Login states of the cloud save.
    public const string k_GoogleLoginState = "k_GoogleLoginState";
    public const string k_FbLoginState = "k_FbLoginState";

    // Win streak of the ranking.
    public const string k_Rank_StreakNum = "k_Rank_StreakNum";

    // First load of a level per mode, reset each new day.
    public const string k_Normal_Level_First_Load = "k_Normal_Level_First_Load";
    /// <summary>
    /// Each mode has its own marker, so resetting one leaves the other two as they were.
    /// </summary>
    public const string k_Travel_Level_First_Load = "k_Travel_Level_First_Load";
    public const string k_Daily_Level_First_Load = "k_Daily_Level_First_Load";

    // Level-upgrade state of the strategies.
    public const string PP_PreLevelUpgradeState = "PP_PreLevelUpgradeState";

    // Counters and markers kept under their own names.
    public const string k_Prefs_Tutor_Complete = "k_Prefs_Tutor_Complete";
    public const string k_Update_Tip_Times = "k_Update_Tip_Times";
    public const string k_All_Start_Game_Count = "k_All_Start_Game_Count";
    public const string k_Normal_Match_Times = "k_Normal_Match_Times";
    public const string k_Travel_Match_Times = "k_Travel_Match_Times";
    /// <summary>
    /// Breaks the pattern of the two keys above: it says "Challenge" where they say "Match".
    /// </summary>
    public const string k_Daily_Challenge_Times = "k_Daily_Challenge_Times";
    public const string NormalShuffleCount = "NormalShuffleCount";
    public const string NormalHintCount = "NormalHintCount";
    public const string NormalReverseCount = "NormalReverseCount";
    public const string NormalRestartCount = "NormalRestartCount";
    public const string NormalReviveCount = "NormalReviveCount";
    public const string NormalReviveVideo = "NormalReviveVideo";
    public const string NormalLevelStartCount = "NormalLevelStartCount";
    public const string PreviousStartNormalLevel = "PreviousStartNormalLevel";
    public const string NormalLevelBackCount = "NormalLevelBackCount";
    /// <summary>
    /// The shuffle, hint and reverse keys start with "Use" for Travel and Daily but not for Normal,
    /// while the restart and revive keys have no such prefix in any mode. Swapping the mode word in
    /// a Normal key would therefore miss the stored counter.
    /// </summary>
    public const string UseTravelShuffleCount = "UseTravelShuffleCount";
    public const string UseTravelHintCount = "UseTravelHintCount";
    public const string UseTravelReverseCount = "UseTravelReverseCount";
    public const string TravelRestartCount = "TravelRestartCount";
    public const string TravelReviveCount = "TravelReviveCount";
    public const string TravelReviveVideo = "TravelReviveVideo";
    public const string TravelLevelStartCount = "TravelLevelStartCount";
    /// <summary>
    /// Only Normal and Travel have a previous-start key; the Daily group below has none.
    /// </summary>
    public const string PreviousStartTravelLevel = "PreviousStartTravelLevel";
    public const string TravelLevelBackCount = "TravelLevelBackCount";
    public const string UseDailyShuffleCount = "UseDailyShuffleCount";
    public const string UseDailyHintCount = "UseDailyHintCount";
    public const string UseDailyReverseCount = "UseDailyReverseCount";
    public const string DailyRestartCount = "DailyRestartCount";
    public const string DailyReviveCount = "DailyReviveCount";
    public const string DailyReviveVideo = "DailyReviveVideo";
    public const string DailyLevelStartCount = "DailyLevelStartCount";
    public const string DailyLevelBackCount = "DailyLevelBackCount";
    /// <summary>
    /// This name is also the beginning of the five numbered keys after it, so a search by prefix
    /// would match all six. Compare whole keys.
    /// </summary>
    public const string ResetPlayerSaverVersion = "ResetPlayerSaverVersion";
    public const string ResetPlayerSaverVersion7 = "ResetPlayerSaverVersion7";
    public const string ResetPlayerSaverVersion8 = "ResetPlayerSaverVersion8";
    public const string ResetPlayerSaverVersion9 = "ResetPlayerSaverVersion9";
    public const string ResetPlayerSaverVersion224 = "ResetPlayerSaverVersion224";
    public const string ResetPlayerSaverVersion225 = "ResetPlayerSaverVersion225";

    /// <summary>
    /// The value does not follow the field name, so a text search for the stored name will not lead
    /// to uses of the constant.
    /// </summary>
    public const string TutorArrow = "MahjongTutor_Hand";
    /// <summary>
    /// Face types are strings, so compare them as text; a number has to be converted first.
    /// </summary>
    public const string K_FLOWER_FACE_TYPE_S = "35";
    public const string K_Facial_FACE_TYPE_S = "36";
    public const string K_RANK_ACTIVITY_FACE_TYPE_S = "37";
    /// <summary>
    /// Travel has two face types, so a check for travel tiles has to cover both "38" and "39".
    /// </summary>
    public const string K_TRAVEL_ACTIVITY_FACE_TYPE_A = "38";
    public const string K_TRAVEL_ACTIVITY_FACE_TYPE_B = "39";
    public const string K_NORMAL_SPECIAL_FACE_TYPE = "40";
    /// <summary>
    /// Not numeric, unlike the face types above: parsing it as an integer fails.
    /// </summary>
    public const string K_NORMAL_BOOM_FACE_TYPE = "04x";
    /// <summary>
    /// From here to the question strategy the stored value drops the field's "m" prefix, and the
    /// strategy names also drop the "Name" ending.
    /// </summary>
    public const string mTagConfig = "TagConfig";
    public const string mUserTagConfig2002 = "UserTagConfig2002";
    public const string mLayerStrategyName = "LayerStrategy";
    public const string mBeatScoreStrategyName = "BeatScoreStrategy";
    public const string mComboStrategyName = "ComboStrategy";
    public const string mGuideStrategyName = "GuideStrategy";
    public const string mDesignQuestionStrategyName = "DesignQuestionStrategy";
    public const string mRemoveTypeStrategyName = "RemoveTypeStrategy";
    /// <summary>
    /// This value is also the ending of "DesignQuestionStrategy", so names must be matched whole,
    /// not by suffix or substring.
    /// </summary>
    public const string mQuestionStrategyName = "QuestionStrategy";
    public const string mGameLevelDir = "game";
    /// <summary>
    /// A pattern for string.Format, not a finished key: level 12 gives "level_12_error_count".
    /// </summary>
    public const string LevelErrorCount = "level_{0}_error_count";
    /// <summary>
    /// Separate from what the pattern above yields for level 3, "level_3_error_count", so the two
    /// counts never share a slot.
    /// </summary>
    public const string Level3ErrorCountV2 = "level_3_error_count_v2";
    public const string FirstLevelTime = "first_{0}_level_time";
    /// <summary>
    /// Here the number goes at the end: level 5 gives "finish_time_lv5".
    /// </summary>
    public const string FinishLevelTime = "finish_time_lv{0}";
    public const string FirstDayLevel = "first_day_level";
    /// <summary>
    /// The misspelling is part of the stored key. FirstLoadGame below holds a different string, so
    /// the two are not interchangeable.
    /// </summary>
    public const string Fisrt_Load_Game = "K_Fisrt_Load_Game";
    public const string LocalStrategyID = "PPL_StrategyID";
    /// <summary>
    /// Stored apart from the current strategy id, so writing one does not overwrite the other.
    /// </summary>
    public const string LocalOldStrategyID = "PPL_OldStrategyID";
    public const string LocalJourneyID = "PPL_JourneyID";
    public const string Convert_Strategy_ID_Version = "PP_Convert_Strategy_ID_Version";
    public const string FirstLoadGame = "FIRST_LOAD_GAME";
    /// <summary>
    /// The three notification keys do not share one wording, so the later two cannot be derived
    /// from this one.
    /// </summary>
    public const string FirstBackPushNotification = "FIRST_BACK_PUSH_NOTIFICATION";
    public const string SecondRequestNotification = "SECOND_REQUEST_NOTIFICATION";
    public const string ThirdRequestNotification = "THIRD_REQUEST_NOTIFICATION";
    public const string k_failed_has_shuffle = "Desc_Useshuffle";
    /// <summary>
    /// Differs from the key above only in its last part; the pair covers having a shuffle left and
    /// having none.
    /// </summary>
    public const string k_failed_no_has_shuffle = "Desc_Outofshuffle";

    public const int ShowBannerLevelLv = 1;
    /// <summary>
    /// The suffix is not the level: Lv1 holds 9, while ShowBannerLevelLv holds 1.
    /// </summary>
    public const int ShowBannerLevelLv1 = 9;
    /// <summary>
    /// In this group the suffix repeats the value, so changing a number calls for renaming its
    /// constant too.
    /// </summary>
    public const int ShowIntersticalLv6 = 6;
    public const int ShowIntersticalLv7 = 7;
    public const int ShowIntersticalLv11 = 11;
    public const int ShowIntersticalLv15 = 15;
    public const int ShowIntersticalLv22 = 22;
    /// <summary>
    /// Numeric, whereas LocalStrategyID above is the name of a key and not an id.
    /// </summary>
    public const int DefaultStartegyID = 100000001;

    // Player-data keys of the player data manager and the old-save conversion.
    public static readonly string k_First_Install_Version = "k_First_Install_Version";
    public static readonly string k_Min_Pass_Lv_Time = "k_Min_Pass_Lv_Time";
    public static readonly string k_Normal_Lv_Total_Score = "k_Normal_Lv_Total_Score";
    /// <summary>
    /// Total and maximum score are separate keys, and neither is the k_Prefs_Level_Score record.
    /// </summary>
    public static readonly string k_Normal_Lv_Max_Score = "k_Normal_Lv_Max_Score";
    public static readonly string k_All_Lv_Num = "k_All_Lv_Num";
    /// <summary>The field name has one "l"; the stored key has two.</summary>
    public static readonly string k_AlCombo_Lv_Num = "k_AllCombo_Lv_Num";
    public static readonly string k_BestCombo_Num = "k_BestCombo_Num";

    /// <summary>Face tint of collection items in travel tile views.</summary>
    public static readonly Color TravelCollectItemColor = new(1f, 0.75f, 0.96f, 1f);
}
