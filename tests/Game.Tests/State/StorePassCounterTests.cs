using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

public sealed class StorePassCounterTests
{
    [Fact]
    public void TravelWins_CapTheCountedPassesAt90_ButNotTheTotal()
    {
        using var f = new StoreFixture();
        var center = GameCenterManager.Instance!;
        center.TourGameLvPassTimes = 70;
        center.TourGameLvPassTotalTimes = 70;
        center.NormalGameLvPassTimes = 5;
        for (var i = 0; i < 30; i++)
        {
            center.TourGameLvPassTimes += 1;
            center.TourGameLvPassTotalTimes += 1;
        }
        Assert.Equal(90, Prefs.GetInt("TourGameLvPassTimes"));
        Assert.Equal(100, Prefs.GetInt("TourGameLvPassTotalTimes"));
        Assert.Equal(105, center.AccumulatePassTimes);
    }

    [Theory]
    [InlineData(GameManager.MatchGameMode.eNormal, "k_PlayerPrefs_Level_Score", "k_PlayerPrefs_Level_Combo", 10)]
    [InlineData(GameManager.MatchGameMode.eDaily, "k_PlayerPrefs_Daily_Score", "k_PlayerPrefs_Daily_Combo", 10)]
    [InlineData(GameManager.MatchGameMode.eActivity, null, null, 1)] // travel writes nothing and reads the normal keys
    public void LastScoreAndCombo_AreKeptPerMode(GameManager.MatchGameMode mode, string? scoreKey, string? comboKey, int readBack)
    {
        using var f = new StoreFixture();
        Prefs.SetInt("k_PlayerPrefs_Level_Score", 1);
        Prefs.SetInt("k_PlayerPrefs_Level_Combo", 1);
        GameManager.Instance!.CurrentMatchGameMode = mode;
        var data = GameDataManager.Instance!;
        data.RefreshLevelScore(10);
        data.RefreshLevelCombo(10);
        if (scoreKey != null) Assert.Equal(10, Prefs.GetInt(scoreKey));
        if (comboKey != null) Assert.Equal(10, Prefs.GetInt(comboKey));
        Assert.Equal(readBack, data.GetLevelScore());
        Assert.Equal(readBack, data.GetLevelCombo());
    }

    [Fact]
    public void PreLevelUpgradeState_IsWrittenToItsPreference()
    {
        using var f = new StoreFixture();
        var level = new PlayerLevelData();
        level.RefreshPreLevelUpgradeState(PreLevelUpgrade.eDifficultyUpgrade);
        Assert.Equal(2, Prefs.GetInt("PP_PreLevelUpgradeState"));
        Assert.Equal(PreLevelUpgrade.eDifficultyUpgrade, level.GetPreLevelUpgradeState());
        Assert.Equal(PreLevelUpgrade.eNone, level.PreLevelUpgradeState);
    }
}
