/*
 * Turns skeleton JSON into a SkeletonDataAsset. Parse fills the asset in a fixed order, bones,
 * slots, skins, then animations, because slots look up bones by name and skins look up slots. The
 * nested loader serves Resources: it reads the file, loads the atlas named in it and passes both
 * to Parse, which also works on text alone. Small helpers check the kind of each value and throw
 * through Bad, so a format error abandons the half-built asset. A sprite missing from the atlas is
 * only logged.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Reads skeleton files (".json"; the format is in docs/engine.md): bones, slots, skins with atlas attachments and
/// animations in the clip format. <c>Resources.Load&lt;SkeletonDataAsset&gt;(path)</c> reads them, with the atlas the
/// file names beside it. A file that breaks the format is one logged error naming the file, and no skeleton.
/// </summary>
public static class SkeletonDataFile
{
    /// <summary>
    /// Shared by both parses of a file, in the loader and in Parse, so text with comments or
    /// trailing commas that passes the first also passes the second.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void RegisterLoader() => Resources.RegisterLoader(new Loader());

    /// <summary>
    /// Parses a skeleton; attachments take their sprites from <paramref name="atlas"/> (none: they draw nothing).
    /// Throws <see cref="JsonException"/> with the reason when the text breaks the format.
    /// </summary>
    public static SkeletonDataAsset Parse(string json, string fallbackName, SpriteAtlas? atlas = null)
    {
        // Elements become unusable once the document is disposed on return, so the asset must keep
        // strings and numbers, not JsonElement values.
        using var doc = JsonDocument.Parse(json, _options);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Bad("a skeleton file holds one object");
        var data = new SkeletonDataAsset(root.TryGetProperty("name", out var n) ? String(n, "name") : fallbackName);
        if (root.TryGetProperty("scale", out var sc)) data.Scale = Number(sc, "scale");

        foreach (var b in List(root, "bones"))
        {
            var name = Required(b, "name", "a bone");
            BoneData? parent = null;
            // The bone itself is not added yet, so a parent can only be one listed above it. This
            // rules out cycles and gives each parent a lower index, which the Skeleton constructor
            // relies on when it fetches the posed parent by index.
            if (b.TryGetProperty("parent", out var p))
                parent = data.FindBone(String(p, "parent")) ?? throw Bad($"bone \"{name}\": parent \"{p.GetString()}\" is not an earlier bone");
            // Parents and slots refer to bones by name and FindBone returns the first match, so a
            // second bone of the same name could not be reached.
            if (data.FindBone(name) != null) throw Bad($"bone \"{name}\" appears twice");
            var bone = data.AddBone(name, parent);
            bone.X = Optional(b, "x", 0f);
            bone.Y = Optional(b, "y", 0f);
            bone.Rotation = Optional(b, "rotation", 0f);
            bone.ScaleX = Optional(b, "scaleX", 1f);
            bone.ScaleY = Optional(b, "scaleY", 1f);
        }
        if (data.Bones.Count == 0) throw Bad("a skeleton has at least one bone");

        foreach (var s in List(root, "slots"))
        {
            var name = Required(s, "name", "a slot");
            var boneName = Required(s, "bone", $"slot \"{name}\"");
            var bone = data.FindBone(boneName) ?? throw Bad($"slot \"{name}\": no bone \"{boneName}\"");
            // An explicit null counts as absent: the slot shows nothing at setup. The name is not
            // checked against the skins, which are read later.
            var slot = data.AddSlot(name, bone, s.TryGetProperty("attachment", out var a) && a.ValueKind != JsonValueKind.Null ? String(a, "attachment") : null);
            if (s.TryGetProperty("color", out var c)) slot.Color = ReadColor(c);
        }

        foreach (var k in List(root, "skins"))
        {
            var skin = data.AddSkin(Required(k, "name", "a skin"));
            // A skin without attachments stays in the asset as an empty one.
            if (!k.TryGetProperty("attachments", out var bySlot)) continue;
            if (bySlot.ValueKind != JsonValueKind.Object) throw Bad($"skin \"{skin.Name}\": \"attachments\" is an object of slots");
            foreach (var slotEntry in bySlot.EnumerateObject())
            {
                var slot = data.FindSlot(slotEntry.Name) ?? throw Bad($"skin \"{skin.Name}\": no slot \"{slotEntry.Name}\"");
                if (slotEntry.Value.ValueKind != JsonValueKind.Object) throw Bad($"skin \"{skin.Name}\": slot \"{slot.Name}\" holds an object of attachments");
                // The key is the slot's index plus the attachment's name, not its sprite's name. A
                // name repeated within a slot keeps the last entry.
                foreach (var att in slotEntry.Value.EnumerateObject())
                    skin.SetAttachment(slot.Index, att.Name, ReadAttachment(att.Name, att.Value, atlas, data.Name));
            }
        }

        foreach (var a in List(root, "animations"))
        {
            var clip = AnimationClipFile.Read(a, string.Empty);
            if (clip.Name.Length == 0) throw Bad("an animation has no \"name\"");
            data.AddAnimation(clip);
        }
        return data;
    }

    private static RegionAttachment ReadAttachment(string name, JsonElement e, SpriteAtlas? atlas, string skeleton)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Bad($"attachment \"{name}\" is an object");
        var attachment = new RegionAttachment(name, e.TryGetProperty("sprite", out var sp) ? String(sp, "sprite") : name);
        if (atlas != null)
        {
            // The sprite is set before the size because width and height fall back to it
            // separately: a 64x32 sprite with only "width": 128 gives 128x32. Without a sprite the
            // fallback is 0.
            attachment.Sprite = atlas.GetSprite(attachment.SpriteName);
            if (attachment.Sprite == null) EngineLog.Error($"Skeleton {skeleton}: attachment {name} has no sprite {attachment.SpriteName}");
        }
        attachment.X = Optional(e, "x", 0f);
        attachment.Y = Optional(e, "y", 0f);
        attachment.Rotation = Optional(e, "rotation", 0f);
        attachment.Width = Optional(e, "width", attachment.Sprite?.Width ?? 0f);
        attachment.Height = Optional(e, "height", attachment.Sprite?.Height ?? 0f);
        if (e.TryGetProperty("color", out var c)) attachment.Color = ReadColor(c);
        return attachment;
    }

    private static Color ReadColor(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() is not (3 or 4)) throw Bad("a colour is [r, g, b] or [r, g, b, a]");
        return new Color(Number(e[0], "colour"), Number(e[1], "colour"), Number(e[2], "colour"),
            e.GetArrayLength() == 4 ? Number(e[3], "colour") : 1f);
    }

    private static IEnumerable<JsonElement> List(JsonElement root, string what)
    {
        // A missing list reads as empty, but an explicit null is not an array and throws.
        if (!root.TryGetProperty(what, out var e)) return [];
        if (e.ValueKind != JsonValueKind.Array) throw Bad($"\"{what}\" is a list");
        return e.EnumerateArray().ToArray();
    }

    private static string Required(JsonElement e, string member, string what)
    {
        // Checked first because TryGetProperty throws InvalidOperationException on a non-object.
        // Callers can then read optional members of the same element freely.
        if (e.ValueKind != JsonValueKind.Object) throw Bad($"{what} is an object");
        return e.TryGetProperty(member, out var v) ? String(v, member) : throw Bad($"{what} has no \"{member}\"");
    }

    private static float Optional(JsonElement e, string member, float fallback) =>
        e.TryGetProperty(member, out var v) ? Number(v, member) : fallback;

    private static float Number(JsonElement e, string what)
    {
        // The kind test must come first, as TryGetSingle throws on a non-number. A value such as
        // 1e999 is valid JSON but too large for a float, so it is refused.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var v) || !float.IsFinite(v))
            throw Bad($"{what} is not a finite number");
        return v;
    }

    private static string String(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Bad($"\"{what}\" is not text");

    private static JsonException Bad(string reason) => new("skeleton: " + reason);

    private sealed class Loader : IAssetLoader<SkeletonDataAsset>
    {
        public IReadOnlyList<string> Extensions { get; } = [".json"];

        public SkeletonDataAsset? Load(string resourcePath, string fullPath)
        {
            var json = File.ReadAllText(fullPath);
            SpriteAtlas? atlas = null;
            // This parse only looks for the atlas name, resolved against the skeleton file's
            // folder. A root that is not an object is passed over here so that Parse can report
            // it.
            using (var doc = JsonDocument.Parse(json, _options))
                if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("atlas", out var a)
                    && a.ValueKind == JsonValueKind.String)
                    atlas = SpriteAtlas.Load(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(fullPath) ?? ".", a.GetString()!));
            // The resource's last path part is the fallback name: "ui/hero" gives "hero" when the
            // file has no "name". Exceptions are not caught here and reach the caller.
            return Parse(json, System.IO.Path.GetFileName(resourcePath), atlas);
        }
    }
}
