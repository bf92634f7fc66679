namespace Game.State;

public sealed partial class StoreDataControl
{
    /// <summary>Copies what is still meaningful from an old save into this store, once per store version.</summary>
    public void ConvertOldVersionData() => LegacySaveConverter.Convert(this);
}
