/*
 * Builds the JSON text of the stage and chest skeletons and saves it under a content root. Write
 * asks StageSkeleton and ChestSkeleton for the text; each declares bones through Skeleton, then
 * slots with their attachments, and fills the animations last. An animation is first collected in
 * a Take, by chained calls that change and return the same object, and WriteTo then copies it out
 * with rest values for whatever was not keyed. Bone tables feed both declarations and takes, but
 * slot names are spelled out in the Slot calls, the slot tables and the keys, so a rename has to
 * reach them all.
 */
using A = ArtGen.Sets.SkeletonJson.Attachment;
using C = ArtGen.Sets.TravelChestArt;
using T = ArtGen.Sets.TravelStageArt;

namespace ArtGen.Sets;

/// <summary>
/// The travel map's UI skeletons (one reference pixel per unit, origin at the graphic's centre, y up), drawing from
/// "Atlas/UI/TravelMap". "TravelStage": "Locked" (grey stone, a padlock), "Unlock" (jade, glowing and bobbing; loops),
/// "Unlocking" (the padlock shakes and breaks, the colour floods in), "Completed" (gold with a flag), "Completing"
/// (a burst into the won look); the "_2" takes and "Completing2" are the hard stage (dark red stone, spikes,
/// flames). "TravelChest": "show" (the lid lifts and light pours out) and "show2" (a shake). Every take keys every
/// bone and slot, so a take never inherits a pose from the one before it.
/// </summary>
public static class TravelSkeletons
{
    public const string Stage = MenuSkeletons.Folder + "/TravelStage";
    public const string Chest = MenuSkeletons.Folder + "/TravelChest";

    /// <summary>
    /// The names must equal those StageSkeleton passes to Animate, since nothing here compares the
    /// two. The won look has one still take for normal and hard stages alike, so there is no
    /// "Completed_2".
    /// </summary>
    public static readonly string[] StageAnimations =
        ["Locked", "Locked_2", "Unlock", "Unlock_2", "Unlocking", "Unlocking_2", "Completed", "Completing", "Completing2"];

    public static readonly string[] ChestAnimations = ["show", "show2"];

    /// <summary>
    /// Each length is also the time of the last key in many tracks. Changing one moves only that
    /// key: with UnlockLength at 0.7, the middle key at 0.8 would come after the end.
    /// </summary>
    public const float UnlockLength = 1.6f, UnlockingLength = 1.2f, CompletingLength = 1f, StillLength = 0.5f;
    public const float OpenLength = 1f, ShakeLength = 0.5f;

    private const string Atlas = "../../" + TravelMapAtlas.Path + ".json";

    /// <summary>
    /// Positions are relative to the parent: lockLeft at (0, 0) sits on the lock at (55, -35). Glow
    /// and burst hang from root, so the stage's bob and squash leave them alone. TravelPreviews
    /// repeats the flag's and lock's places as plain numbers, so move them together.
    /// </summary>
    private static readonly (string Bone, float X, float Y, string Parent)[] _stageBones =
    [
        ("stage", 0, 0, "root"), ("glow", 0, 0, "root"), ("flames", 0, 0, "stage"), ("flag", 70, 77, "stage"),
        ("lock", 55, -35, "stage"), ("lockLeft", 0, 0, "lock"), ("lockRight", 0, 0, "lock"), ("burst", 0, 15, "root"),
    ];

    /// <summary>
    /// Takes write only the slots listed here, so a slot declared in StageSkeleton but missing from
    /// this list gets no keys, even if a take shows it.
    /// </summary>
    private static readonly string[] _stageSlots =
        ["glowSlot", "flameSlot", "greySlot", "openSlot", "doneSlot", "flagSlot", "lockSlot", "lockLeftSlot", "lockRightSlot", "burstSlot"];

    /// <summary>
    /// The bones all rest at the centre because the chest's parts are declared with one shared
    /// frame size. Lid, light and sparkle are children of chest, so its shake carries them along.
    /// </summary>
    private static readonly (string Bone, float X, float Y, string Parent)[] _chestBones =
        [("chest", 0, 0, "root"), ("lid", 0, 0, "chest"), ("light", 0, 0, "chest"), ("sparkle", 0, 0, "chest")];

