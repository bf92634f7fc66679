/*
 * Covers the decoding of clip-animation bytes, from single reader calls up to the asset that
 * caches the result. Most tests start from Basic or an empty ClipBinWriter, change one field,
 * build the bytes and look at the decoded ClipAnimationData. Blocks the decoder does not keep are
 * checked indirectly: if one were skipped by the wrong size, everything after it would shift and
 * the later values would come out wrong. The asset tests add the error log and the IsLoaded state,
 * and the reader tests pin byte order and behaviour at the end of the stream.
 */
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Tests.Core;
using Game.UI.Clip;

namespace Game.Tests.UI.Clip;

public class ClipAnimationDataTests
{
    /// <summary>Two modules on one texture, frames 0..2 of one sprite each, one action over them.</summary>
    private static ClipBinWriter Basic()
    {
        var w = new ClipBinWriter();
        w.Modules.Add((0, 0, 0, 16, 16));
        w.Modules.Add((0, 16, 0, 8, 8));
        w.AddFrame((0, 0, 1, 2, -1));
        w.AddFrame((0, 1, 3, 4, -1));
        w.AddFrame((0, 0, 5, 6, -1));
        // Durations 3 and 2 give the action a total of 5, and sequence n shows frame n, so the
        // expected frames below can be read as sequence numbers.
        w.AddAction((3, 0), (2, 1));
        return w;
    }

    private static ClipAnimationData Decode(ClipBinWriter w) => ClipAnimationDataAsset.ReadClipAnimationData(w.Build());

    [Theory]
    [InlineData(-1, 0)] // only the a field, then b
    [InlineData(0, 2)]  // one i16 value after a
    [InlineData(3, 1)]  // three bytes, four i16 values
    public void UnkeptBlock_IsReadPastBySize(short a, short b)
    {
        // For a = 3 and b = 1 the writer puts 3 + 8 bytes after a and 4 after b. The counts and
        // the position of sprite 1 come later in the stream, so they are right only if all of
        // those bytes were passed.
        var w = Basic();
        (w.A, w.B) = (a, b);

        var data = Decode(w);

        Assert.Equal((3, 3, 1), (data.FrameCount_, data.SpriteCount_, data.GetActionCount()));
        Assert.Equal(new System.Numerics.Vector2(3, 4), data.GetSpritePosition(1));
    }

    [Fact]
    public void SequenceExtras_AreReadPast_AndTheNextSequenceDecodes()
    {
        var w = Basic();
        // The last two values size the extras: 2 * 2 shorts after the first and 5 * 1 after the
        // second, 18 bytes in all. Sequence 1 starts right behind them.
        w.Sequences[0] = (3, 0, 2, 1);

        var data = Decode(w);

        Assert.Equal((3, 0), (data.GetSequenceDuration(0), data.GetFrameID(0, 0)));
        Assert.Equal((2, 1), (data.GetSequenceDuration(1), data.GetFrameID(0, 1)));
    }

    [Fact]
    public void Transform_DecodesColourAndScale()
    {
        var w = Basic();
        w.Sprites[0] = (0, 0, 1, 2, 0);
        // The colour is packed as ARGB, so 0x80 is the alpha (128 / 255) and 0xFF the red. Scales
        // are stored times 100, so 150 becomes 1.5, while the rotation is kept as it is. Sprite 0
        // refers to this entry by index 0.
        w.Transforms.Add((30, 150, 50, 0x80FF0000));

        var data = Decode(w);

        var c = data.GetTransformColor(data.GetSpriteExDataIndex(0));
        Assert.Equal((1f, 0f, 0f), (c.R, c.G, c.B));
        Assert.Equal(128f / 255f, c.A, 5);
        Assert.Equal((30, 1.5f, 0.5f), (data.GetTransformRotation(0), data.GetTransformScaleX(0), data.GetTransformScaleY(0)));
    }

