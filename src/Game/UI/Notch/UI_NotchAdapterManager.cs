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

    private float mNotchAdaptY_;
    private CheckNotchCallBack? mCheckNotchCallBack_;

    public void Init(float NotchAdaptY, CheckNotchCallBack? callBack)
    {
        mNotchAdaptY_ = NotchAdaptY;
        mCheckNotchCallBack_ = callBack;
    }

    /// <summary>With a notch, measures the offset on the canvas: the taller of the SDK's height and 4% of the screen.</summary>
    public void Init(Canvas canvas, int NotchHeightFromSDK, CheckNotchCallBack? callBack)
    {
        if (callBack != null && callBack() && canvas.SceneObject.RectTransform is { } rect)
        {
            var h = Math.Max(NotchHeightFromSDK, 0.04f * Screen.Height);
            var camera = canvas.WorldCamera;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, Vector2.Zero, camera, out var bottom);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(0, h), camera, out var top);
            mNotchAdaptY_ = top.Y - bottom.Y;
        }
        mCheckNotchCallBack_ = callBack;
    }

    public void SetCheckNotchCallBack(CheckNotchCallBack? callBack) => mCheckNotchCallBack_ = callBack;

    public void SetNotchAdaptValue(float value) => mNotchAdaptY_ = value;

    public float GetNotchAdaptValue() => mNotchAdaptY_;

    public bool IsNotchEnable()
    {
        if (mCheckNotchCallBack_ != null) return mCheckNotchCallBack_();
        ILog.Error("UI_NotchAdapterManager Not Set The CheckNotchCallBack!");
        return false;
    }
}
