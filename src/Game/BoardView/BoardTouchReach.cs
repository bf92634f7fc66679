using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.BoardView;

/// <summary>
/// Whether a press on the board's tiles reaches the board now: its own blockers are off and, by the event system's
/// press rule, no window drawn over it takes the press first. A window with a hole over a tile (a tutorial) lets that
/// tile's press through, so the board counts as taking touch.
/// </summary>
public static class BoardTouchReach
{
    public static bool Reaches(PlayBoardView board)
    {
        if (!board.IsActiveAndEnabled || !board.CanTouch() || EventSystem.Current is not { Enabled: true } events) return false;
        var camera = board.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        foreach (var view in board.CellViews)
        {
            if (view.GetData() is not { IsMatch: false }) continue;
            var centre = new Vector3(view.GetTouchRect().Center, 0f);
            var screen = camera is null ? centre : camera.WorldToScreenPoint(centre);
            if (ReferenceEquals(events.PressTarget(new Vector2(screen.X, screen.Y)), board.SceneObject)) return true;
        }
        return false;
    }
}
