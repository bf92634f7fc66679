/*
 * Checks when the shine effects of a tile run and when they rest: the gold shine on the face, the
 * plain face shine, and the shines of the step badge. Each test takes a view from TileFixture,
 * triggers a change and reads the UiShine state after stepping the host's time.
 */
using Engine.UI;
using Game.Board.Model;
using Game.BoardView;

namespace Game.Tests.BoardView;

public sealed class TileShineTests : IDisposable
{
    private readonly TileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoldShine_SweepsTheFaceExactlyWhileShiny(bool shiny)
    {
        var face = _f.Make(TileFixture.Tile()).View.faceView!;

        face.SetShiny(shiny);
        _f.Seconds(0.5f);

        var gold = face.GoldEff!.GetComponent<UiShine>()!;
        Assert.Equal(shiny, gold.IsActiveAndEnabled);
        // Half a second in, a running sweep is strictly between its ends. With shiny false the
        // pattern must be false too, so one comparison covers both rows.
        Assert.Equal(shiny, gold.Location is > 0f and < 1f);
    }

    [Fact]
    public void FaceShine_IsStoppedAndOffFromTheStart()
    {
        var face = _f.Make(TileFixture.Tile()).View.faceView!;

        var shine = Assert.IsType<UiShine>(Assert.Single(face.ShinyList));

        Assert.False(shine.Enabled);
        Assert.False(shine.IsPlaying);
    }

    [Fact]
    public void StepChange_RestartsEveryStepShineAndSweepsTheShowEffectOnce()
    {
        var tile = TileFixture.Tile();
        tile.TaskType = LevelTaskType.MultiStepBlock;
        tile.TransStep = 1;
        var step = _f.Make(tile).View.tileStepView!;
        // Lets the sweeps started by building the badge run out. The checks below need everything
        // idle, or a restart could not be told from a sweep still running.
        _f.Seconds(2f);
        var shines = step.elfStepShinyList.Select(i => i.SceneObject.GetComponent<UiShine>()!).ToList();
        var sweep = step.showEffect!.GetComponent<UiShine>()!;
        Assert.All(shines, s => Assert.False(s.IsPlaying));
        Assert.False(step.anim_Show!.IsPlaying);

        step.UpdateElfStepGoList(2);

        // Read before time moves again, so the restart must put the location back to 0 within the
        // call itself.
        Assert.All(shines, s => Assert.Equal(0f, s.Location));
        Assert.Equal(0f, sweep.Location);
        Assert.True(step.anim_Show.IsPlaying);
        _f.Seconds(1f);
        Assert.False(sweep.IsPlaying);
        Assert.Equal(0f, sweep.Alpha, 2);
    }
}
