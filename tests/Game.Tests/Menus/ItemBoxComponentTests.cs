/*
 * Checks the small box that lists won shuffles and hints, and how a press dismisses it. The
 * constructor builds one box from its registered template under the fixture's canvas, and every
 * test works on that instance. The refresh tests give it a list and read rows, counts and the pop
 * timeline; the press tests step the host and ask whether the box still exists.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Timeline;
using Game.Menus;
using Game.State;
using Game.Tests.Content;

namespace Game.Tests.Menus;

public sealed class ItemBoxComponentTests : WidgetFixture
{
    private readonly ItemBoxComponent _box;

    public ItemBoxComponentTests()
    {
        AppPaths.ContentPath = ArtContent.ContentRoot;
        ItemBoxComponent.Register();
        _box = EngineObject.Instantiate(Templates.Get(ItemBoxComponent.Address)!, Canvas.Transform).GetComponent<ItemBoxComponent>()!;
    }

    private static List<GamePropData> Props(params (int Index, int Count)[] props) =>
        props.Select(p => new GamePropData { mPropIndex_ = p.Index, mCount_ = p.Count }).ToList();

    /// <summary>
    /// Index 0 fills the shuffle row and index 1 the hint row; null means the row must stay hidden.
    /// </summary>
    public static TheoryData<(int, int)[], string?, string?> Lists => new()
    {
        { [(0, 2), (1, 3)], "x2", "x3" },
        { [(1, 4)], null, "x4" },            // a hint alone
        { [(0, 1), (1, 1), (3, 5)], "x1", "x1" }, // other props have no row
        { [(3, 5)], null, null },
        { [], null, null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void RefreshUI_ShowsTheShuffleAndHintRowsTheListHolds_WithTheirCounts((int, int)[] props, string? shuffle, string? hint)
    {
        _box.InitWithData(Props(props));
        _box.RefreshUI();

        Assert.Equal(shuffle is not null, _box.ItemShuffle!.ActiveSelf);
        Assert.Equal(hint is not null, _box.ItemHint!.ActiveSelf);
        if (shuffle is not null) Assert.Equal(shuffle, _box.Text_ShuffleValue!.text);
        if (hint is not null) Assert.Equal(hint, _box.Text_HintValue!.text);
    }

    [Fact]
    public void RefreshUI_HidesNoRowShownBefore_AndReplaysThePopFromItsStart()
    {
        _box.datas = Props((0, 2));
        _box.RefreshUI();
        // Moves the pop away from time 0, so the later check for 0 proves a restart.
        Host.StepSeconds(0.5f);

        _box.datas = Props((1, 1));
        _box.RefreshUI();

        // The second list holds a hint only, yet the shuffle row stays: a refresh turns rows on
        // and never off, so a reused box keeps its old rows.
        Assert.True(_box.ItemShuffle!.ActiveSelf);
        Assert.True(_box.ItemHint!.ActiveSelf);
        Assert.Equal(PlayState.Playing, _box.Director_!.State);
        Assert.Equal(0, _box.Director_.Time);
    }

    [Fact]
    public void RefreshUI_WithoutAList_DoesNothing()
    {
        _box.RefreshUI();

        Assert.False(_box.ItemShuffle!.ActiveSelf);
        Assert.NotEqual(PlayState.Playing, _box.Director_!.State);
    }

    [Fact]
    public void ANewPress_DestroysTheBox()
    {
        Host.Step();
        Pointers.Press(new Vector2(100f, 100f));
        Host.Step();

        Assert.False(EngineObject.Exists(_box));
    }

    [Fact]
    public void APressWithASecondFingerDown_KeepsTheBox()
    {
        Pointers.Press(new Vector2(100f, 100f), 1);
        Host.Step();
        Assert.False(EngineObject.Exists(_box)); // the first finger alone closed it: a fresh box for the second

        var box = EngineObject.Instantiate(Templates.Get(ItemBoxComponent.Address)!, Canvas.Transform);
        // Finger 1 was never released, so this press makes two fingers down and must not count as
        // a dismissing one.
        Pointers.Press(new Vector2(300f, 100f), 2);
        Host.Step();
        // A second frame gives a late removal time to show.
        Host.Step();

        Assert.True(EngineObject.Exists(box));
    }
}
