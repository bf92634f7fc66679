namespace Game.State;

/// <summary>Localized terms in the current language; a term the table lacks reads as its key.</summary>
public static class TextString
{
    public static Func<string, string> Localize { get; set; } = static key => LocalizationPackage.GetTranslation(key) ?? key;

    public static string journey_match_target_tile => Localize("journey_match_target_tile");

    public static string journey_unlock_target_tile => Localize("journey_unlock_target_tile");
}
