using Engine;
using Engine.Animation;

namespace Game.Menus;

/// <summary>
/// Timed entries on a skeleton's animations: at start each entry list becomes event frames added to its animation
/// in the skeleton data (so every renderer of that skeleton hears them), and each frame passed runs its entry.
/// The frames added through the UI form are taken out again when the component goes.
/// </summary>
public sealed class SkeletonEvent : Component
{
    /// <summary>Event frames of ours start with this; the rest of the name is free.</summary>
    public const string EventPrefix = "__Kez";
    public const string EventName = EventPrefix + "SkeletonEvent";

    public SkeletonGraphic? mSkeletonGraphic_;
    public SkeletonAnimation? mSkeletonAnimation_;
    public Dictionary<string, int> mAnimationNameToIndexDic_ = new();
    public Dictionary<string, List<SkeletonEventBase>> mEventsList_ = new();
    public Dictionary<int, List<AnimationEvent>>? mAddedEventDic_;
    private AnimationState? _state;

    protected override void Start()
    {
        ISkeletonComponent? skeleton = mSkeletonGraphic_ != null ? mSkeletonGraphic_ : mSkeletonAnimation_;
        if (skeleton == null) return;
        if (skeleton.AnimationState is null) skeleton.Initialize(false);
        if (skeleton.SkeletonDataAsset is { } data) AddEventFrames(data, record: mSkeletonGraphic_ != null);
        _state = skeleton.AnimationState;
        if (_state != null) _state.Event += OnSkeletonEvent;
    }

    private void AddEventFrames(SkeletonDataAsset data, bool record)
    {
        foreach (var (animationName, entries) in mEventsList_)
        {
            if (entries is null || entries.Count == 0) continue;
            if (!mAnimationNameToIndexDic_.TryGetValue(animationName, out var index)) continue;
            if (index < 0 || index >= data.Animations.Count) continue;
            var clip = data.Animations[index];
            var timeline = new List<AnimationEvent>(entries.Count);
            for (var i = 0; i < entries.Count; i++)
            {
                var frame = new AnimationEvent
                {
                    Time = entries[i]?.Time ?? 0f, FunctionName = EventName, IntParameter = i, StringParameter = animationName,
                };
                clip.AddEvent(frame);
                timeline.Add(frame);
            }
            if (!record) continue;
            mAddedEventDic_ ??= new Dictionary<int, List<AnimationEvent>>();
            mAddedEventDic_[index] = timeline;
        }
    }

    private void OnSkeletonEvent(TrackEntry entry, AnimationEvent evt)
    {
        if (!evt.FunctionName.StartsWith(EventPrefix, StringComparison.Ordinal)) return;
        if (!mEventsList_.TryGetValue(evt.StringParameter, out var entries) || entries is null) return;
        if (evt.IntParameter < 0 || evt.IntParameter >= entries.Count) return;
        entries[evt.IntParameter]?.DoEvent();
    }

    protected override void OnDestroy()
    {
        if (_state != null) _state.Event -= OnSkeletonEvent;
        _state = null;
        if (mAddedEventDic_ is null || mSkeletonGraphic_?.SkeletonDataAsset is not { } data) return;
        foreach (var (index, timeline) in mAddedEventDic_)
        {
            if (index < 0 || index >= data.Animations.Count) continue;
            for (var i = 0; i < timeline.Count; i++) data.Animations[index].RemoveEvent(timeline[i]);
        }
    }
}
