using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>A card effect: extra work on the board when a pair is matched, taken back on undo.</summary>
public abstract class BlockFeature
{
    public PlayControl? PlayControl;

    public void Init(PlayControl playControl) => PlayControl = playControl;

    public virtual void OnCardMatch(BlockData cellData1, BlockData cellData2)
    {
    }

    public virtual void OnUndo()
    {
    }

    public virtual bool CanAnim() => false;

    public virtual List<BlockData>? GetAnimList() => null;

    public virtual List<BlockData>? GetUndoAnimList() => null;

    public abstract BlockFeatureType GetCardEffectType();
}
