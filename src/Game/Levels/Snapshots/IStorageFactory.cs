namespace Game.Levels.Snapshots;

/// <summary>Declared for a store maker that was never written; nothing implements it.</summary>
public interface IStorageFactory
{
    INormalStorageData CreateNormalStorageData();
}
