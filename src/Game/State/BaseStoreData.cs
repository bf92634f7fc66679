namespace Game.State;

/// <summary>Base of every section of the save document. <see cref="Init"/> runs only on a section the store creates new.</summary>
public abstract class BaseStoreData
{
    /// <summary>Fills the defaults of a newly created section; a section read from a save keeps its constructor values instead.</summary>
    public virtual void Init()
    {
    }
}
