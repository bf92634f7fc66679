/*
 * Tests the server requests of GameNetManager and the device id of VonzaCloud without a network.
 * FakeServer takes the place of the HTTP handler, records each request and then hangs, throws,
 * fails or answers according to its counters. Requests are engine routines, so a test must step
 * the fixture's host for them to go on, and timeouts follow that stepped time. Answers and
 * failures are collected through the callbacks that Request passes in.
 */
using System.Collections;
using System.Net;
using Engine.Storage;
using Game.Sdk;
using Game.State;
using Game.State.Net;

namespace Game.Tests.State;

public sealed class ServerRequestTests : IDisposable
{
    private const string Root = "https://api.test.invalid/api/";
    private readonly QuestFixture _f = new();
    private readonly FakeServer _server = new();
    private readonly GameNetManager _net;
    private readonly List<string> _answers = new();
    private int _failures;

    public ServerRequestTests()
    {
        GameNetManager.Handler = _server;
        _net = GameNetManager.Instance!;
        _net.URL = Root;
        // The delegate is static, so setting it here also replaces one that an earlier test left
        // behind.
        VonzaCloud.PlatformDeviceId = () => string.Empty;
    }

    public void Dispose() => _f.Dispose();

    // Steps frames until the routine ends; the fake answers at once, so only the thread hop can delay it.
    private void RunToEnd(IEnumerator request)
    {
        var routine = _net.StartRoutine(request);
        // The frame limit turns a routine that never ends into a failed test instead of an endless
        // loop.
        for (var frames = 0; !routine.IsDone; frames++)
        {
            Assert.True(frames < 100000, "request routine never ended");
            _f.Host.Step(1);
        }
    }

    /// <summary>
    /// The default timeout of a million seconds is out of reach within RunToEnd's 100000 frames
    /// unless a frame lasts 10 seconds, so a slow thread hop is not taken for a timeout.
    /// </summary>
    private IEnumerator Request(int tries, float timeOut = 1e6f) =>
        _net.GetServerTimeSpan(_answers.Add, () => _failures++, tries, timeOut);

    /// <summary>
    /// The number of tries includes the first request. With 3 tries and 2 failures the third
    /// request succeeds, hence "answer 3"; with 2 tries and a server that fails 5 times, two
    /// requests go out.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, "answer 3")] // two failures, then the third request answers
    [InlineData(3, 0, 1, "answer 1")]
    [InlineData(1, 1, 1, null)]
    [InlineData(2, 5, 2, null)]
    [InlineData(0, 0, 0, null)] // no tries: nothing is sent
    [InlineData(-1, 0, 0, null)]
    public void Tries_AreTheNumberOfRequestsInAll(int tries, int failingFirst, int sent, string? answer)
    {
        _server.FailFirst = failingFirst;

        RunToEnd(Request(tries));

        Assert.Equal(sent, _server.Requests.Count);
        Assert.Equal(answer is null ? [] : [answer], _answers);
        // The failure callback runs once for the whole call, not once per failed try, and also
        // when no request was sent.
        Assert.Equal(answer is null ? 1 : 0, _failures);
    }

    [Fact]
    public void Requests_ArePostsWithAnEmptyForm_BelowTheRoot()
    {
        _net.AppID = 7;

        RunToEnd(_net.GetLuckyChestInfo(_answers.Add, null, 1, 1e6f));

        var request = Assert.Single(_server.Requests);
        Assert.Equal(HttpMethod.Post, request.Method);
        Assert.Equal(Root + "battle/getLuckyChestInfo?appid=7", request.Uri);
        Assert.Equal("", request.Body);
        Assert.Equal("application/x-www-form-urlencoded", request.ContentType);
    }

    [Fact]
    public void NetworkErrors_CountAsFailedTries()
    {
        _server.ThrowFirst = 1;

        RunToEnd(Request(2));

        // The first request throws and the second is answered. The number in the text is the count
        // of requests received.
        Assert.Equal(["answer 2"], _answers);
    }

    [Fact]
    public void ARequestThatHangs_TimesOutOnTheEngineClock_ThenTheNextTryGoes()
    {
        // Both tries hang, so each has to run into its own timeout of 2 seconds.
        _server.HangFirst = 2;
        var routine = _net.StartRoutine(Request(2, timeOut: 2));

        // At 1.5 seconds the first request is still within its time, so there is no second request
        // and no failure yet.
        _f.Host.StepSeconds(1.5f);
        Assert.Single(_server.Requests);
        Assert.Equal(0, _failures);

        // The clock is now at 4.5 seconds, past both timeouts (2 + 2 = 4), so the call has failed
        // as a whole.
        _f.Host.StepSeconds(3);
        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal(1, _failures);
        Assert.True(routine.IsDone);
        // A timeout must also cancel the HTTP call, or the abandoned request would stay pending.
        Assert.True(_server.AllCancelled);
    }

