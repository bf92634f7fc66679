/*
 * Builds the task character's skeleton text and saves it under the content root. Write creates the
 * folder, stores what CharacterSkeleton returns, and returns the path without root or extension.
 * The head bone is a child of the body and follows its moves, while the two slots need their own
 * alpha keys to fade together.
 */
using A = ArtGen.Sets.SkeletonJson.Attachment;
using D = ArtGen.Sets.DailyAtlas;

namespace ArtGen.Sets;

/// <summary>
/// The daily task window's character, "DailyTaskCharacter" (one reference pixel per unit, origin at its centre, y up):
/// "Open" pops it up from below the panel's edge, "stand" loops a slow breath and nod, "Close" sinks it away.
/// </summary>
public static class DailySkeletons
{
    public const string Character = MenuSkeletons.Folder + "/DailyTaskCharacter";
    public static readonly string[] Animations = ["Open", "stand", "Close"];
    public const float OpenLength = 0.5f, StandLength = 2.4f, CloseLength = 0.3f;

    public static IReadOnlyList<string> Write(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, MenuSkeletons.Folder));
        File.WriteAllText(Path.Combine(contentRoot, Character + ".json"), CharacterSkeleton());
        return [Character];
    }

    public static string CharacterSkeleton()
    {
        var s = new SkeletonJson("DailyTaskCharacter", "../../" + D.TaskPath + ".json")
            .Bone("root").Bone("body", 0, -40).Bone("head", 0, 70, "body");
        s.Slot("bodySlot", "body", D.CharacterBody, new A(D.CharacterBody, D.CharacterBody, D.CharacterW, D.BodyH))
            .Slot("headSlot", "head", D.CharacterHead, new A(D.CharacterHead, D.CharacterHead, D.CharacterW, D.HeadH));
        // The body rises from -160 past its rest height to -28, dips to -46 and settles at -40,
        // the bone's own y, so "stand" can take over without a jump.
        s.Animate("Open", OpenLength)
            .Keys("body", "position.y", (0, -160), (0.3f, -28), (0.4f, -46), (OpenLength, -40))
            .Scale("body", (0, 0.6f), (0.3f, 1.08f), (OpenLength, 1))
            .Keys("bodySlot", "alpha", (0, 0), (0.2f, 1))
            .Keys("headSlot", "alpha", (0, 0), (0.2f, 1));
        // Scale and rotation end on the values they start with, so the loop has no visible seam.
        s.Animate("stand", StandLength)
            .Keys("body", "position.y", (0, -40))
            .Scale("body", (0, 1), (StandLength / 2, 1.03f), (StandLength, 1))
            .Keys("head", "rotation.z", (0, 0), (0.6f, 5), (1.2f, 0), (1.8f, -5), (StandLength, 0));
        // Starts from the rest pose and ends in the first pose of "Open": y -160, scale 0.6 and
        // both slots at alpha 0.
        s.Animate("Close", CloseLength)
            .Keys("body", "position.y", (0, -40), (CloseLength, -160))
            .Scale("body", (0, 1), (CloseLength, 0.6f))
            .Keys("bodySlot", "alpha", (0, 1), (CloseLength, 0))
            .Keys("headSlot", "alpha", (0, 1), (CloseLength, 0));
        return s.ToString();
    }
}
