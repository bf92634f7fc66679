namespace Game.Menus;

/// <summary>Sprite names of the album, profile and theme windows' own atlas; a missing one draws as a plain plate.</summary>
public static class MetaArt
{
    public const string Atlas = "Atlas/MetaWindows";
    public const string CardPlate = "card_plate", CardFrame = "card_frame", CardSelected = "card_selected", Tick = "tick";
    public const string YearPlate = "year_plate", MonthCell = "month_cell", Earned = "mark_earned", NotEarned = "mark_notearned";
    public const string AlbumFrame = "album_frame", SlotFrame = "slot_frame";
    public const string PickerCell = "picker_cell", SelectedRing = "selected_ring", CopyButton = "icon_copy";
    public const string StatPlate = "stat_plate", TitleRow = "title_row", Lock = "icon_lock";
    public const string Sparkle = "sparkle";
}
