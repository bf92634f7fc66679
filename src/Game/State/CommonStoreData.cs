using System.Text.Json.Serialization;
using Game.Core.Time;

namespace Game.State;

/// <summary>Save section of app-level dates and counters, kept by <see cref="CommonDataManager"/>.</summary>
public sealed partial class CommonStoreData : BaseStoreData
{
    [JsonPropertyName("InstallTime")] public DateTime InstallTime { get; set; }
    [JsonPropertyName("InstallVersion")] public string? InstallVersion { get; set; }
    /// <summary>True until the play screen first opens or an old save is converted.</summary>
    [JsonPropertyName("IsFirstOpen")] public bool IsFirstOpen { get; set; }
    /// <summary>Day number of the last counted live day.</summary>
    [JsonPropertyName("LastDayTime")] public int LastDayTime { get; set; }
    [JsonPropertyName("LiveDays")] public int LiveDays { get; set; }
    /// <summary>Day numbers of the latest live days, oldest first, at most 8.</summary>
    [JsonPropertyName("RADT")] public List<long> RecentActiveDaysTime { get; set; } = new();
    [JsonPropertyName("LAST")] public DateTime LastAppStartTime { get; set; }
    [JsonPropertyName("LAOV")] public string? LastAppOpenVersion { get; set; }
    /// <summary>Seconds since 0001-01-01 on the UTC clock at the last start.</summary>
    [JsonPropertyName("LOT")] public double LastOpenTime { get; set; }
    [JsonPropertyName("MCRD")] public int MaxContinueRunDay { get; set; }
    /// <summary>1 online, 0 offline at a game start; newest first, at most 30.</summary>
    [JsonPropertyName("RNSS")] public List<int> RecentNetStates { get; set; } = new();

    public override void Init()
    {
        InstallTime = WallClock.LocalNow;
        InstallVersion = StoreSettings.ApplicationVersion;
        IsFirstOpen = true;
        LastDayTime = 0;
    }

    // The saved times are checked where they are read (CommonDataManager): out of the calendar they read as now.
    public override void CheckRanges(StoreRangeCheck check)
    {
        LiveDays = check.AtLeast(nameof(LiveDays), LiveDays, 0);
        MaxContinueRunDay = check.AtLeast(nameof(MaxContinueRunDay), MaxContinueRunDay, 0);
    }
}
