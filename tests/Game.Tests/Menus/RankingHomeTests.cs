/*
 * Follows the ranking button from the home screen into the ranking window and back, over a real
 * click path with host time stepped between. The ranking must be installed in the game host before
 * the home screen opens.
 */
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class RankingHomeTests : IDisposable
{
    private readonly HomeFixture _f = new();

    [Fact]
    public void RankingButton_OpensTheRankingInPlaceOfTheHomeScreen_AndBackBringsTheHomeScreenUnlocked()
    {
        var ranking = new FixedRanking(30, ownRank: 9);
        // FixedRanking's constructor turns this flag on, so it is cleared before the home screen
        // opens.
        ranking.IsPopRankingStartPanel = false;
        _f.Board.GameHost.Use(ranking);
        var home = _f.OpenHome();
        _f.Seconds(1f);

        _f.Play.Click(home.Btn_Ranking!);
        _f.Seconds(2f);
        var window = _f.Ui.GetWindow<UI_Ranking>();
        Assert.NotNull(window);
        Assert.False(home.SceneObject.ActiveSelf);

        _f.Play.Click(window.Btn_Back!);
        _f.Play.Click(window.Btn_Back!); // a second tap before the home screen is back does nothing more
        _f.Seconds(2f);

        Assert.False(_f.IsOpen(MainMenuPages.Ranking));
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
    }

    public void Dispose() => _f.Dispose();
}
