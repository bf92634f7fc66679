using Game.Board.Model;
using Game.Core.Messaging;
using Game.Sdk;
using Game.Tests.Board;

namespace Game.Tests.BoardView;

/// <summary>A level run dry: the fail flow, the revive by the shuffle prop, and the win.</summary>
public sealed class FailFlowTests : IDisposable
{
    // A row A B A B whose ends differ, and a free pair above: once the pair is gone the board is dead.
    private readonly PlayWindowFixture _f = new("000,2,4,6.40,2:ABABCC");

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ADeadBoard_TurnsTheButtonsOff_AsksForTheFailInterstitial_AndARevivingShuffleLetsTheLevelBeWon()
    {
        var f = _f;
        var play = f.StartNormal();
        var only = BoardFixture.FindFreePair(play.playControl!.CellDataList)!.Value;
        f.Match(only.Item1, only.Item2);
        f.Board.Host.StepSeconds(2f);

        Assert.False(play.Btn_Shuffle!.Interactable);
        Assert.Equal((GameMode.Normal, ShowInterstitialEntrance.eFailLevel, f.Game.Level), AdManager.LastInterstitialRequest);

        // The fail window's revive: a shuffle paid by a prop, from the dead board.
        for (var i = 0; i < 20 && BoardFixture.FindFreePair(play.playControl.CellDataList) is null; i++)
        {
            MessageHandler.Dispatch(MessageType.UseShuffle, false, true);
            f.Board.Host.StepSeconds(2f);
        }

        Assert.True(play.Btn_Shuffle.Interactable);
        var game = f.Game;
        f.MatchFreePairs();
        Assert.True(play.playControl.IsWin);
        Assert.All(game.BlockDataList!, t => Assert.True(t.IsMatch));
        Assert.True(game.DieShuffleCount >= 1);
    }
}
