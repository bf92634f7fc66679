/*
 * Checks how the simulated native side records analytics and notification calls as JSON lines on
 * disk. A test starts the side through the fixture's Create, makes calls by name on Bridge, then
 * reads the files in Folder back and compares their members. Tracking calls are held in memory
 * until startTrackEvent, so a test that expects lines on disk must make that call. Notification
 * calls need no such start and have a file of their own.
 */
using System.Text.Json;
using Engine.NativeSdk;

namespace Engine.Tests.NativeSdk;

public sealed class AnalyticsSinkTests : NativeSdkFixture
{
    private string AnalyticsPath => Path.Combine(Folder, NativeAnalyticsSink.FileName);

    /// <summary>
    /// Clone detaches the element from the JsonDocument it was parsed from. A cut or malformed line
    /// throws here, so reading a file also proves that its lines are whole JSON.
    /// </summary>
    private List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void CallsBeforeStartTrackEvent_WaitInMemory_ThenGoOutInOrder()
    {
        Create();
        Bridge.CallStatic("setUserInfo", "{\"app_install_version\":\"1.0.0\"}");
        Bridge.CallStatic("trackEvent", "level_start", "{\"level\":3}");
        Assert.False(File.Exists(AnalyticsPath));

        Bridge.CallStatic("startTrackEvent");
        Bridge.CallStatic("trackEventToVonza", "win", "{}");

        var lines = Lines(AnalyticsPath);
        Assert.Equal(["setUserInfo", "trackEvent", "trackEventToVonza"], lines.Select(l => l.GetProperty("method").GetString()));
        Assert.Equal("level_start", lines[1].GetProperty("event").GetString());
        Assert.Equal(3, lines[1].GetProperty("data").GetProperty("level").GetInt32());
        // The stamp is the fixture's Now, which stays fixed during the test, so it cannot tell
        // queueing time from writing time.
        Assert.Equal("2026-05-01T12:00:00.000Z", lines[0].GetProperty("time").GetString());
    }

    [Fact]
    public void DataThatIsNoJson_IsKeptAsTextMarkedInvalid()
    {
        Create();
        Bridge.CallStatic("startTrackEvent");
        Bridge.CallStatic("trackEventToFirebase", "e", "not {json");

        var line = Lines(AnalyticsPath)[0];
        Assert.Equal("not {json", line.GetProperty("data").GetString());
        Assert.True(line.GetProperty("invalid").GetBoolean());
    }

    [Fact]
    public void PastItsBound_TheFileRollsOver_KeepingOneOlder()
    {
        Create(maxLogBytes: 400);
        Bridge.CallStatic("startTrackEvent");
        // A line with time, method, event and data takes roughly 85 bytes, so twelve need about
        // 1000, more than two files of 400 can hold. The earliest events must therefore be gone,
        // while e11 must be the last line of the current file.
        for (var i = 0; i < 12; i++) Bridge.CallStatic("trackEvent", "e" + i, "{\"n\":" + i + "}");

        var older = Path.Combine(Folder, "analytics.1.jsonl");
        Assert.True(new FileInfo(AnalyticsPath).Length <= 400);
        Assert.True(new FileInfo(older).Length <= 400);
        var last = Lines(AnalyticsPath)[^1];
        Assert.Equal("e11", last.GetProperty("event").GetString());
        Assert.All(Lines(older).Concat(Lines(AnalyticsPath)), l => Assert.True(l.TryGetProperty("method", out _)));
    }

    [Fact]
    public void WaitingCalls_AreBounded()
    {
        Create();
        // startTrackEvent is left out on purpose, so the queue is never emptied and the last five
        // calls find it full. Those five together log one warning, not five.
        for (var i = 0; i < NativeAnalyticsSink.MaxPending + 5; i++) Bridge.CallStatic("trackEvent", "e", "{}");

        Assert.Equal(NativeAnalyticsSink.MaxPending, Sdk.Analytics!.PendingCount);
        Assert.Single(Log.Of(Diagnostics.LogType.Warning), l => l.Contains("startTrackEvent", StringComparison.Ordinal));
    }

    [Fact]
    public void NotificationCalls_GoToTheirOwnFile()
    {
        Create();
        Bridge.CallStatic("pushNotificationTask", "t", "title", "sub", "big", "s", "l", "p", 10L, 20L, true, "act", false);
        Bridge.CallStatic("removeBootNotification", "t");

        var lines = Lines(Path.Combine(Folder, "notifications.jsonl"));
        Assert.Equal(["pushNotificationTask", "removeBootNotification"], lines.Select(l => l.GetProperty("method").GetString()));
        // The twelve arguments after the method name are kept as one array, the numbers and
        // booleans included.
        Assert.Equal(12, lines[0].GetProperty("args").GetArrayLength());
    }
}
