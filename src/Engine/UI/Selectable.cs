using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A control the pointer can use: interactable (itself and every canvas group above it), tinting its target
/// graphic for the normal, highlighted, pressed and disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISubmitHandler
{
    private bool _interactable = true;
    private bool _hovered, _pressed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state (the button's background); none for no tint.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Off: the target graphic keeps its colour.</summary>
    public bool UseColorTint { get; set; } = true;

    internal override bool ReceivesFrameCalls => false;

    /// <summary>Interactable, enabled and not turned off by a canvas group.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPressed => _pressed;
    public bool IsHighlighted => _hovered;

    protected override void Awake()
    {
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTint();
    }

    /// <summary>The submit notice (Enter while selected, or <see cref="EventSystem.Submit"/>); a control acts on it by overriding.</summary>
    public virtual void OnSubmit(EventSystem eventSystem) { }

    /// <summary>Re-reads the state into the tint (call after a canvas group above changed interactability).</summary>
    public void ApplyTint()
    {
        if (!UseColorTint || TargetGraphic == null || !EngineObject.Exists(TargetGraphic)) return;
        var interactable = _interactable && CanvasGroup.AllowsInteraction(SceneObject);
        TargetGraphic.Color = !interactable ? DisabledColor
            : _pressed ? PressedColor
            : _hovered ? HighlightedColor
            : NormalColor;
    }
}
