/*
 * Collects bones, slots and animations in lists and turns them into JSON text only in ToString, in
 * the order they were added. Bone and Slot return the builder for chaining, while Animate returns
 * an Animation whose calls add channels to that one animation. Strings go into the text as given,
 * without escaping or cross-checks, so callers must pass names that are valid inside JSON quotes
 * and that match each other.
 */
using System.Globalization;
using System.Text;

namespace ArtGen.Sets;

/// <summary>
/// Writes a skeleton file in the engine's format from bones, slots with their attachments, and animations built
/// channel by channel. Numbers are invariant-culture, so the text is the same on every machine.
/// </summary>
public sealed class SkeletonJson(string name, string atlas, float scale = 1)
{
    /// <summary>
    /// Name becomes the key under its slot in the skin and Sprite the picture it points to, so
    /// names must be unique within a slot.
    /// </summary>
    public sealed record Attachment(string Name, string Sprite, float Width, float Height);

    private readonly List<string> _bones = [];
    private readonly List<(string Name, string Bone, string? Setup, Attachment[] Attachments)> _slots = [];
    /// <summary>
    /// Each Channels list is the same object its Animation handle writes to, which is how keys
    /// added after Animate still reach ToString.
    /// </summary>
    private readonly List<(string Name, float Length, List<string> Channels)> _animations = [];

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 2 gives "2", 0.5 gives "0.5",
    /// 1.23456 gives "1.235" and 0.0004 gives "0".
    /// </summary>
    public static string N(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public SkeletonJson Bone(string bone, float x = 0, float y = 0, string parent = "root")
    {
        // A bone called "root" is written by name alone, so its x, y and parent arguments are
        // ignored. The builder does not add it by itself, although other bones name it as parent
        // by default.
        _bones.Add(bone == "root"
            ? "{ \"name\": \"root\" }"
            : $"{{ \"name\": \"{bone}\", \"parent\": \"{parent}\", \"x\": {N(x)}, \"y\": {N(y)} }}");
        return this;
    }

    public SkeletonJson Slot(string slot, string bone, string? setup, params Attachment[] attachments)
    {
        _slots.Add((slot, bone, setup, attachments));
        return this;
    }

    public Animation Animate(string animation, float length)
    {
        var channels = new List<string>();
        _animations.Add((animation, length, channels));
        return new Animation(channels);
    }

    public sealed class Animation(List<string> channels)
    {
        /// <summary>Linear keys (time, value) of a bone's or slot's property.</summary>
        public Animation Keys(string path, string property, params (float T, float V)[] keys)
        {
            // Keys are written in the order given, not sorted: (0, 0), (0.5, 90) becomes [[0, 0],
            // [0.5, 90]].
            channels.Add($"{{ \"path\": \"{path}\", \"property\": \"{property}\", \"interpolation\": \"linear\", \"keys\": [{string.Join(", ", keys.Select(k => $"[{N(k.T)}, {N(k.V)}]"))}] }}");
            return this;
        }

        /// <summary>
        /// Writes two channels with the same keys, so the bone scales evenly.
        /// </summary>
        public Animation Scale(string bone, params (float T, float V)[] keys) => Keys(bone, "scale.x", keys).Keys(bone, "scale.y", keys);

        /// <summary>The slot shows <paramref name="attachment"/> (null: nothing) from the start.</summary>
        public Animation Show(string slot, string? attachment)
        {
            // The key's value is an index into names: 0 picks the single entry, and with null the
            // list is empty and -1 selects nothing.
            var names = attachment == null ? "[]" : $"[\"{attachment}\"]";
            channels.Add($"{{ \"path\": \"{slot}\", \"property\": \"attachment\", \"names\": {names}, \"keys\": [[0, {(attachment == null ? -1 : 0)}]] }}");
            return this;
        }
    }

    public override string ToString()
    {
        // Only reads the lists, so it can be called again after more is added. Line ends are a
        // literal \n, which keeps the text independent of the platform.
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": \"{name}\",\n  \"scale\": {N(scale)},\n  \"atlas\": \"{atlas}\",\n");
        sb.Append("  \"bones\": [\n    ").Append(string.Join(",\n    ", _bones)).Append("\n  ],\n");
        // A slot with no setup attachment leaves the "attachment" key out instead of writing null.
        sb.Append("  \"slots\": [\n    ").Append(string.Join(",\n    ", _slots.Select(s =>
            s.Setup == null
                ? $"{{ \"name\": \"{s.Name}\", \"bone\": \"{s.Bone}\" }}"
                : $"{{ \"name\": \"{s.Name}\", \"bone\": \"{s.Bone}\", \"attachment\": \"{s.Setup}\" }}"))).Append("\n  ],\n");
        sb.Append("  \"skins\": [\n    { \"name\": \"default\", \"attachments\": {\n");
        // Every slot gets an entry in the one skin, an empty object if it has no attachments.
        sb.Append(string.Join(",\n", _slots.Select(s =>
            $"      \"{s.Name}\": {{ " + string.Join(", ", s.Attachments.Select(a =>
                $"\"{a.Name}\": {{ \"sprite\": \"{a.Sprite}\", \"width\": {N(a.Width)}, \"height\": {N(a.Height)} }}")) + " }")));
        sb.Append("\n    } }\n  ],\n");
        sb.Append("  \"animations\": [\n");
        sb.Append(string.Join(",\n", _animations.Select(a =>
            $"    {{ \"name\": \"{a.Name}\", \"length\": {N(a.Length)}, \"channels\": [\n      " + string.Join(",\n      ", a.Channels) + "\n    ] }")));
        sb.Append("\n  ]\n}\n");
        return sb.ToString();
    }
}
