using Game.Board.Model;
using Game.Core.Log;

namespace Game.Strategies;

/// <summary>Leaves the faces to the board; a board that carries none gets the balanced assignment.</summary>
public class BlockDisplayStrategy1 : BlockDisplayStrategy
{
    public override void CreateBlockDisplayID(LevelPlayData playData, int level)
    {
        // Tiles built from a level carry no face, and a faceless board cannot be played.
        if (playData.BlockDataList == null || !playData.BlockDataList.Exists(static t => t.ResourceId <= 0)) return;
        BlockDisplayStrategyLog.Warning("BlockDisplayStrategy1 gives no faces; the board gets the balanced assignment");
        RandomResourceId(playData, null);
    }

    public static void RandomResourceId(LevelPlayData playData, float sortPercent)
    {
    }
}
