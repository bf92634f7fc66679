namespace Game.Core.Messaging;

/// <summary>Game bus messages; the comment gives the arguments a handler must take.</summary>
public enum MessageType
{
    OnApplicationPause = 0,            // bool paused
    OnLauncherFinish = 1,
    OnUpdate = 2,
    OnLiveDayChange = 3,
    OnUserMediaSourceUpdate = 4,
    OnTagValueUpdate = 5,              // string strategy name, or empty
    OnRestartGame = 6,                 // RestartFrom
    OnWinGame = 7,                     // LevelPlayData
    OnNextStepGame = 8,
    OnGamePlayBtnEnable = 9,           // bool enabled
    OnGamePlayBottomBtnEnable = 10,    // bool enabled
    OnBlockThemeChange = 11,           // int tile theme id
    OnBackgroundThemeChange = 12,      // int background id
    OnBackgroundMaterialChange = 13,   // int tile material id, negative sent as 0
    OnTextColorChange = 14,            // int theme colour id
    OnHighlightChange = 15,            // bool highlight on
    UseShuffle = 16,                   // bool isFree, bool isFromDie
    UseHint = 17,
    UseUndo = 18,
    OnPropCountChange = 19,            // GamePropType, int signed change
    OnGameShowCombo = 20,              // MatchEvent
    SDKTagEvent_TagQuestionSelect = 21, // int answered so far, TagQuestionnaireType, int chosen value
    SDKTagEvent_CalculatorRewardAD = 22,
}
