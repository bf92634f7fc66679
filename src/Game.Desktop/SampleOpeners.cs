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
        // The album, the trophy detail and the new-trophy note as the home screen and the calendar open them.
        [UI_Collect.NAME] = static w => (w as UI_Collect)?.InitWithData(true, UI_Collect.CollectType.eDailyChallenge),
        [UI_DailyCollectPop.NAME] = static w => (w as UI_DailyCollectPop)?.InitWithData(new DateTime(2026, 2, 1), string.Empty),
        [UI_DailyCollectGet.NAME] = static w => (w as UI_DailyCollectGet)?.InitWithData(2),
    };

    public static IReadOnlyCollection<string> Windows => _rows.Keys;

    /// <summary>Gives <paramref name="window"/> its sample opener data; false for a window without a row.</summary>
    public static bool Prepare(UI_WindowBase window)
    {
        if (!_rows.TryGetValue(window.SceneObject.Name, out var row)) return false;
        row(window);
        return true;
    }
}
