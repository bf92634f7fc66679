namespace Game.Sdk;

/// <summary>The last exception noted for analytics: its text and its kind.</summary>
public class ExceptionData
{
    public string ExceptionContent { get; set; } = string.Empty;
    public string ExceptionType { get; set; } = string.Empty;
}
