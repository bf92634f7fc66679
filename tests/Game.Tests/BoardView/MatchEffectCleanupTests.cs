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
        return roots;
    }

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
}
