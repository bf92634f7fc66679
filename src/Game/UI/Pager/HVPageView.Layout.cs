/*
 * Builds the row of pages and the tab bar from a page count, and redraws the tab bar when a page
 * is selected. BuildLayout runs on every set of PageCount: it sizes the lists, fills empty slots
 * with copies of the first entry, then places pages, separators and icons by the viewport width.
 * SelectTabAt runs from StartPage and SlideTo and only moves or repaints what BuildLayout placed,
 * so the layout has to come first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Pager;

public sealed partial class HVPageView
{
    private void BuildLayout(int value)
    {
        // The count is stored even when it is zero or less; the lists and the content then keep
        // their former state.
        _pageCount = value;
        if (value <= 0) return;
        Resize(Pages, value, null);
        Resize(LockFlags, value, false);
        Resize(Icons, value, null);
        Resize(IconsSprites, value, null);
        Resize(IconsDisableSprites, value, null);
        Resize(Bars, value - 1, null);

        var content = HContainer?.Content;
        var view = HContainer?.Viewport ?? HContainer?.SceneObject.RectTransform;
        var c = view?.Rect.Width ?? 0f;
        var d = Tabbar?.Rect.Height ?? 0f;
        // The bar is cut into one cell more than there are tabs, because SelectTabAt gives the
        // selected tab two cells. Five tabs on a 720 wide view give cells of 120.
        var f = c / (value + 1);
        for (var i = 0; i < value; i++)
        {
            if (Pages[i] == null && i > 0 && Pages[0] is { } page0) Pages[i] = Copy(page0, $"Page{i + 1}", content);
            if (Pages[i]?.RectTransform is { } page && content != null)
            {
                page.SetParent(content, false);
                page.LocalScale = Vector3.One;
                // Page centres lie 1.5 widths apart, leaving half a width between neighbours: at
                // width 720 they are at 360, 1440, 2520. PagePosition relies on this spacing and
                // on the content width set at the end.
                page.LocalPosition = new Vector3(c * (1.5f * i + 0.5f), 0f, 0f);
                page.SizeDelta = page.SizeDelta with { X = c };
            }
            if (i < value - 1)
            {
                if (Bars[i] == null && i > 0 && Bars[0] is { } bar0) Bars[i] = Copy(bar0, $"Bar{i + 1}", bar0.Transform.Parent);
                if (Bars[i]?.RectTransform is { } bar)
                {
                    bar.LocalScale = Vector3.One;
                    bar.AnchoredPosition = bar.AnchoredPosition with { X = f * (i + 1) };
                }
            }
            if (Icons[i] == null && i > 0 && Icons[0] is { } icon0) Icons[i] = Copy(icon0, $"Icon{i + 1}", icon0.Transform.Parent);
            if (Icons[i]?.RectTransform is { } icon)
            {
                if (icon.Find("Lock")?.SceneObject is { } lockMark)
                {
                    if (lockMark.GetComponent<Image>() is { } lockIcon) lockIcon.Sprite = lockImage;
                    lockMark.SetActive(false);
                }
                icon.LocalScale = Vector3.One;
                // With pivot and anchors at the bottom left, the position below is the offset of
                // the icon's lower left corner. An 80 x 80 icon in cell 1 of 120, on a bar 100
                // high, lands at (140, 10).
                icon.Pivot = icon.AnchorMin = icon.AnchorMax = Vector2.Zero;
                var size = icon.Rect.Size;
                icon.AnchoredPosition = new Vector2(f * i + (f - size.X) / 2f, (d - size.Y) / 2f);
            }
        }
        if (SelectTab is { } marker) marker.LocalScale = Vector3.One;
        if (content != null) content.SizeDelta = content.SizeDelta with { X = c * (1.5f * value + 0.5f) };
    }

    private void SelectTabAt(int p)
    {
        var n = _pageCount;
        var c = (SceneObject.RectTransform?.Rect.Width ?? 0f) / (n + 1);
        for (var i = 0; i < n - 1 && i < Bars.Count; i++)
        {
            if (Bars[i]?.RectTransform is not { } bar) continue;
            // Separators at or after the selected tab move one cell right. With cells of 120 and
            // tab 2 of 5 selected they stand at 120, 240, 480 and 600.
            var target = new Vector2(c * (i + 1 + (i >= p ? 1 : 0)), 0f);
            if (Vector2.Distance(bar.AnchoredPosition, target) > 0.001f) bar.AnchoredPosition = target;
        }
        for (var i = 0; i < n && i < Icons.Count; i++)
        {
            if (Icons[i] is not { } icon) continue;
            if (Vector3.Distance(icon.Transform.LocalScale, Vector3.One) > 0.001f) icon.Transform.LocalScale = Vector3.One;
            if (icon.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } image)
                image.Sprite = i == p ? At(IconsSprites, i) : At(IconsDisableSprites, i);
        }
        if (SelectTab is not { } marker) return;
        var spot = new Vector2(marker.Rect.Width * p, 0f);
        // Labels are switched on only when the marker really moves.
        if (Vector2.Distance(marker.AnchoredPosition, spot) <= 0.001f) return;
        marker.AnchoredPosition = spot;
        foreach (var icon in Icons) icon?.Transform.Find("Label")?.SceneObject.SetActive(true);
    }

    private static T? At<T>(List<T?> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>
    /// Gives null when the source has no template, so the slot stays empty and the callers skip it.
    /// </summary>
    private static SceneObject? Copy(SceneObject source, string name, Transform? parent)
    {
        // Only objects built from a template can be copied.
        if (source.Template is not { } template) return null;
        var copy = Instantiate(template, parent);
        copy.Name = name;
        return copy;
    }

    /// <summary>
    /// Keeps the entries already there, cutting or padding at the end only, so objects assigned
    /// beforehand survive a new layout.
    /// </summary>
    private static void Resize<T>(List<T> list, int count, T fill)
    {
        if (count < 0) count = 0;
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(fill);
    }
}
