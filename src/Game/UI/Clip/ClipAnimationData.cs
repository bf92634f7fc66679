/*
 * Holds one clip animation as flat arrays and fills them from a binary stream. ReadData runs the
 * section readers in the order the bytes are laid out, since the reader only moves forward and
 * every section must consume exactly its own bytes. Indices are checked as soon as the count they
 * refer to is known, which for some comes a section or more later. Totals per action are summed
 * last, from ranges already checked. A failed check throws and leaves the object partly filled, so
 * it should be used only after ReadData returns.
 */
using System.Numerics;
using Engine;

namespace Game.UI.Clip;

/// <summary>
/// A decoded clip animation: flat parallel arrays the player reads by index without allocating. Decoding checks
/// every index the player follows, so a corrupt animation fails once here instead of on every frame.
/// </summary>
public sealed partial class ClipAnimationData
{
    public ushort UsedTextureCount_;
    public string[] SourceTextureNamesArray_ = [];
    /// <summary>
    /// Runs parallel to SourceTextureNamesArray_; an entry is null when that texture has no skins.
    /// </summary>
    public string[]?[] SuitTextureNamesArray_ = [];

    public ushort ModuleCount_;
    public byte[] ModuleMappingTextureIndexArray_ = [];
    public Rect[] ModuleRectArray_ = [];

    public ushort FrameCount_;
    /// <summary>
    /// Two bytes per frame, so its length is twice FrameCount_.
    /// </summary>
    public byte[] FrameBoxIndexArray_ = [];
    public byte[] FrameSpriteCountArray_ = [];
    /// <summary>
    /// First sprite of each frame, with one extra entry after the last frame.
    /// </summary>
    public ushort[] FrameSpriteOffsetArray_ = [];

    public ushort SpriteCount_;
    public byte[] SpriteFlipArray_ = [];
    public ushort[] SpriteModuleArray_ = [];
    public Vector2[] SpritePositionArray_ = [];
    public short[] SpriteParticleArray_ = [];
    public short[] SpriteEffectArray_ = [];
    /// <summary>
    /// Index into the Transform arrays, or −1 for a sprite without a transform.
    /// </summary>
    public short[] SpriteRotateIndexArray_ = [];
    public short[] SpriteSkeletonArray_ = [];

    public ushort ActionCount_;
    public byte[] ActionMechModelIndexArray_ = [];
    public byte[] ActionSequenceCountArray_ = [];
    /// <summary>
    /// First sequence of each action in the flat Sequence arrays, with one extra entry at the end.
    /// </summary>
    public ushort[] ActionSequenceOffsetArray_ = [];
    /// <summary>
    /// Not stored in the bytes: ReadData sums it from the sequence durations.
    /// </summary>
    public int[] ActionTotalDurationArray_ = [];

    public ushort SequenceCount_;
    public byte[] SequenceDurationArray_ = [];
    public ushort[] SequenceFrameIndexArray_ = [];
    public short[] SequenceSoundIndexArray_ = [];
    public short[] SequenceReservelValueArray_ = [];
    public short[] SequenceFlyDataArray_ = [];

    public ushort CollisionBoxCount_;
    public ushort AttackBoxCount_;
    public Rect[] CollisionRectArray_ = [];
    public Rect[] AttackRectArray_ = [];

    public short MechCount_;
    public byte[] MechModelArray_ = [];

    public short TransformSpriteCount_;
    public short[] TransformRotationArray_ = [];
    public float[] TransformScaleXArray_ = [];
    public float[] TransformScaleYArray_ = [];
    public Color[] TransformColorArray_ = [];

    /// <summary>World units per pixel, copied from the asset.</summary>
    public float DefaultScale_;

    // Reserved by the format; no code fills them.
    public int FrameSpriteMaxCount_;
    public bool[]? FrameNeedToDealArray_;
    public Dictionary<int, Dictionary<KeyFrameBaseType, int>>? KeyFrameBaseDataDic_;
    public Dictionary<int, Dictionary<string, string>>? KeyFrameCustomDataDic_;
    public Dictionary<int, Dictionary<string, Rect>>? KeyFrameCustomZoneDataDic_;
    public float[]? TransformOpacityArray_;
    public string? Name_;

