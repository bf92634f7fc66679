namespace LevelGen.Layout;

/// <summary>
/// A parametric family of symmetric layouts. A family draws its own parameters, then describes which tile
/// positions each layer would like (<see cref="Wants"/>); the builder keeps only fully supported ones, so upper
/// layers shrink by themselves where their offset differs from the layer below. Boards mirror about the column
/// axis x = 9, which the mirrored tasks of travel levels rely on.
/// </summary>
public abstract class ShapeFamily
{
    public const int Axis = 9;

    public abstract string Name { get; }

    /// <summary>The largest board the family makes reliably; larger boards are left to the other families.</summary>
    public virtual int MaxTiles => 144;

    /// <summary>Draws the family's free parameters for one attempt; sizes are then searched by the builder.</summary>
    public abstract object DrawParameters(Random rng);

    /// <summary>Offset (0 or 1) of a layer's tiles from the even grid, in x and y.</summary>
    public virtual (int X, int Y) Offset(object parameters, int z) => (0, 0);

    /// <summary>
    /// Whether layer z wants a tile at origin row y whose origin lies u units from the axis
    /// (u = |x - 9|: odd on even columns, even on odd ones), for size h (rows of the base) and half-width w.
    /// </summary>
    public abstract bool Wants(object parameters, int u, int y, int z, int h, int w);

    public static IReadOnlyList<ShapeFamily> All { get; } =
        [new Terraces(), new Rings(), new Bridges(), new Stairs(), new Islands(), new Towers(), new Diamonds(), new Arches()];

    public static ShapeFamily? Find(string name) => All.FirstOrDefault(f => f.Name == name);

    /// <summary>Every fully supported wanted tile, layer by layer, up to the cap.</summary>
    public List<Cell> Build(object parameters, int h, int w, int maxLayers)
    {
        var cells = new List<Cell>();
        List<Cell>? below = null;
        for (var z = 0; z < maxLayers; z++)
        {
            var (ox, oy) = Offset(parameters, z);
            var layer = new List<Cell>();
            for (var y = oy; y <= Shape.MaxHeightUnits - 2; y += 2)
                for (var x = ox; x <= Shape.MaxWidthUnits - 2; x += 2)
                {
                    if (!Wants(parameters, Math.Abs(x - Axis), y, z, h, w)) continue;
                    var cell = new Cell(x, y, z);
                    if (below != null && !Shape.IsSupported(cell, below)) continue;
                    layer.Add(cell);
                }
            if (layer.Count == 0) break;
            cells.AddRange(layer);
            below = layer;
        }
        return cells;
    }
}
