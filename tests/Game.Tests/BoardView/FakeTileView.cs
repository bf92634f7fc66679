/*
 * Lets touch tests run without real tile objects: state changes take effect at once, with no
 * tween. A test sets the answers through Operable, InMove and TurnsWithAnimation, and moves the
 * tile through WorldPosition. The centre given at construction stays the origin that the way-back
 * methods restore.
 */
using System.Numerics;
using Engine;
using Game.Board.Model;
using Game.BoardView;

namespace Game.Tests.BoardView;

/// <summary>A tile view with a 100 x 100 touch area around its world position; records what the touch path did to it.</summary>
public sealed class FakeTileView : IBoardTileView
{
    private readonly BlockData _data;
    private readonly Vector3 _origin;

    public FakeTileView(string name, BlockData data, Vector2 centre, int index)
    {
        Name = name;
        _data = data;
        _origin = new Vector3(centre, 0f);
        WorldPosition = _origin;
        Index = index;
    }

    public string Name { get; }
    public int Index { get; }
    public bool Operable { get; set; } = true;
    public bool InMove { get; set; }
    public bool Selected { get; private set; }
    public bool TurnsWithAnimation { get; set; }
    public int BackToOriginCount { get; private set; }
    public Vector3 WorldPosition { get; set; }
    /// <summary>
    /// Exact comparison works because the way-back methods assign the stored origin itself.
    /// </summary>
    public bool IsAtOrigin => WorldPosition == _origin;

    public BlockData GetData() => _data;
    public bool CanOperate() => Operable;
    public bool IsInMove() => InMove;
    public void SetInMove(bool inMove) => InMove = inMove;
    public int GetIndex() => Index;
    /// <summary>
    /// Follows the current position, so a moved tile is hit where it now lies: at (200, 100) the
    /// area starts at (150, 50).
    /// </summary>
    public Rect GetTouchRect() => new(WorldPosition.X - 50f, WorldPosition.Y - 50f, 100f, 100f);
    public void SetSelectStatus(bool isSelect, bool isHiddenAnim, bool needOffset) => Selected = isSelect;
    /// <summary>
    /// True only when the test enabled turning and the caller asked for animation; the callback is
    /// not run.
    /// </summary>
    public bool UpdateOpenStatus(bool isOpen, bool isAnim, float delay, bool isInit, Action? callback, bool isHint) => TurnsWithAnimation && isAnim;
    public void ResetJourneyOpenStatus(bool isAnim, bool isInit) { }
    public void UpdateCardToTop(bool isDrop) { }
    public void BackToOriginIndex(int offset) { }

    public void BackToOrigin(bool isAnim, Func<int> getOffset)
    {
        BackToOriginCount++;
        WorldPosition = _origin;
    }

    /// <summary>
    /// Unlike BackToOrigin this is not counted, and onComplete is not run.
    /// </summary>
    public void BackToOriginPosition(bool isAnim, Action? onComplete) => WorldPosition = _origin;
    public void StopMoveTween() { }
    public void TryForceBackCard(float delay) { }
    public override string ToString() => Name;
}
