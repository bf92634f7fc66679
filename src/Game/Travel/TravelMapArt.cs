namespace Game.Travel;

/// <summary>
/// The travel map's own art (not per season): the atlas, the stage and chest skeletons with their animations, the
/// clips and the sounds the map, its stage cells and the two travel pop-ups use.
/// </summary>
public static class TravelMapArt
{
    public const string Atlas = "Atlas/UI/TravelMap";

    // Lines between stages, by direction: the dotted track and its fill picture (same size and pivot).
    public const string LineRU = "line_ru", LineRD = "line_rd", LineLU = "line_lu", LineLD = "line_ld";
    public const string FillSuffix = "_fill";

    public const string Cloud = "cloud", CloudPuff1 = "cloud_puff_1", CloudPuff2 = "cloud_puff_2", CloudPuff3 = "cloud_puff_3";
    public const string RewardBoxMarker = "reward_box_marker";
    public const string TargetButton = "target_button", TargetSliderBack = "target_slider_bg", TargetSliderFill = "target_slider_fill";
    public const string HardMark = "hard_mark";
    public const string TitlePlate = "map_title_plate", TimerPlate = "map_timer_plate", BottomBar = "map_bottom_bar";
    public const string StartButton = "btn_map_start", BackButton = "btn_map_back", AlbumButton = "btn_map_album";
    public const string StartFrame = "start_frame", RewardFrame = "reward_frame", RewardRays = "reward_rays", CollectButton = "btn_collect";

    public static readonly string[] Sprites =
    [
        LineRU, LineRD, LineLU, LineLD, LineRU + FillSuffix, LineRD + FillSuffix, LineLU + FillSuffix, LineLD + FillSuffix,
        Cloud, CloudPuff1, CloudPuff2, CloudPuff3, RewardBoxMarker, TargetButton, TargetSliderBack, TargetSliderFill, HardMark,
        TitlePlate, TimerPlate, BottomBar, StartButton, BackButton, AlbumButton, StartFrame, RewardFrame, RewardRays, CollectButton,
    ];

    public const string StageSkeleton = "Anim/Skeletons/TravelStage";
    public const string ChestSkeleton = "Anim/Skeletons/TravelChest";

    public static readonly string[] StageAnimations =
        ["Locked", "Locked_2", "Unlock", "Unlock_2", "Unlocking", "Unlocking_2", "Completed", "Completing", "Completing2"];

    public const string ChestOpen = "show", ChestShake = "show2";

    public const string SoundUnlock = "journey_unlock1", SoundMove = "journey_move", SoundBox = "journey_box", SoundCollected = "journey_unlock2";
    public static readonly string[] Sounds = [SoundUnlock, SoundMove, SoundBox, SoundCollected];

    public static readonly string[] Terms =
    [
        "Travel_Start", "Travel_Continue", "Travel_Complete", "Travel_Hard", "Travel_Collect",
        "Travel_StartLine1", "Travel_StartLine2", "Travel_StartButton",
    ];
}
