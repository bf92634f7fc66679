/*
 * Checks the particle effects on the home screen: which one shows, where it is drawn and how far
 * its particles travel. The travel manager supplies the effect's name, so each test puts a
 * NamedEffect in its place before opening the home screen, then calls ShowCoverFx. Visibility is
 * read from the objects in effList, draw order from the recording render backend, and travel from
 * the live particles. Time has to be stepped in between, since particles appear and are drawn only
 * as frames run.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Menus;
using Game.Travel;

namespace Game.Tests.Menus;

public sealed class MainMenuCoverFxTests
{
    public static readonly TheoryData<string> Effects = [MainMenuCoverFx.Snowfall, MainMenuCoverFx.Petals, MainMenuCoverFx.SeaSpray];

    [Theory]
    [InlineData(MainMenuCoverFx.Snowfall)]
    [InlineData(MainMenuCoverFx.Petals)]
    [InlineData(MainMenuCoverFx.SeaSpray)]
    [InlineData(TravelManager.DefaultMainMenuEffName)]
    [InlineData("FX_Unknown")] // a name no template object carries shows nothing
    public void ShowCoverFx_ShowsOnlyTheEffectTheTravelManagerNames(string named)
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new NamedEffect(named));
        var home = f.OpenHome();
        home.ShowCoverFx(true);
        f.Host.Step();
        // For the unknown name this is false for each object, so all of them must be hidden.
        foreach (var fx in home.effList) Assert.Equal(fx.Name == named, fx.ActiveSelf);
        home.ShowCoverFx(false);
        Assert.All(home.effList, fx => Assert.False(fx.ActiveSelf));
    }

    [Fact]
    public void Template_HoldsEveryCoverEffect_HiddenAndBeforeThePanel()
    {
        using var f = new HomeFixture();
        var home = f.OpenHome();
        var panel = home.Transform.Find("Panel")!.GetSiblingIndex();
        foreach (var name in new[] { TravelManager.DefaultMainMenuEffName, MainMenuCoverFx.Snowfall, MainMenuCoverFx.Petals, MainMenuCoverFx.SeaSpray })
        {
            // Single fails on a missing effect and also on two objects with the same name.
            var fx = Assert.Single(home.effList, o => o.Name == name);
            Assert.False(fx.ActiveSelf);
            // Siblings are drawn in index order, so a lower index than the panel puts the effect
            // beneath it.
            Assert.True(fx.Transform.GetSiblingIndex() < panel, name + " lies under the buttons");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void ShownEffect_DrawsOverTheBackground_AndUnderTheButtons(string named)
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new NamedEffect(named));
        var home = f.OpenHome();
        home.ShowCoverFx(true);
        // Gives the effect time to emit, so there are particles in the frame that is examined.
        f.Seconds(3f);
        var backend = Assert.IsType<RecordingRenderBackend>(f.Host.GetService<IRenderBackend>());
        var drawn = backend.Records.ToList();
        var sprite = Cover(home, named).GetComponentInChildren<ParticleRenderer>()!.Sprite!.Name;
        // FindIndex gives -1 when nothing matches, which cannot exceed the background's index, so
        // the next check also proves that particles were drawn.
        var particles = drawn.FindIndex(r => r.Kind == DrawKind.Mesh && r.Name == sprite);
        Assert.True(particles > drawn.FindIndex(r => r.Name == MainMenuArt.BackgroundSprite), "over the background");
        Assert.True(particles < drawn.FindIndex(r => r.Name == MainMenuArt.LevelButton), "under the level button");
        var panel = home.Transform.Find("Panel")!.GetComponent<Canvas>()!;
        // While an effect shows, the panel sorts on its own, which keeps the buttons above the
        // particles.
        Assert.True(panel.OverrideSorting);
        // Hidden again, the panel is part of the window's canvas as before.
        home.ShowCoverFx(false);
        // The records still hold the frame with the effect until another one is drawn.
        f.Host.Step();
        Assert.False(panel.OverrideSorting);
        Assert.DoesNotContain(backend.Records, r => r.Name == sprite);
    }

    [Theory]
    // effect, widest reference x and lowest and highest y (screen centre 0, edges at ±360 and ±640) its particles may
    // reach: born off screen, faded out by the time they leave it
    [InlineData(MainMenuCoverFx.Snowfall, 560f, -900f, 700f)]
    [InlineData(MainMenuCoverFx.Petals, 1000f, -900f, 900f)] // drifting right, the furthest fading past the edge
    [InlineData(MainMenuCoverFx.SeaSpray, 560f, -700f, 0f)] // spray stays in the lower half
    public void Particles_StayNearTheScreen_AndInTheirBand(string named, float widest, float lowest, float highest)
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new NamedEffect(named));
        var home = f.OpenHome();
        home.ShowCoverFx(true);
        var cover = Cover(home, named);
        var fx = cover.GetComponentInChildren<ParticleEffect>()!;
        Assert.True(fx.IsPlaying);
        var seen = 0;
        // Samples once a second for 24 seconds, so the bounds are tested on a long-running effect
        // and not just on its first burst.
        for (var second = 0; second < 24; second++)
        {
            f.Seconds(1f);
            // At least one particle must be alive at every sample, so the effect may not run dry
            // between emissions.
            Assert.InRange(fx.ParticleCount, 1, fx.MaxParticles);
            Assert.True(fx.ParticleCount < 150, "a light effect: " + fx.ParticleCount + " particles");
            // Particle positions are local to the effect, while the limits are in the cover's
            // space. Rotation comes first and the offset second; swapped, the offset itself would
            // be turned.
            var toCover = Matrix4x4.CreateFromQuaternion(fx.Transform.LocalRotation) *
                Matrix4x4.CreateTranslation(fx.Transform.LocalPosition);
            foreach (var p in fx.Particles)
            {
                var at = Vector3.Transform(p.Position, toCover);
                Assert.InRange(at.X, -widest, widest);
                Assert.InRange(at.Y, lowest, highest);
                Assert.InRange(p.Size, 0.03f, 0.4f);
                seen++;
            }
        }
        Assert.True(seen > 0);
    }

    private static SceneObject Cover(UI_MainMenu home, string name) => home.effList.Single(o => o.Name == name);

    /// <summary>
    /// Overrides only the effect's name; the rest of the travel manager keeps its normal behaviour.
    /// </summary>
    private sealed class NamedEffect(string name) : TravelManager
    {
        public override string GetMainMenuEffName() => name;
    }
}
