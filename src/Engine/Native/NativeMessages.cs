namespace Engine.Native;

/// <summary>The current host's native messages (see <see cref="NativeMessageQueue"/>).</summary>
public static class NativeMessages
{
    public static void Send(string objectName, string method, string? text) =>
        NativeMessageQueue.Ensure(Hosting.EngineHost.Require()).Send(objectName, method, text);
}
