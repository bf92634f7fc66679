/*
 * Checks that the board's start animations are held back longer while the loading window is open.
 * DelayTime reads 0.1 s without that window and 0.8 s with it, and the second test follows the
 * longer delay through a real top-to-bottom start.
 */
using Engine;
using Game.Board.Model;
using Game.BoardView;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.UI;
using Game.UI;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class StartDelayTests
{
    private const string Windows = """
        { "dataList_": [ { "registName_": "UI_Loading", "windowTemplate_": "Prefab/UI/TestWindow" } ] }
        """;

    [Fact]
    public void StartAnimations_WaitLongerWhileTheLoadingWindowIsOpen()
    {
        using var fixture = new WindowFixture(windows: Windows);
        var anim = SceneObject.CreateUI("Board").AddComponent<GameBoardAnim>();
        Assert.Equal(0.1f, anim.DelayTime);

        var loading = fixture.Ui.CreateAndAddWindowByName<TestWindow>(GameBoardAnim.LoadingWindowName, "UI_Common", UIAddType.eSuperposition, null);

        Assert.NotNull(loading);
        Assert.Equal(0.8f, anim.DelayTime);
    }

    [Fact]
    public void TopToBottom_HoldsTheTilesForTheLoadingDelay()
    {
        using var fixture = new WindowFixture(windows: Windows);
        // With a fly-in time of zero the delay is all that keeps the tile from its place, so the
        // positions below measure the delay alone.
        GlobalGameConfig.SetConfig(new GlobalGameConfig { mCommonConfig_ = new CommonConfig { mNormalLevelFlyInTime_ = 0f } });
        fixture.Ui.CreateAndAddWindowByName<TestWindow>(GameBoardAnim.LoadingWindowName, "UI_Common", UIAddType.eSuperposition, null);
        var parent = SceneObject.CreateUI("Area").RectTransform!;
        parent.SizeDelta = new System.Numerics.Vector2(720f, 1000f);
        var anim = SceneObject.CreateUI("Board", parent).AddComponent<GameBoardAnim>();
        var tile = SceneObject.CreateUI("Tile", anim.Transform).RectTransform!;
        var data = new BlockData(0, 1);
        var ends = 0;

        anim.PlayGameStartAnim((int)ShowMahjongType.eTopToBottom, GameMode.Normal,
            new[] { new StartAnimTile(tile, data) }, () => ends++);
        fixture.Host.StepSeconds(0.5f);
        // 0.5 s is short of the 0.8 s delay, so the tile still waits 500 up, half the area's
        // height of 1000; at 1 s it has landed and the end callback has run once.
        Assert.Equal(500f, tile.LocalPosition.Y, 2);

        fixture.Host.StepSeconds(0.5f);
        Assert.Equal(0f, tile.LocalPosition.Y, 2);
        Assert.Equal(1, ends);
    }
}
