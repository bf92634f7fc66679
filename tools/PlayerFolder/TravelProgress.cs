using Engine.Diagnostics;
using Engine.Hosting;
using Game.Travel;

namespace PlayerFolder;

/// <summary>
/// Wins levels of the season in time through the travel manager, as travel games do, so the items on the way are
/// collected with today's date. The map is left one win behind: opening it plays the last win's sequence.
/// </summary>
public static class TravelProgress
{
    public static bool Reach(HeadlessHost host, int won)
    {
        var travel = TravelManagerFactory.GetInstance;
        // The player has just been given the level: the season loads as the home screen's return would load it.
        travel.CheckUpdate();
        for (var i = 0; i < 600 && !travel.IsTravelOpening(); i++) host.Step();
        if (!travel.IsTravelOpening())
        {
            EngineLog.Error("no travel season is open at this level and time; the folder has no travel progress");
            return false;
        }
        for (var i = 0; i < Math.Min(won, travel.MaxLvCount); i++) travel.AddTravelLevelProgress();
        travel.LastInPanelLvIndex = Math.Max(0, travel.CurLvIndex - 1);
        travel.SetPopTravelStartPanel(false);
        travel.IsEveryDayShowStartPanel = false;
        return true;
    }
}
