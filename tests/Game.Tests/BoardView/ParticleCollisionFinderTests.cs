/*
 * Checks that a particle burst plays its material's sound on its first bounce, and how the finder
 * picks the bar the particles bounce on. Burst builds an effect under a ceiling plane, and a
 * recording sound manager keeps the key of each sound asked for. Stepping the host lets fragments
 * hit the plane, after which isPlayMusic holds back further sounds until the object is enabled
 * again. The last tests cover a plane set beforehand and the search for a bottom bar in a screen.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Game.BoardView;
using Game.Core.Assets;
using Game.Strategies;
using Game.Tests.Hosting;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class ParticleCollisionFinderTests : IDisposable
{
    private sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        public override void Play(AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }

    private readonly GameTestHost _game = new(fixedDeltaTime: 0.05f);
    private readonly RecordingSounds _sounds = new();

    public ParticleCollisionFinderTests()
    {
        // The table is static, so it is set for each test. It knows only material 2, which makes 0
        // and 3 materials without a sound.
        SoundDefine.MaterialConfig = new BlockMaterialConfig
        {
            Materials = [new BlockMaterialData { ID = 2, MatchJumpSound = "Audio/Sfx/material_2_jump" }],
        };
    }

    public void Dispose() => _game.Dispose();

    // A burst of fragments flying up under a ceiling plane, so every fragment hits it within half a second.
    private (ParticleCollisionFinder Finder, ParticleEffect Effect) Burst(int material, int fragments)
    {
        var obj = new SceneObject("Burst");
        // The object stays inactive until burst, plane, sound id and sound manager are all set, so
        // the components are enabled with everything in place.
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.StartSpeed = 2f;
        effect.StartLifetime = 3f;
        effect.Duration = 3f;
        effect.Bursts.Add(new ParticleBurst(0f, fragments));
        var ceiling = new SceneObject("Bar").Transform;
        ceiling.Position = new Vector3(0f, 0.5f, 0f);
        // Turned half round, the plane faces down, towards the fragments rising from below.
        ceiling.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        effect.SetCollisionPlane(0, ceiling);
        var finder = obj.AddComponent<ParticleCollisionFinder>();
        finder.collisionSoundID = material;
        finder.SoundManager = _sounds;
        obj.SetActive(true);
        return (finder, effect);
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 12, 1)]
    [InlineData(0, 12, 0)]
    [InlineData(3, 12, 0)]
    public void Bounce_PlaysTheMaterialsJumpSoundOncePerShowing(int material, int fragments, int sounds)
    {
        var (finder, effect) = Burst(material, fragments);

        _game.Host.StepSeconds(1f);

        // Shows that the fragments really hit the plane, so that silence for materials 0 and 3 is
        // not just a lack of bounces. With 12 fragments there are at least 12 hits but still one
        // sound.
        Assert.True(effect.CollisionCount >= fragments);
        Assert.Equal(sounds, _sounds.Played.Count);
        Assert.Equal(sounds > 0, finder.isPlayMusic);
        if (sounds > 0) Assert.Equal("Audio/Sfx/material_2_jump", _sounds.Played[0]);
    }

    [Fact]
    public void EnabledAgain_PlaysTheSoundAgainOnItsNextBounce()
    {
        var (finder, _) = Burst(2, 5);
        _game.Host.StepSeconds(1f);

        // Switching the object off and on clears the flag and starts the burst afresh, giving two
        // sounds in all: one for each showing.
        finder.SceneObject.SetActive(false);
        finder.SceneObject.SetActive(true);
        Assert.False(finder.isPlayMusic);
        _game.Host.StepSeconds(1f);

        Assert.Equal(2, _sounds.Played.Count);
    }

    [Fact]
    public void PlaneAlreadySet_IsKeptWithoutAPlayScreen()
    {
        var (_, effect) = Burst(2, 1);

        Assert.Equal("Bar", effect.GetCollisionPlane(0)?.Name);
        // With no play screen open there is no bar to find, so the plane set by Burst is the only
        // one the effect can have.
        Assert.Null(ParticleCollisionFinder.FindBottomBar());
    }

    /// <summary>
    /// A screen that names its bar itself through the interface, as opposed to one that has to be
    /// searched.
    /// </summary>
    private sealed class NamedBar : Component, IPlayScreenBottomBar
    {
        public Transform? BottombarValue { get; set; }
    }

    [Theory]
    [InlineData("named")]
    [InlineData("child")]
    [InlineData("none")]
    public void BottomBar_IsTheOneTheScreenNamesElseItsChildOfThatName(string kind)
    {
        var screen = SceneObject.CreateUI("Screen");
        var deep = SceneObject.CreateUI("Footer", screen.Transform);
        // The bar sits two levels down, under the footer, so a search of direct children alone
        // would miss it. In the "named" case it exists too, which shows that the bar the screen
        // names wins over the one found by name.
        var child = SceneObject.CreateUI(kind == "none" ? "Other" : ParticleCollisionFinder.BottomBarName, deep.Transform);
        var named = SceneObject.CreateUI("PropBar", screen.Transform).Transform;
        Component window = kind == "named"
            ? screen.AddComponent<NamedBar>()
            : screen.AddComponent<Engine.UI.CanvasGroup>();
        if (window is NamedBar bar) bar.BottombarValue = named;

        var found = ParticleCollisionFinder.FindBottomBar(window);

        Assert.Same(kind switch { "named" => named, "child" => child.Transform, _ => null }, found);
    }
}
