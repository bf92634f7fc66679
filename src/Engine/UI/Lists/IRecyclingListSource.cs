namespace Engine.UI.Lists;

/// <summary>What a <see cref="RecyclingListView"/> asks of the one who owns its rows.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingListView scroller);

    /// <summary>The cell's extent along the scroll axis, in UI pixels.</summary>
    float GetCellViewSize(RecyclingListView scroller, int dataIndex);

    /// <summary>
    /// A bound cell for the row, taken with <see cref="RecyclingListView.GetCellView(RecyclingListCell)"/>; null leaves a
    /// gap (logged once per reload).
    /// </summary>
    RecyclingListCell? GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex);
}
