using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The hint pair on the board: drawn at random from the matchable groups, shown until a hinted tile goes.</summary>
public sealed class BoardHints
{
    private readonly PlayBoardView _board;

    public BoardHints(PlayBoardView board) => _board = board;

    /// <summary>Draws the hint pair; tests seed it.</summary>
    public Random Random { get; set; } = new();

    public bool HasHint()
    {
        foreach (var view in _board.CellViews)
            if (view.GetHintStatus() == HintStatus.Hint) return true;
        return false;
    }

    /// <summary>One of the matchable groups, at random, shows its first two tiles; an empty list shows nothing.</summary>
    public void Show(List<List<BlockData>> animList)
    {
        if (animList.Count == 0) return;
        var group = animList[Random.Next(animList.Count)];
        for (var i = 0; i < group.Count && i < 2; i++)
            if (_board.GetCellView(group[i].PositionId) is { } view) view.SetHintStatus(HintStatus.Hint);
    }

    public void Stop()
    {
        foreach (var view in _board.CellViews) view.SetHintStatus(HintStatus.None);
    }

    /// <summary>A hinted tile that got matched ends every hint.</summary>
    public void OnCardMatch(BlockView cellView)
    {
        if (cellView.GetHintStatus() == HintStatus.Hint) Stop();
    }
}
