using System.Collections;
using Game.BoardView;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The pages the home screen opens by name. A page shown in place of the home screen that cannot open brings the
/// home screen back, so the player never faces a blank screen.
/// </summary>
public static class MainMenuPages
{
    public const string Ranking = "UI_Ranking", RankingStart = "UI_Ranking_Start", DailyChallenge = "UI_DailyChallenge";
    public const string DailyTask = "UI_DailyTask_Zen", Theme = "UI_Theme", Info = "UI_Info", Collect = "UI_Collect";
    public const string Event = "UI_Event", EventStart = "UI_EventStart", Quit = "UI_Quit", Update = "UI_Update";

    /// <summary>A pop-up over the home screen; null (logged once per name) when it cannot open.</summary>
    public static UI_WindowBase? Open(string name) => PlayWindows.Open(name, UILayers.PopUp);

    /// <summary>
    /// Opens <paramref name="name"/> in the next frame on the routines' object, which hiding the home screen does not
    /// stop, then runs <paramref name="created"/> with it (or with null). A page that fails leaves the home screen
    /// hidden only when <paramref name="replacesHome"/> is false.
    /// </summary>
    public static void OpenAsync(string name, bool replacesHome, Action<UI_WindowBase?>? created) =>
        MetaRoutines.Run(OpenNextFrame(name, replacesHome, created));

    private static IEnumerator OpenNextFrame(string name, bool replacesHome, Action<UI_WindowBase?>? created)
    {
        yield return null;
        var window = Open(name);
        created?.Invoke(window);
        if (window is null && replacesHome) ShowHomeAgain();
    }

    /// <summary>The home screen comes back in place of a page that could not open.</summary>
    public static void ShowHomeAgain()
    {
        if (UI_Manager.Instance?.GetWindow<UI_MainMenu>() is { } home) home.PanelIn(null, false, false);
    }
}