    /// <summary>Reads every section in order; throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> on bad data.</summary>
    public void ReadData(VonzaBinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        // This order is the byte layout. Later sections also check against counts set by earlier
        // ones, such as modules against the texture count.
        ReadTextures(reader);
        ReadModules(reader);
        SkipUnkeptBlock(reader);
        ReadFrames(reader);
        ReadSprites(reader);
        ReadActions(reader);
        ReadSequences(reader);
        ReadBoxes(reader);
        ReadMechModels(reader);
        ReadTransforms(reader);
        // Runs last because it needs both the action ranges and the durations; ReadSequences has
        // already checked that first + s stays inside the list. Durations 3, 2 and 4 give a total
        // of 9.
        for (var a = 0; a < ActionCount_; a++)
        {
            var total = 0;
            var first = ActionSequenceOffsetArray_[a];
            for (var s = 0; s < ActionSequenceCountArray_[a]; s++) total += SequenceDurationArray_[first + s];
            ActionTotalDurationArray_[a] = total;
        }
    }

    private void ReadTextures(VonzaBinaryReader reader)
    {
        // The leading byte is dropped, but must be read to reach the texture count.
        reader.ReadByte();
        UsedTextureCount_ = reader.ReadByte();
        SourceTextureNamesArray_ = new string[UsedTextureCount_];
        SuitTextureNamesArray_ = new string[UsedTextureCount_][];
        for (var i = 0; i < UsedTextureCount_; i++)
        {
            SourceTextureNamesArray_[i] = reader.ReadStringUTF();
            int skins = reader.ReadByte();
            // Leaves the entry null instead of making an empty array.
            if (skins == 0) continue;
            var names = new string[skins];
            for (var j = 0; j < skins; j++) names[j] = reader.ReadStringUTF();
            SuitTextureNamesArray_[i] = names;
        }
    }

    private void ReadModules(VonzaBinaryReader reader)
    {
        ModuleCount_ = reader.ReadUJInt16();
        ModuleMappingTextureIndexArray_ = new byte[ModuleCount_];
        ModuleRectArray_ = new Rect[ModuleCount_];
        for (var i = 0; i < ModuleCount_; i++)
        {
            var texture = reader.ReadByte();
            Check(texture < UsedTextureCount_, "module", i, "texture", texture);
            ModuleMappingTextureIndexArray_[i] = texture;
            // Arguments are evaluated left to right, so the four reads follow stream order. The
            // values go in as they stand, unlike the corner pairs in ReadBoxList.
            ModuleRectArray_[i] = new Rect(reader.ReadJInt16(), reader.ReadJInt16(), reader.ReadJInt16(), reader.ReadJInt16());
        }
    }

    private static void SkipUnkeptBlock(VonzaBinaryReader reader)
    {
        // Nothing here is kept, but the exact size must be consumed or all later sections shift.
        // After the count a come a bytes and a + 1 shorts, then the count b and b ints. With a = 2
        // and b = 1 that is 2 + 2 + 6 + 2 + 4 = 16 bytes. With a = 0 one short still follows; a
        // negative a has neither part.
        var a = reader.ReadJInt16();
        if (a > 0) reader.ReadBytes(new byte[a]);
        if (a >= 0)
            for (var i = 0; i < a + 1; i++) reader.ReadJInt16();
        var b = reader.ReadJInt16();
        for (var i = 0; i < b; i++) reader.ReadJInt32();
    }

    private void ReadFrames(VonzaBinaryReader reader)
    {
        FrameCount_ = reader.ReadUJInt16();
        FrameBoxIndexArray_ = new byte[2 * FrameCount_];
        reader.ReadBytes(FrameBoxIndexArray_);
        FrameSpriteCountArray_ = new byte[FrameCount_];
        reader.ReadBytes(FrameSpriteCountArray_);
        // The stream holds FrameCount_ + 1 offsets, hence the <= in the loop; leaving the last one
        // unread would shift the sprite section by two bytes.
        FrameSpriteOffsetArray_ = new ushort[FrameCount_ + 1];
        for (var i = 0; i <= FrameCount_; i++) FrameSpriteOffsetArray_[i] = reader.ReadUJInt16();
    }

