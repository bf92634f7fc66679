/*
 * Runs the sample scene end to end through drawing, tapping and scrolling, using what the backend
 * recorded to tell which texts are in sight.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

public sealed class SampleUiSceneTests : UiFixture
{
    /// <summary>
    /// Corners 0 and 2 are diagonal, so their mean is the rect's centre, which the main camera
    /// turns into a pointer position.
    /// </summary>
    private static Vector2 ScreenOf(Component c)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        c.SceneObject.RectTransform!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var screen = Camera.Main!.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void SampleScene_Draws_AndItsButtonClicks_AndItsListScrollsWithinItsRows()
    {
        var scene = SampleUiScene.Build();
        var clicks = 0;
        scene.PlayButton.OnClick.AddListener(() => clicks++);
        Host.Step();

        Assert.NotNull(Backend.FindText("Jade Terrace"));
        Assert.NotNull(Backend.FindText("Row 1"));
        Assert.Null(Backend.FindText("Row 12")); // below the viewport: clipped away
        Assert.Contains(Backend.Records, r => r.Kind == DrawKind.PushClip);

        Tap(ScreenOf(scene.PlayButton));
        Assert.Equal(1, clicks);

        var list = ScreenOf(scene.List);
        // 3000 px is far more than the list can scroll, so it ends at the bottom, where the
        // normalized position is 0.
        Drag(list, list + new Vector2(0, 3000), steps: 10);
        Host.Step(120);
        Assert.Equal(0f, scene.List.VerticalNormalizedPosition, 2);
        Host.Step();
        Assert.NotNull(Backend.FindText("Row 12"));
        // Rows 10 to 12 are in sight here, so this relies on FindText matching the whole string.
        Assert.Null(Backend.FindText("Row 1"));
    }
}
