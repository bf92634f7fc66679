using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Scenes;

public sealed class ScreenCameraTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Screen_ReportsTheHost_WholeSurfaceAsSafeAreaUnlessSet()
    {
        Assert.Equal((60, ScreenOrientation.Portrait, new Rect(0, 0, 720, 1280)), (Screen.RefreshRate, Screen.Orientation, Screen.SafeArea));
        _host.ScreenRefreshRate = 120;
        _host.ScreenOrientation = ScreenOrientation.LandscapeRight;
        _host.ScreenSafeArea = new Rect(0, 0, 720, 1200);
        Assert.Equal((120, 4, new Rect(0, 0, 720, 1200)), (Screen.RefreshRate, (int)Screen.Orientation, Screen.SafeArea));
    }

    [Theory]
    // The screen centre lies on the camera's axis; a pixel is 1/100 of a unit at the default size.
    [InlineData(360f, 640f, 3f, -2f)]
    [InlineData(460f, 540f, 4f, -3f)]
    public void ScreenPointToRay_MeetsThePlaneZ0_UnderThePoint(float sx, float sy, float wx, float wy)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, -2f, -10f);
        Assert.True(camera.ScreenPointToRay(new Vector2(sx, sy)).TryIntersectPlaneZ(0f, out var hit));
        Assert.Equal(wx, hit.X, 3);
        Assert.Equal(wy, hit.Y, 3);
        Assert.Equal(0f, hit.Z);
    }

    [Theory]
    [InlineData(0f, false)] // along the plane
    [InlineData(-1f, true)]
    [InlineData(1f, true)] // pointing away: its line still meets the plane, as an orthographic camera sees it
    public void Ray_MeetsAPlaneZ_UnlessItRunsAlongIt(float dz, bool meets)
    {
        var ray = new Ray(new Vector3(1f, 2f, 5f), new Vector3(0f, 0f, dz));
        Assert.Equal(meets, ray.TryIntersectPlaneZ(0f, out var hit));
        if (meets) Assert.Equal(new Vector3(1f, 2f, 0f), hit);
    }

    [Fact]
    public void AllCameras_ListsEnabledCamerasInEnableOrder()
    {
        var a = new SceneObject("a").AddComponent<Camera>();
        var b = new SceneObject("b").AddComponent<Camera>();
        Assert.Equal([a, b], Camera.AllCameras);
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal([b, a], Camera.AllCameras);
    }

    private sealed class Holder
    {
        public ObjectTemplate? template;
    }

    [Fact]
    public void TemplateMembers_ReadByPath_UnknownPathIsOneErrorAndNull()
    {
        var t = Templates.Register("Prefab/Thing", () => new SceneObject("thing"));
        Assert.Same(t, DataAssetJson.Deserialize<Holder>("""{ "template": "Prefab/Thing" }""")!.template);
        Assert.Contains("\"Prefab/Thing\"", DataAssetJson.Serialize(new Holder { template = t }));
        Assert.Null(DataAssetJson.Deserialize<Holder>("""{ "template": null }""")!.template);

        using var log = new MemoryLogSink();
        Assert.Null(DataAssetJson.Deserialize<Holder>("""{ "template": "Prefab/Missing" }""")!.template);
        Assert.Single(log.Of(LogType.Error), e => e.Contains("Prefab/Missing"));
    }

    [Fact]
    public void UiBlocks_ButtonTintsAreShadesOfItsColour_LabelTakesNoTaps()
    {
        var root = Engine.UI.UiBlocks.Canvas("c");
        var color = new Color(0.2f, 0.6f, 0.4f);
        var button = Engine.UI.UiBlocks.Button("b", root.Transform, new Vector2(200, 80), color, caption: "OK");
        Assert.Equal(color, button.TargetGraphic!.Color);
        Assert.Equal(new Color(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f), button.PressedColor);
        var label = button.SceneObject.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal(("OK", false, new Vector2(200, 80)), (label.text, label.RaycastTarget, label.RectTransform!.Rect.Size));
        var column = Engine.UI.UiBlocks.Layout("col", root.Transform, new Vector2(300, 600), vertical: true, spacing: 8);
        Assert.IsType<Engine.UI.VerticalLayoutGroup>(column);
    }
}
