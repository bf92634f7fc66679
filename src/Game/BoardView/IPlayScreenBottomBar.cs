using Engine;

namespace Game.BoardView;

/// <summary>The play screen's prop bar, the floor the match bursts bounce on.</summary>
public interface IPlayScreenBottomBar
{
    Transform? BottombarValue { get; }
}
