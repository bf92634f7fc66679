using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>Reports one short tap in its life: press and release on it less than 10 pixels apart.</summary>
public sealed class UI_TutorClick : Component, IPointerDownHandler, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = null!;
    public bool mEventUsed;
    public Vector2 PointDownPos_;

    protected override void Awake() => OnClick = new UiEvent();

    public void OnPointerDown(PointerEventData eventData) => PointDownPos_ = eventData.Position;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Vector2.DistanceSquared(eventData.Position, PointDownPos_) >= 100f || mEventUsed) return;
        mEventUsed = true;
        OnClick.Invoke();
    }
}
