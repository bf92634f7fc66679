/*
 * Supplies the keys of the activities bus. It shares its simple name with the enum in
 * Game.Core.Messaging, and code inside this namespace gets this one unless it qualifies the name.
 */
namespace Game.Core.Messaging.Activities;

/// <summary>Activities bus messages. Only Update (none), ClearJourneySeasonData (string travel id) and SwitchDebug (none) are used.</summary>
public enum MessageType
{
    /// <summary>
    /// Values are implicit and count up from 0 (DayChange 0, Update 1), so a member inserted in the
    /// middle renumbers those after it.
    /// </summary>
    DayChange, Update, ApplicationPause, StartNewGame, RestartGame, OpenPanel, ClosePanel, RewardClose,
    PropHintChange, PropShuffleChange, DebugPlay, updateRankGoalText, FiveHitCombo, LanguageChange, UpdateRedState,
    ClickCellItem, CompleteDaliyLevel, UpdateCurrentJourneyData, TravelResourceUpdated, ClearJourneySeasonData,
    ComboEffectUpdate, UpdatePlayerScores, SwitchDebug, OnGetServerDataSuccessful, OnPushServerDataSuccess,
    OnLoginFacebookSuccess, OnLoginGoogleSuccess, OnLogOffFacebookSuccess, OnLogOffGoogleSuccess, OnDeleteUserSuccess,
    OnGetServerPlayerData, OnSetServerDataSuccess, OnPlayerInfoChanged, OnFireBaseLogSuccess, UpdateJourneyTargetInfo,
    DeletePlayerScores, VibrateSetChange, SoundSetChange, MusicSetChange, CardLightSetChange, PropChange,
    TransitionUIClose,
}
