/*
 * Keeps the list of check boxes that exclude one another. Boxes register when enabled and
 * unregister when disabled. One that turns on calls NotifyToggleOn, which sets the others to
 * false, and each that changes raises its own callback.
 */
using Engine;

namespace Game.UI.Components;

/// <summary>Check boxes of which at most one is checked, unless switching off is allowed.</summary>
public sealed class UI_CheckBoxGroup : Component
{
    private bool _allowSwitchOff;
    private readonly List<UI_CheckBox> _checkBoxes = [];

    public bool allowSwitchOff
    {
        get => _allowSwitchOff;
        set => _allowSwitchOff = value;
    }

    internal IReadOnlyList<UI_CheckBox> Members => _checkBoxes;

    public bool ValidateToggleIsInGroup(UI_CheckBox? box) => box != null && _checkBoxes.Contains(box);

    public bool IsCheckBoxRegisted(UI_CheckBox box) => _checkBoxes.Contains(box);

    /// <summary>Unchecks every other member (and makes <paramref name="box"/> one).</summary>
    public void NotifyToggleOn(UI_CheckBox? box)
    {
        // A null box is not added and matches no member, so every member is unchecked.
        if (box != null && !_checkBoxes.Contains(box)) _checkBoxes.Add(box);
        // A member's callback may change the set.
        foreach (var other in _checkBoxes.ToArray())
            if (!ReferenceEquals(other, box)) other.Set(false, true, true);
    }

    public void RegisterToggle(UI_CheckBox box)
    {
        if (!_checkBoxes.Contains(box)) _checkBoxes.Add(box);
    }

    public void UnregisterToggle(UI_CheckBox box) => _checkBoxes.Remove(box);

    public bool AnyTogglesOn()
    {
        foreach (var box in _checkBoxes)
            if (box.isChecked) return true;
        return false;
    }

    public IEnumerable<UI_CheckBox> ActiveToggles()
    {
        // Evaluated lazily over the live list: adding or removing members while enumerating makes
        // the enumerator throw.
        foreach (var box in _checkBoxes)
            if (box.isChecked) yield return box;
    }

    public void SetAllTogglesOff()
    {
        var old = _allowSwitchOff;
        // With switching off allowed, a callback that checks a box during this loop does not set
        // off NotifyToggleOn.
        _allowSwitchOff = true;
        foreach (var box in _checkBoxes.ToArray()) box.Set(false, true, true);
        _allowSwitchOff = old;
    }
}
