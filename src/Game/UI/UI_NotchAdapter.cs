namespace Game.UI;

/// <summary>The game's notch component; the window framework adds its adapt types. Holds the shared offset.</summary>
public class UI_NotchAdapter
{
    /// <summary>UI offset of the notch, 0 until the game manager measures it at start-up.</summary>
    public static float SNotchAdaptY;
}
