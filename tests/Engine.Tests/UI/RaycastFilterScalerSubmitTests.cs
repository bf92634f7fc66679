/*
 * Checks three parts of the UI: raycast filters that let touches through, the size and scale a
 * CanvasScaler gives its canvas, and the two ways a submit reaches a control. Each test builds its
 * own canvas on the shared fixture, and the private components record calls so that the tests can
 * tell whether they were asked.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastFilterScalerSubmitTests : UiFixture
{
    /// <summary>Lets touches through inside a hole (screen rectangle).</summary>
    private sealed class Hole : Component, ICanvasRaycastFilter
    {
        public Rect Area;
        public List<Vector2> Asked { get; } = [];

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        {
            // Recorded before the answer, so points inside and outside the hole are both kept.
            Asked.Add(screenPoint);
            return !Area.Contains(screenPoint);
        }
    }

    [Theory]
    [InlineData(360f, 640f, "Button")] // inside the hole: the touch goes through the mask
    [InlineData(100f, 100f, "Mask")]
    public void FilterAnsweringFalse_LetsTheTouchThrough(float x, float y, string hit)
    {
        var canvas = CreateCanvas("C");
        var button = CreateImage(canvas.Transform, "Button", ScreenCentre, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        // Made after the button, so it lies on top and would take the touch if there were no hole.
        var mask = CreateImage(canvas.Transform, "Mask", ScreenCentre, new Vector2(720, 1280));
        var hole = mask.SceneObject.AddComponent<Hole>();
        // Spans 310 to 410 by 590 to 690, the same square as the button around (360, 640).
        hole.Area = new Rect(310, 590, 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        Assert.Equal(hit, Events.Raycast(new Vector2(x, y)).Object?.Name);
        Tap(new Vector2(x, y));
        Assert.Equal(hit == "Button" ? 1 : 0, clicks);
        Assert.Contains(new Vector2(x, y), hole.Asked);
    }

    [Fact]
    public void DisabledFilter_IsNotAsked()
    {
        var canvas = CreateCanvas("C");
        var mask = CreateImage(canvas.Transform, "Mask", ScreenCentre, new Vector2(720, 1280));
        var hole = mask.SceneObject.AddComponent<Hole>();
        // The hole covers the whole screen, so if the filter were asked the mask could not be hit.
        hole.Area = new Rect(0, 0, 720, 1280);
        hole.Enabled = false;
        Host.Step();

        Assert.Equal("Mask", Events.Raycast(ScreenCentre).Object?.Name);
        Assert.Empty(hole.Asked);
    }

    [Theory]
    [InlineData(720, 1280, 720f, 1080f, 1f, 720f, 1280f)] // taller screen: the canvas grows in height
    [InlineData(1440, 1080, 720f, 1080f, 1f, 1440f, 1080f)]
    [InlineData(360, 540, 720f, 1080f, 0.5f, 720f, 1080f)]
    public void Scaler_Expand_KeepsAtLeastTheReferenceSize(int w, int h, float rw, float rh, float factor, float cw, float ch)
    {
        // The screen size is set before the canvas exists, so that it is scaled for this size from
        // its first frame.
        Host.ScreenWidth = w;
        Host.ScreenHeight = h;
        var canvas = CreateCanvas("C");
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(rw, rh);
        Host.Step();

        // The factor is the smaller of the two screen-to-reference ratios, and the canvas is the
        // screen divided by it. For 1440 x 1080 that is min(2, 1) = 1, giving 1440 x 1080; for 360
        // x 540 it is 0.5, giving 720 x 1080.
        Assert.Equal(factor, scaler.ScaleFactor, 3);
        Assert.Equal(new Vector2(cw, ch), canvas.SceneObject.RectTransform!.SizeDelta);
        Assert.Equal(factor, canvas.Transform.LocalScale.X, 3);
    }

    private sealed class Submitted : Selectable
    {
        public int Count;
        public override void OnSubmit(EventSystem eventSystem) => Count++;
    }

    [Fact]
    public void Submit_ReachesTheSelectablesOfTheObject_AndEnterSubmitsTheSelectedOne()
    {
        var canvas = CreateCanvas("C");
        var control = CreateImage(canvas.Transform, "Control", ScreenCentre, new Vector2(100, 100)).SceneObject.AddComponent<Submitted>();

        // A direct submit needs no selection; the key press below goes through the selected object
        // instead.
        Events.Submit(control.SceneObject);
        Assert.Equal(1, control.Count);

        Events.SetSelected(control.SceneObject);
        var input = Host.GetService<Engine.Platform.InputState>()!;
        input.PressKey(Engine.Platform.Key.Enter);
        Host.Step();
        // One more than before, so a single press submits once.
        Assert.Equal(2, control.Count);
    }
}
