/*
 * Fills the scene with a fixed play-screen UI, so that the headless and the windowed draw
 * benchmarks measure the same load. Build creates one generated atlas through the given device,
 * cuts two sprites from it, then lays out a board canvas and a HUD canvas that sorts above it.
 * Nothing is returned: callers create their host first, call Build once and then render.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// The UI of a play screen for the draw benchmarks: 150 tiles of 5 images each (every tile with its own sorting
/// canvas and canvas group, as tile views have) and 30 HUD elements (images, texts, a filled bar).
/// </summary>
internal static class PlayScreenScene
{
    public static void Build(ITextureDevice textures)
    {
        // A light atlas with some texture so a real back end samples something.
        var pixels = new byte[1024 * 1024 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var p = i / 4;
            // The parity of the 32-pixel cell's column plus row gives a checkerboard of 200 and
            // 240. Pixel (40, 0) lies in cell (1, 0), so it gets 240, and 210 in blue.
            var shade = (byte)(200 + (p % 1024 / 32 + p / 1024 / 32) % 2 * 40);
            pixels[i] = shade;
            pixels[i + 1] = shade;
            pixels[i + 2] = (byte)(shade - 30);
            pixels[i + 3] = 255;
        }
        // The device must support creation: the draw benchmark's null back end throws here, so its
        // setup passes the recording one.
        var atlas = textures.CreateTexture("tiles", 1024, 1024, pixels);
        var face = new Sprite(atlas, new RectF(0, 0, 136, 170), "face", border: new Vector4(12, 12, 12, 12));
        var picture = new Sprite(atlas, new RectF(136, 0, 120, 150), "picture");

        var board = MakeCanvas("Board", 0);
        for (var i = 0; i < 150; i++)
        {
            var tile = SceneObject.CreateUI($"Tile{i}", board.Transform);
            var rt = tile.RectTransform!;
            rt.SizeDelta = new Vector2(68.4f, 85f); // a full board's tile on the 720 x 1280 reference
            // Ten columns by fifteen rows, from (-308, 560) to about (308, -560). Rows step 80 for
            // a height of 85, so neighbours overlap by 5.
            rt.AnchoredPosition = new Vector2(i % 10 * 68.4f - 308f, i / 10 * -80f + 560f);
            var canvas = tile.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            tile.AddComponent<CanvasGroup>();
            AddImage(rt, "Shadow", face, ImageType.Sliced);
            // Left inactive, so four of a tile's five images are active.
            AddImage(rt, "Back", face, ImageType.Sliced).SceneObject.SetActive(false);
            AddImage(rt, "FaceBg", face, ImageType.Sliced);
            AddImage(rt, "Picture", picture, ImageType.Simple);
            AddImage(rt, "Select", face, ImageType.Simple).Color = new Color(1, 1, 0.5f, 0.6f);
        }

        var hud = MakeCanvas("Hud", 10);
        for (var i = 0; i < 30; i++)
        {
            var obj = SceneObject.CreateUI($"Hud{i}", hud.Transform);
            obj.RectTransform!.SizeDelta = new Vector2(120, 60);
            obj.RectTransform.AnchoredPosition = new Vector2(i % 6 * 120 - 300, -560 + i / 6 * 70);
            // Six columns divide evenly by three kinds, so each column repeats one kind, ten
            // elements of each in total.
            if (i % 3 == 0)
            {
                var text = obj.AddComponent<Engine.UI.Text>();
                text.text = $"Score {i * 100}";
                text.FontSize = 28;
            }
            else if (i % 3 == 1) obj.AddComponent<Image>().Sprite = face;
            else
            {
                var fill = obj.AddComponent<Image>();
                fill.Sprite = picture;
                fill.Type = ImageType.Filled;
                fill.FillAmount = 0.6f;
            }
        }
    }

    private static Canvas MakeCanvas(string name, int order)
    {
        var canvas = SceneObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    private static Image AddImage(RectTransform parent, string name, Sprite sprite, ImageType type)
    {
        var obj = SceneObject.CreateUI(name, parent);
        // Anchors on the parent's corners with zero extra size stretch the image over the whole
        // tile.
        obj.RectTransform!.AnchorMin = Vector2.Zero;
        obj.RectTransform.AnchorMax = Vector2.One;
        obj.RectTransform.SizeDelta = Vector2.Zero;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        return image;
    }
}
