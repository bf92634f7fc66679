using A = ArtGen.Sets.SkeletonJson.Attachment;

namespace ArtGen.Sets;

/// <summary>
/// The reward windows' box skeletons, one per box picture under "Anim/Skeletons/RewardBoxes" (one reference pixel
/// per unit, origin at the centre, y up): "idle" loops a wiggle with the lid knocking, "open" lifts the lid off.
/// The level and travel boxes use the pictures of "Atlas/UI/RewardBox", the others those of "Atlas/UI/Rewards".
/// </summary>
public static class RewardBoxSkeletons
{
    public const string Folder = "Anim/Skeletons/RewardBoxes";
    public const float Size = 300, IdleLength = 2f, OpenLength = 0.5f;

    public static IReadOnlyList<string> Write(string contentRoot)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(contentRoot, Folder));
        var files = new List<(string Path, string Text)>
        {
            (Folder + "/SkeletonBox", Chest("SkeletonBox", PlayScreenNames.RewardBoxAtlas, PlayScreenNames.BoxBase, PlayScreenNames.BoxLid)),
            (Folder + "/SkeletonBoxTour", Chest("SkeletonBoxTour", PlayScreenNames.RewardBoxAtlas, PlayScreenNames.TourBox, null)),
        };
        foreach (var (name, _) in RewardsAtlas.Chests)
            files.Add((Folder + "/" + name, Chest(name, RewardsAtlas.Path, RewardsAtlas.BaseOf(name), RewardsAtlas.LidOf(name))));
        foreach (var (path, text) in files) File.WriteAllText(System.IO.Path.Combine(contentRoot, path + ".json"), text);
        return files.Select(f => f.Path).ToList();
    }

    /// <summary>A chest of a base and a lid, or of one whole picture when <paramref name="lid"/> is null.</summary>
    public static string Chest(string name, string atlas, string body, string? lid)
    {
        var s = new SkeletonJson(name, "../../../" + atlas + ".json").Bone("root").Bone("box").Bone("lid", 0, 0, "box");
        s.Slot("bodySlot", "box", body, new A(body, body, Size, Size));
        if (lid != null) s.Slot("lidSlot", "lid", lid, new A(lid, lid, Size, Size));
        var idle = s.Animate("idle", IdleLength)
            .Keys("box", "rotation.z", (0, 0), (0.1f, -6), (0.2f, 6), (0.3f, -4), (0.4f, 3), (0.5f, 0), (IdleLength, 0))
            .Scale("box", (0, 1), (0.25f, 1.04f), (0.5f, 1), (IdleLength, 1));
        if (lid != null) idle.Keys("lid", "position.y", (0, 0), (0.15f, 10), (0.3f, 0), (0.4f, 6), (0.5f, 0), (IdleLength, 0));
        var open = s.Animate("open", OpenLength).Keys("box", "rotation.z", (0, 0)).Scale("box", (0, 1), (0.15f, 1.1f), (OpenLength, 1));
        if (lid != null)
            open.Keys("lid", "position.y", (0, 0), (0.2f, 40), (OpenLength, 90))
                .Keys("lid", "rotation.z", (0, 0), (OpenLength, -25))
                .Keys("lidSlot", "alpha", (0, 1), (0.3f, 1), (OpenLength, 0));
        return s.ToString();
    }
}
