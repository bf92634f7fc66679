/*
 * Finds animation clips below a root and attaches an event to each. The three public add methods
 * differ only in the function that gives the event's time; AddEvents builds the event and
 * FindAnimationClips chooses the clips. Events accumulate: repeating a call, or meeting one clip
 * under two animators, adds another event to that clip.
 */
using Engine;
using Engine.Animation;

namespace Game.Core.Extensions;

/// <summary>Adds named events to the clips of every animator under a scene object, without editing the clips by hand.</summary>
public static class ClipEventHelper
{
    /// <summary>Every clip of every animator on an active object of the subtree; a clip used twice is handed over twice.</summary>
    public static void FindAnimationClips(SceneObject root, Action<AnimationClip> handle, string? stateName)
    {
        if (root is null || handle is null) return;
        foreach (var animator in root.GetComponentsInChildren<Animator>(false))
        {
            var controller = animator.Controller;
            if (controller is null) continue;
            // The filter compares stateName with the clip's name, not with an animator state; null
            // or empty accepts each clip.
            foreach (var clip in controller.AnimationClips)
                if (string.IsNullOrEmpty(stateName) || clip.Name == stateName) handle(clip);
        }
    }

    public static void FindAndAddStateStartEvent<T>(SceneObject root, string functionName, T parameter, string? stateName,
        bool callbackStateName) => AddEvents(root, functionName, parameter, _ => 0f, stateName, callbackStateName);

    /// <summary>
    /// The length is read per clip: clips of length 0.5 and 2 get their events at 0.5 and 2.
    /// </summary>
    public static void FindAndAddStateEndEvent<T>(SceneObject root, string functionName, T parameter, string? stateName,
        bool callbackStateName) => AddEvents(root, functionName, parameter, clip => clip.Length, stateName, callbackStateName);

    public static void FindAndAddEvent<T>(SceneObject root, string functionName, T parameter, float triggerTime, string? stateName,
        bool callbackStateName) => AddEvents(root, functionName, parameter, _ => triggerTime, stateName, callbackStateName);

    private static void AddEvents<T>(SceneObject root, string functionName, T parameter, Func<AnimationClip, float> time,
        string? stateName, bool callbackStateName)
    {
        FindAnimationClips(root, clip =>
        {
            var evt = new AnimationEvent { Time = time(clip), FunctionName = functionName ?? string.Empty };
            // The runtime type picks the one payload field. Other types, and a null string, match
            // no case, so the event is added with no payload set.
            switch (parameter)
            {
                case string text:
                    // Only a string parameter can give way to the clip's name; its own text is
                    // then dropped.
                    evt.StringParameter = callbackStateName ? clip.Name : text;
                    break;
                case int i:
                    evt.IntParameter = i;
                    break;
                case float f:
                    evt.FloatParameter = f;
                    break;
                case EngineObject o:
                    evt.ObjectReferenceParameter = o;
                    break;
            }
            clip.AddEvent(evt);
        }, stateName);
    }
}
