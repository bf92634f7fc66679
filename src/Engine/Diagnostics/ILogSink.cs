namespace Engine.Diagnostics;

/// <summary>Receives every log line that passed the filter.</summary>
public interface ILogSink
{
    void Write(LogType type, string message);
}
