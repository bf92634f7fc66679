using Engine;

namespace Game.Menus;

/// <summary>
/// Fits the camera on its object to the screen: a screen taller than the design shows more height at the design's
/// width; one as wide as the design or wider keeps the design's view.
/// </summary>
public sealed class CameraAdjust : Component
{
    public int mDesignWidth_ = 720;
    public int mDesignHeight_ = 1280;
    public bool mAutoSetDefaultFOV_ = true;
    public float mDefaultFOV = 40f;
    public float mDefaultOrthographicSize = 2f;
    public int mLastScreenWidth_;
    public int mLastScreenHeight_;

    protected override void Awake()
    {
        mLastScreenWidth_ = Screen.Width;
        mLastScreenHeight_ = Screen.Height;
        RefreshAdjust();
    }

    /// <summary>Refits the camera to the current screen.</summary>
    public void RefreshAdjust() => RefreshAdjust(Screen.Width, Screen.Height);

    /// <summary>Refits the camera to a screen of the given size.</summary>
    public void RefreshAdjust(int screenWidth, int screenHeight)
    {
        var camera = GetComponent<Camera>();
        // The field of view the design height would fill at the camera's distance; kept for the record, since our
        // cameras are orthographic and only their size is fitted.
        if (mAutoSetDefaultFOV_ && camera != null)
        {
            var distance = MathF.Abs(Transform.Position.Z);
            if (distance > 0f) mDefaultFOV = 2f * MathF.Atan(mDesignHeight_ * 0.01f * 0.5f / distance) * 57.29578f;
        }
        if (camera == null) return;
        camera.OrthographicSize = FitScale(mDesignWidth_, mDesignHeight_, screenWidth, screenHeight) * mDefaultOrthographicSize;
    }

    /// <summary>
    /// The fitted height over the design height: 1 for a screen as wide as the design or wider; for a taller one the
    /// design width scaled to the screen's height, rounded to a whole pixel with halves to even.
    /// </summary>
    public static float FitScale(int designWidth, int designHeight, int screenWidth, int screenHeight)
    {
        if (designWidth <= 0 || designHeight <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float height = designHeight;
        if ((float)screenHeight / screenWidth > (float)designHeight / designWidth)
            height = MathF.Round((float)designWidth / screenWidth * screenHeight, MidpointRounding.ToEven);
        return height / designHeight;
    }
}
