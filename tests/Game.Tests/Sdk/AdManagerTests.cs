/*
 * Checks when AdManager runs the completion callback of a rewarded ad: after a watched ad, after
 * one closed early, with none ready and with the host's own offline SDK. Callbacks arrive through
 * the host's frames, so the tests step it before they count.
 */
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

public sealed class AdManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void RewardedAd_CompletesOnTheNextFrameOnlyWhenWatched(bool watched, int expectedCompletions)
    {
        var sdk = new RewardedAdSdk { Watched = watched };
        _game.Use(sdk);
        var completions = 0;

        AdManager.PlayRewardedAD(AdManager.ADTag.Shuffle, () => completions++);
        // The callback must not run inside the call itself; a caller may still be in the middle of
        // its own work.
        Assert.Equal(0, completions);
        _game.Host.Step(2);

        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(["Shuffle"], sdk.Shown);
    }

    [Fact]
    public void NoAdReady_ShowsNothing_AndNeverCompletes()
    {
        var sdk = new RewardedAdSdk { Ready = false };
        _game.Use(sdk);
        var completions = 0;

        Assert.False(AdManager.CanShowRewardedAD());
        AdManager.PlayRewardedAD(AdManager.ADTag.Hint, () => completions++);
        // The extra frames give a wrongly queued callback time to show up.
        _game.Host.Step(3);

        Assert.Equal(0, completions);
        Assert.Empty(sdk.Shown);
    }

    [Fact]
    public void OfflineSdk_GrantsTheRewardedAd_AndCompletesOnALaterFrame()
    {
        var completions = 0;

        Assert.True(AdManager.CanShowRewardedAD());
        AdManager.PlayRewardedAD(AdManager.ADTag.Hint, () => completions++);
        Assert.Equal(0, completions);
        _game.Host.Step(2);

        Assert.Equal(1, completions);
    }
}
