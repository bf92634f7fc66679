/*
 * Builds one cell from the template on its own canvas and compares the world corners of each
 * line's fill and track, since a fill placed without regard to the pivot would lie beside its
 * track.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The stage cell's lines over the shipped map art, whose line pictures have their pivot at the path's start.</summary>
public sealed class StageLineArtTests(MenuWindowFixture menu) : IClassFixture<MenuWindowFixture>
{
    [Theory]
    [InlineData("Zo_StageLine_RU")]
    [InlineData("Zo_StageLine_RD")]
    [InlineData("Zo_StageLine_LU")]
    [InlineData("Zo_StageLine_LD")]
    public void LineFill_LiesExactlyOnItsDottedTrack(string line)
    {
        var canvas = Engine.UI.UiBlocks.Canvas("Cells");
        try
        {
            var cell = ItemEventSATemplate.Build(canvas.Transform);
            var track = cell.EventItem!.Transform.Find("Zo_Track/" + line)!;
            var fill = track.Find(line + "_1")!;
            // With a centred pivot the comparison would prove little, so the art must have an
            // off-centre one.
            Assert.NotEqual(new Vector2(0.5f), track.SceneObject.RectTransform!.Pivot);
            menu.Host.Step();

            Assert.Equal(Corners(track), Corners(fill));
        }
        finally
        {
            // The menu fixture is shared by the cases, so the canvas must go even after a failure.
            EngineObject.Destroy(canvas.SceneObject);
        }
    }

    private static Vector3[] Corners(Transform t)
    {
        var corners = new Vector3[4];
        t.SceneObject.RectTransform!.GetWorldCorners(corners);
        // Rounding to two decimals hides float noise.
        return [.. corners.Select(c => new Vector3(MathF.Round(c.X, 2), MathF.Round(c.Y, 2), 0f))];
    }
}
