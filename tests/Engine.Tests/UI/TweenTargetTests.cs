/*
 * Runs a fade, a fill and a colour tween on one image under a canvas group and checks the quad
 * drawn once they have ended.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TweenTargetTests : UiFixture
{
    [Fact]
    public void CanvasGroupImageAndText_AreTweenTargets_AndTheDrawShowsTheTweenedValues()
    {
        var canvas = CreateCanvas("C");
        var image = CreateImage(canvas.Transform, "Bar", ScreenCentre, new Vector2(100, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        TweenManager.Install(Host);

        group.FadeTo(1f, 0.5f);
        image.FillTo(0.5f, 0.5f);
        image.ColorTo(Color.Red, 0.5f);
        // One second outlasts the 0.5 s tweens: the fill stops at half of 100 px, and full red
        // needs the group's alpha to have reached 1.
        Host.StepSeconds(1f);

        var quad = Backend.Quads.Single();
        Assert.Equal(50f, quad.Corners.Bounds.Width, 2);
        Assert.Equal(Color.Red, quad.Color);
    }
}