    /// <summary>
    /// Sequence 0 covers counts 0 to 2 and sequence 1 covers 3 and 4. A count of 8 wraps to 3, the
    /// first count of the second sequence, so the boundary belongs to the later one.
    /// </summary>
    [Theory]
    [InlineData(7, true, 0)]  // 7 mod 5 = 2: first sequence
    [InlineData(8, true, 1)]  // 3: second sequence
    [InlineData(7, false, 1)] // past the end: the last sequence
    [InlineData(4, false, 1)]
    [InlineData(0, false, 0)]
    public void FrameByAdditiveDuration_WrapsOnlyWhenLooping(int count, bool circle, int frame)
    {
        var data = Decode(Basic());

        Assert.Equal(5, data.ActionTotalDurationArray_[0]);
        Assert.Equal(frame, data.GetFrameIDByAdditiveDuration(0, count, circle));
    }

    [Theory]
    [InlineData(-1, 0, -1)]
    [InlineData(1, 0, -1)]
    [InlineData(0, 2, -1)]
    [InlineData(0, 1, 1)]
    public void Lookups_GuardActionsAndSequencesOutsideTheData(int action, int sequence, int frame)
    {
        var data = Decode(Basic());

        Assert.Equal(frame, data.GetFrameID(action, sequence));
        // An action outside the data has no sequences, so the count is 0, whereas the ID and
        // duration lookups answer -1. Two sequences exist, which makes index 2 the first one out
        // of range.
        Assert.Equal(action == 0 ? 2 : 0, data.GetActionSequenceCount(action));
        Assert.Equal(-1, data.GetSequenceDuration(2));
    }

    [Fact]
    public void EmptyBlocks_DecodeAsEmpty()
    {
        var w = new ClipBinWriter();

        var data = Decode(w);

        Assert.Equal((0, 0, 0, 0), (data.FrameCount_, data.GetActionCount(), data.MechCount_, data.TransformSpriteCount_));
        // There is no action 0 here, so the answer is -1 even with looping on, where the total
        // duration would otherwise be needed for the wrap.
        Assert.Equal(-1, data.GetFrameIDByAdditiveDuration(0, 0, true));
    }

