namespace Game.Menus;

/// <summary>Localized terms; the localizer fills them in, the key stands in until then.</summary>
public static class TextString
{
    public static Func<string, string> Localize { get; set; } = static key => key;

    public static string journey_match_target_tile => Localize("journey_match_target_tile");

    public static string journey_unlock_target_tile => Localize("journey_unlock_target_tile");
}
