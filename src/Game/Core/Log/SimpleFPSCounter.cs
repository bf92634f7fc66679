using System.Globalization;
using Engine;

namespace Game.Core.Log;

/// <summary>Writes the frame rate once a second as a warning line.</summary>
public sealed class SimpleFPSCounter : Component
{
    public int frame;
    public float time;

    protected override void Update()
    {
        frame += 1;
        time += Engine.Time.DeltaTime;
        if (time < 1f) return;
        var fps = frame / time;
        frame = 0;
        time = 0;
        Debug.LogWarning("[FPS : " + fps.ToString("F2", CultureInfo.InvariantCulture) + "]");
    }
}
