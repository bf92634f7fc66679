namespace Engine.UI;

/// <summary>At most one toggle of the group is on; with <see cref="AllowSwitchOff"/> off, a click cannot turn the last one off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    internal override bool ReceivesFrameCalls => false;

    public bool Contains(Toggle toggle) => _toggles.Contains(toggle);

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other member off (raising their change events unless <paramref name="notify"/> is false).</summary>
    public void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        RegisterToggle(toggle);
        for (var i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (ReferenceEquals(other, toggle) || !other.IsOn) continue;
            if (notify) other.IsOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return true;
        return false;
    }

    /// <summary>The members that are on, read now.</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) yield return _toggles[i];
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (notify) _toggles[i].IsOn = false;
            else _toggles[i].SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
