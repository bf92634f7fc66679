/*
 * Opens a won chest while its reward window cannot be created, to check that the line, which
 * normally waits for that window's callback, is released anyway.
 */
using Engine.Diagnostics;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>A won chest whose reward window is not registered.</summary>
public sealed class StageCellWithoutRewardWindowTests : IDisposable
{
    private readonly StageCellFixture _f = new(rewardWindow: false);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ChestWithoutItsRewardWindow_LogsOneError_AndTheLineGoesOn()
    {
        _f.Travel.Items.Add(5);
        _f.Travel.At(won: 5, lastShown: 5);
        var won = _f.Cell(5);

        _f.Step(StageCellFixture.ChestOpenLength + 0.2f);
        Assert.False(won.IsOpenChest);
        // Covers the line's half-second wait and its whole fill, so the level can reach 6.
        _f.Step(1.6f);

        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("reward window", StringComparison.Ordinal));
        Assert.Equal(6, _f.Travel.LastInPanelLvIndex);
    }
}
