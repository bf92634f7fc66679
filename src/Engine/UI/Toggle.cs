using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on/off control; <see cref="Graphic"/> (the check mark) shows while on. In a <see cref="ToggleGroup"/> turning
/// one on turns the others off, and a click on the one that is on does nothing unless the group allows switching off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    // Hides the lifecycle flag of the same name, which only the scene service reads through Component.
    public new bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group != null && IsActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>What a click does: flips the state when interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false } && _group.Contains(this)) return;
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group == null) return;
        _group.RegisterToggle(this);
        if (_isOn) _group.NotifyToggleOn(this);
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (_isOn && _group != null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void ShowState()
    {
        if (Graphic != null && EngineObject.Exists(Graphic)) Graphic.Enabled = _isOn;
    }
}
