using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// A clip's timing, its events (kept sorted by time) and its keyframed channels. The one clip type of the engine:
/// animators, timeline animation tracks and skeletons all play it; clip files are read by <see cref="AnimationClipFile"/>.
/// Clips are shared assets: events and channels added stay for every user.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];
    private readonly List<AnimationChannel> _channels = [];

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
    public IReadOnlyList<AnimationChannel> Channels => _channels;

    /// <summary>Sets the curve of one property of the object at <paramref name="path"/>; null removes the channel.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        path ??= string.Empty;
        var i = IndexOf(path, property);
        if (curve is null)
        {
            if (i >= 0) _channels.RemoveAt(i);
        }
        else if (i >= 0) _channels[i].Curve = curve;
        else _channels.Add(new AnimationChannel(path, property, curve));
    }

    /// <summary>
    /// Keys which attachment the slot at <paramref name="path"/> shows: each key holds from its time to the next; a null
    /// name shows none.
    /// </summary>
    public void SetAttachmentKeys(string path, params (float Time, string? Name)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var names = new List<string>();
        var frames = new Keyframe[keys.Length];
        for (var k = 0; k < keys.Length; k++)
        {
            var index = -1;
            if (keys[k].Name is { } name)
            {
                index = names.IndexOf(name);
                if (index < 0)
                {
                    index = names.Count;
                    names.Add(name);
                }
            }
            frames[k] = new Keyframe(keys[k].Time, index, float.PositiveInfinity, float.PositiveInfinity);
        }
        SetCurve(path, AnimatedProperty.Attachment, new AnimationCurve(frames), names);
    }

    /// <summary>As <see cref="SetCurve(string, AnimatedProperty, AnimationCurve?)"/>, with the names an attachment channel indexes.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve, IReadOnlyList<string>? names)
    {
        SetCurve(path, property, curve);
        if (curve is null) return;
        _channels[IndexOf(path ?? string.Empty, property)].Names = names is null ? [] : [.. names];
    }

    public AnimationCurve? GetCurve(string path, AnimatedProperty property)
    {
        var i = IndexOf(path ?? string.Empty, property);
        return i >= 0 ? _channels[i].Curve : null;
    }

    /// <summary>The clip's time for a playhead <paramref name="time"/> seconds in: wrapped when looping, else held at the ends.</summary>
    public float WrapTime(double time)
    {
        if (Length <= 0f) return 0f;
        if (Loop)
        {
            var t = (float)(time % Length);
            return t < 0f ? t + Length : t;
        }
        return (float)System.Math.Clamp(time, 0.0, Length);
    }

    private int IndexOf(string path, AnimatedProperty property)
    {
        for (var i = 0; i < _channels.Count; i++)
            if (_channels[i].Property == property && string.Equals(_channels[i].Path, path, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Adds after the events of the same time, so equal times fire in the order added.</summary>
    public void AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > evt.Time) i--;
        _events.Insert(i, evt);
    }

    /// <summary>Takes out that one event (by reference); false when the clip does not hold it.</summary>
    public bool RemoveEvent(AnimationEvent evt) => _events.Remove(evt);

    public void ClearEvents() => _events.Clear();
}
