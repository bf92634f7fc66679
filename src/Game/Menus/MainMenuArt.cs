/*
 * Collects the string keys of the home screen and holds no logic. The sprite names are entries of
 * the one atlas named here, the skeletons have their own resource paths, and the terms are text
 * keys gathered again in Terms.
 */
namespace Game.Menus;

/// <summary>The home screen's art: the atlas the art tool draws for it, its sprites and the skeletons it plays.</summary>
public static class MainMenuArt
{
    public const string Atlas = "Atlas/UI/MainMenu";

    /// <summary>
    /// These strings have to match the names inside the atlas exactly; the compiler cannot notice a
    /// mismatch.
    /// </summary>
    public const string BackgroundSprite = "home_bg", LogoSprite = "home_logo", CoverFx = "home_cover_fx";
    public const string LevelButton = "home_btn_level", TravelButton = "home_btn_travel", RoundButton = "home_btn_round";
    public const string DailyIcon = "home_icon_daily", TaskIcon = "home_icon_task", RankingIcon = "home_icon_ranking", TravelIcon = "home_icon_travel";
    public const string CollectIcon = "home_icon_collect", ThemeIcon = "home_icon_theme", SettingsIcon = "home_icon_settings";
    public const string AvatarFrame = "home_avatar_frame", Avatar = "home_avatar", NamePlate = "home_name_plate";
    public const string HardBadge = "home_badge_hard", ZenBadge = "home_badge_zen", RedDot = "home_red_dot";
    public const string IdleGlow = "home_idle_glow", LockIcon = "home_lock", RankBox = "home_rank_box", ClockIcon = "home_clock";

    public const string BackgroundSkeleton = "Anim/Skeletons/MainMenuBG";
    public const string RankingSkeleton = "Anim/Skeletons/MainMenuIconRanking";
    public const string DailySkeleton = "Anim/Skeletons/MainMenuIconDaily";
    public const string TaskSkeleton = "Anim/Skeletons/MainMenuIconTask";

    /// <summary>The home screen's own terms.</summary>
    public const string LevelTerm = "MainMenu_Level", HardTerm = "MainMenu_Hard", ZenTerm = "MainMenu_Zen";
    /// <summary>
    /// Constant and key do not always share a word: CollectTerm holds "MainMenu_Album" and
    /// TravelTerm "MainMenu_Journey", so search for the value as well when tracing a text.
    /// </summary>
    public const string DailyTerm = "MainMenu_Daily", TaskTerm = "MainMenu_Tasks", RankingTerm = "MainMenu_Ranking";
    public const string ThemeTerm = "MainMenu_Themes", CollectTerm = "MainMenu_Album", TravelTerm = "MainMenu_Journey";
    public const string TravelUnlockTerm = "MainMenu_JourneyUnlock", TravelWaitTerm = "MainMenu_JourneySoon";

    /// <summary>
    /// Repeats the eleven term constants above. A new term has to be added here too, or code that
    /// walks this list will miss it.
    /// </summary>
    public static readonly string[] Terms =
        [LevelTerm, HardTerm, ZenTerm, DailyTerm, TaskTerm, RankingTerm, ThemeTerm, CollectTerm, TravelTerm, TravelUnlockTerm, TravelWaitTerm];
}