    private static readonly string[] _chestSlots = ["baseSlot", "lightSlot", "lidSlot", "sparkleSlot"];

    /// <summary>
    /// Overwrites both skeleton files and returns their paths relative to contentRoot, without the
    /// ".json" ending.
    /// </summary>
    public static IReadOnlyList<string> Write(string contentRoot)
    {
        // Does nothing if the folder exists; without the folder, File.WriteAllText would throw.
        Directory.CreateDirectory(Path.Combine(contentRoot, MenuSkeletons.Folder));
        (string Path, string Text)[] files = [(Stage, StageSkeleton()), (Chest, ChestSkeleton())];
        foreach (var (path, text) in files) File.WriteAllText(Path.Combine(contentRoot, path + ".json"), text);
        return files.Select(f => f.Path).ToList();
    }

    /// <summary>
    /// The sprite's name fills both name arguments, which lets Show pick an attachment by its
    /// sprite constant.
    /// </summary>
    private static A Part(string sprite, float w, float h) => new(sprite, sprite, w, h);

    private static SkeletonJson Skeleton(string name, (string Bone, float X, float Y, string Parent)[] bones)
    {
        // Root is declared apart from the tables, ahead of the bones that name it as parent; takes
        // therefore write no keys for it.
        var s = new SkeletonJson(name, Atlas).Bone("root");
        foreach (var (bone, x, y, parent) in bones) s.Bone(bone, x, y, parent);
        return s;
    }

    public static string StageSkeleton()
    {
        var s = Skeleton("TravelStage", _stageBones);
        // Platforms and flames share one size, so greySlot and openSlot can swap a normal stone
        // for a hard one in place.
        A stone(string sprite) => Part(sprite, T.StageW, T.StageH);
        s.Slot("glowSlot", "glow", null, Part(T.Glow, T.GlowW, T.GlowH))
            .Slot("flameSlot", "flames", null, stone(T.Flames))
            .Slot("greySlot", "stage", T.Locked, stone(T.Locked), stone(T.HardLocked))
            .Slot("openSlot", "stage", null, stone(T.Open), stone(T.HardOpen))
            .Slot("doneSlot", "stage", null, stone(T.Done))
            .Slot("flagSlot", "flag", null, Part(T.Flag, T.FlagW, T.FlagH))
            .Slot("lockSlot", "lock", T.Padlock, Part(T.Padlock, T.LockW, T.LockH))
            .Slot("lockLeftSlot", "lockLeft", null, Part(T.LockLeft, T.LockW, T.LockH))
            .Slot("lockRightSlot", "lockRight", null, Part(T.LockRight, T.LockW, T.LockH))
            .Slot("burstSlot", "burst", null, Part(T.Burst, T.BurstSize, T.BurstSize));
        // The second pass adds "_2" and gives Locked_2, Unlock_2 and Unlocking_2.
        foreach (var hard in new[] { false, true })
        {
            var suffix = hard ? "_2" : "";
            Locked(hard).WriteTo(s.Animate("Locked" + suffix, StillLength));
            Unlock(hard).WriteTo(s.Animate("Unlock" + suffix, UnlockLength));
            Unlocking(hard).WriteTo(s.Animate("Unlocking" + suffix, UnlockingLength));
        }
        Completed().WriteTo(s.Animate("Completed", StillLength));
        Completing(false).WriteTo(s.Animate("Completing", CompletingLength));
        Completing(true).WriteTo(s.Animate("Completing2", CompletingLength));
        return s.ToString();
    }

    /// <summary>
    /// Makes a new Take per animation; a shared one would carry keys from one animation into the
    /// next.
    /// </summary>
    private static Take StageTake() => new(_stageBones, _stageSlots);

    private static Take Locked(bool hard) => StageTake().Show("greySlot", hard ? T.HardLocked : T.Locked).Show("lockSlot", T.Padlock);