    private void ReadSprites(VonzaBinaryReader reader)
    {
        SpriteCount_ = reader.ReadUJInt16();
        var n = SpriteCount_;
        SpriteFlipArray_ = new byte[n];
        SpriteModuleArray_ = new ushort[n];
        SpritePositionArray_ = new Vector2[n];
        SpriteParticleArray_ = new short[n];
        SpriteEffectArray_ = new short[n];
        SpriteRotateIndexArray_ = new short[n];
        SpriteSkeletonArray_ = new short[n];
        for (var i = 0; i < n; i++)
        {
            SpriteFlipArray_[i] = reader.ReadByte();
            SpriteModuleArray_[i] = reader.ReadUJInt16();
            // Modules are already read, so this index can be checked at once; the transform index
            // has to wait for ReadTransforms.
            Check(SpriteModuleArray_[i] < ModuleCount_, "sprite", i, "module", SpriteModuleArray_[i]);
            SpritePositionArray_[i] = new Vector2(reader.ReadJInt16(), reader.ReadJInt16());
            SpriteParticleArray_[i] = reader.ReadJInt16();
            SpriteEffectArray_[i] = reader.ReadJInt16();
            SpriteRotateIndexArray_[i] = reader.ReadJInt16();
            SpriteSkeletonArray_[i] = reader.ReadJInt16();
        }
        // Frames name sprites by range; both must lie inside the sprite list.
        for (var f = 0; f < FrameCount_; f++)
            Check(FrameSpriteOffsetArray_[f] + FrameSpriteCountArray_[f] <= SpriteCount_, "frame", f, "sprite range end",
                FrameSpriteOffsetArray_[f] + FrameSpriteCountArray_[f]);
    }

    private void ReadActions(VonzaBinaryReader reader)
    {
        ActionCount_ = reader.ReadUJInt16();
        ActionMechModelIndexArray_ = new byte[ActionCount_];
        reader.ReadBytes(ActionMechModelIndexArray_);
        ActionSequenceCountArray_ = new byte[ActionCount_];
        reader.ReadBytes(ActionSequenceCountArray_);
        // As with frames, one more offset than actions is stored and must be consumed. The ranges
        // are checked in ReadSequences, once the sequence count is known.
        ActionSequenceOffsetArray_ = new ushort[ActionCount_ + 1];
        for (var i = 0; i <= ActionCount_; i++) ActionSequenceOffsetArray_[i] = reader.ReadUJInt16();
        ActionTotalDurationArray_ = new int[ActionCount_];
    }

    private void ReadSequences(VonzaBinaryReader reader)
    {
        SequenceCount_ = reader.ReadUJInt16();
        var q = SequenceCount_;
        SequenceDurationArray_ = new byte[q];
        SequenceFrameIndexArray_ = new ushort[q];
        SequenceSoundIndexArray_ = new short[q];
        SequenceReservelValueArray_ = new short[q];
        SequenceFlyDataArray_ = new short[q];
        // Records vary in length, and only the duration and frame index are kept. The fixed part
        // is four shorts, a byte and four more shorts; then come f groups of two shorts and g
        // groups of five, each after its count. With f = 1 and g = 0 a record takes 25 bytes. A
        // zero or negative count skips its group.
        for (var i = 0; i < q; i++)
        {
            for (var k = 0; k < 4; k++) reader.ReadJInt16();
            SequenceDurationArray_[i] = reader.ReadByte();
            SequenceFrameIndexArray_[i] = reader.ReadUJInt16();
            Check(SequenceFrameIndexArray_[i] < FrameCount_, "sequence", i, "frame", SequenceFrameIndexArray_[i]);
            for (var k = 0; k < 3; k++) reader.ReadJInt16();
            var f = reader.ReadJInt16();
            for (var k = 0; k < 2 * f; k++) reader.ReadJInt16();
            var g = reader.ReadJInt16();
            for (var k = 0; k < 5 * g; k++) reader.ReadJInt16();
        }
        // The sum is computed as int, so it can't wrap at 65535. With 15 sequences, offset 10 and
        // count 5 pass, while offset 11 and count 5 throw.
        for (var a = 0; a < ActionCount_; a++)
            Check(ActionSequenceOffsetArray_[a] + ActionSequenceCountArray_[a] <= SequenceCount_, "action", a,
                "sequence range end", ActionSequenceOffsetArray_[a] + ActionSequenceCountArray_[a]);
    }

