/*
 * Plays clips built with ClipBinWriter on a player from ClipPlayerFixture and checks the timing,
 * the generated mesh and the materials. A test usually makes the bytes with Frames, adjusts single
 * records, lets the fixture create the player, then steps the host and reads the player's IDs or
 * the shared mesh. The timeline tests add a director whose tracks override the player while a clip
 * is active. They evaluate the director first and step the host afterwards, since the mesh and
 * PreFrameID_ are read after the player's own frame.
 */
using Engine;
using Engine.Timeline;
using Game.UI.Clip;

namespace Game.Tests.UI.Clip;

public class ClipAnimationTests : IDisposable
{
    private readonly ClipPlayerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Module 0: texture 0 at (10, 20), 20 x 10; module 1: texture 1; four frames of one sprite each.</summary>
    private static ClipBinWriter Frames(int sequences, byte duration)
    {
        var w = new ClipBinWriter();
        w.Textures.Add(("tex1", []));
        w.Modules.Add((0, 10, 20, 20, 10));
        w.Modules.Add((1, 0, 0, 8, 8));
        // The x of each sprite equals its frame number and all four use module 0. Longer sequence
        // lists start again at frame 0 through the modulo below.
        for (short i = 0; i < 4; i++) w.AddFrame((0, 0, i, 0, -1));
        var seq = new (byte, ushort)[sequences];
        for (var i = 0; i < sequences; i++) seq[i] = (duration, (ushort)(i % 4));
        w.AddAction(seq);
        return w;
    }

    /// <summary>
    /// Three frames at half speed last six steps. A duration of 0 still shows its sequence for one
    /// step instead of being skipped.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1)]
    [InlineData(3, 1f, 3)]
    [InlineData(3, 0.5f, 6)]
    [InlineData(6, 1f, 6)]
    public void Sequence_LastsItsDurationInFrames_OverTheTimeScale(byte duration, float timeScale, int frames)
    {
        var player = _f.Make(Frames(2, duration), p => p.TimeScale_ = timeScale);

        var shown = 0;
        // The cap of 20 ends the loop if the sequence never advances, so the test fails on the
        // count instead of hanging.
        while (player.GetCurrentSequenceID() == 0 && shown < 20)
        {
            _f.Host.Step();
            shown++;
        }

        Assert.Equal(frames, shown);
        Assert.Equal(1, player.PreFrameID_);
    }

    /// <summary>
    /// With a duration of 1 each step moves on by one sequence. The non-looping run reaches
    /// sequence 3 on the third step and stays there, and its end callback fires once, not on each
    /// later step.
    /// </summary>
    [Theory]
    [InlineData(PlayType.eCircle, 0, new[] { 1, 2, 3, 0, 1, 2 }, 0)]
    [InlineData(PlayType.eNotCircle, 0, new[] { 1, 2, 3, 3, 3, 3 }, 1)]
    [InlineData(PlayType.eHold, 2, new[] { 2, 2, 2, 2, 2, 2 }, 0)]
    public void PlayTypes_WalkTheSequences(PlayType type, int start, int[] expected, int endCalls)
    {
        var player = _f.Make(Frames(4, 1));
        var ends = 0;
        player.OnPlayOverWhenNotCircle = () => ends++;
        player.PlayAction(0, type, false, start, 0f);

        var seen = new List<int>();
        for (var i = 0; i < expected.Length; i++)
        {
            _f.Host.Step();
            seen.Add(player.GetCurrentSequenceID());
        }

        Assert.Equal(expected, seen);
        Assert.Equal(endCalls, ends);
        Assert.Equal(type == PlayType.eNotCircle, player.IsPlayEndWhenNotCircle_);
    }

    [Fact]
    public void SpritesOnTextures001And0_GiveThreeSubmeshes()
    {
        var w = Frames(1, 1);
        // Drops the four default frames so that the frame added next becomes frame 0, which the
        // only sequence shows.
        w.FrameSpriteCounts.Clear();
        w.Sprites.Clear();
        w.AddFrame((0, 0, 0, 0, -1), (0, 0, 30, 0, -1), (0, 1, 60, 0, -1), (0, 0, 90, 0, -1));

        _f.Make(w);

        // Only neighbouring sprites share a submesh. The last sprite is back on texture 0 but may
        // not join the first batch, or it would be drawn before the sprite on texture 1. Quad n
        // owns vertices 4n to 4n + 3, so the third batch starts at 12.
        Assert.Equal(3, _f.Mesh.SubMeshCount);
        Assert.Equal([_f.Tex0, _f.Tex1, _f.Tex0], _f.Renderer.SharedMaterials);
        Assert.Equal([0, 2, 1, 2, 3, 1, 4, 6, 5, 6, 7, 5], _f.Mesh.GetTriangles(0).ToArray());
        Assert.Equal([8, 10, 9, 10, 11, 9], _f.Mesh.GetTriangles(1).ToArray());
        Assert.Equal([12, 14, 13, 14, 15, 13], _f.Mesh.GetTriangles(2).ToArray());
    }

