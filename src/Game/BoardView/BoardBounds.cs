using System.Numerics;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// The box around a board's tile views in grid units (x right, y up, rows going to negative y). Right never starts
/// left of 0 and bottom never above 0, so a board always reaches the grid's top-left origin.
/// </summary>
public struct BoardBounds
{
    public float Left;
    public float Top;
    public float Right;
    public float Bottom;

    public static BoardBounds Empty => new() { Left = 2147483648f, Top = -2147483648f, Right = 0f, Bottom = 0f };

    public readonly float Width => Right - Left;

    public readonly float Height => Top - Bottom;

    /// <summary>Centre measured from the top-left corner.</summary>
    public readonly Vector2 GridCenter => new(Width * 0.5f, Height * -0.5f);

    /// <summary>Widens the box by a view anchored at <paramref name="origin"/> whose far corner is <paramref name="max"/>.</summary>
    public void Add(Vector2 origin, Vector2 max)
    {
        Left = MathF.Min(Left, origin.X - PlayBoardDefine.GetBlockWidth());
        Top = MathF.Max(Top, origin.Y + PlayBoardDefine.GetBlockHeight());
        Right = MathF.Max(Right, max.X);
        Bottom = MathF.Min(Bottom, max.Y);
    }

    /// <summary>The largest scale at which the box fits the area, capped at <paramref name="maxScale"/>.</summary>
    public readonly float FitScale(Vector2 areaSize, float maxScale)
    {
        var scale = MathF.Min(areaSize.X / Width, areaSize.Y / Height);
        return MathF.Min(scale, maxScale);
    }

    /// <summary>Anchored position of the grid that puts the box's middle on the grid centre at <paramref name="scale"/>.</summary>
    public readonly Vector2 FitPosition(Vector2 gridCenter, float scale) =>
        new((gridCenter.X - (Left + Right) / 2f) * scale, (gridCenter.Y - (Bottom + Top) / 2f) * scale);
}
