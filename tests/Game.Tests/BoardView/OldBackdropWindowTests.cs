/*
 * Opens the older backdrop window through the UI manager and checks which background object it
 * loads. The constructor registers a listener for the window's refresh event, and Open then
 * creates the window and runs the fixture so that loading can finish. In the normal mode the
 * window looks for the theme's object and raises the event whether or not it is found. In the
 * daily mode it loads nothing and tints its own image instead.
 */
using Engine;
using Engine.Diagnostics;
using Game.BoardView;
using Game.State;
using Game.Tests.State;
using Game.UI;

namespace Game.Tests.BoardView;

/// <summary>The older backdrop window, which nothing in the game opens: it loads its theme's background object by key.</summary>
public sealed class OldBackdropWindowTests : IDisposable
{
    private readonly GameManagerFixture _f = new(new DateTime(2026, 6, 1));
    private readonly List<string> _completes = new();

    /// <summary>
    /// Listening starts before a window exists, because the event is raised while the window is
    /// opening.
    /// </summary>
    public OldBackdropWindowTests() =>
        _f.Ui.RegisterRefreshEvent(new SceneObject("listener"), _completes.Add, UI_InGameBack.RefreshCompleteEvent);

    public void Dispose() => _f.Dispose();

    private UI_InGameBack Open()
    {
        var window = _f.Ui.CreateAndAddWindowByName<UI_InGameBack>("UI_Common", UIAddType.eSuperposition, null)!;
        _f.Run(5);
        return window;
    }

    [Fact]
    public void NormalMode_LoadsTheThemesBackgroundUnderTheImage_Once()
    {
        // The template has to be known before Open, since the window asks for it as it opens.
        Templates.Register("GameBg_01", () => new SceneObject("GameBg_01"));
        var window = Open();

        Assert.Equal("GameBg_01", window.CurrentKey);
        Assert.Same(window.mBackgroundImgae_!.Transform.Parent, window.LoadedBackground!.Transform.Parent);
        Assert.Equal([""], _completes);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("UI_InGameBack DoInit 2:GameBg_01"));
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("GameBack Pos :"));

        // Asking again for the theme already loaded must not raise a second refresh event.
        window.RefreshBg(0);
        _f.Run(5);
        Assert.Single(_completes);
    }

    [Fact]
    public void MissingBackgroundObject_LogsNull_AndStillRaisesTheRefreshEvent()
    {
        // No template is registered for the theme's key, so the load comes back empty, yet
        // listeners still get their event.
        var window = Open();

        Assert.Equal("", window.CurrentKey);
        Assert.Null(window.LoadedBackground);
        Assert.Equal([""], _completes);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("UI_InGameBack DoInit 2:null"));
    }

    [Fact]
    public void OtherModes_LoadNothing_AndTheImageTintsToGreyOverThreeSeconds()
    {
        // Set before Open, so that the window starts in the daily mode and takes the tinting path.
        GameManager.Instance.CurrentMatchGameMode = GameManager.MatchGameMode.eDaily;
        var window = Open();
        _f.Run(200);

        Assert.Empty(_completes);
        Assert.Equal(0.7f, window.mBackgroundImgae_!.Color.R, 2);
        // Only the colour darkens; the image stays opaque.
        Assert.Equal(1f, window.mBackgroundImgae_.Color.A, 2);
    }
}
