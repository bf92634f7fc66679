using Engine;
using Engine.Effects;
using Game.Core.Messaging;
using Game.BoardView;
using Game.Tests.Board;

namespace Game.Tests.BoardView;

/// <summary>
/// The real play screen over the shipped content: once a match and its effects have had their time, nothing of
/// them is left on screen (no live particle, every effect object parked in its pool).
/// </summary>
public sealed class MatchEffectCleanupTests : IDisposable
{
    // Longer than the longest match effect (the burst's pool return) with the match flight before it.
    private const float EffectSeconds = BlockMatchAnimControl.EffectLifeTime + 2f;

    private readonly PlayScreenFixture _f = new();

    public MatchEffectCleanupTests()
    {
        _f.SkipGuide();
        _f.PressPlay();
    }

    public void Dispose() => _f.Dispose();

    private static IEnumerable<T> All<T>(Transform root) where T : Component
    {
        var found = new List<T>();
        Walk(root, found);
        return found;
    }

    private static void Walk<T>(Transform t, List<T> found) where T : Component
    {
        if (t.SceneObject.GetComponent<T>() is { } c) found.Add(c);
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), found);
    }

    private IEnumerable<Transform> Roots()
    {
        var roots = new HashSet<Transform>();
        foreach (var window in new Component?[] { _f.Play, _f.Play?.GameBoardView }) if (window is not null) roots.Add(window.Transform.Root);
        if (PoolManager.Instance?.Root is { } pool) roots.Add(pool.Transform);
        for (var i = 0; i < SceneManager.SceneCount; i++)
            foreach (var obj in SceneManager.GetSceneAt(i).GetRootObjects()) roots.Add(obj.Transform);
        return roots;
    }

    private void TapAPair(int materialId)
    {
        var control = _f.Play!.playControl!;
        _f.Until(() => _f.Play!.GameBoardView!.CanTouch(), "board takes touch");
        var pair = BoardFixture.FindFreePair(control.CellDataList)!.Value;
        // A material pair throws its material's burst, whose shards bounce on the prop bar.
        pair.Item1.MaterialId = materialId;
        pair.Item2.MaterialId = materialId;
        _f.Tap(pair.Item1);
        _f.Tap(pair.Item2);
    }

    // Every effect, shown or parked in a pool, holds no particle: a parked one would bring its shards back frozen.
    private void AssertNoParticleAnywhere()
    {
        foreach (var root in Roots())
            foreach (var effect in All<ParticleEffect>(root))
                Assert.True(effect.ParticleCount == 0,
                    $"'{effect.SceneObject.Name}' (active: {effect.SceneObject.ActiveInHierarchy}) still has {effect.ParticleCount} particles");
    }

    private static bool IsShard(string sprite) => sprite.StartsWith("burst_fragment", StringComparison.Ordinal);

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)] // a combo: the score items and the combo message ride along
    [InlineData(1, true)]  // the board is cleared while the fragments still fly
    public void AfterMatchesAndTheirEffectTime_NoParticleLives_AndEveryBurstIsBackInItsPool(int pairs, bool restartMidBurst)
    {
        var control = _f.Play!.playControl!;
        for (var i = 0; i < pairs; i++)
        {
            _f.Until(() => _f.Play!.GameBoardView!.CanTouch(), "board takes touch");
            var pair = BoardFixture.FindFreePair(control.CellDataList)!.Value;
            _f.Tap(pair.Item1);
            _f.Tap(pair.Item2);
        }

        _f.Host.StepSeconds(0.6f);
        Assert.Contains(_f.Drawn.SpriteNames, n => n.StartsWith("burst_fragment", StringComparison.Ordinal));
        if (restartMidBurst)
        {
            _f.Play!.RestartGame(RestartFrom.GameDie);
            _f.Until(() => _f.Play!.GameBoardView!.CanTouch(), "the board again");
        }
        _f.Host.StepSeconds(EffectSeconds);

        var match = _f.Play!.GameBoardView!.BoardAnim!.MatchAnimControl!;
        Assert.Empty(match.EffectDict);
        foreach (var root in Roots())
            foreach (var effect in All<ParticleEffect>(root))
                Assert.True(effect.ParticleCount == 0 || !effect.SceneObject.ActiveInHierarchy,
                    $"'{effect.SceneObject.Name}' still has {effect.ParticleCount} particles");
        Assert.DoesNotContain(_f.Drawn.SpriteNames, n => n.StartsWith("burst_fragment", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)] // the material burst bounces on the prop bar
    public void ARestartMidBurst_ParksTheBurstEmpty_AndTheNextMatchThrowsOnlyItsOwnShards(int materialId)
    {
        TapAPair(materialId);
        _f.Host.StepSeconds(0.6f);
        Assert.Contains(_f.Drawn.SpriteNames, IsShard);

        _f.Play!.RestartGame(RestartFrom.GameDie);
        _f.Until(() => _f.Play!.GameBoardView!.CanTouch(), "the board again");
        AssertNoParticleAnywhere();

        TapAPair(materialId);
        _f.Until(() => _f.Play!.GameBoardView!.BoardAnim!.MatchAnimControl!.EffectDict.Count > 0, "the next burst");
        _f.Host.StepSeconds(0.2f);
        var burst = _f.Play!.GameBoardView!.BoardAnim!.MatchAnimControl!.EffectDict.Keys.Single();
        foreach (var p in burst.GetComponent<ParticleEffect>()!.Particles)
            Assert.True(p.Age < 0.3f, $"a shard {p.Age:F2} s old, from the burst before the restart, flies again");
    }

    public enum Finish { AutoComplete, ShuffleMidBurst }

    [Theory]
    [InlineData(Finish.AutoComplete)]    // the last tiles clear themselves, pair after pair
    [InlineData(Finish.ShuffleMidBurst)] // the swirl and the burst play together
    public void AfterTheFinishOrAShuffle_AndTheEffectTime_NoParticleIsLeft(Finish finish)
    {
        if (finish == Finish.AutoComplete)
        {
            _f.PlayPairs();
            Assert.True(_f.Play!.playControl!.IsWin);
        }
        else
        {
            TapAPair(1);
            _f.Host.StepSeconds(0.4f);
            Assert.True(_f.Play!.playControl!.ShuffleUse(true));
        }
        _f.Host.StepSeconds(EffectSeconds);

        Assert.Empty(_f.Play!.GameBoardView!.BoardAnim!.MatchAnimControl!.EffectDict);
        AssertNoParticleAnywhere();
        Assert.DoesNotContain(_f.Drawn.SpriteNames, IsShard);
    }
}
