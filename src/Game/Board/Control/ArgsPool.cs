/*
 * Reuses command records to save allocations: Pop takes the longest-waiting recycled record of the
 * type or creates one, and Recycle queues it again. Fields are not reset on either path, so a
 * popped record can still carry its earlier values.
 */
namespace Game.Board.Control;

/// <summary>Process-wide pool of command records, keyed by the record class's simple name.</summary>
public sealed class ArgsPool
{
    private static ArgsPool? _instance;

    private readonly Dictionary<string, Queue<CmdArgs>> _argsPool = new();

    public static ArgsPool Instance => _instance ??= new ArgsPool();

    public static T? Pop<T>() where T : CmdArgs, new() => Instance.InnerGet<T>();

    public static void Recycle(CmdArgs args) => Instance.InnerRecycle(args);

    public T? InnerGet<T>() where T : CmdArgs, new()
    {
        if (_argsPool.TryGetValue(typeof(T).Name, out var queue) && queue.Count > 0)
            return queue.Dequeue() as T;
        return new T();
    }

    public void InnerRecycle(CmdArgs args)
    {
        var key = args.GetType().Name;
        if (!_argsPool.TryGetValue(key, out var queue))
        {
            queue = new Queue<CmdArgs>();
            _argsPool[key] = queue;
        }
        // A record that is already queued is ignored; queued twice, it would be handed to two
        // callers that overwrite each other's values.
        foreach (var held in queue)
            if (ReferenceEquals(held, args)) return;
        queue.Enqueue(args);
    }

    public int CountOf<T>() where T : CmdArgs => _argsPool.TryGetValue(typeof(T).Name, out var q) ? q.Count : 0;
}
