using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core.Log;

namespace Game.State;

/// <summary>The shared effects the game manager shows: the travel combine effect (template kept) and the shuffle effect.</summary>
public sealed class GameEffects
{
    private static readonly HashSet<string> _missingTemplates = new();

    private readonly Func<CommonConfig?> _config;

    /// <param name="config">The designer settings that name the effect templates.</param>
    public GameEffects(Func<CommonConfig?> config) => _config = config;

    /// <summary>An instance of an effect template, from the core object pool.</summary>
    public static Func<ObjectTemplate, SceneObject?> EffectFactory { get; set; } = static t => Game.Core.Pool.PoolManager.GetInstance()?.GetPoolObject(t, true);

    /// <summary>The travel combine template, loaded on first use and kept.</summary>
    public object? FlyEff { get; set; }

    /// <summary>A new travel combine effect under parent.</summary>
    public SceneObject? GetJourneyFlyEffectGo(Transform? parent)
    {
        FlyEff ??= LoadTemplate(_config()?.mTravelCombineEffect_);
        return FlyEff is ObjectTemplate template ? EngineObject.Instantiate(template, parent) : null;
    }

    /// <summary>
    /// The shuffle effect at <paramref name="position"/> (the board's burst anchor); without one, at the main camera's
    /// x and y. Nothing when its template does not load.
    /// </summary>
    public SceneObject? ShowShuffleEffect(Vector3? position = null)
    {
        var template = LoadTemplate(_config()?.mShuffleEffect_);
        if (template is null) return null;
        var effect = EffectFactory(template);
        if (effect is null) return null;
        if (position is { } at) effect.Transform.Position = at;
        else if (Camera.Main is { } cam)
        {
            var p = cam.Transform.Position;
            effect.Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        return effect;
    }

    private static ObjectTemplate? LoadTemplate(string? path)
    {
        if (string.IsNullOrEmpty(path) || EngineHost.Current is null) return null;
        if (Templates.Contains(path)) return Templates.Get(path);
        if (_missingTemplates.Add(path)) ILog.Warning("effect template missing: " + path, "GameManager");
        return null;
    }
}
