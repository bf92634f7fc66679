using Game.Board.Model;

namespace Game.BoardView;

/// <summary>Tiles freed by a match: each view takes its match state, and a copy of it swells and vanishes in its place.</summary>
public sealed class BoardUnlockAnim
{
    private readonly GameBoardAnim _director;

    public BoardUnlockAnim(GameBoardAnim director) => _director = director;

    /// <summary><paramref name="flyAnim"/> runs for each tile when its copy has gone. Tiles without a view are skipped.</summary>
    public void Play(List<BlockData> animList, Action<BlockView>? flyAnim)
    {
        var grid = _director.GridView;
        for (var i = 0; i < animList.Count; i++)
        {
            var view = grid?.Get(animList[i].PositionId);
            if (view is null) continue;
            view.UpdateMatchStatus();
            var copy = _director.CreateEffectView(view, _director.effectTransform, PoolDefine.CellUnlockAnim);
            var matchView = copy?.GetComponent<BlockMatchView>();
            if (copy is null || matchView is null)
            {
                // Without a copy to animate the tile is simply freed; its flight still starts.
                if (copy is not null) GameBoardAnim.RecycleEffectView(copy, PoolDefine.CellUnlockAnim);
                flyAnim?.Invoke(view);
                continue;
            }

            matchView.PlayUnlockAnim(() =>
            {
                GameBoardAnim.RecycleEffectView(copy, PoolDefine.CellUnlockAnim);
                flyAnim?.Invoke(view);
            });
        }
    }
}
