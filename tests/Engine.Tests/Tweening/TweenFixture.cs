using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Values a test tweens, and a manager stepped by hand in steps that add up exactly in binary.</summary>
internal sealed class TweenFixture
{
    public const float Step = 0.125f;

    public float X, Y, Z, W;
    public readonly List<string> Log = [];
    public readonly TweenManager Manager = new();

    public Tweener<float> TweenX(float end, float duration) => Manager.To(() => X, v => X = v, end, duration).SetEase(Ease.Linear);
    public Tweener<float> TweenY(float end, float duration) => Manager.To(() => Y, v => Y = v, end, duration).SetEase(Ease.Linear);
    public Tweener<float> TweenZ(float end, float duration) => Manager.To(() => Z, v => Z = v, end, duration).SetEase(Ease.Linear);
    public Tweener<float> TweenW(float end, float duration) => Manager.To(() => W, v => W = v, end, duration).SetEase(Ease.Linear);

    public Action Note(string what) => () => Log.Add(what);

    /// <summary>Runs frames of <see cref="Step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds, bool unscaledOnly = false)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++) Manager.Update(unscaledOnly ? 0f : Step, Step);
    }

    public string Notes => string.Join(",", Log);
}
