/*
 * Builds the home screen's and the door's skeletons as JSON text and writes them below a content
 * root. Write calls one builder for each file, and each builder declares bones first, then slots
 * with their attachments, then the animations that key them by name. Attachment names and most
 * sizes come from the atlas classes, so a skeleton and its pictures have to be changed together.
 * The builders touch no files and can be called on their own for the text.
 */
using A = ArtGen.Sets.SkeletonJson.Attachment;
using M = ArtGen.Sets.MainMenuSkeletonAtlas;

namespace ArtGen.Sets;

/// <summary>
/// The home screen's and the door's UI skeletons (one reference pixel per unit, origin at the graphic's centre, y up):
/// "MainMenuBG" (the garden terrace: "stand" loops with the lantern swaying, "show_left" and "show_right" add a bird
/// flying across), the button icons "MainMenuIconRanking", "MainMenuIconDaily", "MainMenuIconTask" ("Appear",
/// "Loop", "Loop2" with the reward-ready rays, "Disappear", "2" the rays coming up), and "Door" ("Close", "Open").
/// </summary>
public static class MenuSkeletons
{
    /// <summary>
    /// AtlasOf depends on this folder being two levels deep.
    /// </summary>
    public const string Folder = "Anim/Skeletons";
    public const string Background = Folder + "/MainMenuBG";
    public const string IconRanking = Folder + "/MainMenuIconRanking";
    public const string IconDaily = Folder + "/MainMenuIconDaily";
    public const string IconTask = Folder + "/MainMenuIconTask";
    public const string Door = Folder + "/Door";

    public static readonly string[] BackgroundAnimations = ["stand", "show_left", "show_right"];
    /// <summary>
    /// Icon and DoorSkeleton spell their animation names out again instead of reading these lists,
    /// so a rename has to be made in both places. Only BackgroundAnimations drives its builder's
    /// loop.
    /// </summary>
    public static readonly string[] IconAnimations = ["Appear", "Loop", "Loop2", "Disappear", "2"];
    public static readonly string[] DoorAnimations = ["Close", "Open"];

    /// <summary>
    /// IconSize is half of MainMenuIcons.Size. The two lengths also serve as the last key time in
    /// their animations, but the keys in between are fixed numbers, so a new length needs those
    /// checked: a StandLength below 3 would put keys out of order.
    /// </summary>
    public const float StandLength = 4f, DoorLength = 0.5f, IconSize = 120;

    /// <summary>Where a leaf's centre is while the door is open (off screen) and shut (each leaf a half, meeting in the middle).</summary>
    public const float LeafOpenX = 545, LeafShutX = 179, LeafWidth = 362, LeafHeight = 1280;

