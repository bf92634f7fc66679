using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Notch;

/// <summary>The framework's notch offset in canvas units and the question whether the device has a notch.</summary>
public sealed class UI_NotchAdapterManager : Singleton<UI_NotchAdapterManager>
{
    public delegate bool CheckNotchCallBack();

    private float _notchAdaptY;
    private CheckNotchCallBack? _checkNotchCallBack;

    public void Init(float notchAdaptY, CheckNotchCallBack? callBack)
    {
        _notchAdaptY = notchAdaptY;
        _checkNotchCallBack = callBack;
    }

    /// <summary>With a notch, measures the offset on the canvas: the taller of the SDK's height and 4% of the screen.</summary>
    public void Init(Canvas canvas, int notchHeightFromSDK, CheckNotchCallBack? callBack)
    {
        if (callBack != null && callBack() && canvas.SceneObject.RectTransform is { } rect)
        {
            var h = Math.Max(notchHeightFromSDK, 0.04f * Screen.Height);
            var camera = canvas.WorldCamera;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, Vector2.Zero, camera, out var bottom);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(0, h), camera, out var top);
            _notchAdaptY = top.Y - bottom.Y;
        }
        _checkNotchCallBack = callBack;
    }

    public void SetCheckNotchCallBack(CheckNotchCallBack? callBack) => _checkNotchCallBack = callBack;

    public void SetNotchAdaptValue(float value) => _notchAdaptY = value;

    public float GetNotchAdaptValue() => _notchAdaptY;

    public bool IsNotchEnable()
    {
        if (_checkNotchCallBack != null) return _checkNotchCallBack();
        ILog.Error("UI_NotchAdapterManager Not Set The CheckNotchCallBack!");
        return false;
    }
}