    /// <summary>
    /// The sprite sits at (4, 6) with a 20 x 10 module, one pixel is 0.01 units and y points up: x
    /// runs from 0.04 to 0.24, y from -(6 + 10) = -0.16 to -0.06. Mirroring the player negates x,
    /// while code 4 keeps the box and changes only the picture. Code 1 swaps the sides, so x runs
    /// from 4 + 10 back to 4.
    /// </summary>
    public static TheoryData<byte, bool, float[]> Corners => new()
    {
        // code, player mirror, P0.x, P0.y, P3.x, P3.y
        { 0, false, [0.04f, -0.16f, 0.24f, -0.06f] },
        { 4, false, [0.04f, -0.16f, 0.24f, -0.06f] },
        { 0, true, [-0.04f, -0.16f, -0.24f, -0.06f] },
        { 1, false, [0.14f, -0.26f, 0.04f, -0.06f] }, // turned: a 10 x 20 box
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Quad_IsPlacedByPositionCodeAndMirror(byte code, bool mirror, float[] expected)
    {
        var w = Frames(1, 1);
        w.Sprites[0] = (code, 0, 4, 6, -1);

        _f.Make(w, p => p.FlipY_ = mirror);

        var v = _f.Mesh.Vertices;
        Assert.Equal(expected, [v[0].X, v[0].Y, v[3].X, v[3].Y], new Near());
        var uv = _f.Mesh.UV;
        // The values match a 256 x 128 texture sampled half a texel inside the module at (10, 20):
        // (10 + 0.5) / 256 = 21 / 512, and with v counted from the bottom (128 - 20 - 10 + 0.5) /
        // 128 = 197 / 256. The inset at both ends leaves 19 and 9 texels of the 20 x 10 module.
        float uLo = 21f / 512f, uHi = uLo + 19f / 256f, vLo = 197f / 256f, vHi = vLo + 9f / 128f;
        // Code 4 mirrors the picture in u only.
        var (u0, u1) = code == 4 ? (uHi, uLo) : (uLo, uHi);
        if (code is 0 or 4)
            Assert.Equal([u0, vLo, u1, vLo, u0, vHi, u1, vHi], [uv[0].X, uv[0].Y, uv[1].X, uv[1].Y, uv[2].X, uv[2].Y, uv[3].X, uv[3].Y], new Near());
        Assert.Equal(Color32.White, _f.Mesh.Colors[0]);
    }

    [Fact]
    public void OverrideMirror_WinsOverThePlayers()
    {
        var w = Frames(1, 1);
        w.Sprites[0] = (0, 0, 4, 6, -1);
        var player = _f.Make(w);

        // The player's own FlipY_ is left alone, so the sign of x follows the override alone:
        // -0.04 while it is set, 0.04 once it is lifted.
        player.SetOverrideFlipY(true);
        _f.Host.Step();
        Assert.Equal(-0.04f, _f.Mesh.Vertices[0].X, 5);

        player.DisableOverrideFlipY();
        player.OnFilpYChanged();
        _f.Host.Step();
        Assert.Equal(0.04f, _f.Mesh.Vertices[0].X, 5);
    }

    [Fact]
    public void FewerSprites_LeaveStaleVerticesNoTriangleUses()
    {
        var w = Frames(2, 1);
        // Frame 0 now draws two sprites and fills vertices 0 to 7, while frame 2, shown by the
        // second sequence, draws one and rewrites only 0 to 3. Vertex 4 therefore keeps its old
        // value, and the triangles must stop referring to it.
        w.FrameSpriteCounts[0] = 2;
        w.FrameOffsets = [0, 2, 3, 4, 5];
        w.Sprites.Add((0, 0, 50, 50, -1));
        w.Sequences[1] = (1, 2, 0, 0);
        _f.Make(w);
        var stale = _f.Mesh.Vertices[4];

        _f.Host.Step();

        Assert.Equal(2, _f.Player.PreFrameID_);
        Assert.Equal(stale, _f.Mesh.Vertices[4]);
        Assert.True(_f.Mesh.GetTriangles(0).ToArray().All(i => i < 4));
    }

    [Fact]
    public void TextureWithoutMaterial_IsLeftOut()
    {
        var w = Frames(1, 1);
        // Module 1 lies on texture 1, whose material is taken away below. The player stays valid
        // and its submesh simply gets no triangles.
        w.Sprites[0] = (0, 1, 0, 0, -1);
        var player = _f.Make(w, p => p.SourceClipAnimationDataAsset_!.SourceMaterialList_[1] = null);

        Assert.True(player.valid);
        Assert.Equal(0, _f.Mesh.GetTriangles(0).Length);
    }

    [Fact]
    public void Suits_SwapATexturesMaterial_AndClearBringsTheSourceBack()
    {
        var skin = new Engine.UI.Material("skin");
        var player = _f.Make(Frames(1, 1), p => p.SourceClipAnimationDataAsset_!.SuitMaterialsDic_[0] = [skin]);

        // The first argument selects the texture, the second its skin. The renderer's material is
        // checked after a step, and -1 means that no skin is chosen.
        player.SetSuit(0, 0);
        _f.Host.Step();
        Assert.Equal((0, skin), (player.GetSuit(0), _f.Renderer.SharedMaterials[0]));

        player.SetSuit(0, 5); // no such skin: kept
        Assert.Equal(0, player.GetSuit(0));
        player.ClearAllSuitInfo();
        _f.Host.Step();
        Assert.Equal((-1, _f.Tex0), (player.GetSuit(0), _f.Renderer.SharedMaterials[0]));
    }

    [Fact]
    public void UndecodableAsset_LeavesThePlayerInvalid_AndDrawingNothing()
    {
        var w = Frames(1, 1);
        // Only frames 0 to 3 exist, so the decode fails. The single log line covers creation and
        // the three steps, which shows that the error is not repeated on each frame.
        w.Sequences[0] = (1, 9, 0, 0);
        using var log = new Game.Tests.Core.LogCapture();

        var player = _f.Make(w);
        _f.Host.Step(3);

        Assert.False(player.valid);
        Assert.Null(player.MeshFilter_!.Mesh);
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The clip starts at 1 and the timeline runs at 10 frames a second, so 1.35 is 3 whole frames
    /// in and 1.55 is 5. When looping, OverrideSequenceID_ holds this elapsed count, not a sequence
    /// index: 3 falls in the second sequence, and 5 wraps to 0 in the first. With eHold it holds
    /// the chosen sequence itself.
    /// </summary>
    [Theory]
    [InlineData(PlayType.eCircle, 0, 1.35, 3, 1)] // 3 frames in: the second sequence
    [InlineData(PlayType.eCircle, 0, 1.55, 5, 0)] // wraps after 5
    [InlineData(PlayType.eHold, 1, 1.05, 1, 1)]
    public void ActionTrack_OverridesTheFrameWhileItsClipPlays(PlayType type, int holdSequence, double time, int sequence, int frame)
    {
        var player = _f.Make(Frames2());
        var timeline = new TimelineAsset { FrameRate = 10, FixedDuration = 3 };
        var track = timeline.CreateTrack<ClipAnimationPlayActionTrack>("clip");
        var clip = new ClipAnimationPlayActionTimelineClip { template = { ActionID_ = 0, PlayType_ = type, SequenceID_ = holdSequence } };
        track.CreateClip(clip, 1, 1);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        // This track is bound to the scene object that carries the player; the flip track below is
        // bound to the player component.
        director.SetGenericBinding(track, player.SceneObject);

        director.Time = time;
        director.Evaluate();
        var duration = player.CurrentSequenceDuration_;
        _f.Host.Step();

        Assert.Equal((0, sequence, type), (player.OverrideActionID_, player.OverrideSequenceID_, player.OverridePlayType_));
        Assert.Equal(frame, player.PreFrameID_);
        Assert.Equal(duration, player.CurrentSequenceDuration_); // its own clock waits

        // Past the end of the clip at 2 but still within the fixed duration of 3, so the override
        // resets to -1 and the frame follows the player's own sequence again.
        director.Time = 2.5;
        director.Evaluate();
        _f.Host.Step();
        Assert.Equal((-1, -1), (player.OverrideActionID_, player.OverrideSequenceID_));
        Assert.Equal(player.ClipAnimationData_!.GetFrameID(0, player.CurrentSequenceID_), player.PreFrameID_);
    }

    [Fact]
    public void FlipTrack_MirrorsWhileItPlays_AndAgainAfterAStop()
    {
        var w = Frames(1, 1);
        w.Sprites[0] = (0, 0, 4, 6, -1);
        var player = _f.Make(w);
        var timeline = new TimelineAsset();
        var track = timeline.CreateTrack<ClipAnimationFlipTrack>("flip");
        track.CreateClip(new ClipAnimationFlipTimelineClip { FlipY_ = true }, 0, 1);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.SetGenericBinding(track, player);

        // The second run shows that stopping leaves nothing behind that keeps the track from
        // mirroring again. Stop lifts the override at once, without a host step.
        for (var run = 0; run < 2; run++)
        {
            director.Play(timeline);
            director.Time = 0.5;
            director.Evaluate();
            _f.Host.Step();
            Assert.True(player.UseOverrideFlip_);
            Assert.Equal(-0.04f, _f.Mesh.Vertices[0].X, 5);

            director.Stop();
            Assert.False(player.UseOverrideFlip_);
        }
    }

    /// <summary>One action: durations 3 and 2 over frames 0 and 1.</summary>
    private static ClipBinWriter Frames2()
    {
        var w = Frames(0, 1);
        // Frames(0, 1) has already added an action without sequences. Unless it is removed, the
        // real one would become action 1, and the tests play action 0.
        w.ActionSequenceCounts.Clear();
        w.AddAction((3, 0), (2, 1));
        return w;
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// A constant hash keeps values that are equal within the tolerance from being told apart
        /// by their hash codes.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
