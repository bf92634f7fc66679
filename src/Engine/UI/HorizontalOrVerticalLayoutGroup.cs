/*
 * Lays children out in a single line, a column when IsVertical is true and a row otherwise.
 * ChildSizes gives one child's sizes, Totals combines them for the parent layout, and
 * SetChildrenAlongAxis reads the same values to place the children, so reported and placed sizes
 * follow the same rules. Along the line sizes add up; across it the largest child decides.
 */
namespace Engine.UI;

/// <summary>
/// Children in one row or column with spacing. With child control a child gets its min-to-preferred size (by how
/// much room there is) plus a share of the surplus by its flexible size; force expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible) =>
        Totals(axis, out min, out preferred, out flexible);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool Control(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    private bool Expand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        // A child that is not controlled reports its current size as both minimum and preferred,
        // so its slot does not shrink below that size.
        if (!Control(axis))
        {
            min = preferred = axis == 0 ? child.Rect.Width : child.Rect.Height;
            flexible = 0f;
        }
        else LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        // Applies to uncontrolled children too: their slot can grow while their own size stays.
        if (Expand(axis)) flexible = MathF.Max(flexible, 1f);
    }

    private void Totals(int axis, out float totalMin, out float totalPreferred, out float totalFlexible)
    {
        var padding = PaddingOn(axis);
        // True when the axis runs across the line: a column (true) on axis 0 (false) differs, so
        // widths are compared rather than summed.
        var across = IsVertical != (axis == 1);
        totalMin = totalPreferred = padding;
        totalFlexible = 0f;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out var min, out var pref, out var flex);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(pref + padding, totalPreferred);
                totalFlexible = MathF.Max(flex, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += pref + Spacing;
                totalFlexible += flex;
            }
        }
        if (!across && children.Count > 0)
        {
            // The loop added a gap after every child, but n children have n - 1 gaps.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Children may report a minimum above their preferred size; this keeps the preferred total
        // from falling below the minimum one.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = Size(axis);
        var control = Control(axis);
        var alignment = AlignmentOnAxis(axis);
        var across = IsVertical != (axis == 1);
        if (across)
        {
            var inner = size - PaddingOn(axis);
            var children = Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var pref, out var flex);
                var required = Math.Clamp(inner, min, flex > 0f ? size : pref);
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var actual = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    // Shifts the child inside its slot by the alignment: a 60 wide child in a 100
                    // wide slot, centred, moves by 20.
                    SetChildAlongAxis(child, axis, start + (required - actual) * alignment);
                }
            }
            return;
        }

        Totals(axis, out var totalMin, out var totalPref, out var totalFlex);
        var pos = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPref;
        if (surplus > 0f)
        {
            // Nothing can absorb the surplus, so the whole run moves by the alignment. StartOffset
            // adds the padding itself, hence it is taken off here.
            if (totalFlex <= 0f) pos = StartOffset(axis, totalPref - PaddingOn(axis));
            else flexibleMultiplier = surplus / totalFlex;
        }
        // How far children grow from minimum to preferred: totals of 100 and 300 in a size of 200
        // give 0.5. Below the minimum total it stays 0, so children keep their minimum and
        // overflow. Equal totals skip the division by zero.
        var lerp = totalMin != totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
        var list = Children;
        for (var i = 0; i < list.Count; i++)
        {
            var child = list[i];
            ChildSizes(child, axis, out var min, out var pref, out var flex);
            // The surplus is shared by flexible size: 90 left over for children of 1 and 2 adds 30
            // and 60.
            var childSize = min + (pref - min) * lerp + flex * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var actual = axis == 0 ? child.Rect.Width : child.Rect.Height;
                SetChildAlongAxis(child, axis, pos + (childSize - actual) * alignment);
            }
            // Advances by the slot, not by the child's actual size, so uncontrolled children keep
            // the computed spacing.
            pos += childSize + Spacing;
        }
    }
}