    private static Take Unlock(bool hard)
    {
        // First and last keys are equal in every track, so the loop closes without a jump. Glow
        // and bob both peak at 0.8, half of UnlockLength.
        var t = StageTake().Show("glowSlot", T.Glow).Show("openSlot", hard ? T.HardOpen : T.Open)
            .Keys("glowSlot", "alpha", (0, 0.55f), (0.8f, 1), (UnlockLength, 0.55f))
            .Scale("glow", (0, 0.95f), (0.8f, 1.08f), (UnlockLength, 0.95f))
            .Keys("stage", "position.y", (0, 0), (0.8f, 6), (UnlockLength, 0));
        return hard ? Heat(t.Show("flameSlot", T.Flames)).Keys("flames", "scale.y",
            (0, 1), (0.2f, 1.12f), (0.4f, 0.94f), (0.6f, 1.08f), (0.8f, 0.96f), (1f, 1.1f), (1.2f, 0.95f), (1.4f, 1.06f), (UnlockLength, 1)) : t;
    }

    // The hard stage's glow burns orange.
    private static Take Heat(Take t) => t.Keys("glowSlot", "color.g", (0, 0.6f)).Keys("glowSlot", "color.b", (0, 0.35f));

    /// <summary>
    /// Ends in the pose Unlock starts with (glow alpha 0.55 and scale 0.95, stage scale 1), so
    /// Unlock can follow without a jump; change the two together.
    /// </summary>
    private static Take Unlocking(bool hard)
    {
        // The padlock shakes until 0.4 and gives way to its halves by 0.42. The grey stone stays
        // opaque until 0.95, when the open one reaches full alpha, so the platform does not turn
        // see-through during the change.
        var t = StageTake().Show("greySlot", hard ? T.HardLocked : T.Locked).Show("openSlot", hard ? T.HardOpen : T.Open)
            .Show("lockSlot", T.Padlock).Show("lockLeftSlot", T.LockLeft).Show("lockRightSlot", T.LockRight).Show("glowSlot", T.Glow)
            .Keys("lock", "rotation.z", (0, 0), (0.08f, -12), (0.16f, 12), (0.24f, -10), (0.32f, 8), (0.4f, 0))
            .Keys("lockSlot", "alpha", (0, 1), (0.4f, 1), (0.42f, 0))
            .Keys("greySlot", "alpha", (0, 1), (0.95f, 1), (UnlockingLength, 0))
            .Keys("openSlot", "alpha", (0, 0), (0.45f, 0), (0.95f, 1))
            .Keys("glowSlot", "alpha", (0, 0), (0.5f, 0), (1f, 1), (UnlockingLength, 0.55f))
            .Scale("glow", (0, 0.6f), (1f, 1.1f), (UnlockingLength, 0.95f))
            .Scale("stage", (0, 1), (0.85f, 1), (0.98f, 1.1f), (UnlockingLength, 1));
        // The halves mirror each other: side -1 ends at x -36 with a turn of -50, side 1 at 36 and
        // 50. Their parent, the lock, is back at turn 0 by 0.4, so they start upright.
        foreach (var (slot, bone, side) in new[] { ("lockLeftSlot", "lockLeft", -1f), ("lockRightSlot", "lockRight", 1f) })
            t.Keys(slot, "alpha", (0, 0), (0.4f, 0), (0.42f, 1), (0.7f, 1), (0.9f, 0))
                .Keys(bone, "position.x", (0, 0), (0.42f, 0), (0.9f, side * 36))
                .Keys(bone, "position.y", (0, 0), (0.42f, 0), (0.6f, 10), (0.9f, -40))
                .Keys(bone, "rotation.z", (0, 0), (0.42f, 0), (0.9f, side * 50));
        if (!hard) return t;
        return Heat(t.Show("flameSlot", T.Flames))
            .Keys("flameSlot", "alpha", (0, 0), (0.6f, 0), (1f, 1))
            .Keys("flames", "scale.y", (0, 0.3f), (0.6f, 0.3f), (1f, 1.1f), (UnlockingLength, 1));
    }

