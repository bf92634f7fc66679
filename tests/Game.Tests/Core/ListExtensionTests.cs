/*
 * Checks the list, color, string, vector and task helpers against small inputs with known results.
 * Random behaviour is held down by a seeded generator, or by asserting only ranges and
 * permutations. ListExtension.CreateRandom and VectorExtension.Rand are static, so a test that
 * sets one changes state that other tests can see.
 */
using Engine;
using Game.Core.Extensions;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class ListExtensionTests
{
    [Fact]
    public void BoundedLists_KeepTheNewest()
    {
        var a = new List<int> { 1, 2, 3 };
        // The list is already at its limit of 3, so the append pushes 1 out at the front.
        a.AddWithMaxCount(4, 3);
        Assert.Equal([2, 3, 4], a);

        var b = new List<int> { 1, 2, 3 };
        // Inserting goes the other way: 4 lands at the front and 3 falls off the tail.
        b.InsertWithMaxCount(4, 3);
        Assert.Equal([4, 1, 2], b);

        var c = new List<int> { 1 };
        c.AddWithMaxCount(2, 0);
        Assert.Empty(c);
    }

    [Fact]
    public void RandomPicks_EdgeCases()
    {
        Assert.Equal(0, new List<int>().GetRandomOne());
        Assert.Null(new List<string>().GetRandomOne());
        Assert.Null(((List<int>?)null).GetRandomItems(2));
        Assert.Null(new List<int> { 1 }.GetRandomItems(0));

        var list = new List<int> { 1, 2, 3 };
        // Asking for the full count returns the very same instance in its old order, so a caller
        // that edits the result edits the source.
        Assert.Same(list, list.GetRandomItems(3));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void GetRandomItems_ReturnsDistinctItemsFromTheTail()
    {
        var list = Enumerable.Range(0, 10).ToList();
        var picked = list.GetRandomItems(4, new Random(3))!;
        Assert.Equal(4, picked.Distinct().Count());
        // The pick equals the last four slots of the source after the call, because the source
        // itself is reordered in place.
        Assert.Equal(list.GetRange(6, 4), picked);
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
    }

    [Fact]
    public void Shuffle_IsAPermutation_AndUsesTheInjectedGenerator()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        using var game = new GameTestHost(engine: false);
        // Each Shuffle must start from a fresh generator with seed 7; one generator shared by both
        // calls would give the lists different orders.
        ListExtension.CreateRandom = () => new Random(7);
        a.Shuffle();
        b.Shuffle();
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
    }

    [Fact]
    public void ColorFromInt_AndXor()
    {
        // The top byte 7F is ignored, FF gives red 1, 80 gives green 128/255 and 00 gives blue 0;
        // alpha comes from the second argument.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), ColorExtension.GetNewColorWithIntValue(0x7FFF8000, 1f));
        Assert.Equal("jade", StringUtil.Encrypt(StringUtil.Encrypt("jade", "k"), "k"));
        Assert.Equal("jade", StringUtil.Encrypt("jade", ""));
    }
}

public class VectorAndTaskExtensionTests
{
    [Fact]
    public void RandomOffsets_StayInTheBox()
    {
        VectorExtension.Rand = new Random(5);
        for (var i = 0; i < 500; i++)
        {
            var v = new System.Numerics.Vector3(4, 0, -2).Random();
            Assert.InRange(v.X, -2f, 2f);
            Assert.Equal(0f, v.Y);
            Assert.InRange(v.Z, -1f, 1f);
            // An even size has one value fewer above zero: 5 gives -2 to 2, while 4 gives -2 to 1.
            var n = new Game.Core.Math.Vector2Int(5, 4).Random();
            Assert.InRange(n.x, -2, 2);
            Assert.InRange(n.y, -2, 1);
        }
    }

    [Fact]
    public void TaskRoutine_EndsAtOnceWhenDone_AndRaisesAFailure()
    {
        Assert.False(Task.CompletedTask.AsIEnumerator().MoveNext());
        var failed = Task.FromException(new InvalidOperationException("x")).AsIEnumerator();
        // The failure surfaces from MoveNext as its own exception type, not wrapped in an
        // AggregateException.
        Assert.Throws<InvalidOperationException>(() => failed.MoveNext());
    }
}
