using Engine;

namespace Game.BoardView;

/// <summary>The question mark of a magic-cube tile; the tile view shows and hides it.</summary>
public class TileQuestionView : Component
{
    public void PlayLoopAnim()
    {
    }
}
