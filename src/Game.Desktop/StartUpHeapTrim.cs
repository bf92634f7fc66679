using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Gives the start-up's garbage back to the system once the first screen has taken touch for a moment: loading
/// the tables, saves and templates leaves tens of megabytes of dead objects in the managed heap, which an ordinary
/// collection keeps committed for later. One aggressive collection returns them; later screens allocate little.
/// </summary>
public sealed class StartUpHeapTrim
{
    /// <summary>Frames after the first one taking touch, so the screen's own first frames are past.</summary>
    public const int SettleFrames = 30;

    private readonly Func<bool> _takesTouch;
    private readonly Action _trim;
    private int? _firstTouchFrame;

    public StartUpHeapTrim(Func<bool> takesTouch, Action trim)
    {
        _takesTouch = takesTouch;
        _trim = trim;
    }

    public bool Trimmed { get; private set; }

    /// <summary>The program's: the first screen's touch test and a blocking, compacting, decommitting collection.</summary>
    public static StartUpHeapTrim ForProgram() =>
        new(FirstScreen.TakesTouch, static () =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            EngineLog.Info($"Start-up garbage returned; managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F1} MB.");
        });

    /// <summary>Call at every frame, drawn or not: a still screen is drawn rarely, and the collection need not wait for a draw.</summary>
    public void OnFrame(int frame)
    {
        if (Trimmed) return;
        if (_firstTouchFrame == null)
        {
            if (_takesTouch()) _firstTouchFrame = frame;
            return;
        }
        if (frame - _firstTouchFrame < SettleFrames) return;
        Trimmed = true;
        _trim();
    }
}
