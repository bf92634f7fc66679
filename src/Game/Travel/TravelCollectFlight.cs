using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Core.Assets;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using Game.UI.Sorting;

namespace Game.Travel;

/// <summary>
/// The collected item's flight from the reward window to the map's collections button: the window's panel goes,
/// the configured sparkle bows over to the button on a Catmull-Rom path, swelling and settling, and at the end the
/// button goes back to the map, the stage cell goes on and the window plays its out action.
/// </summary>
public sealed class TravelCollectFlight
{
    public const float HideSeconds = 0.5f, FlyDelay = 0.7f, FlySeconds = 1f, SwellSeconds = 0.5f, SettleWait = 0.3f;
    public const int PathResolution = 10;

    // The effect template is drawn in reference pixels, not in world units: the swell doubles its own size.
    public const float RestScale = 1f, PeakScale = 2f;

    /// <summary>Where the path bows, in world units, off the middle of the straight line.</summary>
    public static readonly Vector3 Bow = new(-1f, 1f, 0f);

    private readonly UI_Reward_Event _window;
    private readonly UI_Event _map;
    private readonly Transform? _button;
    private readonly Transform? _buttonParent;
    private readonly int _buttonIndex;
    private SceneObject? _fx;
    private TweenHandle _sequence;
    private bool _done;

    private TravelCollectFlight(UI_Reward_Event window, UI_Event map)
    {
        _window = window;
        _map = map;
        _button = map.Btn_EventCollect?.Transform;
        _buttonParent = _button?.Parent;
        _buttonIndex = _button?.GetSiblingIndex() ?? 0;
    }

    /// <summary>The flight now running for <paramref name="window"/>; it ends with the window.</summary>
    public static TravelCollectFlight Start(UI_Reward_Event window, UI_Event map)
    {
        var flight = new TravelCollectFlight(window, map);
        flight.Run();
        return flight;
    }

    /// <summary>A copy of the configured effect under the window, at the item frame; none without the template.</summary>
    public static SceneObject? AddFlyEffect(UI_Reward_Event window)
    {
        var key = GlobalGameConfig.GetConfig()?.mCommonConfig_?.mTravelCollectionEffect_;
        var fx = string.IsNullOrEmpty(key) ? null : AddressableManager.GetInstance()?.InstantiateObject(key);
        if (fx == null)
        {
            TravelManagerFactory.LogError("no collection fly effect at \"" + key + "\"");
            return null;
        }
        fx.Transform.SetParent(window.Transform, false);
        if (fx.GetComponent<UI_ParticleRenderOption>() == null) fx.AddComponent<UI_ParticleRenderOption>();
        if (window.Panel_Item != null) fx.Transform.Position = window.Panel_Item.Transform.Position;
        fx.Transform.LocalScale = new Vector3(RestScale, RestScale, RestScale);
        return fx;
    }

    /// <summary>The path's waypoints after the start <paramref name="e"/>: the bowed middle, then the target.</summary>
    public static Vector3[] Path(Vector3 e, Vector3 t) => [(e + t) * 0.5f + Bow, t];

    private void Run()
    {
        // The button is drawn above the pop-up while the item flies to it.
        if (_button != null)
        {
            _button.SetParent(_window.Transform, true);
            _button.SetAsLastSibling();
        }
        var sequence = Tweens.Sequence().SetTarget(_window);
        if (_window.FX_JourneyCollectGet is { } rays) sequence.Insert(0f, rays.Transform.ScaleTo(0f, HideSeconds));
        if (_window.Panel_collect is { } panel) sequence.Insert(0f, panel.FadeTo(0f, HideSeconds));
        if (_window.Panel_Item is { } item) sequence.Insert(0f, item.Transform.ScaleTo(0f, HideSeconds));
        _fx = AddFlyEffect(_window);
        if (_fx != null)
        {
            var fx = _fx.Transform;
            var target = Target();
            if (target != null) sequence.Insert(FlyDelay, fx.PathTo(Path(fx.Position, target.Position), FlySeconds, PathType.CatmullRom, PathResolution));
            sequence.Insert(FlyDelay, fx.ScaleTo(PeakScale, SwellSeconds));
            sequence.Insert(FlyDelay + SwellSeconds, fx.ScaleTo(RestScale, SwellSeconds));
        }
        sequence.InsertCallback(FlyDelay + FlySeconds, DestroyEffect);
        sequence.AppendInterval(SettleWait);
        sequence.OnComplete(Complete);
        _sequence = sequence.Handle;
    }

    // The first child of the map's collections button is where the item lands; the button itself without one.
    private Transform? Target()
    {
        if (_button == null) return null;
        return _button.ChildCount > 0 ? _button.GetChild(0) : _button;
    }

    private void DestroyEffect()
    {
        if (EngineObject.Exists(_fx)) EngineObject.Destroy(_fx);
        _fx = null;
    }

    private void Complete()
    {
        if (_done) return;
        _done = true;
        _window._callback?.Invoke();
        PutButtonBack();
        SmallWindowParts.RunOut(_window);
        var atm = TravelManagerFactory.GetInstance;
        // The next stretch's cloud releases the touches again; a season that ended has no cloud to wait for.
        if (!atm.IsOver && !LocalAbManager.Instance.IsContinuityTravel()) UI_Manager.Instance?.ShieldToushes(true);
    }

    /// <summary>The window goes before the flight ended: the map gets its button back and nothing runs on.</summary>
    public void Abort()
    {
        if (_done) return;
        _done = true;
        if (_sequence.IsActive) _sequence.Kill();
        DestroyEffect();
        PutButtonBack();
    }

    private void PutButtonBack()
    {
        if (_button == null || !EngineObject.Exists(_button.SceneObject)) return;
        if (_buttonParent != null && EngineObject.Exists(_buttonParent.SceneObject))
        {
            _button.SetParent(_buttonParent, true);
            _button.SetSiblingIndex(_buttonIndex);
        }
        else if (!EngineObject.Exists(_map))
        {
            // The map went during the flight; its button goes with it rather than with this window.
            EngineObject.Destroy(_button.SceneObject);
        }
    }
}
