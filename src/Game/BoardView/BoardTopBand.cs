using Engine;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// The band at the top of the board area that the tiles leave clear: the combo display sits in it, and in the
/// match guide it starts below the guide's tip and caption. Distances are reference pixels from the screen top.
/// </summary>
public static class BoardTopBand
{
    // The combo banner (240 x 96) pops to 1.2 times its size while still turned by almost 4 degrees: 133 high.
    public const float ComboBandHeight = 136f;

    public static float ComboBandTop(GameMode mode) =>
        mode == GameMode.Guide ? UI_TutorLevel_1.TipBandBottom : UI_GamePlayTemplate.HeaderHeight;

    /// <summary>Where the tiles may start: below the combo band.</summary>
    public static float BoardAreaTop(GameMode mode) => ComboBandTop(mode) + ComboBandHeight;

    /// <summary>
    /// What the board's fit keeps clear at the top of the grid area, whose content starts <paramref name="contentTop"/>
    /// from the screen top (below the header, or below a journey's task panel, over which the combo then shows).
    /// </summary>
    public static float GridTopReserve(GameMode mode, float contentTop = UI_GamePlayTemplate.HeaderHeight) =>
        MathF.Max(0f, BoardAreaTop(mode) - contentTop - UI_GamePlayTemplate.GridInset);

    /// <summary>The combo display's anchored height on the play screen (centre-anchored, y up).</summary>
    public static float ComboAnchoredY(GameMode mode) =>
        Screen.ReferenceHeight / 2f - (ComboBandTop(mode) + ComboBandHeight / 2f);
}
