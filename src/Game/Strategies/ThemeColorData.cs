namespace Game.Strategies;

/// <summary>A material colour row: text colour "#RRGGBB[AA]" and the combo effect's name.</summary>
public sealed class ThemeColorData
{
    public int ID { get; set; }
    public string text_color { get; set; } = "#FFFFFF";
    public string eff_name { get; set; } = "green";
}
