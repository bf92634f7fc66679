using Engine;
using Engine.Effects;
using Engine.UI;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// Keeps a shown cover effect between the home background and the buttons. Particles are renderers, drawn after
/// the window's canvas at its order, so while the effect shows, the panel of buttons becomes a canvas of its own one
/// order higher; hidden again, the panel is part of the window's canvas as before. Followed every frame, so a window
/// that is given a new order keeps the layering.
/// </summary>
public sealed class CoverFxLayer : Component
{
    public Transform? Panel;

    private readonly List<ParticleRenderer> _renderers = [];
    private Canvas? _window;
    private int _order = int.MinValue;
    private string? _layer;

    protected override void OnEnable()
    {
        _order = int.MinValue;
        _layer = null;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDisable()
    {
        if (Panel != null && Panel.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = false;
    }

    private void Follow()
    {
        _window ??= SceneObject.GetComponentInParent<UI_Window>()?.SceneObject.GetComponent<Canvas>();
        if (_window == null || Panel == null) return;
        if (_window.SortingOrder == _order && _window.SortingLayerName == _layer) return;
        _order = _window.SortingOrder;
        _layer = _window.SortingLayerName;
        var panel = Panel.GetComponent<Canvas>() ?? Panel.SceneObject.AddComponent<Canvas>();
        panel.OverrideSorting = true;
        panel.SortingLayerName = _layer;
        panel.SortingOrder = _order + 1;
        SceneObject.GetComponentsInChildren(_renderers, true);
        foreach (var r in _renderers)
        {
            r.SceneObject.Layer = _window.SceneObject.Layer;
            r.SortingLayerName = _layer;
            r.SortingOrder = _order;
        }
        _renderers.Clear();
        // Windows opened later go above the panel, not level with it.
        UI_Manager.Instance?.ResetWindowsSortingOder(_order + 2);
    }
}
