/*
 * Checks how rectangles make room for a screen notch, in the game's component, the framework's
 * component and the one that follows screen orientation. Each test sets up the notch first,
 * through the SDK or UI_NotchAdapterManager, then adds a component with its list of rectangles,
 * and a frame step runs the component's start. Later calls to DoAdapterLogic adapt again from
 * whatever the rectangle holds by then. The orientation component moves its edges with tweens, so
 * its tests step through time before they read a result.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Game.Sdk;
using Game.UI.Notch;
using GameNotch = Game.UI.UI_NotchAdapter;

namespace Game.Tests.UI;

public sealed class NotchTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Stands in for a device with a notch; under the default SDK the game component finds none and
    /// does nothing.
    /// </summary>
    private sealed class NotchSdk : VonzaSDKManager
    {
        public override bool HasNotch() => true;
    }

    /// <summary>
    /// Makes a UI rectangle of the given size in one expression, with the Also helper at the end of
    /// the file.
    /// </summary>
    private static RectTransform Rect(Vector2 size) => SceneObject.CreateUI("bar").RectTransform!.Also(r => r.SizeDelta = size);

    /// <summary>
    /// The notch is 30 and is applied twice, by the start and by the explicit call. Minus on the
    /// position gives 0 - 30 - 30 = -60, minus on the height 100 - 60 = 40, while set gives 30
    /// however often it runs.
    /// </summary>
    [Theory]
    [InlineData(UI_NotchAdapter.AdapterType.ePosY_Minus_AdaptY, -60, 100)]
    [InlineData(UI_NotchAdapter.AdapterType.eSizeDeltaY_Set_AdaptY, 0, 30)] // whatever it was
    [InlineData(UI_NotchAdapter.AdapterType.eSizeDeltaY_Minus_AdaptY, 0, 40)]
    public void GameComponent_WithANotch_StartAndASecondCallAddUp(UI_NotchAdapter.AdapterType type, float y, float height)
    {
        // The SDK and the notch size must be in place before the step below, because the
        // component's start already adapts.
        _f.GameHost.Use(new NotchSdk());
        GameNotch.SNotchAdaptY = 30f;
        var rect = Rect(new Vector2(720, 100));
        var adapter = new SceneObject("n").AddComponent<GameNotch>();
        adapter.mAdaptDatas_.Add(new UI_NA_Data { mRectTransform_ = rect, mAdapterType_ = type });
        // An entry without a rectangle must be passed over without stopping the run.
        adapter.mAdaptDatas_.Add(new UI_NA_Data());
        _f.Step();
        adapter.DoAdapterLogic(false);
        Assert.Equal((y, height), (rect.LocalPosition.Y, rect.SizeDelta.Y));
    }

    [Fact]
    public void GameComponent_WithoutANotch_ChangesNothing()
    {
        GameNotch.SNotchAdaptY = 30f;
        var rect = Rect(new Vector2(720, 100));
        var adapter = new SceneObject("n").AddComponent<GameNotch>();
        adapter.mAdaptDatas_.Add(new UI_NA_Data { mRectTransform_ = rect, mAdapterType_ = UI_NotchAdapter.AdapterType.eSizeDeltaY_Set_AdaptY });
        _f.Step();
        // The set mode would have made the height 30, so 100 shows that the notch check stopped
        // it.
        Assert.Equal(100, rect.SizeDelta.Y);
    }

    [Fact]
    public void FrameworkComponent_WithoutACheck_LogsAndLeavesItsRectangles()
    {
        var rect = Rect(new Vector2(720, 100));
        var adapter = new SceneObject("n").AddComponent<UI_NotchAdapter>();
        adapter.mAdaptDatas_.Add(new UI_NA_Data { mRectTransform_ = rect, mAdapterType_ = UI_NotchAdapter.AdapterType.eOffsetMaxY_Minus_AdaptY });
        _f.Step();
        Assert.Contains(_f.Errors, e => e.Contains("UI_NotchAdapterManager Not Set The CheckNotchCallBack!"));
        Assert.Equal(100, rect.SizeDelta.Y);

        // The failed start does not disable the component: once the manager has a size and a
        // check, the next call adapts.
        UI_NotchAdapterManager.Instance!.Init(25f, () => true);
        adapter.DoAdapterLogic(false);
        // A centred rectangle 100 high has its top edge at 50, so the 25 taken off shows as -25
        // from there.
        Assert.Equal(-25, rect.OffsetMax.Y - 50, 3);
    }

    [Fact]
    public void Manager_MeasuresTheOffsetOnTheCanvas_AtLeastFourPercentOfTheScreen()
    {
        var canvas = Engine.UI.UiBlocks.Canvas("c");
        UI_NotchAdapterManager.Instance!.Init(canvas, 20, () => true);
        // The smallest offset is 1280 * 0.04 = 51.2, so the 20 given is raised to that, while the
        // 80 given next is above it and stays.
        Assert.Equal(1280 * 0.04f, UI_NotchAdapterManager.Instance.GetNotchAdaptValue(), 2);
        UI_NotchAdapterManager.Instance.Init(canvas, 80, () => true);
        Assert.Equal(80, UI_NotchAdapterManager.Instance.GetNotchAdaptValue(), 2);
    }

    [Fact]
    public void Orientation_LandscapeLeftThenRight_MovesEdgesInAndBack_PortraitStopsTheTween()
    {
        UI_NotchAdapterManager.Instance!.Init(40f, () => true);
        var exRect = Rect(new Vector2(720, 100));
        // The anchors span the parent, so the offsets are distances from its edges: the left edge
        // starts 10 in and should reach 10 + 40 = 50, with the bottom left at 5.
        exRect.AnchorMin = Vector2.Zero;
        exRect.AnchorMax = Vector2.One;
        exRect.OffsetMin = new Vector2(10, 5);
        var plain = Rect(new Vector2(0, 100));
        var component = new SceneObject("o").AddComponent<UI_NotchAdapterOrientation>();
        component.mAdaptDatas_.Add(new UI_NAO_Data { mRectTransform_ = exRect, mUseExMode_ = true, mAdapterType_ = UI_NotchAdapterOrientation.AdapterType.eChangeOffset });
        component.mAdaptDatas_.Add(new UI_NAO_Data { mRectTransform_ = plain, mAdapterPos_ = UI_NotchAdapterOrientation.AdapterPos.eLeft });
        // Switches on the screen check that notices the host's orientation changes; the component
        // then reacts without being called.
        ScreenManager.Instance!.SetCheckScreenOrientation(true, 0.1f);
        _f.Step();

        _f.Host.ScreenOrientation = ScreenOrientation.LandscapeLeft;
        // The edges move by tween, and a second is long enough for it to finish.
        _f.Host.StepSeconds(1f);
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("__OnScreenOrientationChanged__ SO:3"));
        Assert.Equal((50f, 5f, 40f), (exRect.OffsetMin.X, exRect.OffsetMin.Y, plain.SizeDelta.X));

        _f.Host.ScreenOrientation = ScreenOrientation.LandscapeRight;
        _f.Host.StepSeconds(1f);
        Assert.Equal((10f, 5f, 0f), (exRect.OffsetMin.X, exRect.OffsetMin.Y, plain.SizeDelta.X));

        // 3 is LandscapeLeft, the number in the log line above. Only 0.2 seconds pass, so the
        // tween is still on its way when portrait stops it.
        component.DoAdapterLogic(3, false);
        _f.Host.StepSeconds(0.2f);
        var midway = plain.SizeDelta.X;
        component.DoAdapterLogic((int)ScreenOrientation.Portrait, false);
        _f.Host.StepSeconds(1f);
        // The width has to be strictly between the ends, or the equality below would hold even for
        // a tween that never started or had already finished.
        Assert.InRange(midway, 1f, 39f);
        Assert.Equal(midway, plain.SizeDelta.X);
    }

    [Fact]
    public void DelayFlagWithNoFrames_AdaptsInTheStartCallItself()
    {
        UI_NotchAdapterManager.Instance!.Init(40f, () => true);
        _f.Host.ScreenOrientation = ScreenOrientation.LandscapeLeft;
        var plain = Rect(new Vector2(0, 100));
        var component = new SceneObject("o").AddComponent<UI_NotchAdapterOrientation>();
        component.mDelayFrameDoAdapterLogic_ = true;
        component.mDelayFrameDoAdapterLogicValue_ = 0;
        component.mAdaptDatas_.Add(new UI_NAO_Data { mRectTransform_ = plain, mAdapterPos_ = UI_NotchAdapterOrientation.AdapterPos.eRight });
        _f.Step();
        // Kill returns how many tweens it stopped for this target, so 1 means the adaptation had
        // already begun within the first frame.
        Assert.Equal(1, Engine.Tweening.Tweens.Kill(component, false));
    }

    [Fact]
    public void DelayFlagWithOneFrame_AdaptsAFrameLater()
    {
        UI_NotchAdapterManager.Instance!.Init(40f, () => true);
        _f.Host.ScreenOrientation = ScreenOrientation.LandscapeLeft;
        var component = new SceneObject("o").AddComponent<UI_NotchAdapterOrientation>();
        component.mDelayFrameDoAdapterLogic_ = true;
        component.mAdaptDatas_.Add(new UI_NAO_Data { mRectTransform_ = Rect(Vector2.Zero), mAdapterPos_ = UI_NotchAdapterOrientation.AdapterPos.eRight });
        _f.Step();
        // No tween after the first frame and one after the second: the delay value is left at its
        // default, which here amounts to one frame.
        Assert.Equal(0, Engine.Tweening.Tweens.Kill(component, false));
        _f.Step();
        Assert.Equal(1, Engine.Tweening.Tweens.Kill(component, false));
    }
}

internal static class AlsoExtension
{
    /// <summary>
    /// Runs act on the value and hands the same value back, so set-up code can stay inside an
    /// expression. For a struct, act would only change its own copy.
    /// </summary>
    public static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
