/*
 * Builds the full list of atlas plans that ArtGenerator.Run filters and draws. Nothing is written
 * to disk here: Run later calls Draw on the plans it keeps, while the same FontSet is still open.
 * List order is the order of drawing, of the log and of the contact sheet, so moving a line
 * reorders those too.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using ArtGen.Sets;

namespace ArtGen;

/// <summary>Every atlas the tool makes, in the order it makes them.</summary>
public static class ArtCatalog
{
    public static List<AtlasPlan> All(IReadOnlyList<FaceRow> faces, FontSet fonts)
    {
        var list = new List<AtlasPlan>();
        foreach (var theme in ThemeDef.Shipped) list.Add(ThemeAtlas.Plan(theme, faces, fonts));
        // Picture groups are numbered from 1 up to and including GroupCount, unlike the scene,
        // material and ranking indexes below, which start at 0 and stop before the array length.
        for (var g = 1; g <= FaceTable.GroupCount; g++) list.Add(GroupAtlas.Plan(g, faces, fonts));
        list.Add(CommonAtlas.Plan(fonts));
        for (var id = 0; id < BackgroundAtlas.Scenes.Length; id++) list.Add(BackgroundAtlas.Plan(id));
        for (var i = 0; i < MaterialAtlas.Materials.Length; i++) list.Add(MaterialAtlas.Plan(i));
        list.Add(PropsAtlas.Plan(fonts));
        list.Add(ThemeIconAtlas.Plan(fonts));
        list.Add(UiAtlas.GamePlay(fonts));
        list.Add(UiAtlas.Digits(fonts));
        list.Add(UiKitAtlas.Plan());
        list.Add(EffectAtlas.Plan());
        list.Add(MultiStepCardAtlas.Plan(fonts));
        for (var i = 0; i < RankingAtlas.Ids.Length; i++) list.Add(RankingAtlas.Plan(i, fonts));
        list.Add(HudAtlas.Plan());
        list.Add(BannerAtlas.Plan());
        list.Add(RewardBoxAtlas.Plan());
        list.Add(RewardsAtlas.Plan());
        list.Add(ScreenEffectAtlas.Plan());
        list.Add(TutorTipAtlas.Plan());
        list.Add(CelebrationAtlas.Plan());
        list.Add(PraiseBannerAtlas.Plan(fonts));
        list.Add(OptionsAtlas.Plan());
        list.Add(HowToPlayAtlas.Plan());
        list.Add(MainMenuAtlas.Plan());
        list.Add(AvatarAtlas.Plan());
        list.Add(MainMenuSkeletonAtlas.Plan());
        list.Add(DoorAtlas.Plan());
        list.Add(RankingShowAtlas.Plan());
        list.Add(RankingWindowAtlas.Plan(fonts));
        list.Add(MetaWindowsAtlas.Plan());
        list.Add(TitleAtlas.Plan(fonts));
        // DailyAtlas gives several plans at once, hence AddRange.
        list.AddRange(DailyAtlas.Plans());
        list.Add(CoverEffectAtlas.Plan());
        list.Add(TravelMapAtlas.Plan());
        return list;
    }
}
