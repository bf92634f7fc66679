namespace Game.Travel;

public partial class TravelManager
{
    private string? _saveJson;

    /// <summary>Takes the progress text kept in the store; until the activity lands it is only kept.</summary>
    public virtual void LoadSaveData(string? json) => _saveJson = json;

    /// <summary>The progress text the store writes back before each save ("" when none).</summary>
    public virtual string SerializeTourActivityData() => _saveJson ?? string.Empty;
}
