/*
 * Checks the list that keeps used scene objects for the board. Recycle hides an object by setting
 * its scale to zero and appends it; Take removes the last one, restores its scale and puts it
 * under the given parent, or makes a new object from the template when the list is empty.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>The board's free lists: the last recycled object comes back first, at full scale.</summary>
public sealed class SceneObjectFreeListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _parent = SceneObject.CreateUI("Grid");
    private readonly ObjectTemplate _template = new("Tile", () => SceneObject.CreateUI("Tile"));

    public void Dispose() => _host.Dispose();

    // recycled: how many made objects go back first; expected: which of them each take returns (-1 a new one).
    [Theory]
    [InlineData(0, new[] { -1, -1 })]
    [InlineData(1, new[] { 0, -1 })]
    [InlineData(2, new[] { 1, 0, -1 })] // the end of the list first
    public void Take_ReusesTheLastRecycled_ThenMakesNew(int recycled, int[] expected)
    {
        var list = new SceneObjectFreeList();
        var made = new List<SceneObject>();
        for (var i = 0; i < recycled; i++)
        {
            // All objects are taken before the first is recycled; recycling inside this loop would
            // give the same object back each time.
            var obj = list.Take(_template, _parent.Transform)!;
            made.Add(obj);
        }

        foreach (var obj in made) list.Recycle(obj);
        Assert.All(made, o => Assert.Equal(Vector3.Zero, o.Transform.LocalScale));

        // With two recycled, the list holds objects 0 and 1: the first take gives 1, the second 0,
        // and the third, marked -1, must be an object not seen before.
        foreach (var index in expected)
        {
            var taken = list.Take(_template, _parent.Transform);
            Assert.NotNull(taken);
            if (index >= 0) Assert.Same(made[index], taken);
            else Assert.DoesNotContain(taken, made);
            Assert.Equal(Vector3.One, taken!.Transform.LocalScale);
            Assert.Same(_parent.Transform, taken.Transform.Parent);
        }

        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Take_WithoutTemplate_GivesARecycledObjectOrNothing()
    {
        var list = new SceneObjectFreeList();
        // With neither a recycled object nor a template there is nothing to return, so the result
        // is null and no exception is thrown.
        Assert.Null(list.Take(null, _parent.Transform));
        var obj = SceneObject.CreateUI("Kept", _parent.Transform);
        list.Recycle(obj);
        Assert.Same(obj, list.Take(null, _parent.Transform));
    }
}
