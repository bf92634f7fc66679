/*
 * On a match, takes the first two tiles that FireWorksCardUtils offers and exposes them to the
 * match event through CanAnim and GetAnimList.
 */
using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Board.Control;

/// <summary>The tiles a firework clears. The factory never creates one: no board carries firecracker tiles.</summary>
public sealed class FireworkEffect : BlockFeature
{
    private readonly List<BlockData> _tiles = new();

    public override BlockFeatureType GetCardEffectType() => BlockFeatureType.FireClear;

    public override void OnCardMatch(BlockData cellData1, BlockData cellData2)
    {
        _tiles.Clear();
        if (PlayControl?.PlayData == null) return;
        var candidates = FireWorksCardUtils.GetCanBoomBlocks(PlayControl.PlayData, PlayControl.CellDataList,
            PlayControl.CellDataGrid, null);
        // Tiles are taken two at a time, so a lone candidate leaves the list empty and CanAnim
        // false.
        if (candidates.Count > 1)
        {
            _tiles.Add(candidates[0]);
            _tiles.Add(candidates[1]);
        }
    }

    public override bool CanAnim() => _tiles.Count > 0;

    public override List<BlockData>? GetAnimList() => _tiles;
}
