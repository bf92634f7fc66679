namespace ArtGen.Sets;

/// <summary>
/// Names of the play screen's and its pop-ups' art, clips and skeletons: what the window templates load. The tool
/// draws exactly these; the content tests check them against the committed files.
/// </summary>
public static class PlayScreenNames
{
    // Atlases (all drawn at twice reference size, "pixelsPerUnit" 200).
    public const string HudAtlas = "Atlas/UI/GamePlayHud";
    public const string BannerAtlas = "Atlas/UI/InGameBanners";
    public const string RewardBoxAtlas = "Atlas/UI/RewardBox";
    public const string ScreenEffectAtlas = "Atlas/UI/ScreenEffects";
    public const string TutorTipAtlas = "Atlas/UI/TutorTips";
    public const string CelebrationAtlas = "Atlas/UI/Celebration";
    public const string PraiseBannerAtlas = "Atlas/UI/PraiseBanner";

    // Header, counters and the prop bar.
    public const string Header = "hud_header";
    public const string InfoPlate = "hud_info_plate";
    public const string ScorePlate = "hud_score_plate";
    public const string BackButton = "hud_btn_back";
    public const string OptionButton = "hud_btn_option";
    public const string ComboLight = "hud_combo_light";
    public const string ScoreFlash = "hud_score_flash";
    public const string CollectPlate = "hud_collect_plate";
    public const string PropBar = "propbar_bg";
    public const string PropSlot = "propbar_slot";
    public const string CountBadge = "badge_count";
    public const string PlusBadge = "badge_plus";

    // Level-start banners (words stay in the labels over them).
    public const string HardBanner = "banner_hard";
    public const string SuperHardBanner = "banner_superhard";
    public const string ZenBanner = "banner_zen";

    // The level reward box, closed and in parts for its opening.
    public const string RewardBox = "reward_box";
    public const string TourBox = "reward_box_tour";
    public const string CollectMarker = "reward_collect_sp";
    public const string BoxBase = "reward_box_base";
    public const string BoxLid = "reward_box_lid";
    public const string BoxGlow = "reward_box_glow";
    public const string BoxRays = "reward_box_rays";
    public const string BoxSparkle = "reward_box_sparkle";

    // Full-screen combo effects (white, tinted by the effect).
    public const string EdgeGlow = "screen_edge_glow";
    public const string Beam = "screen_beam";
    public const string Sparkle = "screen_sparkle";
    public const string Ring = "screen_ring";
    public const string Petal = "screen_petal";

    // First-level tips, one picture per step.
    public static readonly string[] TutorSteps = ["tutor_step_1", "tutor_step_2", "tutor_step_3"];

    // Skeletons: the celebration, the step-complete pop and the praise banner.
    public const string SkeletonFolder = "Anim/Skeletons";
    public const string CelebrationSkeleton = SkeletonFolder + "/InGameFC";
    public const string StepCompleteSkeleton = SkeletonFolder + "/StepComplete";
    public const string PraiseBannerSkeleton = SkeletonFolder + "/ChallengeStart";
    public static readonly string[] CelebrationAnimations = ["BestScore2", "TopPlayer2", "PerfetCombo2", "BigVictory2"];
    public const string StepCompleteAnimation = "Pop";
    public static readonly string[] PraiseCodes = ["EN", "ES", "PT", "ID", "CN", "JA", "RU", "KO", "DE", "FR"];

    // Clips: ranking counter, combo display states, victory title, box opening.
    public const string GoldCoinIn = "Anim/GamePlay/GoldCoinIn";
    public const string GoldCoinOut = "Anim/GamePlay/GoldCoinOut";
    public const string ComboState = "Anim/GamePlay/Zo_Combo";
    public const string ComboValueState = "Anim/GamePlay/Text_ComboValue";
    public const string VictoryAppear = "Anim/GameComplete/Appear";
    public const string VictoryLoop = "Anim/GameComplete/Loop";
    public const string BoxPickUp = "Anim/GameComplete/pick_up";

    /// <summary>Children the box-opening clip moves, under the object that plays it.</summary>
    public static readonly string[] BoxOpeningParts = ["Rays", "Glow", "Base", "Lid", "Sparkle"];
}
