using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Tests.Window;
using Engine.UI;
using Game.Tests.UI.Clip;
using Game.UI.Clip;
using Game.UI.Sorting;
using Raylib_cs;

namespace Game.Tests.Window;

/// <summary>World drawing in a real window (under Xvfb when there is no display): particles and clip quads.</summary>
public sealed class RenderWindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-render-{Guid.NewGuid():N}.png");

    public RenderWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
    }

    private static Texture Solid(RaylibHost host, string name, byte r, byte g, byte b)
    {
        var rgba = new byte[64 * 64 * 4];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        return host.Pipeline.Textures.Create(name, 64, 64, rgba);
    }

    [WindowFact]
    public void ParticlesDrawAboveTheirWindowPanel_AndClipQuadsWhereTheDataPutsThem()
    {
        using var display = XvfbDisplay.Acquire();
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = Engine.Color.Black }))
        {
            new SceneObject("Camera").AddComponent<Camera>();

            // A window at order 5 with a white 400 x 400 panel in the middle of the screen.
            var window = SceneObject.CreateUI("Window");
            var canvas = window.AddComponent<Canvas>();
            (canvas.RenderMode, canvas.SortingOrder) = (CanvasRenderMode.ScreenSpaceCamera, 5);
            var panel = SceneObject.CreateUI("Panel", window.Transform);
            panel.RectTransform!.SizeDelta = new Vector2(400, 400);
            panel.AddComponent<Engine.UI.Image>().Color = Engine.Color.White;

            // A red particle 200 px wide at the centre, at order 0 until the option lifts it to the window's.
            var fx = new SceneObject("Fx");
            fx.SetActive(false);
            var effect = fx.AddComponent<ParticleEffect>();
            (effect.StartSize, effect.StartSpeed, effect.StartLifetime, effect.StartColor) = (2f, 0f, 100f, Engine.Color.Red);
            fx.AddComponent<ParticleRenderer>();
            fx.AddComponent<UI_ParticleRenderOption>().mDestCanvas_ = canvas;
            fx.SetActive(true);
            effect.Emit(1);

            // A clip frame of two 64 x 64 sprites: green at pixel (100, 50), blue at (300, 50), object at (-3, 5).
            var bytes = new ClipBinWriter();
            bytes.Textures.Add(("blue", []));
            bytes.Modules.Add((0, 0, 0, 64, 64));
            bytes.Modules.Add((1, 0, 0, 64, 64));
            bytes.AddFrame((0, 0, 100, 50, -1), (0, 1, 300, 50, -1));
            bytes.AddAction((1, 0));
            var clip = new SceneObject("Clip");
            clip.Transform.Position = new Vector3(-3, 5, 0);
            clip.SetActive(false);
            clip.AddComponent<MeshFilter>();
            clip.AddComponent<MeshRenderer>();
            clip.AddComponent<ClipAnimation>().SourceClipAnimationDataAsset_ = new ClipAnimationDataAsset
            {
                ClipAnimationBin_ = new TextAsset(bytes.Build()),
                SourceMaterialList_ =
                [
                    new Engine.UI.Material("green") { MainTexture = Solid(host, "green", 0, 255, 0) },
                    new Engine.UI.Material("blue") { MainTexture = Solid(host, "blue", 0, 0, 255) },
                ],
            };
            clip.SetActive(true);

            Assert.Equal(3, host.Run(maxFrames: 3, screenshotPath: _shot));
        }

        var image = Raylib.LoadImage(_shot);
        try
        {
            // Reference pixels are 0.75 screen pixels in the 540 x 960 window.
            AssertPixel(image, 270, 480, 255, 0, 0);     // the particle over the panel
            AssertPixel(image, 270, 480 + 120, 255, 255, 255); // the panel below it
            // Sprite centres: world (-3 + 1.32, 5 - 0.82) and (-3 + 3.32, 5 - 0.82): reference (192, 222), (392, 222).
            AssertPixel(image, 144, 166, 0, 255, 0);
            AssertPixel(image, 294, 166, 0, 0, 255);
            AssertPixel(image, 144, 166 + 40, 0, 0, 0);  // 53 px below the green centre: past its 32 px half
            AssertPixel(image, 220, 166, 0, 0, 0);       // between the two
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Raylib_cs.Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 3 && Math.Abs(c.G - g) <= 3 && Math.Abs(c.B - b) <= 3,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
