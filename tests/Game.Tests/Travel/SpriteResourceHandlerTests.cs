/*
 * Checks the registry that gives each sprite atlas an id under its location and keeps one sprite
 * object per name until the atlas is unloaded. The constructor writes atlas A (one, two) and atlas
 * B (three) into the fixture's folder. Tests either parse an atlas directly with Atlas and hand it
 * to the handler, or go through LoadSprite, which loads by location and steps frames until the
 * callback has run. The fixture loader's Loads list then shows which locations were requested.
 */
using Engine.Rendering;
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class SpriteResourceHandlerTests : TravelFixture
{
    private readonly RecordingHandler _handler;
    private readonly TextureCache _textures = new(new RecordingRenderBackend());

    public SpriteResourceHandlerTests()
    {
        _handler = new RecordingHandler(Loader);
        WriteAtlas("A", "one", "two");
        WriteAtlas("B", "three");
    }

    /// <summary>
    /// Notes each sprite the handler destroys and still passes it to the base method, so the
    /// destruction itself goes on as usual.
    /// </summary>
    private sealed class RecordingHandler(ResourceManager loader) : SpriteResourceHandler(loader)
    {
        public List<Sprite> Destroyed { get; } = new();
        protected override void DestroySprite(Sprite sprite)
        {
            Destroyed.Add(sprite);
            base.DestroySprite(sprite);
        }
    }

    /// <summary>
    /// Each call parses a new atlas object without using the loader; the optional name lets the
    /// object's own name differ from its location.
    /// </summary>
    private SpriteAtlas Atlas(string location, string? name = null) =>
        SpriteAtlas.Parse(File.ReadAllText(Path.Combine(Folder, location + ".json")), Folder, name ?? location, _textures)!;

    private Sprite? LoadSprite(string atlas, string sprite)
    {
        Sprite? answer = null;
        // A separate flag is needed because null is a valid answer, as for a missing location, and
        // could not tell a finished load from a pending one.
        var done = false;
        _handler.GetSpriteFromSpriteAtlasAsync(atlas, sprite, s => (answer, done) = (s, true));
        StepUntil(() => done);
        return answer;
    }

    [Fact]
    public void Ids_CountUpAndAreNeverReused()
    {
        // The counter is static and may have been moved on by other tests, so ids are compared
        // relative to its current value. From 4, A gets 5 and B gets 6; A gets 7 after being
        // unloaded and added again.
        var start = SpriteResourceHandler.atlasID;
        var a = Atlas("A");
        _handler.AddLoadedSpriteAtlas("A", a);
        _handler.AddLoadedSpriteAtlas("B", Atlas("B"));
        _handler.AddLoadedSpriteAtlas("A", a); // registered: nothing
        Assert.Equal((start + 1, start + 2), (_handler.GetAtlasId("A"), _handler.GetAtlasId("B")));
        _handler.UnLoadSpriteAtlasAsset(a);
        _handler.AddLoadedSpriteAtlas("A", a);
        Assert.Equal(start + 3, _handler.GetAtlasId("A"));
    }

    [Fact]
    public void OneSpritePerName_DestroyedOnUnloadAndMadeAnewAfter()
    {
        var atlas = Atlas("A");
        var first = _handler.GetSpriteFromSpriteAtlas(atlas, "one");
        Assert.NotNull(first);
        Assert.Same(first, _handler.GetSpriteFromSpriteAtlas(atlas, "one"));
        Assert.NotSame(atlas.GetSprite("one"), first); // the registry's own object, not the atlas's
        _handler.UnLoadSpriteAtlasAsset(atlas);
        Assert.Equal([first], _handler.Destroyed);
        // The atlas is not added again by hand: asking for a sprite is enough to make the handler
        // serve it anew.
        var again = _handler.GetSpriteFromSpriteAtlas(atlas, "one");
        Assert.NotSame(first, again);
    }

    [Fact]
    public void MissingSprite_LogsEachTimeAndCachesNothing()
    {
        var atlas = Atlas("A");
        Assert.Null(_handler.GetSpriteFromSpriteAtlas(atlas, "none"));
        Assert.Null(_handler.GetSpriteFromSpriteAtlas(atlas, "none"));
        Assert.Equal(2, Errors.Count(l => l.Contains("spriteName= none")));
        Assert.Null(_handler.GetSpriteFromSpriteAtlas(null, "one"));
    }

    [Fact]
    public void RegisteredLocation_AnswersBeforeReturningWithNoRoutine()
    {
        Assert.Equal("one", LoadSprite("A", "one")?.Name);
        Sprite? answer = null;
        // The first load has registered A, so the callback runs inside this call, null comes back
        // in place of a routine, and Loads still holds a single entry for A.
        var routine = _handler.GetSpriteFromSpriteAtlasAsync("A", "two", s => answer = s);
        Assert.Null(routine);
        Assert.Equal("two", answer?.Name);
        Assert.Single(Loader.Loads, l => l == "A");
    }

    [Fact]
    public void MissingLocation_AnswersNoneAfterTheLoadFails()
    {
        Assert.Null(LoadSprite("nowhere", "one"));
        Assert.Contains(Errors, l => l.Contains("图集加载失败 nowhere"));
    }

    [Fact]
    public void TwoLoadsOfOneLocation_ShareTheLoadAndTheId()
    {
        var ids = new List<int>();
        // Both routines are driven by hand in the same frames, so the second starts while the
        // first is still under way.
        var routines = new[] { _handler.LoadSpriteAtlasEnumerator("A", ids.Add), _handler.LoadSpriteAtlasEnumerator("A", ids.Add) };
        // The cap of 20 frames makes a load that never answers fail the count below instead of
        // hanging the run.
        for (var frame = 0; frame < 20 && ids.Count < 2; frame++)
        {
            foreach (var r in routines) r.MoveNext();
            Host.Step();
        }
        Assert.Equal(2, ids.Count);
        Assert.Equal(ids[0], ids[1]);
        Assert.Single(Loader.Loads, l => l == "A");
    }

    [Fact]
    public void AtlasLoadedByLocation_HasOneKeyAndUnloadLeavesNothingReachable()
    {
        // The atlas object's own name differs from its location; a lookup with the object must find the location's key.
        var atlas = Atlas("A", "A_object");
        _handler.AddLoadedSpriteAtlas("A", atlas);
        // The id is kept so that the last assertion can show it no longer leads to the atlas after
        // the unload.
        var id = _handler.GetAtlasId("A");
        var sprite = _handler.GetSpriteFromSpriteAtlas(atlas, "one");
        // An unknown key gives -1; the object's own name must not have become a second key.
        Assert.Equal(-1, _handler.GetAtlasId("A_object"));
        _handler.UnLoadSpriteAtlasAsset(atlas);
        Assert.Equal(-1, _handler.GetAtlasId("A"));
        Assert.False(_handler.IsRegistered(atlas));
        Assert.Equal([sprite!], _handler.Destroyed);
        Assert.Null(_handler.GetSpriteFromSpriteAtlas(id, "two"));
    }

    [Fact]
    public void HandlerWithoutLoader_LoadsThroughTheCurrentOne()
    {
        // With no loader of its own the handler must fall back to the fixture's, since B exists
        // only in the fixture's folder.
        var handler = new SpriteResourceHandler(null);
        Sprite? answer = null;
        var done = false;
        handler.GetSpriteFromSpriteAtlasAsync("B", "three", s => (answer, done) = (s, true));
        StepUntil(() => done);
        Assert.Equal("three", answer?.Name);
    }

    [Fact]
    public void EnumeratorForm_ForARegisteredKeyAnswersAndWaitsAFrame()
    {
        _handler.AddLoadedSpriteAtlas("A", Atlas("A"));
        Sprite? answer = null;
        var routine = _handler.GetSpriteFromSpriteAtlasEnumerator("A", "one", s => answer = s);
        // The answer arrives in the first step, which still yields once; the second step ends the
        // routine.
        Assert.True(routine.MoveNext());
        Assert.Equal("one", answer?.Name);
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void LoaderForwards_ReachItsOneRegistry()
    {
        var atlas = Atlas("B");
        // This uses the loader's own SpriteHandler, not _handler. Getting the same sprite both
        // ways, and finding the atlas gone after an unload through the loader, shows that both
        // work on one registry.
        var sprite = Loader.GetSpriteFromSpriteAtlas(atlas, "three");
        Assert.Same(sprite, Loader.SpriteHandler.GetSpriteFromSpriteAtlas(atlas, "three"));
        Loader.UnLoadSpriteAtlasAsset(atlas);
        Assert.False(Loader.SpriteHandler.IsRegistered(atlas));
    }
}
