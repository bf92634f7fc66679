using Game.Board.Model;

namespace Game.State;

/// <summary>The gold-collect ranking; closed until that feature lands, so boards stay unchanged.</summary>
public class GoldCollectRankManager
{
    public virtual void RandomCollectRankTargetCard(LevelPlayData playData)
    {
    }
}
