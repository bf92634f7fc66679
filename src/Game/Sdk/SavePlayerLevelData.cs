namespace Game.Sdk;

/// <summary>The level record of the cloud save: normal level, prop counts, travel progress, daily-challenge texts.</summary>
public sealed class SavePlayerLevelData : ISaveData
{
    /// <summary>The 0-based index of the current normal level (level number - 1).</summary>
    public int NormalMatchLevel;
    public int PropCount_Hint;
    public int PropCount_Shuffle;
    /// <summary>Number of the highest unlocked travel level of <see cref="TravelID"/>'s season.</summary>
    public int TravelMaxLvIndex;
    public string? TravelID;
    public string? DCCompleteStatusStr_;
    public string? DCMonthCollectionStr_;
    public string? DCMonthIsGetRewardStr_;

    public string TypeIdentifier => SaveLoadManager.PlayerLevelData;

    public Dictionary<string, object?> ToFirestoreDocument() => new()
    {
        [nameof(TypeIdentifier)] = TypeIdentifier,
        [nameof(NormalMatchLevel)] = NormalMatchLevel,
        [nameof(PropCount_Hint)] = PropCount_Hint,
        [nameof(PropCount_Shuffle)] = PropCount_Shuffle,
        [nameof(TravelMaxLvIndex)] = TravelMaxLvIndex,
        [nameof(TravelID)] = TravelID,
        [nameof(DCCompleteStatusStr_)] = DCCompleteStatusStr_,
        [nameof(DCMonthCollectionStr_)] = DCMonthCollectionStr_,
        [nameof(DCMonthIsGetRewardStr_)] = DCMonthIsGetRewardStr_,
    };

    public override string ToString() => PlayerDataFactory.SerializeData(this);
}
