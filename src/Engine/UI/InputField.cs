using Engine.Input;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// A one-line text entry: a click selects it and it takes the event system's typed text until Enter, a click
/// elsewhere or <see cref="DeactivateInputField"/>. Shows <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string _text = string.Empty;
    private int _characterLimit;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Where the entered text is shown.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint such as "Enter name").</summary>
    public Graphic? Placeholder { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>0 for no limit; a lower limit cuts the current text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (EventSystem.Current is { } es && !ReferenceEquals(es.CurrentSelected, SceneObject)) es.SetSelected(SceneObject);
        else IsFocused = true;
    }

    /// <summary>Ends editing; raises <see cref="OnEndEdit"/> when it was editing.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (EventSystem.Current is { } es && ReferenceEquals(es.CurrentSelected, SceneObject)) es.SetSelected(null);
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnSelect(EventSystem eventSystem)
    {
        if (IsInteractable()) IsFocused = true;
    }

    public void OnDeselect(EventSystem eventSystem) => DeactivateInputField();

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        if (!IsFocused || EventSystem.Current is not { } es) return;
        // A field being typed in stays live: what is typed shows in the frame it was typed.
        Application.RequestDraw();
        var typed = es.TypedText;
        var input = InputState.Current;
        var text = _text;
        if (input != null && input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (typed.Length > 0) text = string.Concat(text, typed);
        if (!ReferenceEquals(text, _text)) Text = text;
        if (input != null && input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    internal override bool ReceivesFrameCalls => true;

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        if (value == _text) return;
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent != null && EngineObject.Exists(TextComponent)) TextComponent.text = _text;
        if (Placeholder != null && EngineObject.Exists(Placeholder)) Placeholder.Enabled = _text.Length == 0;
    }
}
