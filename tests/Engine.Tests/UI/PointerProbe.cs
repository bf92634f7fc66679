/*
 * Attached to a scene object, it lets a test read back which pointer callbacks ran and in what
 * order, as every handler passes its name to Add.
 */
using Engine.Input;

namespace Engine.Tests.UI;

/// <summary>Records the pointer events its object gets, as "Down", "Up", "Click", "Enter", "Exit", "BeginDrag", "Drag", "EndDrag".</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];
    /// <summary>
    /// Null until the first event, then replaced by each later one.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    public void OnPointerDown(PointerEventData e) => Add("Down", e);
    public void OnPointerUp(PointerEventData e) => Add("Up", e);
    public void OnPointerClick(PointerEventData e) => Add("Click", e);
    public void OnPointerEnter(PointerEventData e) => Add("Enter", e);
    public void OnPointerExit(PointerEventData e) => Add("Exit", e);
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag", e);
    public void OnDrag(PointerEventData e) => Add("Drag", e);
    public void OnEndDrag(PointerEventData e) => Add("EndDrag", e);

    /// <summary>
    /// Matches the exact, case-sensitive name, so a misspelt kind gives 0 rather than an error.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e == kind);

    private void Add(string kind, PointerEventData e)
    {
        Events.Add(kind);
        Last = e;
    }
}
