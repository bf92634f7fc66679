using Engine.Platform;

namespace Engine.NativeSdk;

/// <summary>
/// The account and cloud answers on their way back, in unscaled host time: each leaves when its delay has passed and
/// never before one asked for earlier, so answers keep the order of their requests.
/// </summary>
public sealed class DelayedAnswers : Component
{
    private readonly Queue<(double Due, string Method, string Text)> _queue = new();
    private Action<string, string>? _send;
    private double _now;

    /// <summary>The queue on <paramref name="parent"/>; <paramref name="send"/> takes (callback name, text).</summary>
    public static DelayedAnswers Create(Transform parent, Action<string, string> send)
    {
        var answers = SceneObject.CreateUI("SimulatedAnswers", parent).AddComponent<DelayedAnswers>();
        answers._send = send;
        return answers;
    }

    public int Pending => _queue.Count;

    public void Send(string method, string text, float delaySeconds) =>
        _queue.Enqueue((_now + Math.Max(0f, delaySeconds), method, text));

    protected override void Update()
    {
        _now += Time.UnscaledDeltaTime;
        while (_queue.TryPeek(out var next) && next.Due <= _now)
        {
            _queue.Dequeue();
            _send?.Invoke(next.Method, next.Text);
        }
    }
}
