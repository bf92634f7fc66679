/*
 * Steps a headless game host by hand to check when the authoring components act: the two holders
 * correct their transforms during a frame, and the lucky box item records its place some frames
 * after it starts. The DebugSetting tests need no frames, since they read its properties or call
 * it directly. Each test has its own host, and the order of building, moving and stepping is what
 * decides the expected values.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Levels;
using Game.Levels.Authoring;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Levels;

/// <summary>The authoring scene components on a stepped headless host, and the tester's settings.</summary>
public sealed class AuthoringComponentTests : IDisposable
{
    /// <summary>
    /// A turn about all three axes, so a holder that reset only one of them would still fail.
    /// </summary>
    private static readonly Quaternion _turned = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);

    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The offset must reach 0.00001 in either direction before it is copied. At 0.0000099 the
    /// group keeps its initial zero position, yet scale and rotation are still reset, so those two
    /// do not depend on the move.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, true)]
    [InlineData(0.0000099f, false)] // a float round trip's wobble leaves the record alone
    [InlineData(-2.5f, true)]
    public void TheGroupHolder_CopiesItsPlaceWhenMoved_AndUndoesScaleAndTurn(float offset, bool copies)
    {
        var group = new MatchLevelGroupConfig();
        var holder = new SceneObject("group").AddComponent<MatchLevelGroupConfigHolder>();
        holder.mConfig = group;
        holder.Transform.Position = new Vector3(offset, 0f, 0f);
        holder.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        holder.Transform.LocalRotation = _turned;

        // The holder does its work during the frame, so nothing can be checked before this step.
        _game.Host.Step();

        Assert.Equal(copies ? new Vector3(offset, 0f, 0f) : Vector3.Zero, group.mPosition);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, holder.Transform.LocalRotation);
    }

    [Fact]
    public void TheLayerHolder_PinsItsObjectToTheSourcePlace_EveryFrame()
    {
        var holder = new SceneObject("layer").AddComponent<MatchLevelLayerConfigHolder>();
        holder.SetLayerId(3);
        holder.SetSrcPosition(new Vector3(1f, 2f, 0f));
        // One frame passes with the source place set, so the changes below disturb a layer that is
        // already running and the second step shows the pinning repeats.
        _game.Host.Step();
        holder.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        holder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        holder.Transform.LocalRotation = _turned;

        _game.Host.Step();

        Assert.Equal(3, holder.mLayerId);
        Assert.Equal(new Vector3(1f, 2f, 0f), holder.Transform.LocalPosition);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, holder.Transform.LocalRotation);
    }

    /// <summary>
    /// The place is recorded SettleFrames steps after the starting one, so a tile that is laid out
    /// late is remembered where it ended up and not where it was created.
    /// </summary>
    [Fact]
    public void ALuckyBoxItem_FindsItsImageAndButton_RemembersWhereItStoodFiveFramesAfterStart_AndGoesBackThere()
    {
        var tile = SceneObject.CreateUI("tile", null);
        var image = tile.AddComponent<Image>();
        var button = tile.AddComponent<Button>();
        // Added last, because the item already holds the image and button when AddComponent
        // returns, before any frame has run.
        var item = tile.AddComponent<LuckyBoxMatchItem>();
        Assert.Same(image, item.mFaceImage);
        Assert.Same(button, item.mButton);
        var settled = new Vector3(40f, -25f, 0f);

        _game.Host.Step(); // starts
        tile.Transform.Position = settled; // placed while it waits
        // One frame short of the settling time, so the source position must still be zero; the
        // next single step records it.
        _game.Host.Step(LuckyBoxMatchItem.SettleFrames - 1);
        Assert.Equal(Vector3.Zero, item.mSrcPosition);
        _game.Host.Step();
        Assert.Equal(settled, item.mSrcPosition);

        tile.Transform.Position = new Vector3(300f, 300f, 0f);
        // Works at once, without another step.
        item.ResetToSrcPosition();

        Assert.Equal(settled, tile.Transform.Position);
    }

    [Theory]
    [InlineData(false, "s7", true, true, "", false, false)] // the travel debug off hides every travel switch
    [InlineData(true, "s7", true, false, "s7", true, false)]
    [InlineData(true, "s7", false, true, "s7", false, true)]
    public void TheTravelDebugProperties_AnswerOnlyWhileTheTravelDebugIsOn(bool debug, string travelId, bool showAll, bool reset,
        string id, bool showsAll, bool resets)
    {
        // The lower-case fields hold what the tester set, and the capitalised properties filter
        // it: with debug off, "s7", true, true reads back as "", false, false.
        var setting = new SceneObject("debug").AddComponent<DebugSetting>();
        (setting.useNewTravelDebug, setting.newTravelTestTravelID, setting.showAllTravelCollection, setting.resetTravelProgressOnLoad) =
            (debug, travelId, showAll, reset);

        // Compared before the second DebugSetting is created below, so only one exists at this
        // point.
        Assert.Same(setting, DebugSetting.Instance);
        Assert.Equal((debug, id, showsAll, resets),
            (setting.UseNewTravelDebug, setting.NewTravelTestTravelID, setting.ShowAllTravelCollection, setting.ResetTravelProgressOnLoad));
        Assert.True(setting.testLevelIndexIncrease);
        Assert.Equal(string.Empty, new SceneObject("fresh").AddComponent<DebugSetting>().newTravelTestTravelID);
        Assert.Empty(setting.GetAllTravelIDs());
        Assert.Equal("旅途测试配置", DebugSetting.TravelGroup);
    }

    [Theory]
    [InlineData(false, false, false)] // no strategy asset: nothing to check
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void RefreshStrategyData_SaysWhenTheImitationStrategyHasNoUserTagRecord(bool asset, bool hasRecord, bool error)
    {
        // The active configuration asks for strategy 4, so a user tag record with id 4 satisfies
        // the check and one with id 5 does not.
        LocalAbAsset.Install(r => r.mImitationStrategyID = 4);
        // Without the asset nothing is assigned, so that case depends on GameManager starting with
        // no strategy data.
        if (asset)
        {
            var config = new GameStrategyDataConfig();
            config.mUserTagConfig2002s.Add(new UserTagConfig2002 { mID = hasRecord ? 4 : 5 });
            config.InitUserTagConfig();
            GameManager.Instance.mStrategyDataConfig_ = config;
        }
        var setting = new SceneObject("debug").AddComponent<DebugSetting>();
        // Opened after the setup, so the errors counted come from RefreshStrategyData alone.
        using var log = new LogCapture();

        setting.RefreshStrategyData();

        var errors = log.Sink.Of(LogType.Error).ToList();
        if (error) Assert.Contains("no userTagConfig id:4", Assert.Single(errors));
        else Assert.Empty(errors);
    }
}