    private void ReadBoxes(VonzaBinaryReader reader)
    {
        // Both counts come before either list, so they are read together first.
        CollisionBoxCount_ = reader.ReadUJInt16();
        AttackBoxCount_ = reader.ReadUJInt16();
        CollisionRectArray_ = ReadBoxList(reader, CollisionBoxCount_);
        AttackRectArray_ = ReadBoxList(reader, AttackBoxCount_);
    }

    private static Rect[] ReadBoxList(VonzaBinaryReader reader, int count)
    {
        var boxes = new Rect[count];
        for (var i = 0; i < count; i++)
        {
            // Boxes are stored as two corners and kept as position and size: 10, 20, 40, 50
            // becomes a box at 10, 20 sized 30 by 30.
            float x1 = reader.ReadJInt16(), y1 = reader.ReadJInt16(), x2 = reader.ReadJInt16(), y2 = reader.ReadJInt16();
            boxes[i] = new Rect(x1, y1, x2 - x1, y2 - y1);
        }
        return boxes;
    }

    private void ReadMechModels(VonzaBinaryReader reader)
    {
        MechCount_ = reader.ReadJInt16();
        // Must come before the allocation, which can't take a negative length. Each model takes
        // five bytes.
        if (MechCount_ < 0) throw new InvalidDataException($"Negative mech model count {MechCount_}.");
        MechModelArray_ = new byte[5 * MechCount_];
        reader.ReadBytes(MechModelArray_);
    }

    private void ReadTransforms(VonzaBinaryReader reader)
    {
        TransformSpriteCount_ = reader.ReadJInt16();
        // A negative count is treated as no transforms, as when the stream ends here and the count
        // reads as −1. Sprites must then all have the index −1 to pass the check below.
        var r = Math.Max(0, (int)TransformSpriteCount_);
        TransformRotationArray_ = new short[r];
        TransformScaleXArray_ = new float[r];
        TransformScaleYArray_ = new float[r];
        TransformColorArray_ = new Color[r];
        for (var i = 0; i < r; i++)
        {
            TransformRotationArray_[i] = reader.ReadJInt16();
            // Scales are stored as whole hundredths, so 150 becomes 1.5.
            TransformScaleXArray_[i] = reader.ReadJInt32() / 100f;
            TransformScaleYArray_[i] = reader.ReadJInt32() / 100f;
            var c = reader.ReadUJInt32();
            // The highest byte of the packed colour is passed last: 0x80FF4020 gives 255, 64, 32,
            // 128.
            TransformColorArray_[i] = Color.FromBytes((byte)(c >> 16), (byte)(c >> 8), (byte)c, (byte)(c >> 24));
        }
        // Sprites were read before the transform count was known, so their indices are checked
        // here.
        for (var i = 0; i < SpriteCount_; i++)
        {
            var t = SpriteRotateIndexArray_[i];
            Check(t == -1 || (t >= 0 && t < r), "sprite", i, "transform", t);
        }
    }

    /// <summary>
    /// Throwing stops the whole decode; ClipAnimationDataAsset stores the data only after ReadData
    /// succeeds, so a partly filled object is not cached.
    /// </summary>
    private static void Check(bool valid, string owner, int index, string what, int value)
    {
        if (!valid) throw new InvalidDataException($"Bad {what} index {value} in {owner} {index}.");
    }
}
