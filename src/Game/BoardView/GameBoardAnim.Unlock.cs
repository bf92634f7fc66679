using Engine;
using Game.Board.Model;

namespace Game.BoardView;

public partial class GameBoardAnim
{
    /// <summary>
    /// Tiles freed by a match: each view takes its match state, and a copy of it swells and vanishes in its place;
    /// <paramref name="flyAnim"/> runs for each tile when its copy has gone. Tiles without a view are skipped.
    /// </summary>
    public void PlayUnlockAnim(List<BlockData> animList, Action<BlockView>? flyAnim)
    {
        for (var i = 0; i < animList.Count; i++)
        {
            var view = _gridView?.Get(animList[i].PositionId);
            if (view is null) continue;
            view.UpdateMatchStatus();
            var copy = CreateEffectView(view, effectTransform, PoolDefine.CellUnlockAnim);
            var matchView = copy?.GetComponent<BlockMatchView>();
            if (copy is null || matchView is null)
            {
                // Without a copy to animate the tile is simply freed; its flight still starts.
                if (copy is not null) RecycleEffectView(copy, PoolDefine.CellUnlockAnim);
                flyAnim?.Invoke(view);
                continue;
            }

            matchView.PlayUnlockAnim(() =>
            {
                RecycleEffectView(copy, PoolDefine.CellUnlockAnim);
                flyAnim?.Invoke(view);
            });
        }
    }

    /// <summary>Gives a tile copy back to its pool.</summary>
    public static void RecycleEffectView(SceneObject obj, string poolName)
    {
        obj.GetComponent<BlockMatchView>()?.Recycle();
        PoolManager.Instance?.Recycle(poolName, obj);
    }
}
