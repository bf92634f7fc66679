namespace Game.Sdk;

/// <summary>The travel collection record of the cloud save: the collection text of the travel manager.</summary>
public sealed class SavePlayerCollectionData : ISaveData
{
    public string? str_Journey;

    public string TypeIdentifier => SaveLoadManager.PlayerCollectionData;

    public Dictionary<string, object?> ToFirestoreDocument() => new()
    {
        [nameof(TypeIdentifier)] = TypeIdentifier,
        [nameof(str_Journey)] = str_Journey,
    };

    public override string ToString() => PlayerDataFactory.SerializeData(this);
}