    private static Take Completed() => StageTake().Show("doneSlot", T.Done).Show("flagSlot", T.Flag);

    /// <summary>
    /// Starts from Unlock's opening pose and ends looking like Completed, with glow, burst, flames
    /// and open stone at alpha 0. The stone changes between 0.3 and 0.5, while the stage pops and
    /// the burst flashes.
    /// </summary>
    private static Take Completing(bool hard)
    {
        var t = StageTake().Show("openSlot", hard ? T.HardOpen : T.Open).Show("doneSlot", T.Done).Show("flagSlot", T.Flag)
            .Show("burstSlot", T.Burst).Show("glowSlot", T.Glow)
            .Scale("stage", (0, 1), (0.15f, 0.9f), (0.35f, 1.12f), (0.55f, 1), (CompletingLength, 1))
            .Keys("openSlot", "alpha", (0, 1), (0.3f, 1), (0.5f, 0))
            .Keys("doneSlot", "alpha", (0, 0), (0.3f, 0), (0.5f, 1))
            .Scale("burst", (0, 0.3f), (0.3f, 0.3f), (0.8f, 1.4f), (CompletingLength, 1.4f))
            .Keys("burstSlot", "alpha", (0, 0), (0.3f, 0), (0.35f, 1), (0.8f, 0))
            .Scale("flag", (0, 0), (0.45f, 0), (0.65f, 1.25f), (0.8f, 1))
            .Keys("flagSlot", "alpha", (0, 0), (0.45f, 0), (0.5f, 1))
            .Keys("flag", "rotation.z", (0, -20), (0.45f, -20), (0.8f, 0))
            .Keys("glowSlot", "alpha", (0, 0.55f), (0.35f, 1), (0.8f, 0))
            .Scale("glow", (0, 0.95f), (0.35f, 1.2f), (0.8f, 1.3f));
        // Flames fade out by 0.4 because Completed shows none.
        return hard ? Heat(t.Show("flameSlot", T.Flames)).Keys("flameSlot", "alpha", (0, 1), (0.4f, 0)) : t;
    }

    public static string ChestSkeleton()
    {
        var s = Skeleton("TravelChest", _chestBones);
        s.Slot("baseSlot", "chest", C.Base, Part(C.Base, C.W, C.H))
            .Slot("lightSlot", "light", null, Part(C.Light, C.W, C.H))
            .Slot("lidSlot", "lid", C.Lid, Part(C.Lid, C.W, C.H))
            .Slot("sparkleSlot", "sparkle", null, Part(C.Sparkle, C.W, C.H));
        // The steps overlap on purpose of timing: rattle to 0.3, lid from 0.35, light from 0.4,
        // sparkle from 0.5. The lid's end pose (-8, 46, turn 12) is repeated in the "show" look of
        // TravelPreviews, so change both.
        new Take(_chestBones, _chestSlots).Show("baseSlot", C.Base).Show("lidSlot", C.Lid).Show("lightSlot", C.Light).Show("sparkleSlot", C.Sparkle)
            .Keys("chest", "rotation.z", (0, 0), (0.06f, -5), (0.12f, 5), (0.18f, -4), (0.24f, 3), (0.3f, 0))
            .Scale("chest", (0, 1), (0.3f, 1), (0.4f, 0.94f), (0.55f, 1.06f), (0.7f, 1))
            .Keys("lid", "position.y", (0, 0), (0.35f, 0), (0.55f, 40), (OpenLength, 46))
            .Keys("lid", "position.x", (0, 0), (0.35f, 0), (OpenLength, -8))
            .Keys("lid", "rotation.z", (0, 0), (0.35f, 0), (0.6f, 16), (OpenLength, 12))
            .Keys("lightSlot", "alpha", (0, 0), (0.4f, 0), (0.6f, 1))
            .Scale("light", (0, 0.5f), (0.4f, 0.5f), (0.7f, 1.1f), (OpenLength, 1))
            .Keys("sparkleSlot", "alpha", (0, 0), (0.5f, 0), (0.65f, 1), (OpenLength, 0.8f))
            .Scale("sparkle", (0, 0.6f), (0.5f, 0.6f), (0.8f, 1.1f), (OpenLength, 1))
            .Keys("sparkle", "rotation.z", (0, 0), (OpenLength, 15))
            .WriteTo(s.Animate("show", OpenLength));
        // The swings shrink from 7 degrees to 2 and every track ends where it began, so the take
        // can be replayed without a jump. Light and sparkle are not shown and are written as
        // hidden.
        new Take(_chestBones, _chestSlots).Show("baseSlot", C.Base).Show("lidSlot", C.Lid)
            .Keys("chest", "rotation.z", (0, 0), (0.06f, -7), (0.12f, 7), (0.18f, -6), (0.24f, 5), (0.3f, -3), (0.36f, 2), (0.42f, 0))
            .Scale("chest", (0, 1), (0.1f, 1.05f), (0.25f, 0.98f), (ShakeLength, 1))
            .Keys("lid", "position.y", (0, 0), (0.08f, 8), (0.16f, 0), (0.24f, 5), (0.32f, 0))
            .WriteTo(s.Animate("show2", ShakeLength));
        return s.ToString();
    }

