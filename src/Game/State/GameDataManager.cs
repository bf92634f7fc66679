using Engine.Storage;
using Game.Core.Singletons;

namespace Game.State;

/// <summary>The last level score and combo per mode, in preferences; the mode is the game manager's current one.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    public const string LevelScoreKey = "k_PlayerPrefs_Level_Score";
    public const string DailyScoreKey = "k_PlayerPrefs_Daily_Score";
    public const string LevelComboKey = "k_PlayerPrefs_Level_Combo";
    public const string DailyComboKey = "k_PlayerPrefs_Daily_Combo";

    private static GameManager.MatchGameMode Mode => GameManager.Instance?.CurrentMatchGameMode ?? GameManager.MatchGameMode.eNormal;

    public void RefreshLevelScore(int curLevelScore) => Write(LevelScoreKey, DailyScoreKey, curLevelScore);

    /// <summary>The daily key in the daily mode, the level key in every other mode.</summary>
    public int GetLevelScore() => Prefs.GetInt(Mode == GameManager.MatchGameMode.eDaily ? DailyScoreKey : LevelScoreKey, 0);

    public void RefreshLevelCombo(int curLevelCombo) => Write(LevelComboKey, DailyComboKey, curLevelCombo);

    public int GetLevelCombo() => Prefs.GetInt(Mode == GameManager.MatchGameMode.eDaily ? DailyComboKey : LevelComboKey, 0);

    private static void Write(string normalKey, string dailyKey, int value)
    {
        switch (Mode)
        {
            case GameManager.MatchGameMode.eNormal:
                Prefs.SetInt(normalKey, value);
                break;
            case GameManager.MatchGameMode.eDaily:
                Prefs.SetInt(dailyKey, value);
                break;
        }
    }
}
