namespace Game.BoardView;

/// <summary>
/// The play-screen HUD's art names; its sub-view templates are built from <see cref="PlayScreenParts"/>. A missing
/// atlas or sprite only logs (once) and the part draws as a plain plate.
/// </summary>
public static class HudArt
{
    public const string HudAtlas = "Atlas/UI/GamePlayHud";
    public const string GamePlayAtlas = "Atlas/UI/GamePlay";
    public const string DigitsAtlas = "Atlas/UI/ScoreDigits";
    public const string ScreenEffectAtlas = "Atlas/UI/ScreenEffects";

    public const string ScorePlate = "hud_score_plate";
    public const string ComboLight = "hud_combo_light";
    public const string ScoreFlash = "hud_score_flash";
    public const string CollectPlate = "hud_collect_plate";
    public const string PropBar = "propbar_bg";
    public const string PropSlot = "propbar_slot";
    public const string CountBadge = "badge_count";
    public const string PlusBadge = "badge_plus";

    public const string GoldCoinInClip = "Anim/GamePlay/GoldCoinIn";
    public const string GoldCoinOutClip = "Anim/GamePlay/GoldCoinOut";
    public const string ComboStateClip = "Anim/GamePlay/Zo_Combo";
    public const string ComboValueStateClip = "Anim/GamePlay/Text_ComboValue";
}
