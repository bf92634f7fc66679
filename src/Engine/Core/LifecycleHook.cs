/*
 * Tells component, per-frame and application callbacks apart by value.
 */
namespace Engine;

internal enum LifecycleHook
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    ApplicationPause,
    ApplicationFocus,
    ApplicationQuit,
}
