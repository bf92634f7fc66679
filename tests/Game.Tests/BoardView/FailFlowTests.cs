using Game.Board.Model;
using Game.BoardView;
using Game.Core.Messaging;
using Game.Sdk;
using Game.Tests.Board;
using Game.Tests.Sdk;

namespace Game.Tests.BoardView;

/// <summary>A level run dry: the fail flow, the revive by the shuffle prop, and the win.</summary>
public sealed class FailFlowTests : IDisposable
{
    // A row A B A B whose ends differ, and a free pair above: once the pair is gone the board is dead.
    private readonly PlayWindowFixture _f = new("000,2,4,6.40,2:ABABCC");
    private readonly AdRecordingHandler _ads = new() { CloseAtOnce = true };

    public FailFlowTests()
    {
        _ads.Install();
        AdRecordingHandler.AllowEveryInterstitial(GameMode.Normal);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ADeadBoard_OpensTheFailWindow_WhoseShuffleRevives_AndTheLevelIsWon_AllByPointer()
    {
        var f = _f;
        f.Props.AddPropCount(Game.State.GamePropType.eMatchShuffleProp, 20, string.Empty);
        var play = f.StartNormal();
        var game = f.Game;
        var only = BoardFixture.FindFreePair(play.playControl!.CellDataList)!.Value;
        f.Tap(only.Item1);
        f.Tap(only.Item2);
        f.Board.Host.StepSeconds(2f);

        Assert.False(play.Btn_Shuffle!.Interactable);
        // Even a rule that lets every other entrance through shows nothing on a lost game.
        Assert.Equal(["eEnterLevel"], _ads.Interstitials);
        var failed = f.Board.Ui.GetWindow<UI_Failed>()!;
        Assert.NotNull(failed);

        // Each press pays a shuffle; one that leaves the board dead brings the fail window back.
        for (var i = 0; i < 10 && BoardFixture.FindFreePair(play.playControl.CellDataList) is null; i++)
        {
            failed = f.Board.Ui.GetWindow<UI_Failed>()!;
            f.Board.Host.StepSeconds(1f);
            f.Click(failed.Btn_AD!);
            f.Board.Host.StepSeconds(2f);
        }

        Assert.True(play.Btn_Shuffle.Interactable);
        Assert.True(game.DieShuffleCount >= 1);
        // The grey of the fail flow must not cut the shuffle's spread: every tile is back on its place.
        f.Board.Host.StepSeconds(1f);
        Assert.All(play.GameBoardView!.CellViews, v =>
            Assert.InRange(System.Numerics.Vector2.Distance(v.GetOriginAnchoredPosition(), v.GetCurrentAnchoredPosition()), 0f, 0.01f));
        for (var i = 0; i < 10 && !play.playControl.IsWin && BoardFixture.FindFreePair(play.playControl.CellDataList) is { } pair; i++)
        {
            f.Tap(pair.Item1);
            f.Tap(pair.Item2);
            f.Board.Host.StepSeconds(1f);
        }

        Assert.All(game.BlockDataList!, t => Assert.True(t.IsMatch));
        f.Board.Host.StepSeconds(3f);
        Assert.NotNull(f.Board.Ui.GetWindow<UI_GameComplete>());
    }

    [Fact]
    public void TheFailWindowsRestart_PutsTheLevelBack_AndTheButtonsComeBack()
    {
        var f = _f;
        var play = f.StartNormal();
        var only = BoardFixture.FindFreePair(play.playControl!.CellDataList)!.Value;
        f.Tap(only.Item1);
        f.Tap(only.Item2);
        f.Board.Host.StepSeconds(2f);
        var failed = f.Board.Ui.GetWindow<UI_Failed>()!;
        f.Board.Host.StepSeconds(1f);

        f.Click(failed.Btn_Restart!);
        f.Settle();
        Assert.False(f.Board.Ui.IsWindowExist(UI_Failed.WindowName));
        Assert.Equal(1, f.Game.RestartCount);
        Assert.All(f.Game.BlockDataList!, t => Assert.False(t.IsMatch));
        Assert.True(play.Btn_Shuffle!.Interactable);
        Assert.Equal("eRestartLevel", _ads.Interstitials.Last());
    }
}
