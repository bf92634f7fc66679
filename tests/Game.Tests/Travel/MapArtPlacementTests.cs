using System.Numerics;
using Engine;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// The map's art as its templates place it over the shipped map art: the stage cell's lines, whose pictures have their
/// pivot at the path's start, and the target's figures, which lie over the snowy map and its tracks.
/// </summary>
public sealed class MapArtPlacementTests(MenuWindowFixture menu) : IClassFixture<MenuWindowFixture>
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
            Assert.NotEqual(new Vector2(0.5f), track.SceneObject.RectTransform!.Pivot);
            menu.Host.Step();

            Assert.Equal(Corners(track), Corners(fill));
        }
        finally
        {
            EngineObject.Destroy(canvas.SceneObject);
        }
    }

    [Fact]
    public void TargetFigures_AreDrawnOnADarkPillThatHoldsThem()
    {
        var map = UI_EventTemplate.Build();
        try
        {
            var label = map.GetComponent<UI_Event>()!.Text_Target_ItemValue!.Transform;
            var pill = label.Parent!.Find("Value_Back")!;
            menu.Host.Step();

            Assert.True(pill.GetSiblingIndex() < label.GetSiblingIndex(), "the pill is drawn over its figures");
            var (p, l) = (Corners(pill), Corners(label));
            Assert.InRange((l[0].Y + l[1].Y) / 2f, p[0].Y, p[1].Y);
            Assert.True(pill.GetComponent<Engine.UI.Image>()!.Color.A >= 0.5f);
        }
        finally
        {
            EngineObject.Destroy(map);
        }
    }

    private static Vector3[] Corners(Transform t)
    {
        var corners = new Vector3[4];
        t.SceneObject.RectTransform!.GetWorldCorners(corners);
        return [.. corners.Select(c => new Vector3(MathF.Round(c.X, 2), MathF.Round(c.Y, 2), 0f))];
    }
}
