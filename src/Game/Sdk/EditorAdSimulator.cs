/*
 * Holds the display state of simulated ads, toasts and the icon ad as plain public fields.
 * EditorAdInstance finds or makes the one recorded component, and Awake records it, keeps it over
 * scene loads and works out the scale from a fixed reference size to the real screen. Only the
 * icon ad calls change state afterwards; the banner, ad, toast and alert calls have empty bodies.
 */
using Engine;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// The state of simulated ads and toasts for a development run. Here it is only ever created (by the native
/// handler's two-text rewarded call), never drawn: the simulated native side draws its own ads.
/// </summary>
public sealed class EditorAdSimulator : Component
{
    public const int NONE_REWARD_ID = -10;
    public const string DEFAULT_REWARD_TAG = "DEFAULT";
    public const string BANNER_DEFAULT_TXT = "Banner AD";
    public const string INTERSTITIAL_DEFAULT_TXT = "\nInterstitial AD Test";
    public const string REWARD_DEFAULT_TXT = "Free Coin AD Test: ";
    public const int SCREEN_WIDTH = 854;
    public const int SCREEN_HEIGHT = 480;
    public const int GUI_DEPTH = -99;
    public const int BANNER_WIDTH = 320;
    public const int BANNER_HEIGHT = 50;

    private static EditorAdSimulator? _recorded;

#pragma warning disable IDE1006 // the simulator's fields keep their designed names
    public Rect bannerPos;
    public bool bannerShow;
    public string bannerContent = string.Empty;
    public bool interstitialShow;
    public string interstitialContent = string.Empty;
    public bool rewardShow;
    public string rewardContent = string.Empty;
    public float scaleWidth = 1f;
    public float scaleHeight = 1f;
    public int originScreenWidth = 1;
    public int originScreenHeight = 1;
    public bool toastShow;
    public readonly List<string> toastList = [];
    public int rewardAdId = NONE_REWARD_ID;
    public string rewardAdTag = DEFAULT_REWARD_TAG;
    public float iconAdWidth = 56f;
    public float iconAdXPercent = 0.2f;
    public float iconAdYPercent = 0.2f;
    public bool iconAdShow;
    public string iconAdContent = "Icon Ad";
    public bool timeCounting;
#pragma warning restore IDE1006

    /// <summary>The recorded simulator, made on a kept object "TolvaEditorAd" when there is none.</summary>
    public static EditorAdSimulator EditorAdInstance
    {
        get
        {
            // The order matters: the recorded simulator comes first, then one already in the
            // scene, and only then a new object, so that a simulator placed in a scene is taken
            // over instead of doubled.
            if (Exists(_recorded)) return _recorded!;
            _recorded = FindObjectOfType<EditorAdSimulator>(false);
            if (_recorded != null) return _recorded;
            _recorded = new SceneObject("TolvaEditorAd").AddComponent<EditorAdSimulator>();
            return _recorded;
        }
    }

    protected override void Awake()
    {
        // The first simulator to wake is recorded; a later one leaves a living record alone,
        // though it still runs the steps below for itself.
        if (!Exists(_recorded)) _recorded = this;
        DontDestroyOnLoad(SceneObject);
        (originScreenWidth, originScreenHeight) = Screen.Width > Screen.Height ? (SCREEN_WIDTH, SCREEN_HEIGHT) : (SCREEN_HEIGHT, SCREEN_WIDTH);
        // The cast forces a fractional result: a width of 1280 over 854 gives about 1.5. This line
        // needs the reference size set just above.
        scaleWidth = Screen.Width / (float)originScreenWidth;
        scaleHeight = Screen.Height / (float)originScreenHeight;
    }

    public void ShowIconAd(float width, float xPercent, float yPercent)
    {
        iconAdWidth = width;
        iconAdXPercent = xPercent;
        iconAdYPercent = yPercent;
        iconAdShow = true;
    }

    public void CloseIconAd() => iconAdShow = false;

    public void ShowBanner(int pos) { }
    public void ShowBanner(string tag, int pos) { }
    public void ShowBanner(string tag, int pos, bool animate) { }
    public void CloseBanner() { }
    public void SetBannerPos(int pos) { }
    public void ShowAd(string tag) { }
    public void ShowRewardAd(int id) { }
    public void ShowRewardAd(string tag, int id) { }
    public void Toast(string msg) { }
    public void Alert(string title, string msg) { }
    public void OnExit() { }

    /// <summary>An empty address answers at once with no text; nothing here goes to the network.</summary>
    public void MakeRequest(string? url, Action<string?>? callback, object? param, object? data, float timeoutSecond)
    {
        try
        {
            // With a non-empty address the callback is not called at all, so no caller may wait
            // for it.
            if (string.IsNullOrEmpty(url)) callback?.Invoke(null);
        }
        catch (Exception e)
        {
            // An exception thrown by the callback ends here as a log entry and does not reach the
            // caller.
            ILog.Error(e.ToString());
        }
    }
}
