/*
 * Resizes its own rect, one axis at a time, to the minimum or preferred size that LayoutUtility
 * reports for it. The fitter is registered with UiService while enabled, and both SetLayout
 * methods go through Fit with their own axis and mode. An axis left Unconstrained keeps its size.
 */
using Engine.Hosting;

namespace Engine.UI;

/// <summary>Sizes its own rect to what its layout elements ask for (a text's preferred size, a layout group's total).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public RectTransform? Rect => SceneObject.RectTransform;

    internal override bool ReceivesFrameCalls => false;

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Rect is not { } rt) return;
        LayoutUtility.GetSizes(rt, axis, out var min, out var pref, out _);
        var size = mode == FitMode.MinSize ? min : pref;
        var current = axis == 0 ? rt.Rect.Width : rt.Rect.Height;
        // Sizes within 0.0001 count as equal, so repeating the pass on a settled rect writes
        // nothing.
        if (MathF.Abs(current - size) > 1e-4f)
            rt.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }

    protected override void OnEnable()
    {
        if (EngineHost.Current is { } host) UiService.Ensure(host).AddLayoutController(this);
    }

    protected override void OnDisable() => UiService.Current?.RemoveLayoutController(this);
}
