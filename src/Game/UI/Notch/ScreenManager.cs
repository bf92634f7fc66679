/*
 * Caches the screen's values in Awake, so readers get that snapshot and not the live screen. Init
 * can replace the size, refresh rate and safe area, while the orientation changes only through
 * polling in Update. Polling is off until SetCheckScreenOrientation turns it on; a change then
 * goes first to the refresh group and then to the callback.
 */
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

    private int _width, _height, _refreshRate;
    private Rect _safeArea;
    private int _screenOrientation;
    private bool _checkScreenOrientation;
    private float _checkTimer;
    private float _checkTime = 1f;

    public Action<int>? OnScreenOrientationChanged;

    public int Width => _width;
    public int Height => _height;
    public int RefreshRate => _refreshRate;
    public Rect SafeArea => _safeArea;
    public int ScreenOrientation => _screenOrientation;

    protected override void Awake()
    {
        _width = Screen.Width;
        _height = Screen.Height;
        _refreshRate = Screen.RefreshRate;
        _safeArea = Screen.SafeArea;
        _screenOrientation = (int)Screen.Orientation;
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "ScreenManager initialized W:{0} H:{1} RR:{2} SA:{3} SO:{4}",
            _width, _height, _refreshRate, _safeArea, _screenOrientation));
    }

    public void Init(int w, int h, int rr, Rect sa)
    {
        _width = w;
        _height = h;
        _refreshRate = rr;
        _safeArea = sa;
    }

    public void SetCheckScreenOrientation(bool check, float checkTime)
    {
        _checkScreenOrientation = check;
        _checkTime = checkTime;
    }

    protected override void Update()
    {
        if (!_checkScreenOrientation) return;
        // Unscaled time keeps the polling going while the game's time scale is zero.
        _checkTimer += Time.UnscaledDeltaTime;
        if (_checkTimer < _checkTime) return;
        // Starts again from zero and drops the excess: with a check time of 1 and frames of 0.4, a
        // check comes at 1.2.
        _checkTimer = 0f;
        var now = (int)Screen.Orientation;
        if (now == _screenOrientation) return;
        // Stored before the announcement, so listeners reading ScreenOrientation get the new value
        // and one turn is announced once.
        _screenOrientation = now;
        ILog.Log("ScreenManager __OnScreenOrientationChanged__ SO:" + now.ToString(CultureInfo.InvariantCulture));
        // The group carries text; UI_NotchAdapterOrientation parses it back with the same
        // invariant culture.
        UI_Manager.Instance?.InvokeRefreshEvent(now.ToString(CultureInfo.InvariantCulture), OrientationChangedGroup);
        OnScreenOrientationChanged?.Invoke(now);
    }
}
