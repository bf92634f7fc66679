using Engine;
using Engine.UI;
using Game.BoardView;

namespace Game.Tests.BoardView;

/// <summary>A journey board as it opens, for each task type: no tile draws a blank white plate (headless).</summary>
public sealed class JourneyBoardFaceTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)] // unlock tiles: no season gives them a picture, so they show the lock
    [InlineData(5)]
    [InlineData(6)]
    public void NoTileOnTheBoard_DrawsAnImageWithoutItsPicture(int taskType)
    {
        Assert.True(Game.Desktop.DesktopOptions.TryParse(["--level", $"journey:{taskType}", "--data-dir", "unused"], out var options, out var error), error);
        _f.Home!.HideMainMenu();
        Game.Desktop.DesktopLaunch.OpenGame(options, null);
        _f.Until(() => _f.Play is { } p && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
                       && _f.Ui.GetWindow<UI_InGameTaskShow>() is null, "a journey game on the board");

        // An image with no sprite draws its colour as a plain rectangle: on a tile that is a white plate.
        var blank = _f.Play!.GameBoardView!.SceneObject.GetComponentsInChildren<Image>(false)
            .Where(i => i.SceneObject.ActiveInHierarchy && i.IsActiveAndEnabled && i.Sprite is null && i.Color.A * i.Alpha > 0.05f)
            .Select(i => PathOf(i.SceneObject))
            .ToList();
        Assert.True(blank.Count == 0, "blank images: " + string.Join(", ", blank.Distinct()));
    }

    private static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) parts.Insert(0, t.SceneObject.Name);
        return string.Join('/', parts.SkipWhile(p => p != "GameBoard"));
    }
}
