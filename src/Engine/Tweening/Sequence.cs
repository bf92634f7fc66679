using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline. A child's start delay moves its slot; its loops stay its own
/// (endless loops become one). Children can be added until the sequence starts or is placed in another sequence.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private float _lastInsertTime;

    internal List<SequenceItem> Items => _items;

    internal void Setup()
    {
        Activate(0f);
        EaseValue = Ease.Linear;
    }

    /// <summary>Adds <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(DurationValue, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the last tween added.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        var start = ClampTime(atTime) + AdoptChild(tween);
        var end = start + tween.FullDuration;
        _items.Add(new SequenceItem(tween, null, start, end));
        _lastInsertTime = start;
        if (end > DurationValue) DurationValue = end;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        var delay = AdoptChild(tween);
        var length = delay + tween.FullDuration;
        Shift(length);
        _items.Insert(0, new SequenceItem(tween, null, delay, length));
        _lastInsertTime = delay;
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (CanChange()) DurationValue += SanitizeSeconds(interval, "interval");
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (CanChange()) Shift(SanitizeSeconds(interval, "interval"));
        return this;
    }

    /// <summary>Adds a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(DurationValue, callback);

    /// <summary>Adds a callback that runs when the sequence passes <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanChange()) return this;
        if (callback == null)
        {
            EngineLog.Error("A sequence was given a null callback; ignored.");
            return this;
        }
        var at = ClampTime(atTime);
        _items.Add(new SequenceItem(null, callback, at, at));
        if (at > DurationValue) DurationValue = at;
        return this;
    }

    private void Shift(float by)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            _items[i] = item with { Start = item.Start + by, End = item.End + by };
        }
        _lastInsertTime += by;
        DurationValue += by;
    }

    // Folds the child's delay into its slot and hands its timing to this sequence; returns the delay.
    private float AdoptChild(Tween tween)
    {
        var delay = tween.DelayValue;
        tween.DelayValue = 0f;
        tween.DelayDone = true;
        if (tween.LoopsValue < 0)
        {
            EngineLog.Warning("A tween with endless loops was placed in a sequence; it plays once there.");
            tween.LoopsValue = 1;
        }
        tween.Parent = this;
        tween.Playing = false;
        return delay;
    }

    private static float ClampTime(float atTime)
    {
        if (float.IsFinite(atTime) && atTime >= 0f) return atTime;
        EngineLog.Warning($"Sequence time {atTime} is not usable; using 0.");
        return 0f;
    }

    private bool CanChange()
    {
        if (!Active) EngineLog.Error("Cannot add to a sequence that was killed.");
        else if (StartupDone) EngineLog.Error("Cannot add to a sequence that has started playing.");
        else if (Parent != null) EngineLog.Error("Cannot add to a sequence already placed in another sequence.");
        else return true;
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween == null) EngineLog.Error("A sequence was given a null tween; ignored.");
        else if (ReferenceEquals(tween, this)) EngineLog.Error("A sequence cannot contain itself.");
        else if (!tween.Active) EngineLog.Error("A killed tween cannot be added to a sequence.");
        else if (tween.Parent != null) EngineLog.Error("A tween is already in a sequence; it can be in one only.");
        else if (tween.StartupDone) EngineLog.Error("A tween that has started playing cannot be added to a sequence.");
        else return true;
        return false;
    }

    internal override void Startup()
    {
        // Stable by start time, so of two children on one value the later-starting one renders last.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].Start > item.Start)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    internal override void OnKilled()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var child = _items[i].Tween;
            if (child == null || !child.Active) continue;
            child.Active = false;
            child.OnKilled();
        }
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _items.Clear();
        _lastInsertTime = 0f;
    }
}

/// <summary>A child tween or a callback placed at [Start, End] seconds of its sequence.</summary>
internal readonly record struct SequenceItem(Tween? Tween, Action? Callback, float Start, float End);
