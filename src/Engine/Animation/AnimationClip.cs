namespace Engine.Animation;

/// <summary>A clip's timing and its events, kept sorted by time. Clips are shared assets: events added stay for every user.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name ?? string.Empty;
        Length = System.Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds after the events of the same time, so equal times fire in the order added.</summary>
    public void AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > evt.Time) i--;
        _events.Insert(i, evt);
    }

    public void ClearEvents() => _events.Clear();
}
