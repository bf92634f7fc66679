/*
 * When a pair is matched, asks JourneyMatchElfCard for tiles to promote to the step after the
 * first tile's, and keeps the returned list for the animation and for undo.
 */
using Game.Board.Model;
using Game.Board.Tasks;

namespace Game.Board.Control;

/// <summary>Promotes the next pair of a multi-step task; undo takes the promotion back.</summary>
public sealed class ElfEffect : BlockFeature
{
    private List<BlockData> _promoted = new();

    public override BlockFeatureType GetCardEffectType() => BlockFeatureType.MultiStep;

    public override void OnCardMatch(BlockData cellData1, BlockData cellData2)
    {
        if (cellData1 != null && PlayControl?.PlayData != null)
            _promoted = JourneyMatchElfCard.TryRandomTargetCard(PlayControl.PlayData, cellData1.TransStep + 1);
        else
            _promoted.Clear();
    }

    public override void OnUndo()
    {
        foreach (var t in _promoted)
        {
            // Only a stored id above 0 is put back; otherwise the tile keeps its CardId, while its
            // task type and step are cleared.
            if (t.StoredOriginCardId > 0) t.CardId = t.StoredOriginCardId;
            t.TaskType = LevelTaskType.None;
            t.TransStep = 0;
        }
    }

    public override bool CanAnim() => _promoted.Count > 0;

    public override List<BlockData>? GetAnimList() => _promoted;
}
