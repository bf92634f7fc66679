/*
 * Runs one full-screen ad at a time, plus an independent banner and a queue of toasts, as a
 * component updated each frame. Show builds the ad and reports it, Update adds unscaled time, and
 * Refresh turns the elapsed seconds into the countdown, the reward or the close button. TryClose
 * is the shared way out for the button and the back press. The non-null _ad, _banner and _toast
 * references mark what is on screen, so they must be cleared whenever their objects are destroyed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Platform;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.NativeSdk;

/// <summary>
/// The simulated ads, banner and toasts, drawn on the native overlay canvas in unscaled host time. A full-screen
/// ad swallows every press beneath it; one ad shows at a time. Answers go out as the native callback texts
/// "type|0|placement" through the sender given.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    public const int Interstitial = 1;
    public const int Rewarded = 2;
    public const int Banner = 3;
    public const float ToastSeconds = 2f;

    private static readonly Color _dim = new(0f, 0f, 0f, 0.82f);
    private static readonly Color _cardColor = Color.FromBytes(0x26, 0x2B, 0x38);
    private static readonly Color _ink = Color.FromBytes(0xF4, 0xEE, 0xDC);
    private static readonly Color _closeColor = Color.FromBytes(0x6A, 0x70, 0x80);

    private readonly Queue<string> _toasts = new();
    /// <summary>
    /// Set by Create after the component is added, hence nullable and invoked with "?.".
    /// </summary>
    private Action<string, string>? _send;
    private SceneObject? _ad;
    private UiText? _countdown;
    private Button? _close;
    private SceneObject? _banner;
    private UiText? _toast;
    private float _toastLeft;
    private int _kind;
    private string _placement = string.Empty;
    private float _seconds;
    private float _elapsed;
    /// <summary>
    /// Latches the reward so that it is sent once per ad, though Refresh keeps running after the
    /// time is up.
    /// </summary>
    private bool _rewarded;

    /// <summary>The overlay on <paramref name="canvas"/>; <paramref name="send"/> takes (callback name, text).</summary>
    public static SimulatedAdOverlay Create(Canvas canvas, Action<string, string> send)
    {
        var overlay = UiBlocks.Stretch("SimulatedAds", canvas.Transform).SceneObject.AddComponent<SimulatedAdOverlay>();
        overlay._send = send;
        return overlay;
    }

    public bool IsShowingAd => _ad != null;
    /// <summary>
    /// _kind and _placement keep their last values after a close, so these answers depend on _ad as
    /// well.
    /// </summary>
    public int ShowingKind => _ad != null ? _kind : 0;
    public string ShowingPlacement => _ad != null ? _placement : string.Empty;
    public bool CloseShown => _close != null && _close.SceneObject.ActiveSelf;
    public bool BannerShown => _banner != null;
    public string? ToastShown => _toast?.text;

    /// <summary>Shows a full-screen ad; false (nothing shown) while another one is up.</summary>
    public bool Show(int kind, string placement, float seconds)
    {
        if (_ad != null) return false;
        _kind = kind;
        _placement = placement;
        // A negative length becomes 0, which makes the ad complete in the Refresh call below,
        // without waiting for a frame.
        _seconds = MathF.Max(0f, seconds);
        _elapsed = 0f;
        _rewarded = false;
        Build();
        // Sent before Refresh so that a zero-second rewarded ad still reports its showing ahead of
        // its reward.
        _send?.Invoke("onAdShowSuccess", $"{kind}|0|{placement}");
        Refresh();
        return true;
    }

    public void ShowBanner()
    {
        if (_banner != null) return;
        var strip = UiBlocks.Panel("Banner", Transform, new Vector2(320f, 50f), _cardColor);
        var rect = strip.RectTransform!;
        // Anchors and pivot at (0.5, 0) hold the strip against the bottom centre of the overlay.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        // A banner takes its own taps only, never the screen's.
        UiBlocks.Label("Text", strip.Transform, "Banner AD", 24f, _ink, new Vector2(320f, 50f));
        _banner = strip.SceneObject;
    }

    public void CloseBanner()
    {
        if (_banner == null) return;
        Destroy(_banner);
        _banner = null;
    }

    public void Toast(string text)
    {
        _toasts.Enqueue(text);
        // With a toast already up the text just waits; Update starts it when its turn comes.
        if (_toast == null) NextToast();
    }

    /// <summary>Closes the shown ad as its close button does, once that button shows.</summary>
    public bool TryClose()
    {
        if (_ad == null || !CloseShown) return false;
        var kind = _kind;
        var placement = _placement;
        Destroy(_ad);
        // Cleared before the callback goes out, so a handler that calls Show from onAdClosed is
        // not refused.
        _ad = null;
        _close = null;
        _countdown = null;
        _send?.Invoke("onAdClosed", $"{kind}|0|{placement}");
        return true;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_ad != null)
        {
            _elapsed += dt;
            Refresh();
            // Checked after Refresh, so a press in the very frame an interstitial runs out already
            // closes it; earlier presses do nothing, as its button is still hidden.
            if (InputState.Current is { BackPressed: true }) TryClose();
        }
        if (_toast == null) return;
        // Overshoot is not carried over: the next toast gets its full ToastSeconds, and one frame
        // ends at most one toast.
        _toastLeft -= dt;
        if (_toastLeft > 0f) return;
        Destroy(_toast.SceneObject);
        _toast = null;
        NextToast();
    }

    private void Refresh()
    {
        // A handler of onAdShowSuccess may already have closed the ad before Show gets here.
        if (_ad == null) return;
        var left = _seconds - _elapsed;
        // Any kind other than Rewarded follows the interstitial path below.
        if (_kind == Rewarded)
        {
            if (left <= 0f && !_rewarded)
            {
                // Set before the send, so a handler that leads back into Refresh cannot grant the
                // reward twice.
                _rewarded = true;
                _send?.Invoke("onAdRewardUser", $"1|0|{_placement}");
            }
            // Rounding up keeps the count from reading 0 while time remains: 14.8 s left shows
            // "Reward in 15 s", and 0.2 s shows 1.
            SetCountdown(left > 0f ? "Reward in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture) + " s" : "Reward granted");
            return;
        }
        SetCountdown(left > 0f ? "Close in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture) + " s" : string.Empty);
        if (left <= 0f && _close != null && !_close.SceneObject.ActiveSelf) _close.SceneObject.SetActive(true);
    }

    private void SetCountdown(string text)
    {
        // The text changes about once a second but this runs every frame, so equal text is not
        // assigned again. The null check covers an ad closed by a reward handler.
        if (_countdown != null && _countdown.text != text) _countdown.text = text;
    }

    private void Build()
    {
        var cover = UiBlocks.Cover("Ad", Transform, _dim);
        // The stretched cover takes the presses, which keeps them from what lies beneath the ad.
        cover.RaycastTarget = true;
        _ad = cover.SceneObject;
        var card = UiBlocks.Panel("Card", cover.Transform, new Vector2(600f, 860f), _cardColor);
        var title = _kind == Rewarded ? "Rewarded AD Test" : "Interstitial AD Test";
        UiBlocks.Label("Title", card.Transform, title, 44f, _ink, new Vector2(540f, 80f)).RectTransform!.AnchoredPosition = new Vector2(0f, 240f);
        UiBlocks.Label("Placement", card.Transform, _placement, 32f, _ink, new Vector2(540f, 60f)).RectTransform!.AnchoredPosition = new Vector2(0f, 150f);
        _countdown = UiBlocks.Label("Countdown", card.Transform, string.Empty, 36f, _ink, new Vector2(540f, 60f));
        _countdown.RectTransform!.AnchoredPosition = new Vector2(0f, -40f);
        _close = UiBlocks.Button("Close", card.Transform, new Vector2(72f, 72f), _closeColor, caption: "X", fontSize: 40f, captionColor: _ink);
        ((RectTransform)_close.Transform).AnchoredPosition = new Vector2(250f, 370f);
        _close.OnClick.AddListener(() => TryClose());
        // A rewarded ad may be left at once (granting nothing); an interstitial only after its seconds.
        _close.SceneObject.SetActive(_kind == Rewarded);
    }

    private void NextToast()
    {
        // An empty queue leaves _toast null, which lets the next Toast call show its text at once.
        if (!_toasts.TryDequeue(out var text)) return;
        _toast = UiBlocks.Label("Toast", Transform, text, 30f, _ink, new Vector2(640f, 70f));
        _toast.RectTransform!.AnchoredPosition = new Vector2(0f, -420f);
        _toastLeft = ToastSeconds;
    }
}
