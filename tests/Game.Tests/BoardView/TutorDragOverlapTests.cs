/*
 * Exercises the guide window's search for the item a dragged one would match, on a headless UI.
 * The constructor opens the window, gives it an event system fed by a scripted pointer and makes a
 * canvas for the items. Each overlap test sets mDraggingItem and places its items, then Overlap
 * moves the pointer, runs a frame and reads the result from mMatchItem. The window, the host and
 * the frames come from one fixture, which Dispose releases.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.BoardView;
using Game.Core.Controls;
using Game.Tests.State;
using Game.UI;

namespace Game.Tests.BoardView;

/// <summary>The guide window's drag-and-overlap test, which nothing in the game calls yet.</summary>
public sealed class TutorDragOverlapTests : IDisposable
{
    private readonly GameManagerFixture _f = new(new DateTime(2026, 6, 1));
    private readonly UI_TutorLevel_1 _tip;
    private readonly RectTransform _board;
    private readonly HeadlessPointerSource _pointer = new();

    public TutorDragOverlapTests()
    {
        _tip = _f.Ui.CreateAndAddWindowByName<UI_TutorLevel_1>("UI_PopUp", UIAddType.eSuperposition, null)!;
        _tip.eventSystem = EventSystem.Install(_f.Host, _pointer);
        _board = UiBlocks.Canvas("Board", CanvasRenderMode.ScreenSpaceOverlay).SceneObject.RectTransform!;
        _f.Run(1);
    }

    public void Dispose() => _f.Dispose();

    // An item of 100 x 100 reference pixels centred at (x, y) of the screen, bottom-left origin.
    private SceneObject Item(string name, float x, float y, bool draggable)
    {
        var image = UiBlocks.Panel(name, _board, new Vector2(100, 100), Color.White);
        // Shifts the origin from the bottom-left corner to the centre of a 720 x 1280 layout:
        // (300, 300) becomes (-60, -340).
        image.RectTransform!.AnchoredPosition = new Vector2(x - 360, y - 640);
        if (draggable) image.SceneObject.AddComponent<UIDragManager>();
        return image.SceneObject;
    }

    private SceneObject? Overlap(Vector2 pointer)
    {
        _pointer.Move(pointer);
        // The frame comes between the move and the query, so that the pointer data read next
        // reflects the new position.
        _f.Run(1);
        _tip.GetOverlappingUI(_tip.eventSystem!.GetPointer(0)!);
        return _tip.mMatchItem;
    }

    [Fact]
    public void DraggableItemUnderThePointerOverlappingTheDraggedOne_IsTheMatch()
    {
        _tip.mDraggingItem = Item("dragged", 300, 300, true);
        var other = Item("other", 340, 300, true);

        // The dragged item spans x 250 to 350 and the other 290 to 390, so 320 lies in both.
        Assert.Same(other, Overlap(new Vector2(320, 300)));
    }

    [Theory]
    [InlineData(false, 340f, 345f)] // overlapping but not draggable
    [InlineData(true, 400f, 360f)]  // draggable and under the pointer, but only touching the dragged item's edge
    public void NoMatch_ForAnItemThatIsNotDraggableOrDoesNotOverlap(bool draggable, float x, float pointerX)
    {
        _tip.mDraggingItem = Item("dragged", 300, 300, true);
        Item("other", x, 300, draggable);

        Assert.Null(Overlap(new Vector2(pointerX, 300)));
        // Proves the pointer did hit the item, so the null above comes from the window's own
        // filter and not from a missed raycast.
        Assert.Contains(_tip.raycastResults, hit => hit.Object?.Name == "other");
    }

    [Fact]
    public void OnlyTheDraggedItemUnderThePointer_GivesNoMatch_AndClearsTheLastOne()
    {
        _tip.mDraggingItem = Item("dragged", 300, 300, true);
        Item("other", 340, 300, true);
        Assert.NotNull(Overlap(new Vector2(320, 300)));

        // At 260 the pointer is left of the other item, which starts at 290, so the earlier match
        // has to be dropped.
        Assert.Null(Overlap(new Vector2(260, 300)));
    }

    [Fact]
    public void RefreshDragging_SetsTheFlag()
    {
        _tip.RefreshDragging(true);
        Assert.True(_tip.IsDragging);
        _tip.RefreshDragging(false);
        Assert.False(_tip.IsDragging);
    }
}
