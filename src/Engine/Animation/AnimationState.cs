using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// The animations a skeleton plays, one entry per track (higher tracks apply over lower ones), each with a queue.
/// <see cref="Update"/> moves the clocks and raises the notices; <see cref="Apply"/> poses a skeleton. Every notice
/// comes first from the entry, then from the state; a throwing listener is logged and the others still hear it.
/// </summary>
public sealed class AnimationState
{
    // A very long frame fires at most this many loop ends of one entry.
    private const int MaxLoopsPerUpdate = 64;
    // Ended entries kept for reuse; beyond that they are left to the collector.
    private const int MaxSpareEntries = 4;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly Dictionary<AnimationClip, Binding> _bindings = [];
    private readonly List<TrackEntry> _spare = [];
    private bool _reuseEndedEntries;
    private bool _updating;

    public AnimationState(SkeletonDataAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonDataAsset Data { get; }

    /// <summary>Multiplies every entry's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Indexed by track; an empty track is null.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    /// <summary>
    /// Off by default. On: an entry that has ended (and had its End notice) may come back as one a later
    /// <see cref="SetAnimation(int, AnimationClip, bool)"/> or <see cref="AddAnimation"/> returns, its listeners
    /// dropped, so replacing animations makes no garbage. Only for an owner that holds no entry past its End.
    /// </summary>
    public bool ReuseEndedEntries
    {
        get => _reuseEndedEntries;
        set
        {
            _reuseEndedEntries = value;
            if (!value) _spare.Clear();
        }
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>A track is still moving: an entry not at its end yet, one looping, or one queued after it.</summary>
    public bool IsAnimating
    {
        get
        {
            if (TimeScale == 0f) return false;
            for (var i = 0; i < _tracks.Count; i++)
                if (_tracks[i] is { } t && t.TimeScale != 0f && (!t.IsComplete || t.Next != null)) return true;
            return false;
        }
    }

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Replaces what the track plays (and its queue), from its start. An unknown animation is logged and changes nothing.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        var clip = Find(animationName, trackIndex);
        return clip is null ? null : SetAnimation(trackIndex, clip, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, AnimationClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        var old = _tracks[trackIndex];
        var entry = NewEntry(trackIndex, clip, loop);
        _tracks[trackIndex] = entry;
        if (old != null) EndWithQueue(old);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of the track; an empty track plays it at once. <paramref name="delay"/>
    /// &lt;= 0 counts from the end of the entry before (its length, plus the delay); above 0 from its start.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string? animationName, bool loop, float delay)
    {
        var clip = Find(animationName, trackIndex);
        if (clip is null) return null;
        var last = GetCurrent(trackIndex);
        if (last is null) return SetAnimation(trackIndex, clip, loop);
        while (last.Next != null) last = last.Next;
        var entry = NewEntry(trackIndex, clip, loop);
        entry.Delay = delay <= 0f ? MathF.Max(0f, last.Animation.Length + delay) : delay;
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Count || _tracks[trackIndex] is not { } entry) return;
        _tracks[trackIndex] = null;
        EndWithQueue(entry);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
        _tracks.Clear();
    }

    /// <summary>Moves every track by <paramref name="deltaSeconds"/> (times the state's and the entry's scale).</summary>
    public void Update(float deltaSeconds)
    {
        _updating = true;
        try
        {
            UpdateTracks(deltaSeconds);
        }
        finally
        {
            _updating = false;
        }
    }

    private void UpdateTracks(float deltaSeconds)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            if (!entry.Started) Begin(entry);
            var from = entry.TrackTime;
            entry.TrackTime = from + deltaSeconds * TimeScale * entry.TimeScale;
            Advance(entry, from, entry.TrackTime);
            // The queued entry takes over once the track time reaches its delay; it starts with what is left over.
            while (_tracks[i] == entry && entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                var left = entry.TrackTime - next.Delay;
                entry.Next = null;
                _tracks[i] = next;
                Finish(entry);
                Begin(next);
                next.TrackTime = left;
                Advance(next, 0f, next.TrackTime);
                entry = next;
            }
        }
    }

