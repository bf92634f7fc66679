/*
 * Checks how owned prop counts are read, spent, added and set, and which changes are announced. A
 * listener on the static message handler records each announced type and signed change, and tests
 * compare that list with the counts. The handler is cleared before and after each case so that
 * listeners do not carry over.
 */
using Game.Core.Messaging;
using Game.State;

namespace Game.Tests.State;

public sealed class PropsTests : IDisposable
{
    private readonly List<(GamePropType Type, int Change)> _changes = new();
    private readonly StoreDataControl _store = new();
    private readonly PropManager _props;

    public PropsTests()
    {
        MessageHandler.Clear();
        MessageHandler.Add<GamePropType, int>(MessageType.OnPropCountChange, (t, c) => _changes.Add((t, c)));
        // The operations tested here need only the store, so the other three arguments are null.
        _props = PropManager.Create(_store, null, null, null);
    }

    public void Dispose() => MessageHandler.Clear();

    /// <summary>
    /// The three hints of the test's name are the eMatchRecycleProp row.
    /// </summary>
    [Theory]
    [InlineData(GamePropType.eMatchShuffleProp, 3)]
    [InlineData(GamePropType.eMatchRecycleProp, 3)]
    [InlineData(GamePropType.eMatchRollBackProp, 0)]
    [InlineData(GamePropType.eGoldProp, 0)]
    public void NewStore_OwnsThreeShufflesAndThreeHints(GamePropType type, int count) => Assert.Equal(count, _props.GetPropCount(type));

    [Theory]
    [InlineData(GamePropType.eMatchRollBackProp, 1, false, 0)]  // none owned
    [InlineData(GamePropType.eMatchShuffleProp, 4, false, 3)]   // fewer than asked
    [InlineData(GamePropType.eMatchShuffleProp, 3, true, 0)]    // exactly enough: the entry stays at 0
    [InlineData(GamePropType.eMatchRecycleProp, 1, true, 2)]
    public void UsePropCount_SpendsOnlyWhatIsOwned(GamePropType type, int use, bool spent, int left)
    {
        Assert.Equal(spent, _props.UsePropCount(type, use));
        Assert.Equal(left, _props.GetPropCount(type));
        // Spending is announced as a negative change, so using 3 gives -3. A refused use announces
        // nothing and leaves the count whole: asking for 4 of 3 keeps 3.
        Assert.Equal(spent ? [(type, -use)] : [], _changes);
        if (spent) Assert.True(_store.PropData.PropOwnedCount.ContainsKey((int)type));
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(0, 3)]
    [InlineData(-4, 3)]
    public void AddPropCount_AddsOnlyPositiveCounts(int add, int total)
    {
        _props.AddPropCount(GamePropType.eMatchShuffleProp, add, "reward");
        Assert.Equal(total, _props.GetPropCount(GamePropType.eMatchShuffleProp));
        // A new store holds 3, so adding 2 gives 5. Zero and negative counts are ignored silently
        // and cannot be used to take props away.
        Assert.Equal(add > 0 ? [(GamePropType.eMatchShuffleProp, add)] : [], _changes);
    }

    [Fact]
    public void SetPropCount_NeverAnnounces()
    {
        _props.SetPropCount(GamePropType.eMatchRollBackProp, 7);
        Assert.Equal(7, _props.GetPropCount(GamePropType.eMatchRollBackProp));
        Assert.Empty(_changes);
        // Counts are stored under the enum's number, so renumbering the type would detach counts
        // already saved.
        Assert.Equal(7, _store.PropData.PropOwnedCount[5]);
    }
}
