using ArtGen.Packing;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/TravelMap": the travel map's own art, the same for every season, in the window kit's style at twice
/// reference size (<see cref="UiKitAtlas.PixelsPerUnit"/>): the lines between stages with their fill pictures, the
/// cloud over the next stretch and its puffs, the target button, the plates and buttons of the map, the start and
/// reward pop-ups' frames, and the parts of the stage and chest skeletons. Sliced sprites keep their ends whole; the start frame is drawn
/// compact (560 x 760 texels) and stretched to its 620 x 860 place.
/// </summary>
public static class TravelMapAtlas
{
    public const string Path = "Atlas/UI/TravelMap";

    public const string LineRU = "line_ru", LineRD = "line_rd", LineLU = "line_lu", LineLD = "line_ld", FillSuffix = "_fill";
    public const string Cloud = "cloud", RewardBoxMarker = "reward_box_marker";
    public const string TargetButton = "target_button", TargetSliderBack = "target_slider_bg", TargetSliderFill = "target_slider_fill";
    public const string HardMark = "hard_mark", TitlePlate = "map_title_plate", TimerPlate = "map_timer_plate", BottomBar = "map_bottom_bar";
    public const string StartButton = "btn_map_start", BackButton = "btn_map_back", AlbumButton = "btn_map_album";
    public const string StartFrame = "start_frame", RewardFrame = "reward_frame", RewardRays = "reward_rays", CollectButton = "btn_collect";

    public static string Puff(int n) => "cloud_puff_" + n;

    /// <summary>The four lines by name, each the pin's path from its start p (reference pixels, y up).</summary>
    public static readonly (string Name, (float X, float Y)[] Path)[] Lines =
    [
        (LineRU, [(0, 0), (0, 145), (70, 220), (365, 220)]),
        (LineRD, [(0, 0), (300, 0), (365, 70), (365, 185)]),
        (LineLU, [(0, 0), (0, 145), (-70, 220), (-365, 220)]),
        (LineLD, [(0, 0), (-300, 0), (-365, 70), (-365, 185)]),
    ];

    /// <summary>Reference size of every sprite that is not a line (twice that in texels).</summary>
    public static readonly (string Name, int W, int H)[] Sizes =
    [
        (Cloud, 720, 300), (Puff(1), 360, 220), (Puff(2), 360, 220), (Puff(3), 360, 220), (RewardBoxMarker, 80, 80),
        (TargetButton, 140, 140), (TargetSliderBack, 220, 28), (TargetSliderFill, 220, 28), (HardMark, 120, 50),
        (TitlePlate, 520, 110), (TimerPlate, 280, 60), (BottomBar, 720, 220), (StartButton, 320, 110), (BackButton, 96, 96),
        (AlbumButton, 110, 110), (StartFrame, 620, 860), (RewardFrame, 320, 320), (RewardRays, 520, 520), (CollectButton, 300, 100),
    ];

    public static AtlasPlan Plan() => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        foreach (var (name, path) in Lines)
        {
            list.Add(TravelMapLines.Line(name, path, fill: false));
            list.Add(TravelMapLines.Line(name + FillSuffix, path, fill: true));
        }
        list.Add(new(Cloud, TravelMapLines.CloudBank()));
        for (var n = 1; n <= 3; n++) list.Add(new(Puff(n), TravelMapLines.CloudPuff(n)));
        list.Add(new(RewardBoxMarker, TravelMapPlates.RewardBoxMarker()));
        list.Add(new(TargetButton, TravelMapPlates.TargetButton()));
        list.Add(new(TargetSliderBack, UiKitControls.Bar(440, 56, false, Drawing.UiKitStyle.Jade), Border: [28, 26, 28, 26]));
        list.Add(new(TargetSliderFill, UiKitControls.Bar(440, 56, true, Drawing.UiKitStyle.Gold), Border: [28, 26, 28, 26]));
        list.Add(new(HardMark, TravelMapPlates.HardMark()));
        list.Add(new(TitlePlate, TravelMapPlates.TitlePlate(), Border: [150, 60, 150, 60]));
        list.Add(new(TimerPlate, TravelMapPlates.TimerPlate()));
        list.Add(new(BottomBar, TravelMapPlates.BottomBar()));
        list.Add(new(StartButton, TravelMapPlates.Button(640, 220, Drawing.UiKitStyle.Gold), Border: [80, 80, 80, 80]));
        list.Add(new(BackButton, TravelMapPlates.BackButton()));
        list.Add(new(AlbumButton, TravelMapPlates.AlbumButton()));
        list.Add(new(StartFrame, TravelMapPlates.StartFrame(), Border: [100, 100, 100, 250]));
        list.Add(new(RewardFrame, TravelMapPlates.RewardFrame()));
        list.Add(new(RewardRays, TravelMapPlates.RewardRays()));
        list.Add(new(CollectButton, TravelMapPlates.Button(600, 200, Drawing.UiKitStyle.Jade), Border: [76, 76, 76, 76]));
        list.AddRange(TravelStageArt.Parts());
        // Tallest first packs the shelves tight; the order is fixed by the list, so the page is the same every run.
        return list.OrderByDescending(s => s.Bitmap.Height).ToList();
    }, 4096, UiKitAtlas.PixelsPerUnit);
}