    /// <summary>Poses <paramref name="skeleton"/> with every track's animation at its time (lower tracks first).</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } entry) continue;
            ApplyClip(skeleton, entry.Animation, entry.AnimationTime);
        }
    }

    private void ApplyClip(Skeleton skeleton, AnimationClip clip, float time)
    {
        var channels = clip.Channels;
        if (!_bindings.TryGetValue(clip, out var binding) || binding.Targets.Length != channels.Count)
            _bindings[clip] = binding = Bind(clip);
        for (var c = 0; c < channels.Count; c++)
        {
            var target = binding.Targets[c];
            if (target < 0) continue;
            var channel = channels[c];
            var v = channel.Curve.Evaluate(time);
            switch (channel.Property)
            {
                case AnimatedProperty.PositionX: skeleton.Bones[target].X = v; break;
                case AnimatedProperty.PositionY: skeleton.Bones[target].Y = v; break;
                case AnimatedProperty.RotationZ: skeleton.Bones[target].Rotation = v; break;
                case AnimatedProperty.ScaleX: skeleton.Bones[target].ScaleX = v; break;
                case AnimatedProperty.ScaleY: skeleton.Bones[target].ScaleY = v; break;
                case AnimatedProperty.Alpha: SetColor(skeleton.Slots[target], 3, v); break;
                case AnimatedProperty.ColorR: SetColor(skeleton.Slots[target], 0, v); break;
                case AnimatedProperty.ColorG: SetColor(skeleton.Slots[target], 1, v); break;
                case AnimatedProperty.ColorB: SetColor(skeleton.Slots[target], 2, v); break;
                case AnimatedProperty.Attachment:
                    var index = (int)MathF.Floor(v + 0.5f);
                    skeleton.Slots[target].SetAttachment(index >= 0 && index < channel.Names.Count ? channel.Names[index] : null);
                    break;
            }
        }
    }

    private static void SetColor(Slot slot, int component, float v)
    {
        var c = slot.Color;
        slot.Color = component switch
        {
            0 => c with { R = v },
            1 => c with { G = v },
            2 => c with { B = v },
            _ => c with { A = v },
        };
    }

    // Channel paths name bones for transform values and slots for the others; a path that names neither is skipped.
    private Binding Bind(AnimationClip clip)
    {
        var channels = clip.Channels;
        var targets = new int[channels.Count];
        for (var c = 0; c < channels.Count; c++)
        {
            var channel = channels[c];
            targets[c] = channel.Property switch
            {
                AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.RotationZ
                    or AnimatedProperty.ScaleX or AnimatedProperty.ScaleY => Data.FindBone(channel.Path)?.Index ?? -1,
                AnimatedProperty.Alpha or AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB
                    or AnimatedProperty.Attachment => Data.FindSlot(channel.Path)?.Index ?? -1,
                _ => -1,
            };
        }
        return new Binding(targets);
    }

    private void Advance(TrackEntry entry, float from, float to)
    {
        // Events at time 0 fire on the entry's first update only, not on every frame of a paused start.
        var includeStart = !entry.Advanced;
        entry.Advanced = true;
        var clip = entry.Animation;
        var length = clip.Length;
        if (length <= 0f)
        {
            if (entry.CompletedLoops > 0) return;
            FireEvents(entry, 0f, 0f, true);
            entry.CompletedLoops = 1;
            RaiseComplete(entry);
            return;
        }
        if (!entry.Loop)
        {
            if (from >= length) return;
            FireEvents(entry, from, MathF.Min(to, length), includeStart);
            if (to >= length)
            {
                entry.CompletedLoops = 1;
                RaiseComplete(entry);
            }
            return;
        }
        var first = (int)MathF.Floor(from / length);
        var last = Math.Min((int)MathF.Floor(to / length), first + MaxLoopsPerUpdate);
        for (var k = first; k <= last; k++)
        {
            var loopStart = k * length;
            var segFrom = MathF.Max(from, loopStart) - loopStart;
            var segTo = MathF.Min(to, loopStart + length) - loopStart;
            FireEvents(entry, segFrom, segTo, includeStart || loopStart > from);
            if (loopStart + length <= to && loopStart + length > from)
            {
                entry.CompletedLoops++;
                RaiseComplete(entry);
            }
        }
    }

    private void FireEvents(TrackEntry entry, float from, float to, bool includeStart)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var after = includeStart ? e.Time >= from : e.Time > from;
            if (!after || e.Time > to) continue;
            entry.RaiseEvent(e);
            Listeners.Raise(Event, entry, e);
        }
    }

    private AnimationClip? Find(string? animationName, int trackIndex)
    {
        var clip = Data.FindAnimation(animationName);
        if (clip is null || trackIndex < 0)
        {
            EngineLog.Error($"Animation not found: {animationName} (track {trackIndex}) in {Data.Name}");
            return null;
        }
        return clip;
    }

    private void Begin(TrackEntry entry)
    {
        entry.Started = true;
        entry.RaiseStart();
        Listeners.Raise(Start, entry);
    }

    private void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        Listeners.Raise(Complete, entry);
    }

    private void Finish(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        entry.RaiseEnd();
        Listeners.Raise(End, entry);
        if (_reuseEndedEntries && _spare.Count < MaxSpareEntries) _spare.Add(entry);
    }

    // A spare entry only outside Update: the entry Update is moving must never come back as a new one.
    private TrackEntry NewEntry(int trackIndex, AnimationClip clip, bool loop)
    {
        if (_updating || _spare.Count == 0) return new TrackEntry(this, trackIndex, clip, loop);
        var entry = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        entry.Reset(trackIndex, clip, loop);
        return entry;
    }

    private void EndWithQueue(TrackEntry entry)
    {
        for (var e = entry; e != null; e = e.Next) Finish(e);
    }

    private readonly record struct Binding(int[] Targets);
}
