/*
 * Pins down the rules of the depth shading without fixing its exact values: shade and shadow never
 * weaken from one step to the next, stay within the published bounds, and out-of-range depths are
 * clamped. It also checks how the top layer of a board is found. All calls are to static
 * functions, so no board or host is needed.
 */
using Game.Board.Model;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public class LayerShadeTests
{
    /// <summary>
    /// Neighbouring depths may be equal, since the shade stops growing at its maximum. Only the
    /// step from 0 to 1 has to be a real increase.
    /// </summary>
    [Fact]
    public void SideShade_GrowsWithDepth_StartsAtNoneAndStaysBounded()
    {
        Assert.Equal(0f, LayerShade.Side(0));
        for (var depth = 1; depth <= 12; depth++)
        {
            Assert.True(LayerShade.Side(depth) >= LayerShade.Side(depth - 1), $"depth {depth} is lighter than {depth - 1}");
            Assert.InRange(LayerShade.Side(depth), 0f, LayerShade.MaxSide);
        }
        Assert.True(LayerShade.Side(1) > 0f);
        Assert.True(LayerShade.MaxSide < 1f, "the deepest side must still show its colour");
    }

    [Fact]
    public void ShadowStrength_GrowsWithTheLayer_AndStaysWithinItsBounds()
    {
        for (var layer = 1; layer <= 12; layer++)
        {
            Assert.True(LayerShade.Shadow(layer) >= LayerShade.Shadow(layer - 1), $"layer {layer} casts less than {layer - 1}");
            Assert.InRange(LayerShade.Shadow(layer), LayerShade.ShadowBase, 1f);
        }
        Assert.True(LayerShade.Shadow(1) > LayerShade.Shadow(0));
    }

    [Theory]
    [InlineData(-3, 0f)] // a tile above the counted top (a board grown later) is drawn as a top tile
    [InlineData(100, LayerShade.MaxSide)]
    public void SideShade_OutsideTheUsualDepths_IsClamped(int depth, float expected) =>
        Assert.Equal(expected, LayerShade.Side(depth));

    /// <summary>
    /// Each tile is written as three numbers, the last being its layer. An empty board gives 0, and
    /// the last row lists its highest tile first, so taking the final tile would fail.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0,0,0 2,0,0", 0)]
    [InlineData("0,0,0 0,0,1 0,0,2", 2)]
    [InlineData("0,0,12 0,0,0", 12)] // layer 12 has no offset, it is still the highest
    public void TopLayer_IsTheHighestLayerOfTheTiles(string tiles, int expected)
    {
        var list = tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t.Split(',').Select(int.Parse).ToArray())
            .Select(a => new BlockData(PlayBoardDefine.GetPositionId(a[0], a[1], a[2]), 1)).ToList();
        Assert.Equal(expected, LayerShade.TopLayer(list));
    }
}
