/*
 * Makes progress all or nothing: MaxProgress once no unmatched tile is left, otherwise 0. A
 * missing or empty tile list counts as cleared.
 */
using Engine.Rendering;
using Game.Board.Model;

namespace Game.Board.Tasks;

/// <summary>Task "clear the board".</summary>
public sealed class JourneyWinGame : BaseJourneyTask
{
    public override void UpdateProgress()
    {
        var anyLeft = false;
        if (LevelPlayData.BlockDataList != null)
            foreach (var t in LevelPlayData.BlockDataList)
                if (!t.IsMatch) anyLeft = true;
        Progress = anyLeft ? 0 : MaxProgress;
    }

    /// <summary>
    /// Reports what is still open, so it shows MaxProgress until the board is cleared and then 0.
    /// </summary>
    public override List<int> GetGroupStatus() => new() { MaxProgress - Progress };

    public override string GetDescribe() => string.Empty;

    public override (Sprite?, Sprite?) GetDescribeIcon() => (null, TravelManager?.GetTravelTileFaceSprite());

    public override List<(Sprite?, Sprite?)> GetGroupImgList() => new() { GetDescribeIcon() };

    public override LevelTaskType GetTaskType() => LevelTaskType.WinGame;
}
