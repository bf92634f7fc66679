using Game.Menus;
using Game.UI;

namespace Game.Desktop;

/// <summary>
/// What a window's opener would pass it, for windows opened by name from the command line that show nothing
/// without an opener's call. One row per window; the call runs right after the window is made, before it starts.
/// </summary>
public static class SampleOpeners
{
    private static readonly Dictionary<string, Action<UI_WindowBase>> _rows = new()
    {
        [UI_OptionNew.NAME] = static w => (w as UI_OptionNew)?.InitWithData(true, null, null),
        // The age questionnaire, as the manager hands over one that is due.
        [UI_TagQuestionnaire.NAME] = static w => (w as UI_TagQuestionnaire)?.InitData(new() { [Core.Messaging.TagQuestionnaireType.Age] = [1] }),
        // The ranking show after a won level with thirty rank tiles; closing it leads nowhere.
        [UI_Ranking_Show.NAME] = static w => (w as UI_Ranking_Show)?.InitWithData(30, static () => { }),
        [UI_Loading.NAME] = static w => HoldDoorClosing(w as UI_Loading),
        // The reward windows: the first level box, and a surprise box of two shuffles and a hint.
        [UI_Reward.NAME] = static w => (w as UI_Reward)?.InitWithData(RewardBoxType.eNormalLevelBox, 0, null),
        [UI_SurpriseBox.NAME] = static w => (w as UI_SurpriseBox)?.InitReward(
            [new(State.GamePropType.eMatchShuffleProp, 2), new(State.GamePropType.eMatchRecycleProp, 1)]),
        // The calendar as the home screen opens it; the task pop-up of the level quest, kept on screen (no end action).
        [UI_DailyChallenge.NAME] = static w => (w as UI_DailyChallenge)?.InitWithData(true),
        [UI_DailyTaskPop.NAME] = static w => (w as UI_DailyTaskPop)?.InitWithData(0, State.DailyQuestType.eWinLevel, null, null),
        // The album, the trophy detail and the new-trophy note as the home screen and the calendar open them.
        [UI_Collect.NAME] = static w => (w as UI_Collect)?.InitWithData(true, UI_Collect.CollectType.eDailyChallenge),
        [UI_DailyCollectPop.NAME] = static w => (w as UI_DailyCollectPop)?.InitWithData(new DateTime(2026, 2, 1), string.Empty),
        [UI_DailyCollectGet.NAME] = static w => (w as UI_DailyCollectGet)?.InitWithData(2),
    };

    /// <summary>The fraction of the door's closing a picture of it holds: the leaves nearly met, the page between.</summary>
    public const float DoorHeldAt = 0.6f;

    public static IReadOnlyCollection<string> Windows => _rows.Keys;

    /// <summary>Gives <paramref name="window"/> its sample opener data; false for a window without a row.</summary>
    public static bool Prepare(UI_WindowBase window)
    {
        if (!_rows.TryGetValue(window.SceneObject.Name, out var row)) return false;
        row(window);
        return true;
    }

    // The door closing with no page change behind it, stopped part of the way, so any frame shows it mid-close.
    private static void HoldDoorClosing(UI_Loading? door)
    {
        if (door is null) return;
        door.CloseDoor();
        if (door.Cover?.AnimationState?.GetCurrent(0) is not { } closing) return;
        closing.TrackTime = closing.Animation.Length * DoorHeldAt;
        closing.TimeScale = 0f;
    }
}
