/*
 * Follows one small puppet skeleton from its JSON text to the screen. Some tests work directly on
 * Skeleton and AnimationState, moving time with Update, writing the pose with Apply and then
 * recomputing bone positions. Others let the host step the UI graphic, the world component or a
 * bone follower, and read the quads recorded by the backend or the resulting transforms. Entry
 * notices are gathered in one list, which xUnit renews with the class instance for each test case.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class SkeletonRuntimeTests : UiFixture, IDisposable
{
    private readonly Engine.Tests.Rendering.TempFolder _folder = new();

    // root at (10, 0); arm on it at (20, 0) turned 90°; hand 10 along the arm. "wave" turns the arm to 0 over 1 s,
    // shows the "open" hand at 0.5 and sends "hit" (3, "boom") at 0.5; "jump" (0.5 s) moves the root up 100.
    private const string Json = """
        {"name": "puppet",
         "bones": [{"name": "root", "x": 10},
                   {"name": "arm", "parent": "root", "x": 20, "rotation": 90},
                   {"name": "hand", "parent": "arm", "x": 10}],
         "slots": [{"name": "body", "bone": "root", "attachment": "body"},
                   {"name": "hand", "bone": "hand", "attachment": "fist", "color": [1, 0.5, 0.5]}],
         "skins": [{"name": "default", "attachments": {
                      "body": {"body": {"sprite": "body", "width": 40, "height": 60}},
                      "hand": {"fist": {"width": 10, "height": 10}, "open": {"sprite": "palm", "width": 12, "height": 12}}}},
                   {"name": "gold", "attachments": {"body": {"body": {"sprite": "body_gold", "width": 40, "height": 60}}}}],
         "animations": [
            {"name": "wave", "length": 1, "channels": [
                {"path": "arm", "property": "rotation.z", "interpolation": "linear", "keys": [[0, 90], [1, 0]]},
                {"path": "hand", "property": "attachment", "names": ["fist", "open"], "keys": [[0, 0], [0.5, 1]]},
                {"path": "hand", "property": "alpha", "interpolation": "linear", "keys": [[0, 1], [1, 0]]}],
             "events": [{"time": 0.5, "function": "hit", "int": 3, "string": "boom"}]},
            {"name": "jump", "length": 0.5, "channels": [
                {"path": "root", "property": "position.y", "interpolation": "linear", "keys": [[0, 0], [0.5, 100]]}]}]}
        """;

    private readonly SkeletonDataAsset _data;
    /// <summary>
    /// Filled by Record in the order the notices are raised, so tests can compare whole sequences.
    /// </summary>
    private readonly List<string> _notices = [];

    /// <summary>
    /// The atlas must be parsed before the skeleton, which looks up its sprites in it. The "fist"
    /// attachment names no sprite and is matched by its own name.
    /// </summary>
    public SkeletonRuntimeTests()
    {
        Engine.Tests.Rendering.TestPng.Write(_folder.File("atlas.png"), 128, 64);
        var atlas = SpriteAtlas.Parse("""
            {"texture": "atlas.png", "sprites": [
              {"name": "body", "x": 0, "y": 0, "w": 40, "h": 60}, {"name": "body_gold", "x": 40, "y": 0, "w": 40, "h": 60},
              {"name": "fist", "x": 80, "y": 0, "w": 10, "h": 10}, {"name": "palm", "x": 90, "y": 0, "w": 12, "h": 12}]}
            """, _folder.Path, "atlas", Pipeline.Textures);
        Assert.NotNull(atlas);
        _data = SkeletonDataFile.Parse(Json, "fallback", atlas);
    }

    /// <summary>
    /// Listing IDisposable again on this class makes a call through the interface land here. The
    /// inherited Dispose runs first, then the folder that held the atlas texture is removed.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        _folder.Dispose();
    }

    private static Vector2 World(Bone b) => new(b.WorldX, b.WorldY);

    /// <summary>
    /// The arm is at 10 + 20 = 30 on X. The hand lies 10 along an arm turned 90°, which points up,
    /// giving (30, 10). A new skeleton already has its world positions, so no update call is
    /// needed.
    /// </summary>
    [Fact]
    public void SetupPose_ChainsBonesThroughTheirParents()
    {
        var skeleton = new Skeleton(_data);

        Assert.Equal(new Vector2(30, 0), World(skeleton.FindBone("arm")!), new Vec2Comparer());
        Assert.Equal(new Vector2(30, 10), World(skeleton.FindBone("hand")!), new Vec2Comparer());
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(["body", "hand"], skeleton.DrawOrder.Select(s => s.Data.Name));
    }

    [Fact]
    public void Animation_PosesBonesAttachmentsAndColours_AndSetupPoseUndoesIt()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "wave", false);

        // Update only moves time; Apply writes the pose into the skeleton, and
        // UpdateWorldTransform then carries it down the bones.
        state.Update(0.75f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        // At 0.75 s the arm has turned three quarters of the way from 90 to 0. The key's value
        // replaces the setup angle; added to it, the result would be 112.5.
        Assert.Equal(22.5f, skeleton.FindBone("arm")!.Rotation, 2);
        // The second number of an attachment key is an index into "names". Index 1, "open", holds
        // from 0.5 s on.
        Assert.Equal("open", skeleton.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(0.25f, skeleton.FindSlot("hand")!.Color.A, 2);

        // The setup pose restores the attachment and colour as well as the bones, but world
        // positions still need their own update before they are read.
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        Assert.Equal(new Vector2(30, 10), World(skeleton.FindBone("hand")!), new Vec2Comparer());
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), skeleton.FindSlot("hand")!.Color);
    }

    /// <summary>
    /// The gold skin has an attachment for the body only, so the hand keeps the default skin's
    /// fist. Setting null goes back to the default skin altogether.
    /// </summary>
    [Fact]
    public void Skin_SwapsTheAttachmentsItHas_AndFallsBackToTheDefaultSkin()
    {
        var skeleton = new Skeleton(_data);
        skeleton.SetSkin("gold");
        Assert.Equal("body_gold", skeleton.FindSlot("body")!.Attachment!.SpriteName);
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);
        skeleton.SetSkin(null);
        Assert.Equal("body", skeleton.FindSlot("body")!.Attachment!.SpriteName);
    }

    private void Record(TrackEntry e, string what) => _notices.Add($"{e.Animation.Name} {what}");

    /// <summary>
    /// Returns the entry so that calls can be wrapped in place. Listeners are attached after
    /// SetAnimation has returned and still hear the start, because that notice is raised later,
    /// during Update.
    /// </summary>
    private TrackEntry Watch(TrackEntry entry)
    {
        entry.Start += e => Record(e, "start");
        entry.Complete += e => Record(e, "complete");
        entry.End += e => Record(e, "end");
        return entry;
    }

    /// <summary>
    /// Runs jump, replaces it with wave, then asks for jump again. With reuse on, the ended jump
    /// object is handed out a second time and must behave like a new one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReplacedEntry_ComesBackAsAFreshOneOnlyWhenReuseIsOn(bool reuse)
    {
        var state = new AnimationState(_data) { ReuseEndedEntries = reuse };
        var jump = Watch(state.SetAnimation(0, "jump", false)!);
        for (var i = 0; i < 60; i++) state.Update(1f / 60f);
        var wave = state.SetAnimation(0, "wave", true);
        // Drops the first run's notices, so anything recorded from here on comes from listeners
        // left over on the old entry.
        _notices.Clear();
        var again = state.SetAnimation(0, "jump", false)!;
        var starts = 0;
        var completes = 0;
        state.Start += e => starts += e == again ? 1 : 0;
        state.Complete += e => completes += e == again ? 1 : 0;

        for (var i = 0; i < 60; i++) state.Update(1f / 60f);

        Assert.Equal(reuse, ReferenceEquals(jump, again));
        // The wave entry is the one being replaced by this very call, so it must not be the object
        // handed out.
        Assert.NotSame(wave, again);
        Assert.Same(again, state.GetCurrent(0));
        // As a new entry: it starts and completes once more, and the old entry's listeners hear nothing.
        Assert.Equal((1, 1), (starts, completes));
        // After one second the time shown stops at the animation's 0.5 s length, as the entry does
        // not loop.
        Assert.Equal(0.5f, again.AnimationTime, 2);
        Assert.Empty(_notices);
    }

    [Fact]
    public void QueuedEntry_TakesOverWhenTheFirstEnds_AndEachNoticeComesOnce()
    {
        var state = new AnimationState(_data);
        var stateCompletes = 0;
        state.Complete += _ => stateCompletes++;
        Watch(state.SetAnimation(0, "jump", false)!);
        var wave = Watch(state.AddAnimation(0, "wave", false, 0f)!);
        // A delay of 0 is turned into the wait for the entry before it: jump lasts 0.5 s.
        Assert.Equal(0.5f, wave.Delay);

        for (var i = 0; i < 120; i++) state.Update(1f / 60f);

        // There is no "wave end": an entry that completes without a successor stays current on its
        // track.
        Assert.Equal(["jump start", "jump complete", "jump end", "wave start", "wave complete"], _notices);
        Assert.Equal(2, stateCompletes);
        Assert.Same(wave, state.GetCurrent(0));
        // Of the two seconds run, the first 0.5 went to jump, and track time goes on past wave's
        // one-second length.
        Assert.Equal(1.5f, wave.TrackTime, 2);
    }

    /// <summary>
    /// The updates reach 0.3, 0.6 and 1.2 s. With a 0.5 s loop, the ends at 0.5 and 1.0 are
    /// crossed, which makes two completions.
    /// </summary>
    [Fact]
    public void LoopingEntry_CompletesOncePerLoop_AndReplacingItEndsIt()
    {
        var state = new AnimationState(_data);
        var jump = Watch(state.SetAnimation(0, "jump", true)!);

        state.Update(0.3f);
        state.Update(0.3f);
        state.Update(0.6f);
        Assert.Equal(2, jump.CompletedLoops);
        Assert.Equal(["jump start", "jump complete", "jump complete"], _notices);

        state.SetAnimation(0, "wave", true);
        // The end notice comes from SetAnimation itself, without waiting for another Update.
        Assert.Equal("jump end", _notices[^1]);
        state.ClearTrack(0);
        // Clearing the track ends wave, and jump must not be told a second time.
        Assert.Equal(1, _notices.Count(n => n == "jump end"));
    }

    /// <summary>
    /// The name, number and text come from the file's "function", "int" and "string". The two
    /// firings belong to 0.5 and 1.5 s of the looping one-second animation.
    /// </summary>
    [Fact]
    public void EventFrame_CarriesItsNameNumberAndText_OncePerLoop()
    {
        var state = new AnimationState(_data);
        var fired = new List<(string, int, string, float)>();
        state.Event += (e, evt) => fired.Add((evt.FunctionName, evt.IntParameter, evt.StringParameter, e.AnimationTime));
        state.SetAnimation(0, "wave", true);

        for (var i = 0; i < 150; i++) state.Update(1f / 60f);

        Assert.Equal(2, fired.Count);
        Assert.All(fired, f => Assert.Equal(("hit", 3, "boom"), (f.Item1, f.Item2, f.Item3)));
    }

    [Fact]
    public void Graphic_FollowsTimeScale_UnscaledTime_AndFreeze()
    {
        var canvas = CreateCanvas("C");
        var graphic = CreateRect(canvas.Transform, "G", ScreenCentre, new Vector2(100, 100)).SceneObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataAsset = _data;
        graphic.Initialize(false);
        var entry = graphic.AnimationState!.SetAnimation(0, "wave", true)!;
        graphic.TimeScale = 2f;
        Host.Clock.TimeScale = 0.5f;

        Host.StepSeconds(0.5f);
        // 0.5 s of host time × clock scale 0.5 × the graphic's own scale 2 = 0.5.
        Assert.Equal(0.5f, entry.TrackTime, 2);

        graphic.UnscaledTime = true;
        Host.StepSeconds(0.1f);
        // Unscaled time leaves out the clock's 0.5 but keeps the graphic's 2, so 0.1 s adds 0.2.
        // With the clock scale still applied, the total would be 0.6.
        Assert.Equal(0.7f, entry.TrackTime, 2);

        graphic.Freeze = true;
        Host.StepSeconds(1f);
        Assert.Equal(0.7f, entry.TrackTime, 2);
    }

    [Fact]
    public void Graphic_DrawsEachShownAttachment_InDrawOrder_AtItsBone()
    {
        var canvas = CreateCanvas("C");
        var graphic = CreateRect(canvas.Transform, "G", ScreenCentre, new Vector2(100, 100)).SceneObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataAsset = _data;
        graphic.Color = new Color(1, 1, 1, 0.5f);
        graphic.Initialize(false);

        Host.Step();

        var quads = Backend.Quads.ToList();
        Assert.Equal(["body", "fist"], quads.Select(q => q.Name));
        // The hand sits at (30, 10) from the pivot, y up; reference pixels run y down from the top-left.
        var hand = quads[1].Corners.Bounds;
        // With the pivot at (360, 640), the centre is 360 + 30 = 390 across and 640 - 10 = 630
        // down.
        Assert.Equal(new Vector2(390, 630), new Vector2(hand.X + hand.Width / 2, hand.Y + hand.Height / 2), new Vec2Comparer());
        Assert.Equal(10f, hand.Width, 2);
        // The graphic's colour multiplies the slot's: (1, 0.5, 0.5, 1) by an alpha of 0.5.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), quads[1].Color);
    }

    [Fact]
    public void WorldForm_DrawsThroughTheCamera_AtTheDataScale()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        _data.Scale = 0.01f;
        var world = new SceneObject("Puppet").AddComponent<SkeletonAnimation>();
        world.SkeletonDataAsset = _data;
        world.Initialize(false);

        Host.Step();

        var body = Backend.Quads.First(q => q.Name == "body").Corners.Bounds;
        // The root's offset of 10 becomes 0.1 units at scale 0.01 and shows as 10 pixels right of
        // 360, so here one unit covers 100 pixels. By the same measure the body's 40 becomes 0.4
        // units and 40 pixels again.
        Assert.Equal(new Vector2(370, 640), new Vector2(body.X + body.Width / 2, body.Y + body.Height / 2), new Vec2Comparer());
        Assert.Equal(40f, body.Width, 2);
    }

    /// <summary>
    /// The hat is a separate object, not a child of the puppet, so its place can only come from the
    /// follower.
    /// </summary>
    [Fact]
    public void Follower_SitsOnItsBone_AfterTheSkeletonMoved()
    {
        var puppet = new SceneObject("Puppet");
        puppet.Transform.Position = new Vector3(100, 0, 0);
        var world = puppet.AddComponent<SkeletonAnimation>();
        world.SkeletonDataAsset = _data;
        world.Initialize(false);
        world.AnimationState!.SetAnimation(0, "jump", false);
        var follower = new SceneObject("Hat").AddComponent<BoneFollower>();
        follower.SkeletonComponent = world;
        follower.BoneName = "hand";

        Host.StepSeconds(1f);

        // X is the puppet's 100 plus the hand's 30. Y is the hand's 10 plus the 100 that jump has
        // raised the root by, held after its 0.5 s end.
        Assert.Equal(new Vector3(130, 110, 0), follower.Transform.Position, new Vec3Comparer());
        Assert.Equal(90f, follower.Transform.EulerAngles.Z, 2);
    }

    /// <summary>
    /// The cases are an undeclared parent, an empty bone list, a slot on a missing bone and a skin
    /// entry for a missing slot. Parse throws, whereas loading through Resources logs an error and
    /// returns null.
    /// </summary>
    [Theory]
    [InlineData("""{"bones": [{"name": "a", "parent": "b"}]}""", "parent")]
    [InlineData("""{"bones": []}""", "at least one bone")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "x"}]}""", "no bone")]
    [InlineData("""{"bones": [{"name": "a"}], "skins": [{"name": "k", "attachments": {"s": {}}}]}""", "no slot")]
    public void BrokenFile_SaysWhy(string json, string reason)
    {
        var e = Assert.Throws<JsonException>(() => SkeletonDataFile.Parse(json, "x"));
        Assert.Contains(reason, e.Message);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
