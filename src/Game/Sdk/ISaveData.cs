namespace Game.Sdk;

/// <summary>A cloud record: its type name is also the name of its cloud collection.</summary>
public interface ISaveData
{
    string TypeIdentifier { get; }

    /// <summary>The record as a key-value document, the keys its field names.</summary>
    Dictionary<string, object?> ToFirestoreDocument();
}
