namespace Game.State;

/// <summary>
/// The term source of the localization package, a designer data asset: one column per language (its own name,
/// code and the system language name it answers to), and per term one text per column.
/// </summary>
public sealed class LocalizationTable
{
    public const string AssetName = "Localization/Terms";

    public List<string> mLanguages = new();
    public List<string> mCodes = new();
    public List<string> mSystemNames = new();
    public Dictionary<string, List<string>> mTerms = new();
}
