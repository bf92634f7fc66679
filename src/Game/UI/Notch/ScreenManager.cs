using System.Globalization;
using Engine;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Notch;

/// <summary>
/// The screen as read when first used: size, refresh rate, safe area and orientation. While asked to, it polls
/// the orientation and announces a change through the refresh group "__OnScreenOrientationChanged__".
/// </summary>
public sealed class ScreenManager : Singleton<ScreenManager>
{
    public const string OrientationChangedGroup = "__OnScreenOrientationChanged__";

    private int width_, height_, refreshRate_;
    private Rect safeArea_;
    private int mScreenOrientation_;
    private bool mCheckScreenOrientation_;
    private float mCheckTimer_;
    private float mCheckTime_ = 1f;

    public Action<int>? OnScreenOrientationChanged;

    public int Width => width_;
    public int Height => height_;
    public int RefreshRate => refreshRate_;
    public Rect SafeArea => safeArea_;
    public int ScreenOrientation => mScreenOrientation_;

    protected override void Awake()
    {
        width_ = Screen.Width;
        height_ = Screen.Height;
        refreshRate_ = Screen.RefreshRate;
        safeArea_ = Screen.SafeArea;
        mScreenOrientation_ = (int)Screen.Orientation;
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "ScreenManager initialized W:{0} H:{1} RR:{2} SA:{3} SO:{4}",
            width_, height_, refreshRate_, safeArea_, mScreenOrientation_));
    }

    public void Init(int w, int h, int rr, Rect sa)
    {
        width_ = w;
        height_ = h;
        refreshRate_ = rr;
        safeArea_ = sa;
    }

    public void SetCheckScreenOrientation(bool check, float checkTime)
    {
        mCheckScreenOrientation_ = check;
        mCheckTime_ = checkTime;
    }

    protected override void Update()
    {
        if (!mCheckScreenOrientation_) return;
        mCheckTimer_ += Time.UnscaledDeltaTime;
        if (mCheckTimer_ < mCheckTime_) return;
        mCheckTimer_ = 0f;
        var now = (int)Screen.Orientation;
        if (now == mScreenOrientation_) return;
        mScreenOrientation_ = now;
        ILog.Log("ScreenManager __OnScreenOrientationChanged__ SO:" + now.ToString(CultureInfo.InvariantCulture));
        UI_Manager.Instance?.InvokeRefreshEvent(now.ToString(CultureInfo.InvariantCulture), OrientationChangedGroup);
        OnScreenOrientationChanged?.Invoke(now);
    }
}