    [Theory]
    [InlineData("http://api.test.invalid/api/")]
    [InlineData("ftp://api.test.invalid/api/")]
    [InlineData("")]
    [InlineData("api/")]
    public void NonHttpsAddresses_AreRefused(string root)
    {
        _net.URL = root;

        RunToEnd(Request(3));

        // The address is refused before anything is sent, and the three tries still end in a
        // single failure callback.
        Assert.Empty(_server.Requests);
        Assert.Equal(1, _failures);
        Assert.Contains(_f.Errors, e => e.Contains("not https"));
    }

    [Fact]
    public void FirstDeviceId_WithoutSdkOrPlatformId_BeginsWithUid_AndIsStored()
    {
        var uid = VonzaCloud.Instance.GetUUid();

        Assert.StartsWith("uid", uid);
        // The part after "uid" is the time of creation in seconds since the Unix epoch, read with
        // the invariant culture so that a decimal point parses on any machine.
        Assert.True(double.TryParse(uid[3..], System.Globalization.CultureInfo.InvariantCulture, out var seconds));
        Assert.Equal((_f.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds, seconds, 3);
        Assert.Equal(uid, Prefs.GetString(VonzaCloud.DEVICE_CLOUD_UID_KEY, ""));
    }

    [Theory]
    [InlineData("sdk-user", "device-7", "sdk-user")]
    [InlineData("", "device-7", "device-7")]
    public void DeviceId_PrefersTheSdkUserThenThePlatform(string sdkId, string platformId, string expected)
    {
        // The SDK and platform ids are set before the first GetUUid call, because later calls
        // answer from the cache.
        _f.GameHost.Use(new FixedSdk(sdkId));
        VonzaCloud.PlatformDeviceId = () => platformId;

        Assert.Equal(expected, VonzaCloud.Instance.GetUUid());
    }

    [Fact]
    public void DeviceId_IsStableAcrossCallsAndRuns()
    {
        var first = VonzaCloud.Instance.GetUUid();
        Prefs.SetString(VonzaCloud.DEVICE_CLOUD_UID_KEY, "changed behind its back");
        Assert.Equal(first, VonzaCloud.Instance.GetUUid()); // the cache answers without reading the preference

        // Puts the first id back, since the next run has to find it in the preferences.
        Prefs.SetString(VonzaCloud.DEVICE_CLOUD_UID_KEY, first);
        _f.Restart();
        // The cache is a static field that would outlive the restart, so it is cleared by hand to
        // force a read of the stored id.
        VonzaCloud.deviceUid = null;
        // A newly made id contains the current time. Three days later it would differ from the
        // first, so equality proves that the stored one was used.
        _f.Advance(TimeSpan.FromDays(3));

        Assert.Equal(first, VonzaCloud.Instance.GetUUid());
    }

    private sealed class FixedSdk(string uid) : VonzaSDKManager
    {
        public override string GetUUID() => uid;
    }

    /// <summary>
    /// The three counters all count from the first request and are tested in the order hang, throw,
    /// fail. With FailFirst = 2, requests 1 and 2 get status 500 and request 3 gets "answer 3".
    /// </summary>
    private sealed class FakeServer : HttpMessageHandler
    {
        public readonly List<(HttpMethod Method, string Uri, string Body, string? ContentType)> Requests = new();
        private readonly List<CancellationToken> _hung = new();
        public int FailFirst;
        public int ThrowFirst;
        public int HangFirst;

        /// <summary>
        /// True as well when nothing has hung, so it says something only together with HangFirst.
        /// </summary>
        public bool AllCancelled => _hung.All(t => t.IsCancellationRequested);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
            // Recorded before the outcome is chosen, so requests that hang or fail are counted
            // too.
            Requests.Add((request.Method, request.RequestUri!.ToString(), body, request.Content?.Headers.ContentType?.MediaType));
            var n = Requests.Count;
            if (n <= HangFirst)
            {
                _hung.Add(token);
                // This wait ends only when the token is cancelled, and then by an exception, so a
                // hung request never reaches the answers below.
                await Task.Delay(Timeout.Infinite, token);
            }
            if (n <= ThrowFirst) throw new HttpRequestException("no route");
            if (n <= FailFirst) return new HttpResponseMessage(HttpStatusCode.InternalServerError);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("answer " + n) };
        }
    }
}
