using Engine.Hosting;

namespace Game.Board.Utils;

/// <summary>Scaled seconds since start-up from the engine clock; 0 when no host runs.</summary>
public static class BoardClock
{
    public static float Now => EngineHost.Current != null ? Engine.Time.TimeSinceStartup : 0f;
}
