/*
 * Checks that Listeners.Raise calls each listener even when one throws, logs the exception, and
 * accepts a null delegate.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Logging;

public class ListenersTests
{
    [Theory]
    [InlineData(0)] // a lone listener that throws
    [InlineData(1)]
    [InlineData(3)]
    public void ThrowingListener_IsLoggedAndTheOthersStillRun(int others)
    {
        using var log = new MemoryLogSink();
        var heard = 0;
        // The throwing listener comes first, so the others are heard only if the raise goes on
        // after it. Three others given 2 each add up to 6.
        Action<int>? listeners = _ => throw new InvalidOperationException("listener broke");
        for (var i = 0; i < others; i++) listeners += n => heard += n;

        Listeners.Raise(listeners, 2);

        Assert.Equal(2 * others, heard);
        Assert.Single(log.Of(LogType.Exception));
    }

    [Fact]
    public void NoListeners_DoesNothing()
    {
        using var log = new MemoryLogSink();

        Listeners.Raise(null);
        Listeners.Raise<int>(null, 1);
        Listeners.Raise<int, string>(null, 1, "x");

        Assert.Empty(log.Lines);
    }
}
