namespace Engine.UI.Lists;

/// <summary>
/// Base of the cells a <see cref="RecyclingListView"/> shows. A cell object is reused for other rows as the list
/// scrolls, so a cell keeps nothing of a row beyond what its source binds each time.
/// </summary>
public class RecyclingListCell : Component
{
    /// <summary>The row the cell shows; -1 while it waits in the pool.</summary>
    public int DataIndex { get; internal set; } = -1;

    public int CellIndex { get; internal set; } = -1;

    /// <summary>True while the cell is placed in the list.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>The template the cell was copied from: its pool.</summary>
    public ObjectTemplate? PoolTemplate { get; internal set; }

    /// <summary>Called by <see cref="RecyclingListView.RefreshActiveCellViews"/>: redraw from the bound row.</summary>
    public virtual void RefreshCellView() { }
}