    /// <summary>
    /// Basic has one texture, two modules, three frames with three sprites, and one action with two
    /// sequences. The index rows each point just past one of these: offsets of 0, 1, 3, 3 make
    /// frame 2 start at sprite 3, and an action offset of 1 with a count of 2 reaches sequence 2.
    /// The transform row names entry 0 of an empty list.
    /// </summary>
    public static TheoryData<string, Action<ClipBinWriter>> BadIndexes => new()
    {
        { "module texture", w => w.Modules[1] = (1, 0, 0, 8, 8) },
        { "sprite module", w => w.Sprites[2] = (0, 2, 0, 0, -1) },
        { "frame sprite range", w => w.FrameOffsets = [0, 1, 3, 3] },
        { "sequence frame", w => w.Sequences[1] = (2, 3, 0, 0) },
        { "action sequence range", w => w.ActionOffsets = [1, 3] },
        { "transform", w => w.Sprites[0] = (0, 0, 0, 0, 0) },
        { "negative mech count", w => w.MechCount = -2 },
        { "cut short", _ => { } },
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void BadData_FailsTheDecode_LogsOnce_AndCachesNothing(string fault, Action<ClipBinWriter> corrupt)
    {
        var w = Basic();
        corrupt(w);
        var bytes = w.Build();
        // Twenty bytes end exactly after the first module record, although the module count before
        // it promises two.
        if (fault == "cut short") bytes = bytes[..20];
        var asset = new ClipAnimationDataAsset { Name = "Broken", ClipAnimationBin_ = new TextAsset(bytes) };
        using var log = new LogCapture();

        Assert.Null(asset.GetClipAnimationData(false));
        Assert.Null(asset.GetClipAnimationData(true));

        // One line for both calls: the second failed attempt does not log again.
        var (type, message) = log.Single();
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("Error reading ClipAnimationBin file for ClipAnimationDataAsset: Broken\n", message);
        Assert.False(asset.IsLoaded);
    }

    [Fact]
    public void Asset_DecodesOnce_CopiesItsScale_AndLogsAMissingFile()
    {
        var asset = new ClipAnimationDataAsset { Name = "Hero", ClipAnimationBin_ = new TextAsset(Basic().Build()), DefaultScale_ = 0.02f };

        var first = asset.GetClipAnimationData(false);

        Assert.Same(first, asset.GetClipAnimationData(false));
        Assert.Equal(0.02f, first!.DefaultScale_);
        using var log = new LogCapture();
        // Clearing the file overrides the decode cached above: both calls return null, and the
        // missing file is logged only once.
        asset.ClipAnimationBin_ = null;
        Assert.Null(asset.GetClipAnimationData(false));
        Assert.Null(asset.GetClipAnimationData(true));
        var (type, message) = log.Single();
        Assert.Equal((LogType.Error, "ClipAnimationBin file not set for ClipAnimationDataAsset: Hero"), (type, message));
        Assert.False(asset.IsLoaded);
    }

    [Fact]
    public void Reader_ReadsBothByteOrders_AndAllBitsPastTheEnd()
    {
        var bytes = new byte[] { 0x12, 0x34, 0x12, 0x34, 0x01, 0x02, 0x03, 0x04, 0x01, 0x02, 0x03, 0x04, 0xFF };
        var r = new VonzaBinaryReader(new MemoryStream(bytes));

        Assert.Equal((0x1234, 0x3412), (r.ReadUJInt16(), r.ReadUInt16()));
        Assert.Equal((0x01020304, 0x04030201), (r.ReadJInt32(), r.ReadInt32()));
        Assert.Equal(255, r.ReadByte());
        // The 255 read before this was the real last byte; from here on the stream is empty.
        // Single values then come back with all bits set, but the block reads throw, unless zero
        // bytes are asked for.
        Assert.Equal((255, -1, -1), (r.ReadByte(), r.ReadJInt16(), r.ReadInt32()));
        Assert.Equal(13, r.GetDataSize());
        Assert.Throws<EndOfStreamException>(() => r.ReadBytes(new byte[2]));
        Assert.Throws<EndOfStreamException>(() => r.ReadFully(new byte[2], 0, 2));
        r.ReadFully([], 0, 0);
    }

    [Fact]
    public void Reader_ShortBlockKeepsZeros_AndLongStringsRead()
    {
        // The string is 41 characters but 42 bytes, because the last one takes two in UTF-8, so a
        // length taken as characters would cut it short.
        var name = new string('x', 40) + "é";
        var w = new ClipBinWriter();
        w.Textures[0] = (name, ["skin"]);
        var data = Decode(w);
        Assert.Equal(name, data.GetSourceImageName(0));
        Assert.Equal(["skin"], data.SuitTextureNamesArray_[0]!);

        // A block that can be filled only in part does not throw: the two available bytes are
        // copied and the rest of the array stays as it was.
        var block = new byte[4];
        new VonzaBinaryReader(new MemoryStream([9, 9])).ReadBytes(block);
        Assert.Equal(new byte[] { 9, 9, 0, 0 }, block);
    }

    [Fact]
    public void MaterialsInfo_MakesSlotsAndRecordsForTexturesAndSkins()
    {
        var w = new ClipBinWriter();
        w.Textures[0] = ("body", ["red", "blue"]);
        w.Textures.Add(("face", []));
        var asset = new ClipAnimationDataAsset();

        var infos = asset.ReadMaterialsInfo(new VonzaBinaryReader(new MemoryStream(w.Build())));

        Assert.Equal(2, asset.SourceMaterialList_.Count);
        Assert.Equal(2, asset.SuitMaterialsDic_[0].Count);
        Assert.False(asset.SuitMaterialsDic_.ContainsKey(1));
        // A texture record carries its own index and -1 for both suit fields. A skin record
        // carries -1, the index of its texture and its place among that texture's skins, and its
        // name gains ".png". Only textures with skins get a key in the suit dictionary.
        Assert.Equal(
            [("body", 0, -1, -1), ("red.png", -1, 0, 0), ("blue.png", -1, 0, 1), ("face", 1, -1, -1)],
            infos.Select(i => (i.TextureName_, i.SourceMaterialIndex_, i.SuitPositionIndex_, i.SuitChangeIndex_)));
    }
}
