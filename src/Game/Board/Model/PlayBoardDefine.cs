/*
 * Packs and unpacks position ids, converts layout characters to numbers and back, and supplies
 * sizes, offsets and the auto-complete delay. An id keeps x in its two lowest decimal digits, y in
 * the next two and the layer above them, so x and y must lie in 0 to 99 to be read back unchanged.
 * Nothing here holds state; results depend only on the arguments.
 */
using Engine.Rendering;
using Game.Board.Control;
using MatchType = Game.Board.Control.MatchType;

namespace Game.Board.Model;

/// <summary>Board geometry, base-62 digits and the auto-complete lead-in table.</summary>
public static class PlayBoardDefine
{
    public const string SortingLayerName = "Default";
    public const string SortingLayerUI = "UI";
    public const int ComboEnterMatchNum = 3;

    /// <summary>
    /// For x 12, y 5, layer 3 this is 12 + 500 + 30000 = 30512.
    /// </summary>
    public static int GetPositionId(int x, int y, int z) => x + 100 * y + 10000 * z;

    public static int GetX(int positionId) => positionId % 100;

    /// <summary>
    /// Removes the layer's share after dropping x: 30512 gives 305 - 3 * 100 = 5.
    /// </summary>
    public static int GetY(int positionId) => positionId / 100 - positionId / 10000 * 100;

    public static int GetZ(int positionId) => positionId / 10000;

    public static float GetBlockWidth() => 68.4f;

    public static float GetBlockHeight() => 85f;

    public static float GetXOffset(int z) => z < 10 ? 14f * z : 0f;

    public static float GetYOffset(int z) => z < 10 ? 20f * z : 0f;

    public static float GetSpriteScale(Sprite? sprite) => 1f;

    /// <summary>Base-62 digit; -1 for other characters above '9'. Below '0' throws <see cref="FormatException"/>.</summary>
    public static int TransformId(char c)
    {
        if (c < '0') throw new FormatException("Not a board digit: '" + c + "'");
        if (c <= '9') return c - '0';
        // Upper case continues after the digits with 10 to 35 and lower case with 36 to 61, so 'K'
        // is 20 and 'k' is 46.
        if (c >= 'A' && c <= 'Z') return c - 'A' + 10;
        if (c >= 'a' && c <= 'z') return c - 'a' + 36;
        return -1;
    }

    public static int TransformPosition(char c) => TransformId(c);

    /// <summary>Back to a character; 52 and up give '0' (the letters q-z are never produced).</summary>
    public static char TransformCardIdIntToChar(int value)
    {
        if (value < 10) return (char)(value + 48);
        if (value < 36) return (char)('A' + value - 10);
        if (value < 52) return (char)('a' + value - 36);
        return '0';
    }

    public static float GetMatchTypeAutoCompleteDelayTime(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType)
    {
        // These two match types win over the completion type: HammerMatch with AllCombo gives 1.5,
        // not 0.8. Dragging matters only for MatchQuestion.
        if (matchType == MatchType.HammerMatch) return 1.5f;
        if (matchType == MatchType.FireClear) return 1.1f;
        switch (autoCompleteType)
        {
            case AutoCompleteType.AllCombo: return 0.8f;
            case AutoCompleteType.Breakthrough:
            case AutoCompleteType.BreakPuzzle: return 1.4f;
            case AutoCompleteType.MatchQuestion: return isDrag ? 1.0f : 3.2f;
            case AutoCompleteType.JourneyLevelComplete: return 0.2f;
            default: return 0f;
        }
    }
}
