/*
 * Checks that QuadOrder groups quads by texture without ever drawing a quad ahead of an earlier
 * one it overlaps. Small layouts written as text pin down exact orders, while larger random ones
 * are tested for rules that any valid order must keep. The helpers Overlap and Changes work these
 * rules out separately from QuadOrder. Results are indices in the order of the Add calls.
 */
using System.Globalization;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class QuadOrderTests
{
    // Quads as "texture x y w h", separated by ";"; the expected drawing order as indices.
    [Theory]
    [InlineData("A 0 0 10 10; B 20 0 10 10; A 40 0 10 10; B 60 0 10 10", "0 2 1 3")]
    [InlineData("A 0 0 10 10; B 5 0 10 10; A 8 0 10 10", "0 1 2")]
    // Boxes that only share an edge share no pixel.
    [InlineData("A 0 0 10 10; B 10 0 10 10; A 20 0 10 10", "0 2 1")]
    [InlineData("A 0 0 10 10; B 0 10 10 10; A 0 20 10 10", "0 2 1")]
    // Each tile: shadow, side shade over it, front over both; tiles apart from each other.
    [InlineData("A 0 0 10 10; B 0 0 10 10; A 0 0 10 10; A 50 0 10 10; B 50 0 10 10; A 50 0 10 10", "0 3 1 4 2 5")]
    // The B between two A quads overlaps both: nothing can move.
    [InlineData("A 0 0 10 10; B 0 0 30 10; A 20 0 10 10", "0 1 2")]
    // The last A overlaps the B: the other A moves ahead of the B, the last one waits for it.
    [InlineData("A 0 0 10 10; B 0 0 10 10; A 40 0 10 10; A 0 0 10 10", "0 2 1 3")]
    [InlineData("A 0 0 10 10", "0")]
    public void Order_GroupsTexturesAndKeepsOverlappingQuadsInOrder(string quads, string expected)
    {
        var order = new QuadOrder();
        foreach (var (texture, bounds) in Parse(quads)) order.Add(texture, bounds);

        Assert.Equal(expected, string.Join(' ', order.Order().ToArray()));
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    public void Order_OfManyQuads_IsAPermutationThatKeepsEveryOverlapAndChangesTextureNoMoreOften(int seed, int count)
    {
        // The fixed seed gives the same quads on each run, so a failure can be repeated.
        var random = new Random(seed);
        var quads = new List<(uint Texture, RectF Bounds)>();
        // Three textures and sides of 10 to 99 on a 700 x 1260 area, so larger counts are crowded
        // with overlaps.
        for (var i = 0; i < count; i++)
            quads.Add(((uint)random.Next(3), new RectF(random.Next(700), random.Next(1260), 10 + random.Next(90), 10 + random.Next(90))));
        var order = new QuadOrder();
        foreach (var (texture, bounds) in quads) order.Add(texture, bounds);

        var drawn = order.Order().ToArray();

        // Order() here is LINQ's sort, not the class under test: sorted, the indices must be
        // exactly 0 to count - 1, with none lost or doubled.
        Assert.Equal(Enumerable.Range(0, count), drawn.Order());
        // Turns the order around, from place to quad into quad to place. For drawn = [0, 2, 1],
        // position[2] is 1.
        var position = new int[count];
        for (var p = 0; p < count; p++) position[drawn[p]] = p;
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if (Overlap(quads[i].Bounds, quads[j].Bounds))
                    Assert.True(position[i] < position[j], $"quad {j} overlaps quad {i} and was drawn before it");
        Assert.True(Changes(drawn.Select(i => quads[i].Texture)) <= Changes(quads.Select(q => q.Texture)));
    }

    [Fact]
    public void Clear_StartsANewRun()
    {
        var order = new QuadOrder();
        order.Add(1, new RectF(0, 0, 10, 10));
        order.Add(2, new RectF(0, 0, 10, 10));
        // The result is dropped; the call is there so that Clear has a finished run to wipe out.
        order.Order();

        order.Clear();
        order.Add(2, new RectF(0, 0, 10, 10));
        order.Add(1, new RectF(30, 0, 10, 10));
        order.Add(2, new RectF(60, 0, 10, 10));

        Assert.Equal(3, order.Count);
        // Indices start again at 0, and the three separate quads allow both of texture 2 to be
        // drawn together.
        Assert.Equal([0, 2, 1], order.Order().ToArray());
    }

    [Fact]
    public void Order_OfNothing_IsEmpty() => Assert.True(new QuadOrder().Order().IsEmpty);

    /// <summary>
    /// Strict comparisons leave out shared edges: spans 0 to 10 and 10 to 20 do not overlap, as 10
    /// &lt; 10 is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static int Changes(IEnumerable<uint> textures)
    {
        var changes = 0;
        // Null differs from any texture, so the first one counts too: A B A gives 3 and A A B
        // gives 2.
        uint? last = null;
        foreach (var t in textures)
        {
            if (t != last) changes++;
            last = t;
        }
        return changes;
    }

    private static IEnumerable<(uint, RectF)> Parse(string quads)
    {
        foreach (var quad in quads.Split(';', StringSplitOptions.TrimEntries))
        {
            var p = quad.Split(' ');
            float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
            // The letter's character code serves as the texture id, so "A" becomes 65.
            yield return ((uint)p[0][0], new RectF(F(1), F(2), F(3), F(4)));
        }
    }
}
