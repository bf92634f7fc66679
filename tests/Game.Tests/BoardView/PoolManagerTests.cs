/*
 * Checks the pool that parks scene objects by name and hands them out again. Recycle puts an
 * object inactive under a holder below the pool's root; Get takes the oldest one, and if none is
 * left it calls the creator registered for the name or, without one, loads the template of that
 * name. The last tests run the creators that GameViewFactory registers for the board and the
 * clouds. The constructor registers a bare object for each of the factory's template paths, so
 * those creators have something to instantiate.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Game.BoardView;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

public class PoolManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the pool and the parent
    /// object are created.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly PoolManager _pool = PoolManager.Create();
    private readonly SceneObject _parent = new("parent");

    public PoolManagerTests()
    {
        // The made objects look alike, so a test can tell them apart only by the path of their
        // template.
        foreach (var path in GameViewFactory.TemplatePaths) Templates.Register(path, () => new SceneObject("made"));
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Returns a plain object that is not in a pool yet; the Recycle call in each test does the
    /// parking.
    /// </summary>
    private static SceneObject Parked(string name) => new(name);

    [Fact]
    public void RecycledObjects_ComeBackFirstInFirstOut_ActiveUnderTheNewParent()
    {
        var a = Parked("a");
        var b = Parked("b");
        _pool.Recycle("fx", a);
        _pool.Recycle("fx", b);

        Assert.False(a.ActiveSelf);
        Assert.Same(_pool.Root!.Transform, a.Transform.Parent!.Parent);
        // The holder takes its name from the first object recycled into it, here "a", and not from
        // the pool's key "fx".
        Assert.Equal("a", a.Transform.Parent.SceneObject.Name);

        Assert.Same(a, _pool.Get("fx", _parent.Transform));
        Assert.Same(b, _pool.Get("fx", _parent.Transform));
        Assert.True(a.ActiveSelf);
        Assert.Same(_parent.Transform, a.Transform.Parent);
    }

    [Fact]
    public void TakenObject_KeepsItsWorldPosition_AndGetsScaleOne()
    {
        _parent.Transform.Position = new Vector3(5, -2, 0);
        var obj = Parked("o");
        // This is a world position. Under the parent at (5, -2, 0) it has to stay (1, 2, 3); if
        // the local position were kept instead, the object would end up at (6, 0, 3).
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        _pool.Recycle("fx", obj);

        var taken = _pool.Get("fx", _parent.Transform)!;

        Assert.Equal(new Vector3(1, 2, 3), taken.Transform.Position);
        Assert.Equal(Vector3.One, taken.Transform.LocalScale);
    }

    [Fact]
    public void EmptiedPool_IsDroppedWithItsHolder_AndTheCreatorMakesTheNext()
    {
        var made = 0;
        // The counter shows when the creator runs: the first Get returns the parked object and
        // leaves it at 0, the second finds nothing and raises it to 1.
        _pool.RegisterGoCreate("fx", _ => { made++; return new SceneObject("fresh"); });
        var obj = Parked("o");
        _pool.Recycle("fx", obj);
        // Fetched before Get, which moves the object away from its holder.
        var holder = obj.Transform.Parent!.SceneObject;

        Assert.Same(obj, _pool.Get("fx", null));
        Assert.Equal(0, made);
        Assert.Equal("fresh", _pool.Get("fx", null)!.Name);
        Assert.Equal(1, made);
        Assert.False(_pool.HasPool("fx"));
        // The holder is looked at only after a frame, which leaves time for a destruction that
        // takes effect at the frame's end.
        _game.Host.Step(1);
        Assert.False(EngineObject.Exists(holder));

        var again = Parked("again");
        _pool.Recycle("fx", again);
        Assert.True(_pool.HasPool("fx"));
        Assert.NotSame(holder, again.Transform.Parent!.SceneObject);
        Assert.Same(_pool.Root!.Transform, again.Transform.Parent.Parent);
    }

    [Fact]
    public void ObjectDestroyedWhileParked_IsMadeAnewByTheCreator()
    {
        _pool.RegisterGoCreate("fx", _ => new SceneObject("fresh"));
        var obj = Parked("o");
        _pool.Recycle("fx", obj);
        // The pool is not told of this, so Get has to notice that its parked entry no longer
        // exists and go on to the creator.
        EngineObject.DestroyImmediate(obj);

        Assert.Equal("fresh", _pool.Get("fx", null)!.Name);
        Assert.False(_pool.HasPool("fx"));
    }

    [Fact]
    public void LaterRegistration_ReplacesTheCreator()
    {
        _pool.RegisterGoCreate("fx", _ => new SceneObject("first"));
        _pool.RegisterGoCreate("fx", _ => new SceneObject("second"));

        Assert.Equal("second", _pool.Get("fx", null)!.Name);
    }

    [Fact]
    public void NameWithoutCreator_LoadsTheResourceOfThatName_NamedAfterIt()
    {
        // The template has another name and scale 3, so the checks below prove that Get sets both
        // the name and the scale itself.
        Templates.Register("Prefab/Test/Plain", () =>
        {
            var o = new SceneObject("template");
            o.Transform.LocalScale = new Vector3(3, 3, 3);
            return o;
        });

        var obj = _pool.Get("Prefab/Test/Plain", _parent.Transform)!;

        Assert.Equal("Prefab/Test/Plain", obj.Name);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Same(_parent.Transform, obj.Transform.Parent);
    }

    [Fact]
    public void MissingResource_LogsFileNotExist_AndYieldsNone()
    {
        using var log = new LogCapture();

        Assert.Null(_pool.Get("Prefab/Test/Missing", null));
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains("file not exist") && l.Message.Contains("Prefab/Test/Missing"));
    }

    /// <summary>
    /// Different names may share a template: both cell animations use BlockMatchView, and clouds 1
    /// and 3 use the same particle. Their pools stay separate because the name is the key.
    /// </summary>
    [Theory]
    [InlineData(PoolDefine.CellAnim, GameViewFactory.BlockMatchView)]
    [InlineData(PoolDefine.CellUnlockAnim, GameViewFactory.BlockMatchView)]
    [InlineData(PoolDefine.MatchParent, GameViewFactory.BlockMatchViewParentNode)]
    [InlineData(PoolDefine.AutoMatchEffectView, GameViewFactory.AutoMatchEffect)]
    [InlineData(PoolDefine.GoodJobEffect, GameViewFactory.GoodJobEffect)]
    [InlineData(PoolDefine.MatchTargetRefreshEffect, GameViewFactory.MatchTargetRefreshEffect)]
    [InlineData(PoolDefine.ElfMahjongCloud1, GameViewFactory.StepMahjongParticle1)]
    [InlineData(PoolDefine.ElfMahjongCloud3, GameViewFactory.StepMahjongParticle1)]
    [InlineData(PoolDefine.ElfMahjongFlyCloud, GameViewFactory.StepMahjongFlyEffect)]
    public void RegisteredName_InstantiatesItsTemplate(string name, string template)
    {
        GameViewFactory.RegisterBoardCreators(_pool);
        GameViewFactory.RegisterCloudCreators(_pool);

        var obj = _pool.Get(name, _parent.Transform)!;

        Assert.Equal(template, obj.Template!.Path);
        Assert.Same(_parent.Transform, obj.Transform.Parent);
    }

    [Theory]
    [InlineData(PoolDefine.Score)]
    [InlineData(PoolDefine.MoveTips2)]
    [InlineData(PoolDefine.GoodObserveView)]
    public void NamesWithEmptyCreators_YieldNone(string name)
    {
        // These names have a creator that yields nothing, so Get returns null without trying the
        // resource path; that is why no error is logged, unlike for a missing resource.
        GameViewFactory.RegisterBoardCreators(_pool);
        using var log = new LogCapture();

        Assert.Null(_pool.Get(name, null));
        Assert.DoesNotContain(log.Lines, l => l.Type == LogType.Error);
    }

    [Fact]
    public void Clear_ForgetsPools_WithoutDestroyingParkedObjects()
    {
        var obj = Parked("o");
        _pool.Recycle("fx", obj);

        _pool.Clear();
        // Gives a deferred destruction a frame to happen, so the parked object's survival means
        // something.
        _game.Host.Step(1);

        Assert.Null(_pool.Root);
        Assert.False(_pool.HasPool("fx"));
        Assert.True(EngineObject.Exists(obj));
    }
}
