/*
 * Remembers four camera edges and a camera position in static fields, mirrored to preferences
 * under a prefix chosen by the current match game mode. Refresh calls set the field first and then
 * the preference; Get calls reload the field from the preference before returning it. In a mode
 * without a prefix the preferences are left alone and only the fields answer.
 */
using System.Numerics;
using Engine.Storage;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The board camera's last edges and position, kept in memory and, in a match game mode, in that mode's
/// preferences. Nothing in the game uses it yet.
/// </summary>
public static class CameraMoveUtils
{
    /// <summary>
    /// Returned only when a prefix exists but its key has no stored value; without a prefix, an
    /// edge that was never set reads 0.
    /// </summary>
    private const float EdgeDefault = 999f;

    /// <summary>
    /// One set of fields serves all modes: after a switch to a mode without a prefix, the getters
    /// return whatever the previous mode left here.
    /// </summary>
    public static float lastXLeftValue;
    public static float lastXRightValue;
    public static float lastYTopValue;
    public static float lastYBottomValue;
    public static Vector3 curCameraPos;

    public static void RefreshLastXLeftValue(float value) => Store(ref lastXLeftValue, value, "LastXLeftValue");
    public static float GetLastXLeftValue() => Read(ref lastXLeftValue, "LastXLeftValue", EdgeDefault);

    public static void RefreshLastXRightValue(float value) => Store(ref lastXRightValue, value, "LastXRightValue");
    public static float GetLastXRightValue() => Read(ref lastXRightValue, "LastXRightValue", EdgeDefault);

    public static void RefreshLastYTopValue(float value) => Store(ref lastYTopValue, value, "LastYTopValue");
    public static float GetLastYTopValue() => Read(ref lastYTopValue, "LastYTopValue", EdgeDefault);

    public static void RefreshLastYBottomValue(float value) => Store(ref lastYBottomValue, value, "LastYBottomValue");
    public static float GetLastYBottomValue() => Read(ref lastYBottomValue, "LastYBottomValue", EdgeDefault);

    public static void RefreshCurCameraPos(float x, float y, float z)
    {
        curCameraPos = new Vector3(x, y, z);
        // The field is already updated at this point, so a mode without a prefix still keeps the
        // position in memory.
        if (Prefix() is not { } prefix) return;
        Prefs.SetFloat(prefix + "CurCameraPosX", x);
        Prefs.SetFloat(prefix + "CurCameraPosY", y);
        Prefs.SetFloat(prefix + "CurCameraPosZ", z);
    }

    /// <summary>
    /// With a prefix and nothing stored this gives (0, 0, -10); without one, a position never set
    /// is (0, 0, 0).
    /// </summary>
    public static Vector3 GetCurCameraPos()
    {
        if (Prefix() is { } prefix)
            curCameraPos = new Vector3(Prefs.GetFloat(prefix + "CurCameraPosX", 0f), Prefs.GetFloat(prefix + "CurCameraPosY", 0f),
                Prefs.GetFloat(prefix + "CurCameraPosZ", -10f));
        return curCameraPos;
    }

    /// <summary>"k_Normal_", "k_Daily_" or "k_Activity_" by the game manager's match game mode; none for another mode.</summary>
    private static string? Prefix() => GameManager.Instance.CurrentMatchGameMode switch
    {
        GameManager.MatchGameMode.eNormal => "k_Normal_",
        GameManager.MatchGameMode.eDaily => "k_Daily_",
        GameManager.MatchGameMode.eActivity => "k_Activity_",
        _ => null,
    };

    private static void Store(ref float field, float value, string key)
    {
        field = value;
        if (Prefix() is { } prefix) Prefs.SetFloat(prefix + key, value);
    }

    /// <summary>
    /// Reading also writes: in normal mode with no "k_Normal_LastXLeftValue" stored, the left edge
    /// field itself becomes 999, replacing its earlier value.
    /// </summary>
    private static float Read(ref float field, string key, float defaultValue)
    {
        if (Prefix() is { } prefix) field = Prefs.GetFloat(prefix + key, defaultValue);
        return field;
    }
}
