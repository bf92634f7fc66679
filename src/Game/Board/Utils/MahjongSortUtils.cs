using Game.Board.Model;
using Game.Core.Log;

namespace Game.Board.Utils;

/// <summary>Drawing order: layer by layer, each tile after the tiles touching it from the left and from above.</summary>
public static class MahjongSortUtils
{
    /// <summary>Replaces the list's content with the drawing order; false (list untouched) when, with the corner rule, a layer has a cycle.</summary>
    public static bool MahjongSort(List<BlockData> cellDataList, PlayBoardData<BlockData> gridData, bool isContainTopOffset)
    {
        var maxZ = 0;
        foreach (var t in cellDataList) maxZ = Math.Max(maxZ, PlayBoardDefine.GetZ(t.PositionId));
        var result = new List<BlockData>(cellDataList.Count);
        var layer = new List<BlockData>();
        for (var z = 0; z <= maxZ; z++)
        {
            layer.Clear();
            foreach (var t in cellDataList)
                if (PlayBoardDefine.GetZ(t.PositionId) == z) layer.Add(t);
            if (layer.Count == 0) continue;
            // Stable by row so ties of the queue follow the list.
            var byRow = layer.OrderBy(static t => PlayBoardDefine.GetY(t.PositionId)).ToList();
            var inDegree = new Dictionary<int, int>();
            var prerequisites = new List<(int, int)>();
            foreach (var t in byRow)
            {
                inDegree[t.PositionId] = 0;
                prerequisites.AddRange(OutPreData(t.PositionId, gridData, isContainTopOffset));
            }
            var order = FindOrder(inDegree, prerequisites);
            if (order.Length == 0)
            {
                ILog.Warning(string.Format("[MahjongSortUtils] MahjongSort failed {0}", isContainTopOffset));
                if (isContainTopOffset) return false;
                result.AddRange(byRow);
                continue;
            }
            foreach (var position in order)
            {
                var tile = gridData.Get(position);
                if (tile != null) result.Add(tile);
            }
        }
        cellDataList.Clear();
        cellDataList.AddRange(result);
        return true;
    }

    public static List<(int, int)> OutPreData(int positionId, PlayBoardData<BlockData> gridData, bool isContainTopOffset)
    {
        var list = new List<(int, int)>();
        foreach (var pre in gridData.OutPre(positionId, isContainTopOffset, null))
            list.Add((positionId, pre.PositionId));
        return list;
    }

    public static List<(int, int)> OutPreData(int currentX, int currentY, int currentZ, PlayBoardData<BlockData> gridData, bool isContainRight) => new();

    /// <summary>Kahn's order of the table's positions; empty when no complete order exists.</summary>
    public static int[] FindOrder(Dictionary<int, int> inDegree, List<(int, int)> prerequisites)
    {
        var n = inDegree.Count;
        foreach (var (a, _) in prerequisites)
            inDegree[a] = inDegree.TryGetValue(a, out var c) ? c + 1 : 1;
        var queue = new Queue<int>();
        foreach (var pair in inDegree)
            if (pair.Value == 0) queue.Enqueue(pair.Key);
        var order = new List<int>(n);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            order.Add(c);
            foreach (var (a, b) in prerequisites)
            {
                if (b != c) continue;
                var left = inDegree[a] - 1;
                inDegree[a] = left;
                if (left == 0) queue.Enqueue(a);
            }
        }
        // The order is complete once it has held n positions; anything queued after that is not part of it.
        return order.Count >= n ? order.GetRange(0, n).ToArray() : Array.Empty<int>();
    }
}
