/*
 * Builds the play screen's animation clips as JSON text and writes them below a content root. All
 * describes each clip through the small Clip builder, whose calls add channels one after another
 * until ToString assembles the document. Write then saves every entry under its path from
 * PlayScreenNames and returns those paths. The clip data is held in code alone, so All can be read
 * without touching the disk.
 */
using System.Text;
using static ArtGen.Sets.PlayScreenNames;
using static ArtGen.Sets.SkeletonJson;

namespace ArtGen.Sets;

/// <summary>
/// The play screen's clips (engine clip format): the ranking counter's "GoldCoinIn"/"GoldCoinOut", the combo
/// display's states "Zo_Combo" and "Text_ComboValue", the victory title's "Appear" and looping "Loop", and the reward
/// box's "pick_up". All but "pick_up" move only the object that plays them (scale, turn, alpha), so they fit any
/// layout; "pick_up" moves the opening's children, each placed at the opening's centre at native size.
/// </summary>
public static class PlayScreenClips
{
    /// <summary>
    /// Collects channels in call order; each call returns the same object so that calls chain. The
    /// length is written as given and not worked out from the keys, so a clip's key times must be
    /// kept within it by hand.
    /// </summary>
    private sealed class Clip(string name, float length, bool loop = false)
    {
        private readonly List<string> _channels = [];

        public Clip Keys(string path, string property, params (float T, float V)[] keys) => Add(path, property, "linear", keys);

        public Clip Smooth(string path, string property, params (float T, float V)[] keys) => Add(path, property, "smooth", keys);

        /// <summary>
        /// Writes the same keys to two separate channels, since x and y are separate properties;
        /// use Keys for a stretch that differs by axis.
        /// </summary>
        public Clip Scale(string path, params (float T, float V)[] keys) => Keys(path, "scale.x", keys).Keys(path, "scale.y", keys);

        private Clip Add(string path, string property, string interpolation, (float T, float V)[] keys)
        {
            // Keys go out in the order passed, with no sorting or check, so list them by rising
            // time. Path and property are inserted without escaping and must not contain quotes or
            // backslashes.
            _channels.Add($"{{ \"path\": \"{path}\", \"property\": \"{property}\", \"interpolation\": \"{interpolation}\", \"keys\": [{string.Join(", ", keys.Select(k => $"[{N(k.T)}, {N(k.V)}]"))}] }}");
            return this;
        }

        /// <summary>
        /// Line ends are written as \n rather than taken from the platform, so they are the same on
        /// every system.
        /// </summary>
        public override string ToString()
        {
            var sb = new StringBuilder();
            sb.Append($"{{\n  \"name\": \"{name}\",\n  \"length\": {N(length)},\n  \"loop\": {(loop ? "true" : "false")},\n  \"channels\": [\n    ");
            sb.Append(string.Join(",\n    ", _channels));
            sb.Append("\n  ]\n}\n");
            return sb.ToString();
        }
    }

    public static IReadOnlyList<string> Write(string contentRoot)
    {
        var files = All();
        foreach (var (path, text) in files)
        {
            // The path constants carry folders but no extension. Adding .json by hand keeps names
            // such as Anim/GamePlay/Zo_Combo whole.
            var file = Path.Combine(contentRoot, path + ".json");
            // WriteAllText does not create folders, and the clips go to more than one; creating a
            // folder that exists does nothing. A file already there is overwritten.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        return files.Select(f => f.Path).ToList();
    }

    /// <summary>
    /// Each clip's inner name repeats the last part of its path, so rename both together. An empty
    /// channel path stands for the playing object itself; the paths in pick_up match
    /// BoxOpeningParts. Neighbouring clips meet at equal values: Appear ends at scale 1, turn 0 and
    /// alpha 1, where Loop begins, and Loop's first and last keys are both 1 so the repeat shows no
    /// jump. In pick_up, glow, rays and sparkle stay at alpha 0 until 0.3 seconds or later, when
    /// the lid is already rising.
    /// </summary>
    public static (string Path, string Text)[] All() =>
    [
        (GoldCoinIn, new Clip("GoldCoinIn", 0.35f)
            .Scale("", (0, 0), (0.22f, 1.15f), (0.35f, 1))
            .Keys("", "alpha", (0, 0), (0.15f, 1)).ToString()),
        (GoldCoinOut, new Clip("GoldCoinOut", 0.3f)
            .Scale("", (0, 1), (0.1f, 1.12f), (0.3f, 0))
            .Keys("", "alpha", (0, 1), (0.15f, 1), (0.3f, 0)).ToString()),
        (ComboState, new Clip("Zo_Combo", 1.6f)
            .Scale("", (0, 0.4f), (0.12f, 1.2f), (0.22f, 0.95f), (0.3f, 1), (1.2f, 1), (1.6f, 0.9f))
            .Keys("", "rotation.z", (0, -8), (0.22f, 0))
            .Keys("", "alpha", (0, 0), (0.1f, 1), (1.2f, 1), (1.6f, 0)).ToString()),
        (ComboValueState, new Clip("Text_ComboValue", 1.6f)
            .Scale("", (0, 2), (0.15f, 0.9f), (0.25f, 1.1f), (0.32f, 1), (1.2f, 1))
            .Keys("", "alpha", (0, 0), (0.08f, 1), (1.2f, 1), (1.6f, 0)).ToString()),
        (VictoryAppear, new Clip("Appear", 0.5f)
            .Scale("", (0, 0), (0.35f, 1.2f), (0.5f, 1))
            .Keys("", "rotation.z", (0, -6), (0.35f, 0))
            .Keys("", "alpha", (0, 0), (0.2f, 1)).ToString()),
        (VictoryLoop, new Clip("Loop", 2f, loop: true)
            .Smooth("", "scale.x", (0, 1), (1, 1.04f), (2, 1))
            .Smooth("", "scale.y", (0, 1), (1, 1.04f), (2, 1)).ToString()),
        (BoxPickUp, new Clip("pick_up", 1.2f)
            .Scale("Base", (0, 1), (0.15f, 1.08f), (0.25f, 0.94f), (0.35f, 1))
            .Keys("Lid", "position.y", (0, 0), (0.25f, -6), (0.55f, 70))
            .Keys("Lid", "rotation.z", (0, 0), (0.25f, 0), (0.55f, -20))
            .Keys("Lid", "alpha", (0, 1), (0.6f, 1), (0.9f, 0))
            .Scale("Glow", (0, 1), (0.3f, 1), (0.6f, 2.4f), (1.2f, 2.2f))
            .Keys("Glow", "alpha", (0, 0), (0.3f, 0), (0.55f, 1), (1.2f, 0.6f))
            .Scale("Rays", (0, 1.2f), (0.35f, 1.2f), (0.7f, 2.4f))
            .Keys("Rays", "rotation.z", (0, 0), (1.2f, 45))
            .Keys("Rays", "alpha", (0, 0), (0.35f, 0), (0.6f, 0.9f), (1.2f, 0))
            .Scale("Sparkle", (0, 0), (0.3f, 0), (0.6f, 1.5f), (1.0f, 0.8f))
            .Keys("Sparkle", "position.y", (0, 0), (0.3f, 0), (1.0f, 70))
            .Keys("Sparkle", "alpha", (0, 0), (0.3f, 0), (0.5f, 1), (1.0f, 0)).ToString()),
    ];
}
