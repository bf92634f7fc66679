/*
 * Checks the components that pass a canvas's sorting order, sorting layer and, for some, object
 * layer on to nested canvases, renderers and particle effects. Window() supplies a source canvas
 * with known values; a test attaches an option to something, steps the host so that the components
 * run, and compares the result with those values. The last two tests cover the shader time feed
 * and the reference image, which do not depend on a window canvas.
 */
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Sorting;

namespace Game.Tests.UI;

public class SortingOptionTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A window canvas at sorting order 12 in "UI" on object layer 5, not managed by the window list.</summary>
    private static SceneObject Window()
    {
        var obj = WindowFixture.Window("SortWindow", "UI_Common", w => w.autoRegister_ = false);
        var canvas = obj.GetComponent<Canvas>()!;
        (canvas.SortingOrder, canvas.SortingLayerName) = (12, "UI");
        obj.Layer = 5;
        return obj;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NestedCanvas_GoesOneAboveItsWindow_AndSyncLiftsTheNextWindow(bool sync)
    {
        _f.Host.Step(); // the scene's own window takes its order first
        var window = Window();
        var nested = SceneObject.CreateUI("Nested", window.Transform);
        var canvas = nested.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var option = nested.AddComponent<UI_CanvasSortingLayerOption>();
        (option.mFindUIWindowCanvas_, option.mSyncUIManagerSortingOrder_) = (true, sync);
        // Read after the scene's own window has taken its order, so that without sync the value
        // must come out unchanged.
        var before = _f.Ui.GetWindowsSortingOrder();

        _f.Host.Step();

        Assert.Equal((13, "UI"), (canvas.SortingOrder, canvas.SortingLayerName));
        // The nested canvas lands on 12 + 1 = 13. With sync the manager's order moves just past it
        // to 14; without sync the manager does not learn of it.
        Assert.Equal(sync ? 14 : before, _f.Ui.GetWindowsSortingOrder());
        var opened = _f.Open();
        _f.Host.Step();
        // A window opened afterwards shows the effect: it reaches 14 or more only when the order
        // was synced, and otherwise stays below.
        Assert.Equal(sync, opened.GetComponent<Canvas>()!.SortingOrder >= 14);
    }

    [Fact]
    public void RendererOptions_CopyTheSourceCanvasPlusTheChange()
    {
        var window = Window();
        var mesh = new SceneObject("Mesh");
        mesh.Transform.SetParent(window.Transform, false);
        var meshRenderer = mesh.AddComponent<MeshRenderer>();
        var meshOption = mesh.AddComponent<UI_MeshRendererSortingLayerOption>();
        // The source is looked up from the parents, and no change value is set here, so the result
        // is 12 + 1 = 13.
        meshOption.mFindUIWindowCanvas_ = true;
        var any = new SceneObject("Any");
        var particles = any.AddComponent<ParticleRenderer>();
        // This object has no window above it, so the source canvas is handed over directly; the
        // change may be negative, and 12 - 2 gives 10.
        var anyOption = any.AddComponent<UI_RendererSortingLayerOption>();
        (anyOption.mSrcCanvas_, anyOption.mChangeValue_) = (window.GetComponent<Canvas>(), -2);
        // With neither a source canvas nor a search for one, the option must leave the renderer at
        // its initial order and layer.
        var lonely = new SceneObject("NoSource").AddComponent<MeshRenderer>();
        lonely.SceneObject.AddComponent<UI_RendererSortingLayerOption>();

        _f.Host.Step();

        Assert.Equal((13, "UI"), (meshRenderer.SortingOrder, meshRenderer.SortingLayerName));
        Assert.Equal((10, "UI"), (particles.SortingOrder, particles.SortingLayerName));
        Assert.Equal((0, "Default"), (lonely.SortingOrder, lonely.SortingLayerName));
    }

    /// <summary>A particle effect under the window: renderers at orders 0 and 3 (the second on an inactive child).</summary>
    private static (UI_ParticleRenderOption Option, ParticleRenderer A, ParticleRenderer B) Particles(SceneObject window)
    {
        var fx = new SceneObject("Fx");
        fx.Transform.SetParent(window.Transform, false);
        // Kept inactive while it is built, so that the caller can still set the option's fields
        // before it runs; the caller must activate it.
        fx.SetActive(false);
        fx.AddComponent<ParticleEffect>();
        var a = fx.AddComponent<ParticleRenderer>();
        var child = new SceneObject("Sparks");
        child.Transform.SetParent(fx.Transform, false);
        var b = child.AddComponent<ParticleRenderer>();
        b.SortingOrder = 3;
        // Stays inactive throughout the tests, which proves that the option also reaches renderers
        // on inactive children.
        child.SetActive(false);
        var option = fx.AddComponent<UI_ParticleRenderOption>();
        return (option, a, b);
    }

    [Fact]
    public void ParticleRenderers_TakeTheWindowOrder_AndKeepTheirOldOrderAsFudge()
    {
        var (option, a, b) = Particles(Window());
        option.SceneObject.SetActive(true);

        _f.Host.Step();

        Assert.Equal((12, "UI", 5, 0f), (a.SortingOrder, a.SortingLayerName, a.SceneObject.Layer, a.SortingFudge));
        Assert.Equal((12, "UI", 5), (b.SortingOrder, b.SortingLayerName, b.SceneObject.Layer));
        // The old order 3 turns into a fudge of -0.3 and the old order 0 into 0, so the two
        // renderers stay distinguishable although both now have order 12.
        Assert.Equal(-0.3f, b.SortingFudge, 5);
    }

    /// <summary>
    /// The first frame counts too, even with no delay: 0 delay frames apply on frame 1, and 2 on
    /// frame 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void DelayedForm_AppliesAfterItsFrames(int delayFrames, int appliedOnFrame)
    {
        var (option, a, _) = Particles(Window());
        (option.mDelayDoLogic_, option.mDelayDoLogicFrames_) = (true, delayFrames);
        option.SceneObject.SetActive(true);

        var frame = 0;
        // The limit of 10 frames ends the loop if the order is never applied; the frame count then
        // fails the comparison instead of the test hanging.
        while (a.SortingOrder != 12 && frame < 10)
        {
            _f.Host.Step();
            frame++;
        }

        Assert.Equal(appliedOnFrame, frame);
    }

    [Fact]
    public void RenderLayerOption_SetsListedRenderers_AndAnEmptyListChangesNothing()
    {
        var window = Window();
        // This mesh is not under the window: it is reached only through the list, while the canvas
        // is found from the holder's own place in the window.
        var mesh = new SceneObject("Mesh").AddComponent<MeshRenderer>();
        mesh.SortingOrder = 7;
        var holder = SceneObject.CreateUI("Holder", window.Transform);
        holder.AddComponent<UI_RenderLayerOption>().mDestRenderers_.Add(mesh);
        var empty = SceneObject.CreateUI("Empty", window.Transform).AddComponent<UI_RenderLayerOption>();

        _f.Host.Step();

        Assert.Equal((12, "UI", 5), (mesh.SortingOrder, mesh.SortingLayerName, mesh.SceneObject.Layer));
        Assert.NotNull(empty.mDestCanvas_);
        // The canvas is found even with nothing to set, and the option does not fill the list by
        // itself.
        Assert.Empty(empty.mDestRenderers_);
    }

    [Fact]
    public void UvFeed_WritesRealTime_WhileGameTimeStandsStill()
    {
        var fx = new SceneObject("Fx");
        var effect = fx.AddComponent<ParticleEffect>();
        var renderer = fx.AddComponent<ParticleRenderer>();
        var feed = new SceneObject("Feed").AddComponent<UI_ParticleRenderUVUnTimeScale>();
        (feed.mPs_, feed.mPropertyName_) = (effect, "_UnscaledTime");
        // With game time stopped, a value that grows between the two readings can only come from
        // real time.
        Time.TimeScale = 0f;
        var block = new MaterialPropertyBlock();

        _f.Host.Step(3);
        renderer.GetPropertyBlock(block);
        // Kept as a number because the same block is filled again after the next three frames.
        var first = block.GetFloat("_UnscaledTime");
        _f.Host.Step(3);
        renderer.GetPropertyBlock(block);

        // The feed sits on another object and was given only the effect, so it must have found the
        // renderer through that.
        Assert.Same(renderer, feed.mRenderer_);
        Assert.True(first > 0f);
        Assert.True(block.GetFloat("_UnscaledTime") > first);
        Assert.Equal(Time.RealtimeSinceStartup, block.GetFloat(feed.mPropertyID_), 3);
    }

    [Fact]
    public void ReferenceImage_HidesItselfWhenTheGameRuns()
    {
        var image = SceneObject.CreateUI("Reference").AddComponent<UI_ReferenceImage>();
        image.ReferenceImagePath = "Art/layout.png";

        _f.Host.Step();

        // One frame is enough to switch the object off; the stored path is kept.
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.Equal("Art/layout.png", image.ReferenceImagePath);
        Assert.Equal(new System.Numerics.Vector3(-1, -1, 0), image.m_LastPos);
    }
}
