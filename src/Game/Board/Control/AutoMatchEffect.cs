/*
 * Picks a follow-up pair once a match has set this effect off. OnCardMatch stores the first two
 * candidates, which CanAnim and GetAnimList then report, so it must run before they are read.
 */
using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Board.Control;

/// <summary>Chooses the pair the board matches by itself after the match animation.</summary>
public sealed class AutoMatchEffect : BlockFeature
{
    private readonly List<BlockData> _pair = new();

    public override BlockFeatureType GetCardEffectType() => BlockFeatureType.AutoMatch;

    public override void OnCardMatch(BlockData cellData1, BlockData cellData2)
    {
        // Emptied before the early return, so without play data or two candidates no earlier pair
        // is reported.
        _pair.Clear();
        if (PlayControl?.PlayData == null) return;
        var candidates = AutoMatchCardUtils.GetCanAutoMatchBlocks(PlayControl.PlayData, PlayControl.CellDataList,
            PlayControl.CellDataGrid, null);
        if (candidates.Count > 1)
        {
            _pair.Add(candidates[0]);
            _pair.Add(candidates[1]);
        }
    }

    public override bool CanAnim() => _pair.Count > 0;

    public override List<BlockData>? GetAnimList() => _pair;
}
