namespace Engine.Diagnostics;

/// <summary>Engine log levels. The numbers matter: the filter passes a line when its level is at or below the filter.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
