using System.Collections;
using System.Globalization;
using Engine;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.State;

/// <summary>
/// Requests to the game's API server: POST with an empty form, a number of tries and a time-out on the engine's
/// unscaled clock. HTTPS only. Each operation is a routine the caller starts and may wait on.
/// </summary>
public sealed class GameNetManager : Singleton<GameNetManager>
{
    public const string Tag = "GameNet";
    public const string GetServerTimeSpanContent = "battle/gettime";
    public const string GetLuckyChestInfoContent = "battle/getLuckyChestInfo?appid={0}";

    private static HttpClient? _client;
    private static HttpMessageHandler? _handler;

    /// <summary>The game's id at the API server; a setting.</summary>
    public int mAppID_;
    /// <summary>The API root, ending in "api/"; a setting. Empty until configured, and then every request fails.</summary>
    public string mURL_ = string.Empty;

    public int AppID
    {
        get => mAppID_;
        set => mAppID_ = value;
    }

    public string URL
    {
        get => mURL_;
        set => mURL_ = value ?? string.Empty;
    }

    /// <summary>The transport; tests put a fake here. Null returns to the default handler.</summary>
    public static HttpMessageHandler? Handler
    {
        get => _handler;
        set
        {
            _handler = value;
            _client = null;
        }
    }

    private static HttpClient Client => _client ??= new HttpClient(_handler ?? new SocketsHttpHandler(), disposeHandler: false)
    {
        // The routines keep their own time-out on the engine clock.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public IEnumerator GetServerTimeSpan(Action<string>? successCallBack, Action? failedCallBack, int retryTimes, float timeOutSecond)
    {
        yield return DoHttpRequest(GetServerTimeSpanContent, successCallBack, failedCallBack, retryTimes, timeOutSecond);
    }

    public IEnumerator GetLuckyChestInfo(Action<string>? successCallBack, Action? failedCallBack, int retryTimes, float timeOutSecond)
    {
        var content = string.Format(CultureInfo.InvariantCulture, GetLuckyChestInfoContent, mAppID_);
        yield return DoHttpRequest(content, successCallBack, failedCallBack, retryTimes, timeOutSecond);
    }

    /// <summary><paramref name="retryTimes"/> is the number of requests in all, sent one after another without a pause.</summary>
    public IEnumerator DoHttpRequest(string requestContent, Action<string>? successCallBack, Action? failedCallBack, int retryTimes, float timeOutSecond)
    {
        var address = mURL_ + requestContent;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            ILog.Error("refused a request that is not https: \"" + address + "\"", Tag);
            failedCallBack?.Invoke();
            yield break;
        }
        for (var tries = retryTimes; tries > 0; tries--)
        {
            using var cancel = new CancellationTokenSource();
            var send = SendOnce(uri, cancel.Token);
            var waited = 0f;
            while (!send.IsCompleted && waited < timeOutSecond)
            {
                yield return null;
                waited += Time.UnscaledDeltaTime;
            }
            if (!send.IsCompleted)
            {
                cancel.Cancel();
                ILog.Warning(string.Format("request {0} timed out after {1} s", requestContent, timeOutSecond), Tag);
                continue;
            }
            var (ok, body) = send.Result;
            if (!ok) continue;
            successCallBack?.Invoke(body);
            yield break;
        }
        failedCallBack?.Invoke();
    }

    // Never throws: a network error, an error status or a cancelled send all come back as a failure.
    private static async Task<(bool Ok, string Body)> SendOnce(Uri uri, CancellationToken token)
    {
        try
        {
            using var form = new FormUrlEncodedContent(Array.Empty<KeyValuePair<string, string>>());
            using var response = await Client.PostAsync(uri, form, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return (false, string.Empty);
            return (true, await response.Content.ReadAsStringAsync(token).ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return (false, string.Empty);
        }
    }
}
