using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Native;

/// <summary>
/// Messages from the platform's own code to a scene object by name, delivered on the main thread in the Update phase
/// of the frame after they were sent at the earliest. Sending is safe from any thread.
/// </summary>
public sealed class NativeMessageQueue : IFrameSystem
{
    private readonly ConcurrentQueue<(string Target, string Method, string? Text)> _pending = new();
    private readonly List<INativeMessageReceiver> _receivers = [];
    private readonly List<(string Target, string Method, string? Text)> _due = [];

    public static NativeMessageQueue? Current => EngineHost.Current?.GetService<NativeMessageQueue>();

    /// <summary>The host's queue, made and added to its Update phase on first use.</summary>
    public static NativeMessageQueue Ensure(EngineHost host)
    {
        if (host.GetService<NativeMessageQueue>() is { } queue) return queue;
        queue = new NativeMessageQueue();
        host.SetService(queue);
        host.AddSystem(queue, FramePhase.EarlyUpdate, FramePhase.Update);
        return queue;
    }

    public int PendingCount => _pending.Count + _due.Count;

    public void Send(string objectName, string method, string? text) => _pending.Enqueue((objectName, method, text));

    public void OnPhase(FramePhase phase)
    {
        // What was sent before this frame began is due now; what is sent while delivering waits for the next one.
        if (phase == FramePhase.EarlyUpdate)
        {
            while (_pending.TryDequeue(out var m)) _due.Add(m);
            return;
        }
        if (_due.Count == 0) return;
        for (var i = 0; i < _due.Count; i++) Deliver(_due[i]);
        _due.Clear();
    }

    private void Deliver((string Target, string Method, string? Text) m)
    {
        _receivers.Clear();
        SceneService.Current?.FindAll(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            var r = _receivers[i];
            if (r is not Component c || c.Name != m.Target) continue;
            try
            {
                if (r.ReceiveNativeMessage(m.Method, m.Text)) return;
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                return;
            }
        }
        EngineLog.Warning($"Native message {m.Target}.{m.Method} dropped: no such object or method.");
    }
}