    /// <summary>
    /// One animation's keys: what it moves, and for every other bone and slot its rest pose (setup position, no
    /// turn, scale 1, opaque, untinted, its attachment hidden unless shown).
    /// </summary>
    private sealed class Take((string Bone, float X, float Y, string Parent)[] bones, string[] slots)
    {
        /// <summary>
        /// Holds bone and slot tracks together, as (time, value) pairs under the bone's or slot's
        /// name and the property.
        /// </summary>
        private readonly Dictionary<(string Path, string Property), (float T, float V)[]> _keys = [];
        private readonly Dictionary<string, string> _shown = [];

        public Take Show(string slot, string attachment)
        {
            _shown[slot] = attachment;
            return this;
        }

        /// <summary>
        /// A second call for the same path and property replaces the first track. Keys are kept in
        /// the order given, so callers list them by rising time.
        /// </summary>
        public Take Keys(string path, string property, params (float T, float V)[] keys)
        {
            _keys[(path, property)] = keys;
            return this;
        }

        public Take Scale(string bone, params (float T, float V)[] keys) => Keys(bone, "scale.x", keys).Keys(bone, "scale.y", keys);

        /// <summary>
        /// Walks the bone and slot tables, not the collected keys, so a misspelled name or property
        /// is dropped without an error.
        /// </summary>
        public void WriteTo(SkeletonJson.Animation a)
        {
            foreach (var (bone, x, y, _) in bones)
            {
                // A position key replaces the setup position and is not added to it. The unkeyed
                // flag gets x 70 and y 77; keying its x with 0 would pull it to the middle of the
                // stage.
                a.Keys(bone, "position.x", Or(bone, "position.x", x)).Keys(bone, "position.y", Or(bone, "position.y", y))
                    .Keys(bone, "rotation.z", Or(bone, "rotation.z", 0))
                    .Keys(bone, "scale.x", Or(bone, "scale.x", 1)).Keys(bone, "scale.y", Or(bone, "scale.y", 1));
            }
            foreach (var slot in slots)
            {
                // A slot that was not shown yields null here, which hides its attachment.
                a.Show(slot, _shown.GetValueOrDefault(slot));
                foreach (var property in new[] { "alpha", "color.r", "color.g", "color.b" }) a.Keys(slot, property, Or(slot, property, 1));
            }
        }

        /// <summary>
        /// Returns the collected track, or one key at time 0 with the rest value. After Heat,
        /// glowSlot gets 0.6 for color.g and 0.35 for color.b, while color.r falls back to 1, which
        /// makes the orange.
        /// </summary>
        private (float T, float V)[] Or(string path, string property, float rest) =>
            _keys.TryGetValue((path, property), out var keys) ? keys : [(0, rest)];
    }
}
