/*
 * Warms a clip scene for 100 frames, takes the bytes this thread allocates over the next 10,000,
 * and prints them with the ids of the last eight frames shown.
 */
namespace Game.Bench;

/// <summary>Shows the clip player builds a new frame every frame and what 10,000 frames allocate.</summary>
public static class ClipCheck
{
    public static void Run()
    {
        using var scene = new ClipScene();
        for (var i = 0; i < 100; i++) scene.Frame();
        var frames = new HashSet<int>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) scene.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Ids are gathered after the byte count is taken, so the set's growth stays out of it.
        for (var i = 0; i < 8; i++)
        {
            scene.Frame();
            frames.Add(scene.Player.PreFrameID_);
        }
        Console.WriteLine($"clip: frames shown {string.Join(",", frames.Order())}, triangles of submesh 0 " +
            $"{scene.Player.MeshFilter_!.Mesh!.GetTriangles(0).Length}, {bytes} bytes over 10,000 frames");
    }
}
