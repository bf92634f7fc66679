namespace Engine.Native;

/// <summary>A component that takes native messages addressed to its object's name.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Runs the method named <paramref name="method"/>; false when it has none (the message is dropped).</summary>
    bool ReceiveNativeMessage(string method, string? text);
}
