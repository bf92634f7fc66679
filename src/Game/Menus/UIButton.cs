using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

namespace Game.Menus;

/// <summary>
/// A button whose own press handling is switched off: its handlers do nothing, so a press neither changes its
/// pressed look nor fires <see cref="OnClick"/>, and its settings have no effect.
/// </summary>
public sealed class UIButton : Selectable, IPointerClickHandler
{
    public bool _isMute;
    public bool _isClick;
    public float _gapTime;
    public bool _clickCooled;
    public float clickGapTime;
    public bool isEnhanced;
    public Image? targetGraphic;
    public RectTransform? animRect;
    public bool showClickAnim;
    public Sequence? _sequence;
    public Vector3 _originalScale;
    public Color _grayColor;

    public UiEvent OnClick { get; } = new();

    protected override void Awake() { }

    public override void OnPointerDown(PointerEventData eventData) { }

    public override void OnPointerUp(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) { }

    public void SetOriginalScale(Vector3 scale) { }

    public void SetMute(bool mute) { }

    public void SetIsEnhanced(bool enhanced) { }

    public void SetShowClickAnim(bool show) { }
}
