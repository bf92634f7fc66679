using Engine;
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class CameraAdjustTests : WidgetFixture
{
    public static TheoryData<int, int, float> Screens => new()
    {
        { 720, 1280, 2f },    // the design itself
        { 720, 1600, 2.5f },  // taller: height 1600 at the design width, scale 1.25
        { 1080, 1920, 2f },   // the design's aspect, larger
        { 1080, 2400, 2.5f }, // 20:9: 720 / 1080 x 2400 = 1600
        { 1536, 2048, 2f },   // a tablet, wider than 9:16
        { 1280, 720, 2f },    // landscape is wider still
        { 1440, 2561, 2f },   // fitted height 1280.5 rounds to the even 1280
        { 1440, 2563, 2f * 1282f / 1280f }, // 1281.5 rounds to the even 1282
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Wake_FitsTheOrthographicSizeToTheScreen(int width, int height, float size)
    {
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        var adjust = obj.AddComponent<CameraAdjust>();

        Assert.Equal(size, camera.OrthographicSize, 5);
        Assert.Equal(width, adjust.mLastScreenWidth_);
        Assert.Equal(height, adjust.mLastScreenHeight_);
    }

    [Theory]
    [InlineData(720, 1600, 1.25f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(0, 1280, 1f)] // no screen yet: the design's view
    public void FitScale_IsTheFittedHeightOverTheDesignHeight(int width, int height, float scale) =>
        Assert.Equal(scale, CameraAdjust.FitScale(720, 1280, width, height), 5);

    [Fact]
    public void RefreshAdjust_RefitsToANewScreen_AndRecordsTheDesignFieldOfViewAtTheCameraDistance()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        var adjust = obj.AddComponent<CameraAdjust>();
        Assert.Equal(2f, camera.OrthographicSize, 5);

        adjust.RefreshAdjust(720, 1600);

        Assert.Equal(2.5f, camera.OrthographicSize, 5);
        // 12.8 design units tall seen from 10 units away.
        Assert.Equal(2f * MathF.Atan(0.64f) * 57.29578f, adjust.mDefaultFOV, 3);
    }
}
