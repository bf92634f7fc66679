namespace Engine.Devices;

/// <summary>The desktop haptics device: does nothing, counts what it was asked.</summary>
public sealed class HapticsDevice
{
    private readonly object _gate = new();
    private HapticRequest _last;
    private int _count;

    public bool IsSupported => false;
    public bool HasAmplitudeControl => true;

    public int RequestCount
    {
        get { lock (_gate) return _count; }
    }

    /// <summary>The latest call; Kind None before any.</summary>
    public HapticRequest LastRequest
    {
        get { lock (_gate) return _last; }
    }

    public void Record(in HapticRequest request)
    {
        lock (_gate)
        {
            _last = request;
            _count++;
        }
    }

    public void ClearRequests()
    {
        lock (_gate)
        {
            _last = default;
            _count = 0;
        }
    }
}
