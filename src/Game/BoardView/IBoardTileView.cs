using System.Numerics;
using Engine;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>What the touch path asks of a tile view; the tile view implements it, tests fake it.</summary>
public interface IBoardTileView
{
    BlockData GetData();

    bool CanOperate();

    bool IsInMove();

    void SetInMove(bool inMove);

    int GetIndex();

    /// <summary>The touch area's world rectangle.</summary>
    Rect GetTouchRect();

    Vector3 WorldPosition { get; set; }

    void SetSelectStatus(bool isSelect, bool isHiddenAnim, bool needOffset);

    /// <summary>Turns the tile face up or down; true when that started an animation.</summary>
    bool UpdateOpenStatus(bool isOpen, bool isAnim, float delay, bool isInit, Action? callback, bool isHint);

    void ResetJourneyOpenStatus(bool isAnim, bool isInit);

    void UpdateCardToTop(bool isDrop);

    void BackToOriginIndex(int offset);

    void BackToOrigin(bool isAnim, Func<int> getOffset);

    void BackToOriginPosition(bool isAnim, Action? onComplete);

    void StopMoveTween();

    void TryForceBackCard(float delay);
}
