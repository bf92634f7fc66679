using System.Numerics;
using Engine.Rendering;
using UiText = Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Building blocks for UI made in code: each makes a child UI object, centred on its parent unless placed
/// otherwise, and returns the component callers keep a reference to.
/// </summary>
public static class UiBlocks
{
    /// <summary>A root for a screen-sized canvas; <paramref name="renderMode"/> decides how it reaches the screen.</summary>
    public static Canvas Canvas(string name, CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var obj = SceneObject.CreateUI(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = renderMode;
        return canvas;
    }

    /// <summary>A plain object that fills its parent, for grouping.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = SceneObject.CreateUI(name, parent).RectTransform!;
        Fill(rect);
        return rect;
    }

    /// <summary>A coloured rectangle (or a sprite, sliced when it has borders) of the given size.</summary>
    public static Image Panel(string name, Transform parent, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RectTransform!.SizeDelta = size;
        return image;
    }

    /// <summary>A plate of <paramref name="color"/> filling its parent; it takes the pointer (clear covers too).</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        var image = Panel(name, parent, Vector2.Zero, color);
        Fill(image.RectTransform!);
        return image;
    }

    /// <summary>A nine-slice image: corners keep their size, edges and centre stretch to <paramref name="size"/>.</summary>
    public static Image SlicedImage(string name, Transform parent, Sprite? sprite, Vector2 size)
    {
        var image = Panel(name, parent, size, Color.White, sprite);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text of one style; it takes no taps.</summary>
    public static UiText Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 size,
        Engine.Text.TextAnchor alignment = Engine.Text.TextAnchor.MiddleCenter)
    {
        var label = SceneObject.CreateUI(name, parent).AddComponent<UiText>();
        label.text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.RectTransform!.SizeDelta = size;
        return label;
    }

    /// <summary>A button whose background is the target graphic, with an optional caption filling it.</summary>
    public static Button Button(string name, Transform parent, Vector2 size, Color color, Sprite? sprite = null,
        string? caption = null, float fontSize = 40, Color? captionColor = null)
    {
        var background = Panel(name, parent, size, color, sprite);
        var button = background.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // The tint replaces the graphic's colour, so the states are shades of the button's colour.
        button.NormalColor = color;
        button.HighlightedColor = Shade(color, 0.96f);
        button.PressedColor = Shade(color, 0.8f);
        button.DisabledColor = Shade(color, 0.6f) with { A = color.A * 0.5f };
        button.ApplyTint();
        if (caption != null)
        {
            var label = Label("Label", background.Transform, caption, fontSize, captionColor ?? Color.Black, size);
            Fill(label.RectTransform!);
        }
        return button;
    }

    /// <summary>A column (or row) that places its children one after another with the given spacing.</summary>
    public static HorizontalOrVerticalLayoutGroup Layout(string name, Transform parent, Vector2 size, bool vertical,
        float spacing = 0, RectOffset? padding = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        HorizontalOrVerticalLayoutGroup group = vertical ? obj.AddComponent<VerticalLayoutGroup>() : obj.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        if (padding != null) group.Padding = padding;
        obj.RectTransform!.SizeDelta = size;
        return group;
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Anchors the rect to its parent's edges with no margin.</summary>
    public static void Fill(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
