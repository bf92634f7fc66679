namespace Game.State;

/// <summary>Base of every section of the save document. <see cref="Init"/> runs only on a section the store creates new.</summary>
public abstract class BaseStoreData
{
    /// <summary>Fills the defaults of a newly created section; a section read from a save keeps its constructor values instead.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Clamps what a damaged or foreign save put out of range (a negative count, a level below 1).</summary>
    public virtual void CheckRanges(StoreRangeCheck check)
    {
    }
}
