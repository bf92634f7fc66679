using Game.Board.Model;
using Game.BoardView;
using Game.Desktop;

namespace Game.Tests.BoardView;

/// <summary>The program's start path and the play screen, driven by pointer events only.</summary>
public sealed class PlayScreenTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PlayOnAFreshStart_RunsTheGuidesThreeSteps_ThenLevelOneStarts()
    {
        _f.PressPlay();
        var play = _f.Play!;
        Assert.Equal(GameMode.Guide, play.GameData!.GameMode);
        Assert.False(_f.Ui.GetWindow<UI_PlaceholderTitle>()!.SceneObject.ActiveSelf);

        for (var step = 1; step <= 3; step++)
        {
            _f.Until(() => play.playControl!.PlayData!.CurrentStep == step && play.GameBoardView!.CanTouch(), "guide step " + step);
            var n = _f.PlayPairs();
            Assert.True(n > 0);
        }

        _f.Until(() => play.playControl!.PlayData!.GameMode == GameMode.Normal, "level 1");
        Assert.Equal(1, play.playControl!.PlayData!.Level);
        Assert.True(play.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LevelOne_PlayedByTaps_OpensTheLevelComplete_WhoseButtonStartsLevelTwo()
    {
        _f.SkipGuide();
        _f.PressPlay();
        var play = _f.Play!;
        var first = play.playControl!.PlayData!;
        Assert.Equal((GameMode.Normal, 1), (first.GameMode, first.Level));
        _f.PlayPairs();
        Assert.True(first.BlockDataList!.All(t => t.IsMatch));
        _f.Until(() => _f.Ui.GetWindow<UI_GameComplete>() is not null, "the level-complete window");
        Assert.False(play.SceneObject.ActiveSelf);

        var complete = _f.Ui.GetWindow<UI_GameComplete>()!;
        _f.Until(() => complete.Btn_Level!.SceneObject.ActiveInHierarchy && complete.Btn_Level.IsInteractable(), "its next-level button");
        _f.Host.StepSeconds(1f);
        _f.Click(complete.Btn_Level!);
        _f.Until(() => play.SceneObject.ActiveSelf && !ReferenceEquals(play.playControl!.PlayData, first) && play.GameBoardView!.CanTouch(), "level 2");
        Assert.Equal(2, play.playControl!.PlayData!.Level);
    }
}
