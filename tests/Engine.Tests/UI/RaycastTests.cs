/*
 * Checks which UI object a screen point hits, through canvas order, sibling order, groups, masks,
 * disabled parts and a camera canvas. Most tests stack images on one shared spot and compare the
 * name of the top hit. They raycast straight after a change, without stepping a frame, so the
 * answer must follow the current state. The camera test is the exception and steps first.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : UiFixture
{
    /// <summary>
    /// Images placed here are centred on the point, so overlapping ones compete for the same hit.
    /// </summary>
    private static readonly Vector2 _spot = new(200f, 300f);

    [Theory]
    // order A, layer A, order B, layer B, expected top
    [InlineData(0, "Default", 1, "Default", "B")]
    [InlineData(5, "Default", 1, "Default", "A")]
    [InlineData(3, "Default", 3, "Default", "B")] // equal: the canvas enabled later is above
    [InlineData(0, "UI", 50, "Default", "A")] // a higher layer beats any order
    [InlineData(0, "Default", -5, "UI", "B")]
    public void TopmostCanvas_TakesTheHit(int orderA, string layerA, int orderB, string layerB, string expected)
    {
        // Layers are listed from lowest to highest, so UI lies above Default.
        Ui.Ui.SortingLayers.SetLayers(["Default", "UI"]);
        // A is created before B, which decides the case where layer and order are equal.
        var a = CreateCanvas("A", orderA, layerA);
        var b = CreateCanvas("B", orderB, layerB);
        CreateImage(a.Transform, "A", _spot, new Vector2(100, 100));
        CreateImage(b.Transform, "B", _spot, new Vector2(100, 100));

        Assert.Equal(expected, Events.Raycast(_spot).Object?.Name);
    }

    [Fact]
    public void WithinACanvas_TheLaterSiblingIsOnTop_AndHitsListTopmostFirst()
    {
        var c = CreateCanvas("C");
        CreateImage(c.Transform, "Back", _spot, new Vector2(100, 100));
        var front = CreateImage(c.Transform, "Front", _spot, new Vector2(100, 100));
        // Its position is relative to Front, so zero centres it on the same spot.
        CreateImage(front.Transform, "FrontChild", Vector2.Zero, new Vector2(20, 20));
        var hits = new List<RaycastResult>();

        Events.RaycastAll(_spot, hits);

        Assert.Equal(["FrontChild", "Front", "Back"], hits.Select(h => h.Object!.Name));
    }

    [Fact]
    public void NestedCanvasWithOverrideSorting_HitsInItsOwnOrder()
    {
        var low = CreateCanvas("Low", 0);
        var high = CreateCanvas("High", 10);
        CreateImage(high.Transform, "HighImage", _spot, new Vector2(100, 100));
        var tile = CreateImage(low.Transform, "Tile", _spot, new Vector2(100, 100));
        var nested = tile.SceneObject.AddComponent<Canvas>();
        // Without OverrideSorting the nested canvas stays in its parent's order 0, so the canvas
        // at 10 wins.
        Assert.Equal("HighImage", Events.Raycast(_spot).Object?.Name);

        nested.OverrideSorting = true;
        // The order counts now that overriding is on: 20 beats 10, although the parent is still at
        // 0.
        nested.SortingOrder = 20;

        Assert.Equal("Tile", Events.Raycast(_spot).Object?.Name);
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlock_LetsTheHitThrough_UnlessAGroupBelowIgnoresIt()
    {
        var under = CreateCanvas("Under", 0);
        var over = CreateCanvas("Over", 1);
        CreateImage(under.Transform, "Under", _spot, new Vector2(100, 100));
        var panel = CreateImage(over.Transform, "Panel", _spot, new Vector2(100, 100));
        var child = CreateImage(panel.Transform, "Child", Vector2.Zero, new Vector2(50, 50));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();

        // The group sits on the panel and reaches its child as well, so neither is hit and the
        // canvas below answers.
        group.BlocksRaycasts = false;
        Assert.Equal("Under", Events.Raycast(_spot).Object?.Name);

        var inner = child.SceneObject.AddComponent<CanvasGroup>();
        // Cuts the child off from the panel's group, so its own group, which still blocks,
        // decides. The panel itself stays open to hits passing through.
        inner.IgnoreParentGroups = true;
        Assert.Equal("Child", Events.Raycast(_spot).Object?.Name);
    }

    [Fact]
    public void RectMask_HidesChildrenOutsideItsRect()
    {
        var c = CreateCanvas("C");
        var viewport = CreateRect(c.Transform, "Viewport", new Vector2(360, 640), new Vector2(200, 200));
        viewport.SceneObject.AddComponent<RectMask>();
        // A row that reaches 100 px beyond the viewport's right edge (x 460).
        CreateImage(viewport, "Row", new Vector2(100, 0), new Vector2(200, 50));

        // The viewport spans x 260 to 460 and the row 360 to 560. So 440 lies in both, while 500
        // lies in the row but outside the mask.
        Assert.Equal("Row", Events.Raycast(new Vector2(440, 640)).Object?.Name);
        Assert.False(Events.Raycast(new Vector2(500, 640)).IsValid);
    }

    [Fact]
    public void NotRaycastTarget_InactiveOrDisabled_AreNotHit()
    {
        var c = CreateCanvas("C");
        var back = CreateImage(c.Transform, "Back", _spot, new Vector2(100, 100));
        var front = CreateImage(c.Transform, "Front", _spot, new Vector2(100, 100));

        front.RaycastTarget = false;
        Assert.Equal("Back", Events.Raycast(_spot).Object?.Name);
        back.Enabled = false;
        Assert.False(Events.Raycast(_spot).IsValid);
        // Enabled again first, so that the next miss can come from the inactive object alone.
        back.Enabled = true;
        back.SceneObject.SetActive(false);
        Assert.False(Events.Raycast(_spot).IsValid);
    }

    [Fact]
    public void EnabledTouchShield_TakesEveryTap_DisabledItTakesNone()
    {
        var window = CreateCanvas("Window", 5);
        var button = CreateImage(window.Transform, "Button", _spot, new Vector2(100, 100));
        var probe = button.SceneObject.AddComponent<PointerProbe>();
        var shield = CreateCanvas("Shield", 9999);
        var cover = CreateImage(shield.Transform, "Cover", ScreenCentre, new Vector2(720, 1280));
        // A fully transparent image still takes hits, which is what makes an invisible shield
        // work.
        cover.Color = Color.Clear;
        // Turned off before the first tap, which must then reach the button in spite of the
        // shield's order of 9999.
        shield.Enabled = false;

        Tap(_spot);
        Assert.Equal(1, probe.Count("Click"));

        shield.Enabled = true;
        Tap(_spot);
        // The count is still 1, so the second tap stopped at the cover.
        Assert.Equal(1, probe.Count("Click"));
        // This point is far from the button, so the cover takes touches over the rest of the
        // screen too.
        Assert.Equal("Cover", Events.Raycast(new Vector2(10, 10)).Object?.Name);
    }

    [Fact]
    public void ScreenSpaceCameraCanvas_MapsScreenPointsThroughTheCamera()
    {
        var camObj = new SceneObject("Camera");
        var cam = camObj.AddComponent<Camera>();
        // The camera is moved off the origin so that a mapping which ignored its position would
        // fail the checks below.
        camObj.Transform.Position = new Vector3(3f, -2f, -10f);
        var c = CreateCanvas("C");
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.WorldCamera = cam;
        var image = CreateImage(c.Transform, "Corner", new Vector2(50, 50), new Vector2(100, 100));
        // The step lets the canvas take its place in front of the camera before positions are
        // read.
        Host.Step();

        // The image spans 0 to 100 on both axes, so (20, 20) is inside and (120, 120) is not.
        Assert.Equal("Corner", Events.Raycast(new Vector2(20, 20)).Object?.Name);
        Assert.False(Events.Raycast(new Vector2(120, 120)).IsValid);
        // About 100 UI pixels per world unit: the image's centre sits 3.1 units left and 5.9 units below the camera.
        var world = image.Transform.Position;
        // The centre is at (50, 50), which is 310 pixels left of and 590 below the screen centre
        // (360, 640); at 100 pixels a unit that is 3.1 and 5.9.
        Assert.Equal(3f - 3.1f, world.X, 3);
        Assert.Equal(-2f - 5.9f, world.Y, 3);
    }
}
