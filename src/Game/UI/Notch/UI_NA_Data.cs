/*
 * Pairs a rectangle with one of four vertical adjustments, and applies a whole list of such pairs
 * with one offset for the notch component.
 */
using System.Numerics;
using Engine;

namespace Game.UI.Notch;

/// <summary>One rectangle a notch component moves or shrinks, and how.</summary>
public class UI_NA_Data
{
    public RectTransform? mRectTransform_;
    public UI_NotchAdapter.AdapterType mAdapterType_;

    /// <summary>Applies each entry once by <paramref name="a"/>; a repeated call adds up.</summary>
    internal static void Apply(List<UI_NA_Data> entries, float a)
    {
        foreach (var entry in entries)
        {
            // An entry without a rectangle is skipped and the rest still apply.
            if (entry.mRectTransform_ is not { } rect) continue;
            switch (entry.mAdapterType_)
            {
                case UI_NotchAdapter.AdapterType.ePosY_Minus_AdaptY:
                    rect.LocalPosition -= new Vector3(0, a, 0);
                    break;
                case UI_NotchAdapter.AdapterType.eOffsetMaxY_Minus_AdaptY:
                    // Only Y changes: -10 with an offset of 60 becomes -70.
                    rect.OffsetMax = rect.OffsetMax with { Y = rect.OffsetMax.Y - a };
                    break;
                case UI_NotchAdapter.AdapterType.eSizeDeltaY_Set_AdaptY:
                    // Overwrites the height value, so unlike the subtracting cases it gives the
                    // same result when repeated.
                    rect.SizeDelta = rect.SizeDelta with { Y = a };
                    break;
                case UI_NotchAdapter.AdapterType.eSizeDeltaY_Minus_AdaptY:
                    rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y - a };
                    break;
            }
        }
    }
}
