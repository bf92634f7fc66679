/*
 * Turns pause, focus and quit into lifecycle hooks by walking the object trees, loaded scenes
 * first and the kept scene last. Within a tree an object's components are told before its
 * children's.
 */
namespace Engine;

// Application notices from the host, sent to every live component of every scene, kept scene included.
public sealed partial class SceneService
{
    private void OnPaused(bool paused) => Broadcast(LifecycleHook.ApplicationPause, paused);
    private void OnFocused(bool focused) => Broadcast(LifecycleHook.ApplicationFocus, focused);
    private void OnQuitting() => Broadcast(LifecycleHook.ApplicationQuit, false);

    private void Broadcast(LifecycleHook notice, bool value)
    {
        for (var s = 0; s < _scenes.Count; s++) BroadcastRoots(_scenes[s], notice, value);
        BroadcastRoots(KeptScene, notice, value);
    }

    private static void BroadcastRoots(Scene scene, LifecycleHook notice, bool value)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) BroadcastDeep(roots[i], notice, value);
    }

    private static void BroadcastDeep(SceneObject obj, LifecycleHook notice, bool value)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // IsOn is not checked, so a component that has awoken hears the notice even while
            // disabled; one that never awoke does not.
            if (!c.Awoken || c.IsDestroyed || c is Transform) continue;
            // Caught per component, so one that throws does not keep the notice from the rest.
            try { c.RunNotice(notice, value); }
            catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) BroadcastDeep(children[i].SceneObject, notice, value);
    }
}
