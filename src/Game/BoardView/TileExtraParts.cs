using System.Numerics;
using Engine;

namespace Game.BoardView;

/// <summary>
/// The parts of a tile view that few tiles ever show: the multi-step badge, the lock icon and the auto-match marks.
/// Each group is built the first time it is asked for, in the place the template keeps for it, so a board of plain
/// tiles holds 24 scene objects a tile instead of 41. Once built, a group stays with the pooled view.
/// </summary>
internal sealed class TileExtraParts(BlockView view, RectTransform body, Vector2 size)
{
    /// <summary>The step badge, right after the target mark under the body.</summary>
    public TileStepView Step()
    {
        if (view.tileStepView is { } built) return built;
        var step = BlockViewTemplate.BuildStep(body, size);
        PlaceAfter(step.Transform, view.journeyTargetImg?.Transform);
        // A badge made on a dimmed tile takes the tint its face already has.
        if (view.faceView is { } face) step.SetColor(face.GetColor());
        return view.tileStepView = step;
    }

    /// <summary>The lock icons, right after the content: over the tile, under a tutorial finger.</summary>
    public void Lock()
    {
        if (view.lockAnim is not null) return;
        PlaceAfter(BlockViewTemplate.BuildLock(view, size), view.contentTransform);
    }

    /// <summary>The auto-match marks, last under the body: over everything the tile shows.</summary>
    public void AutoMatch()
    {
        if (view.go_AutoMatchSelectEffect is null) BlockViewTemplate.BuildAutoMatch(view, body, size);
    }

    private static void PlaceAfter(Transform part, Transform? before)
    {
        if (before is not null && before.Parent == part.Parent) part.SetSiblingIndex(before.GetSiblingIndex() + 1);
    }
}