    /// <summary>
    /// Builds all five texts before writing the first, so a builder that throws leaves the existing
    /// files as they were. Files already there are overwritten. The returned paths are relative to
    /// contentRoot and lack the ".json" ending.
    /// </summary>
    public static IReadOnlyList<string> Write(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, Folder));
        (string Path, string Text)[] files =
        [
            (Background, BackgroundSkeleton()),
            (IconRanking, Icon("MainMenuIconRanking", M.Trophy)),
            (IconDaily, Icon("MainMenuIconDaily", M.Calendar)),
            (IconTask, Icon("MainMenuIconTask", M.Scroll)),
            (Door, DoorSkeleton()),
        ];
        foreach (var (path, text) in files) File.WriteAllText(Path.Combine(contentRoot, path + ".json"), text);
        return files.Select(f => f.Path).ToList();
    }

    /// <summary>
    /// The path is relative to the skeleton's own file: two steps up from Anim/Skeletons reach the
    /// content root, giving for example "../../Atlas/UI/MainMenuSkeleton.json".
    /// </summary>
    private static string AtlasOf(string atlasPath) => "../../" + atlasPath + ".json";

    public static string BackgroundSkeleton()
    {
        // The lantern hangs from the beam's hook: backdrop texels doubled, y turned up, origin at the centre.
        const float hookX = MainMenuBackdrop.LanternX * 2 - 360, hookY = 640 - MainMenuBackdrop.LanternY * 2;
        // The hook works out at (-236, 512). The lantern bone is its child, 50 units lower, and
        // the lantern is 100 units tall, so its top middle sits exactly on the hook and turning
        // the hook swings it from the cord's end.
        var s = new SkeletonJson("MainMenuBG", AtlasOf(M.Path))
            .Bone("root").Bone("backdrop").Bone("cloud1", -130, 330).Bone("cloud2", 190, 250).Bone("glint", -70, -470)
            .Bone("bird", 420, 330).Bone("hook", hookX, hookY).Bone("lantern", 0, -M.LanternH / 4f, "hook");
        // The bird slot names no attachment to show but holds both birds, so each animation can
        // choose one or none.
        s.Slot("backdropSlot", "backdrop", M.Backdrop, new A(M.Backdrop, M.Backdrop, 720, 1280))
            .Slot("cloud1Slot", "cloud1", M.Cloud, new A(M.Cloud, M.Cloud, M.CloudW / 2f, M.CloudH / 2f))
            .Slot("cloud2Slot", "cloud2", M.Cloud, new A(M.Cloud, M.Cloud, M.CloudW / 2f, M.CloudH / 2f))
            .Slot("glintSlot", "glint", M.Glint, new A(M.Glint, M.Glint, M.GlintW / 2f, M.GlintH / 2f))
            .Slot("birdSlot", "bird", null,
                new A(M.BirdLeft, M.BirdLeft, M.BirdW / 2f, M.BirdH / 2f), new A(M.BirdRight, M.BirdRight, M.BirdW / 2f, M.BirdH / 2f))
            .Slot("lanternSlot", "lantern", M.Lantern, new A(M.Lantern, M.Lantern, M.LanternW / 2f, M.LanternH / 2f));
        foreach (var name in BackgroundAnimations)
        {
            // Calm runs for all three animations, so the lantern, clouds and glint move alike
            // whether or not a bird is crossing.
            var a = Calm(s.Animate(name, StandLength));
            if (name == "stand")
            {
                a.Show("birdSlot", null);
                continue;
            }
            var left = name == "show_left";
            // The side in the name is where the bird is heading: "show_left" shows the left-facing
            // bird going from 420 to -420. Both ends are off screen, since the picture ends at 360
            // and the bird is only 20 units to each side of its centre.
            a.Show("birdSlot", left ? M.BirdLeft : M.BirdRight)
                .Keys("bird", "position.x", (0, left ? 420 : -420), (StandLength, left ? -420 : 420))
                .Keys("bird", "position.y", (0, 300), (1, 330), (2, 315), (3, 350), (StandLength, 340));
            var flaps = new List<(float, float)>();
            // This gives 21 keys, 0.2 apart, alternating between full height and 0.35 of it. The
            // last index is even like the first, so the bird starts and ends with its wings spread
            // after ten flaps.
            for (var k = 0; k <= 20; k++) flaps.Add((k * StandLength / 20, k % 2 == 0 ? 1 : 0.35f));
            a.Keys("bird", "scale.y", [.. flaps]);
        }
        return s.ToString();
    }

    /// <summary>What every background animation shares, ending where it starts so the loop and the side shows join up.</summary>
    private static SkeletonJson.Animation Calm(SkeletonJson.Animation a) => a
        .Keys("hook", "rotation.z", (0, 0), (1, 4), (2, 0), (3, -4), (StandLength, 0))
        .Keys("cloud1", "position.x", (0, -130), (2, -105), (StandLength, -130))
        .Keys("cloud2", "position.x", (0, 190), (2, 172), (StandLength, 190))
        .Keys("glintSlot", "alpha", (0, 0.3f), (1, 0.9f), (2, 0.3f), (3, 0.9f), (StandLength, 0.3f))
        .Keys("glint", "scale.x", (0, 1), (2, 1.3f), (StandLength, 1));

    /// <summary>
    /// The sprite name doubles as the attachment name, so the three icons differ only in skeleton
    /// name and picture. Each of the five animations sets all three slots, so rays or a sparkle
    /// shown by one are not left to linger in the next.
    /// </summary>
    public static string Icon(string name, string sprite)
    {
        const float rays = MainMenuIcons.RaysSize / 2f, sparkle = MainMenuIcons.SparkleSize / 2f;
        var s = new SkeletonJson(name, AtlasOf(M.Path))
            .Bone("root").Bone("rays").Bone("icon").Bone("sparkle", 40, 40);
        s.Slot("raysSlot", "rays", null, new A(M.Rays, M.Rays, rays, rays))
            .Slot("iconSlot", "icon", sprite, new A(sprite, sprite, IconSize, IconSize))
            .Slot("sparkleSlot", "sparkle", null, new A(M.Sparkle, M.Sparkle, sparkle, sparkle));
        // The icon grows past full size to 1.18, dips to 0.94 and settles at 1. It ends with the
        // scale, turn, height and alpha that Loop and Loop2 start from, so either can follow
        // without a jump.
        s.Animate("Appear", 0.45f).Show("raysSlot", null).Show("iconSlot", sprite).Show("sparkleSlot", null)
            .Scale("icon", (0, 0), (0.25f, 1.18f), (0.36f, 0.94f), (0.45f, 1))
            .Keys("icon", "rotation.z", (0, -12), (0.25f, 4), (0.45f, 0))
            .Keys("icon", "position.y", (0, 0))
            .Keys("iconSlot", "alpha", (0, 0), (0.15f, 1));
        s.Animate("Loop", 2).Show("raysSlot", null).Show("iconSlot", sprite).Show("sparkleSlot", null)
            .Scale("icon", (0, 1), (1, 1.03f), (2, 1))
            .Keys("icon", "position.y", (0, 0), (1, 5), (2, 0))
            .Keys("icon", "rotation.z", (0, 0))
            .Keys("iconSlot", "alpha", (0, 1));
        // The sparkle is only visible between 0.6 and 1.1 and has scale 0 at both ends of the
        // loop, which hides the jump in its turn from 180 back to 0. The icon's shake dies out by
        // 0.5 and rests for the remainder.
        s.Animate("Loop2", 2).Show("raysSlot", M.Rays).Show("iconSlot", sprite).Show("sparkleSlot", M.Sparkle)
            // Sixteen rays repeat every 22.5 degrees, so a turn of 45 loops without a jump.
            .Keys("rays", "rotation.z", (0, 0), (2, 45))
            .Scale("rays", (0, 1))
            .Keys("raysSlot", "alpha", (0, 0.85f), (1, 1), (2, 0.85f))
            .Scale("icon", (0, 1), (1, 1.06f), (2, 1))
            .Keys("icon", "rotation.z", (0, 0), (0.1f, -7), (0.2f, 7), (0.3f, -5), (0.4f, 4), (0.5f, 0), (2, 0))
            .Keys("icon", "position.y", (0, 0), (1, 6), (2, 0))
            .Keys("iconSlot", "alpha", (0, 1))
            .Scale("sparkle", (0, 0), (0.6f, 0), (0.8f, 1.2f), (1.1f, 0), (2, 0))
            .Keys("sparkle", "rotation.z", (0, 0), (2, 180));
        // The icon swells to 1.15 before shrinking away, and stays opaque until 0.2 so that the
        // swell is seen in full.
        s.Animate("Disappear", 0.3f).Show("raysSlot", null).Show("iconSlot", sprite).Show("sparkleSlot", null)
            .Scale("icon", (0, 1), (0.1f, 1.15f), (0.3f, 0))
            .Keys("icon", "rotation.z", (0, 0))
            .Keys("iconSlot", "alpha", (0, 1), (0.2f, 1), (0.3f, 0));
        // Leads into Loop2: the rays end at scale 1, turn 0 and alpha 0.85, the icon at rest and
        // the sparkle at scale 0, which are the values Loop2 begins with.
        s.Animate("2", 0.6f).Show("raysSlot", M.Rays).Show("iconSlot", sprite).Show("sparkleSlot", M.Sparkle)
            .Scale("rays", (0, 0.4f), (0.6f, 1))
            .Keys("rays", "rotation.z", (0, -20), (0.6f, 0))
            .Keys("raysSlot", "alpha", (0, 0), (0.6f, 0.85f))
            .Scale("icon", (0, 1), (0.2f, 1.15f), (0.4f, 0.98f), (0.6f, 1))
            .Keys("icon", "rotation.z", (0, 0))
            .Keys("icon", "position.y", (0, 0))
            .Keys("iconSlot", "alpha", (0, 1))
            .Scale("sparkle", (0, 0), (0.1f, 0), (0.3f, 1.3f), (0.5f, 0), (0.6f, 0));
        return s.ToString();
    }

    public static string DoorSkeleton()
    {
        // The bones are placed in the open position. A leaf reaches 181 units to each side of its
        // centre, so at 545 its inner edge is at 364, just outside the screen's half width of 360.
        var s = new SkeletonJson("Door", AtlasOf(DoorAtlas.Path))
            .Bone("root").Bone("left", -LeafOpenX).Bone("right", LeafOpenX);
        // When shut, the right leaf covers -2 to 360 and the left one -360 to 2, so they overlap
        // by 4 units and leave no slit in the middle.
        s.Slot("leftSlot", "left", DoorAtlas.Left, new A(DoorAtlas.Left, DoorAtlas.Left, LeafWidth, LeafHeight))
            .Slot("rightSlot", "right", DoorAtlas.Right, new A(DoorAtlas.Right, DoorAtlas.Right, LeafWidth, LeafHeight));
        // Shutting speeds up and knocks back a little as the leaves meet; opening starts slow and runs off the sides.
        (float T, float X)[] close = [(0, LeafOpenX), (0.15f, 470), (0.3f, 330), (0.4f, LeafShutX), (0.44f, LeafShutX + 10), (DoorLength, LeafShutX)];
        (float T, float X)[] open = [(0, LeafShutX), (0.08f, LeafShutX + 8), (0.25f, 300), (0.4f, 460), (DoorLength, LeafOpenX)];
        // The key lists hold the right leaf's positions, and the left leaf gets the same times
        // with x negated, so the two always mirror each other. Close ends at the position where
        // Open begins, and the other way round, so they can be played in turn. The knock back to
        // 189 parts the leaves by 16 units for a moment.
        foreach (var (name, keys) in new[] { ("Close", close), ("Open", open) })
            s.Animate(name, DoorLength)
                .Keys("left", "position.x", keys.Select(k => (k.T, -k.X)).ToArray())
                .Keys("right", "position.x", keys);
        return s.ToString();
    }
}
