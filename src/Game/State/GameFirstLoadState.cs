using Game.Core.Time;

namespace Game.State;

/// <summary>
/// What the start-up knows of the player: new or not, the first start of the game, and whether each mode's level
/// was loaded today, mirrored in preferences.
/// </summary>
public sealed class GameFirstLoadState
{
    public bool FirstLoadGame { get; set; } = true;
    public bool IsNewPlayer { get; set; } = true;
    public DateTime FirstLoginTime { get; set; }
    public bool NormalLevelFirstLoad { get; set; }
    public bool ActivityLevelFirstLoad { get; set; }
    public bool DailyLevelFirstLoad { get; set; }

    /// <summary>On a new day every mode's level counts as not loaded yet.</summary>
    public void ResetNewDayLoadState(bool isNewDay)
    {
        if (!isNewDay) return;
        NormalLevelFirstLoad = false;
        ActivityLevelFirstLoad = false;
        DailyLevelFirstLoad = false;
        GameManager.SetPref(GameManager.k_Normal_Level_First_Load, 0);
        GameManager.SetPref(GameManager.k_Travel_Level_First_Load, 0);
        GameManager.SetPref(GameManager.k_Daily_Level_First_Load, 0);
    }

    /// <summary>Reads the first-start flag; a returning player's flag is cleared for the next start.</summary>
    public void LoadFirstLoadGameState()
    {
        var stored = GameManager.GetPref(GameManager.k_FirstLoadGame, 1);
        FirstLoadGame = stored > 0;
        if (!IsNewPlayer && stored > 0)
        {
            GameManager.SetPref(GameManager.k_FirstLoadGame, 0);
            GameManager.SavePrefs();
        }
    }

    public void SaveFirstLoadGame()
    {
        GameManager.SetPref(GameManager.k_FirstLoadGame, 0);
        GameManager.SavePrefs();
    }

    public void RefreshFirstLoginTime()
    {
        if (IsNewPlayer) FirstLoginTime = WallClock.LocalNow;
    }
}
